using Space_Data;

namespace CrystalNebula.Battle.Campaign;

// The questions the battle field and the windows ask: progress, scrolls, event campaigns and chain rewards.
public sealed partial class CampaignProgressWorker
{
    /// <summary>Require types in the order the event lists walk them; None is never listed.</summary>
    private static readonly E_RequireType[] ListedRequireTypes = [E_RequireType.Level, E_RequireType.Desirability, E_RequireType.Adventage];

    public bool Is_ProgressQuest(int quest) => ProgressQuests.Count > 0 && ProgressQuests.ContainsKey(quest);

    public int Get_QuestProgress(int quest) => ProgressQuests.TryGetValue(quest, out int count) ? count : -1;

    public bool Is_BeforeQuestCleared(int quest)
    {
        int before = Campaign.Get_BeforeCampaignQuest(quest);
        return before == 0 || IsCleared(before);
    }

    public List<Data_CampaignQuest> Get_ProgressQuestList()
    {
        ProgressQuestList.Clear();
        var quests = ProgressQuests.Keys;
        for (int i = 0; i < quests.Count; i++)
        {
            if (Campaign.Get_CampaignQuest(quests[i]) is { } row) ProgressQuestList.Add(row);
        }
        return ProgressQuestList;
    }

    /// <summary>The scroll named by the campaign, then each next scroll, stopping at a missing one or the first one met again.</summary>
    public List<Data_CampaignScroll>? Get_ScrollList(int campaign)
    {
        ScrollList.Clear();
        if (Campaign.Get_Campaign(campaign) is not { } row || Campaign.Get_CampaignScroll(row.Key_Campaign) is not { } first) return null;
        ScrollList.Add(first);
        var last = first;
        while (last.Key_NextCamp != 0)
        {
            if (Campaign.Get_CampaignScroll(last.Key_NextCamp) is not { } next || ScrollList.Contains(next)) break;
            ScrollList.Add(next);
            last = next;
        }
        return ScrollList;
    }

    public static bool Is_EmptyScroll(Data_CampaignScroll? scroll) =>
        scroll is not null && scroll.Key_NextCamp == 0 && scroll.Key_Subject == 0 && scroll.Key_Desc == 0;

    public bool Is_EmptyCampaign(int campaign) =>
        Campaign.Get_Campaign(campaign) is { } row && Is_EmptyScroll(Campaign.Get_CampaignScroll(row.Key_Campaign));

    /// <summary>The quests of the target's event campaigns numbered 4000 and above; a campaign without its quest row is skipped.</summary>
    public bool Get_EventQuestList(E_EventType eventType, int target, List<Data_CampaignQuest>? list)
    {
        if (list is { Count: > 0 }) list.Clear();
        if (list is null || Campaign.Get_Campaign_EventIDX(eventType, target) is not { } entry) return false;
        for (int t = 0; t < ListedRequireTypes.Length; t++)
        {
            if (!entry.TryGetValue(ListedRequireTypes[t], out var group) || group.Count == 0) continue;
            foreach (Data_Campaign campaign in group.Values)
            {
                if (campaign.IDX < 4000) continue;
                if (Campaign.Get_CampaignQuest(campaign.IDX) is { } quest) list.Add(quest);
            }
        }
        return list.Count > 0;
    }

    public Data_Campaign? Get_EventCampaign(E_EventType eventType, int target, E_RequireType requireType, int value,
        Action? callback, bool openTalk)
    {
        if (Collect_EventCampaigns(eventType, requireType, target, value) is { } found)
        {
            foreach (Data_Campaign campaign in found.Values)
            {
                if (openTalk) OpenTalk(campaign.IDX, callback, true);
                return campaign;
            }
        }
        callback?.Invoke();
        return null;
    }

    /// <summary>Per chain, the campaign the player can reach next at <paramref name="value"/>; none when there is none.</summary>
    internal Dictionary<int, Data_Campaign>? Collect_EventCampaigns(E_EventType eventType, E_RequireType requireType, int target, int value)
    {
        if (Campaign.Get_Campaign_EventIDX(eventType, target) is not { } entry || !entry.TryGetValue(requireType, out var group)) return null;
        EventCampaignResult.Clear();
        foreach (var (required, campaign) in group)
        {
            int idx = campaign.IDX;
            if (value < required || IsCleared(idx) || Is_ProgressQuest(idx)) continue;
            int start = QuestChainStart.TryGetValue(idx, out int s) ? s : 0;
            int next = Get_NextChainQuest(start);
            if (next == idx)
            {
                // The lower requirement of two candidates of one chain wins; on a tie the first stays.
                if (EventCampaignResult.TryGetValue(start, out var held))
                {
                    if (held.RequireValue > campaign.RequireValue) EventCampaignResult[start] = campaign;
                }
                else EventCampaignResult[start] = campaign;
            }
            else if (Campaign.Trace_CheckScenarioClearQuest(next) && !EventCampaignResult.ContainsKey(start)
                && Campaign.Get_Campaign(next) is { } reachable)
            {
                EventCampaignResult[start] = reachable;
            }
        }
        return EventCampaignResult.Count > 0 ? EventCampaignResult : null;
    }

    /// <summary>An uncleared campaign of the target follows a cleared quest and its requirement holds; the value itself is not compared.</summary>
    public bool Checking_EventCampaign(E_EventType eventType, int target, E_RequireType requireType)
    {
        if (Campaign.Get_Campaign_EventIDX(eventType, target) is not { } entry || !entry.TryGetValue(requireType, out var group)
            || group.Count == 0) return false;
        foreach (Data_Campaign campaign in group.Values)
        {
            int idx = campaign.IDX;
            if (!IsCleared(idx) && Is_BeforeQuestCleared(idx) && Campaign.Trace_CheckScenarioClearQuest(idx)) return true;
        }
        return false;
    }

    /// <summary>
    /// The goods of the quest and of its followers whose campaign needs no more than <paramref name="level"/>; only
    /// rewards of the quest's own kind are summed, since one figure is shown with one goods picture. A follower of
    /// another kind is passed over and the walk goes on. 0 for a cleared or missing quest.
    /// </summary>
    public int Get_ChainRewardSum(int quest, int level)
    {
        if (IsCleared(quest) || Campaign.Get_CampaignQuest(quest) is not { } row) return 0;
        E_CostType kind = row.CostType;
        long sum = 0;
        // A chain that leads back into itself would never end: each quest is counted once.
        var seen = new HashSet<int>();
        while (seen.Add(row.IDX))
        {
            if (row.CostType == kind) sum += row.GoodsValue;
            int next = row.Key_Campaign;
            if (next == 0 || next == row.IDX) break;
            if (Campaign.Get_CampaignQuest(next) is not { } follower || Campaign.Get_Campaign(next) is not { } campaign
                || campaign.RequireValue > level) break;
            row = follower;
        }
        return (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
    }
}
