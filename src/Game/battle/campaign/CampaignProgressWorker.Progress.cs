using CrystalNebula.State;

namespace CrystalNebula.Battle.Campaign;

// Quests in and out of progress, their counts, and the main chains put back in progress at a rebuild.
public sealed partial class CampaignProgressWorker
{
    /// <summary>Quests whose low byte is this start counted at the first planet's level (3, 259, ...).</summary>
    private const int PlanetLevelQuest = 3;

    /// <summary>
    /// Puts an uncleared quest in progress at count 0 (an existing count stays), or for the planet-level quests at
    /// the first planet's level, also when already in progress. False for a cleared quest.
    /// </summary>
    public bool Set_StartQuest(int quest)
    {
        if (IsCleared(quest)) return false;
        ProgressQuests.TryAdd(quest, 0);
        if ((quest & 0xFF) == PlanetLevelQuest && GameDataManager.PlanetData.Get_Planet(1) is { } planet)
            ProgressQuests[quest] = planet.PlanetLevel;
        return true;
    }

    internal void Set_StopQuest(int quest)
    {
        if (ProgressQuests.Count > 0) ProgressQuests.Remove(quest);
    }

    /// <summary>
    /// Sets (with <paramref name="add"/>: adds to) the count of a quest in progress whose target is above 1;
    /// true when the count has reached the target. False, with nothing changed, otherwise.
    /// </summary>
    internal bool Set_QuestProgress(int quest, int value, bool add)
    {
        if (Campaign.Get_CampaignQuest(quest) is not { } row || !Is_ProgressQuest(quest) || row.CollectCount <= 1) return false;
        long count = add ? (long)value + ProgressQuests[quest] : value;
        ProgressQuests[quest] = (int)Math.Clamp(count, int.MinValue, int.MaxValue);
        return ProgressQuests[quest] >= row.CollectCount;
    }

    public void Set_AddQuestProgress(int quest, int value, bool add, int campaign)
    {
        if (Set_QuestProgress(quest, value, add)) Set_ClearQuest(quest, campaign, null, true);
    }

    /// <summary>The game state manager has cleared the quest: its chain may be done, and it leaves the progress.</summary>
    public void Set_QuestCleared(int quest)
    {
        int start = QuestChainStart.TryGetValue(quest, out int s) ? s : 0;
        if (Get_NextChainQuest(start) == 0) ChainCleared[start] = true;
        Set_StopQuest(quest);
    }

    /// <summary>
    /// A main chain (started at 999 or below) whose first quest is cleared but which is not done gets its next quest
    /// back in progress, when that quest's scenario holds: progress itself is not saved.
    /// </summary>
    private void Resume_Chains()
    {
        // Set_StartQuest leaves ChainCleared alone, so the walk may read it as it goes.
        foreach (var (start, cleared) in ChainCleared)
        {
            if (cleared || start > 999) continue;
            if (Get_QuestChain(start) is not { Count: > 0 } chain || !chain.TryGetValue(start, out int first) || first == 0) continue;
            if (!IsCleared(start)) continue;
            int next = Get_NextChainQuest(start);
            if (next is not (0 or -1) && Campaign.Trace_CheckScenarioClearQuest(next)) Set_StartQuest(next);
        }
    }
}
