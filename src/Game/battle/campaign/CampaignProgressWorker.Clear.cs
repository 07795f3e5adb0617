using CrystalNebula.Core.UI;
using CrystalNebula.Net;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Battle.Campaign;

// Clearing a quest through the game state manager, then the talk that follows or the reward page.
public sealed partial class CampaignProgressWorker
{
    /// <summary>Quests whose clear has been asked for and not yet answered; a second ask is dropped.</summary>
    private readonly HashSet<int> clearsInFlight = [];

    /// <summary>
    /// Clears the quest and shows what follows. It checks nothing about the quest's state (callers do), except that
    /// a clear of the same quest still under way is dropped: screens that refresh while the first clear's talk
    /// opens would otherwise ask again.
    /// </summary>
    public void Set_ClearQuest(int quest, int campaign, Action? callback, bool openTalk)
    {
        if (!clearsInFlight.Add(quest)) return;
        var context = new QuestClearContext(this, quest, campaign, callback, openTalk);
        try
        {
            Campaign.Req_CampaignQuestClear(quest, context.Complete);
        }
        catch
        {
            clearsInFlight.Remove(quest);
            throw;
        }
    }

    /// <summary>Reports whether a clear of the quest is still waiting for its answer.</summary>
    internal bool Is_ClearInFlight(int quest) => clearsInFlight.Contains(quest);

    internal void On_QuestClearDone(QuestClearContext context, NetResultCode code, int number)
    {
        int quest = context.QuestIdx;
        try
        {
            if (code != NetResultCode.S_OK || number != 1) return;
            var row = Campaign.Get_CampaignQuest(quest);
            if (row is not null) AddReward(row.CostType, row.GoodsValue);
            int page = context.CampaignIdx != 0 ? context.CampaignIdx : row?.Key_Campaign ?? 0;
            if (quest >= 999)
            {
                Set_FinishClear(row, page, context.OnDone, context.OpenTalk);
            }
            else if (context.OpenTalk)
            {
                // The reward waits: the talk that follows usually leads to more.
                OpenTalk(page, null, true);
            }
            else
            {
                Show_QuestReward(row, RewardOf(row));
                TakeReward(row);
            }
        }
        finally
        {
            // Past the talk or the reward the quest is cleared, so a later ask meets the state manager's refusal.
            clearsInFlight.Remove(quest);
        }
    }

    /// <summary>A quest of the main chain from 999 on: the follower's talk when it is ready, else the callback and the reward.</summary>
    private void Set_FinishClear(Data_CampaignQuest? row, int page, Action? callback, bool openTalk)
    {
        if (openTalk && Campaign.Trace_CheckScenarioClearQuest(page) && !IsCleared(page) && OpenTalk(page, callback, true)) return;
        callback?.Invoke();
        Show_QuestReward(row, RewardOf(row));
        if (MenuNavigator.IsCreated && MenuNavigator.Get<UIPage>(WindowKind.BlackPanel) is { } panel) panel.SetActive(false);
        TakeReward(row);
    }

    /// <summary>Fills the reward page with the amount (or, for 0, the row's own reward); true when the reward was handled.</summary>
    internal bool Show_QuestReward(Data_CampaignQuest? row, int amount)
    {
        if (row is null || row.CostType == E_CostType.None) return false;
        int shown = amount;
        if (shown == 0)
        {
            if (row.GoodsValue <= 0) return false;
            shown = row.GoodsValue;
        }
        int text = row.CostType switch
        {
            E_CostType.Cube => 262002,
            E_CostType.Crystal => 262001,
            E_CostType.Gas => 262005,
            E_CostType.Point => 262004,
            _ => 0,
        };
        if (text == 0 || !MenuNavigator.IsCreated) return true;
        var result = MenuNavigator.Get<IGoodsResultPopup>(WindowKind.PopGiftResult);
        result?.Set_GoodsView(row.CostType, text, shown.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return true;
    }

    private void AddReward(E_CostType kind, int value)
    {
        int k = (int)kind;
        if (k >= 0 && k < RewardSum.Length) RewardSum[k] = (int)Math.Clamp((long)RewardSum[k] + value, int.MinValue, int.MaxValue);
    }

    private int RewardOf(Data_CampaignQuest? row) => row is not null && (int)row.CostType < RewardSum.Length ? RewardSum[(int)row.CostType] : 0;

    /// <summary>The shown kind's sum starts again; the other kinds wait for a page of their own.</summary>
    private void TakeReward(Data_CampaignQuest? row)
    {
        if (row is not null && (int)row.CostType < RewardSum.Length) RewardSum[(int)row.CostType] = 0;
    }
}
