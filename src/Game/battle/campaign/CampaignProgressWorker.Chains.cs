using Space_Data;

namespace CrystalNebula.Battle.Campaign;

// The rebuild: chains from the quest table, which chains are done, the two fixed lists; and the chain lookups.
public sealed partial class CampaignProgressWorker
{
    /// <summary>
    /// Rebuilds the state from the tables and the cleared set: the chains, which are done, the half-finished main
    /// chains put back in progress, the quests in progress that need nothing cleared, and the two fixed lists
    /// (filled once, they hold table rows).
    /// </summary>
    public void Set_Refresh()
    {
        Build_QuestChains();
        Update_ChainCleared();
        Resume_Chains();
        Start_AutoClear();
        Fill_MainQuestList();
        Fill_Chain1000QuestList();
    }

    /// <summary>Forgets the chains and the quests in progress; the two fixed lists and the pending rewards stay.</summary>
    public void Set_ProgressDataClear()
    {
        ChainCleared.Clear();
        QuestChainStart.Clear();
        ProgressQuests.Clear();
        QuestChains.Clear();
    }

    /// <summary>
    /// A chain is a run of consecutive rows of the quest table ending with the first row whose follower is 0; it is
    /// filed under its first row's number. The links themselves are not followed, and a rebuild replaces entries.
    /// </summary>
    private void Build_QuestChains()
    {
        var current = new SortedList<int, int>();
        int start = 0;
        bool starting = true;
        foreach (Data_CampaignQuest row in Campaign.Get_CampaignQuestInfos.Values)
        {
            int quest = row.IDX;
            if (starting)
            {
                start = quest;
                if (current.Count > 0) current = new SortedList<int, int>();
            }
            current.TryAdd(quest, quest);
            QuestChainStart[quest] = start;
            if (row.Key_Campaign != 0)
            {
                starting = false;
                continue;
            }
            if (current.Count > 0) QuestChains[start] = current;
            starting = true;
        }
    }

    private void Update_ChainCleared()
    {
        var starts = QuestChains.Keys;
        for (int i = 0; i < starts.Count; i++)
        {
            var quests = QuestChains.Values[i].Keys;
            if (quests.Count == 0) continue;
            bool done = true;
            for (int q = 0; q < quests.Count && done; q++) done = IsCleared(quests[q]);
            ChainCleared[starts[i]] = done;
        }
    }

    private void Fill_MainQuestList()
    {
        if (MainQuestList.Count > 0) return;
        foreach (Data_CampaignQuest row in Campaign.Get_CampaignQuestInfos.Values)
        {
            if (row.IDX > 999) break;
            MainQuestList.Add(row);
        }
    }

    private void Fill_Chain1000QuestList()
    {
        if (Chain1000QuestList.Count > 0 || Get_QuestChain(1000) is not { Count: > 0 } chain) return;
        var quests = chain.Keys;
        for (int i = 0; i < quests.Count; i++)
        {
            if (Campaign.Get_CampaignQuest(quests[i]) is { } row) Chain1000QuestList.Add(row);
        }
    }

    public List<Data_CampaignQuest> Get_MainQuestList() => MainQuestList;

    public List<Data_CampaignQuest> Get_Chain1000QuestList() => Chain1000QuestList;

    internal SortedList<int, int>? Get_QuestChain(int start) => QuestChains.TryGetValue(start, out var chain) ? chain : null;

    internal bool Is_ChainCleared(int start) => ChainCleared.TryGetValue(start, out bool done) && done;

    /// <summary>
    /// The first uncleared quest of the chain that starts at <paramref name="key"/> or holds it; 0 when all are
    /// cleared; -1 when it names no chain.
    /// </summary>
    internal int Get_NextChainQuest(int key)
    {
        if (Get_QuestChain(key) is not { Count: > 0 } chain)
        {
            int start = QuestChainStart.TryGetValue(key, out int s) ? s : 0;
            if (Get_QuestChain(start) is not { Count: > 0 } found) return -1;
            chain = found;
        }
        var quests = chain.Keys;
        for (int i = 0; i < quests.Count; i++)
        {
            if (!IsCleared(quests[i])) return quests[i];
        }
        return 0;
    }

    /// <summary>A quest of the chain is in progress.</summary>
    internal bool Is_ChainProgress(int start)
    {
        if (ProgressQuests.Count == 0 || Get_QuestChain(start) is not { Count: > 0 } chain) return false;
        var quests = chain.Keys;
        for (int i = 0; i < quests.Count; i++)
        {
            if (ProgressQuests.ContainsKey(quests[i])) return true;
        }
        return false;
    }
}
