using System.Globalization;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.Net;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Popups.Quest;

/// <summary>
/// One of today's daily quests in the quest window: its title and description with the progress and the goal, the
/// reward, a ready mark while the goal is reached and the reward not yet taken, and a cover once it was taken in the
/// present game day. The clear button asks the state manager, which decides; a clear shows the reward received, a
/// refusal changes nothing.
/// </summary>
public sealed partial class DailyQuestForm : QuestCellForm
{
    public required SceneObject Obj_ClearedCover { get; init; }

    /// <summary>The quest row shown; none before the first <see cref="Work"/>.</summary>
    public Data_DailyQuest? QuestInfo { get; private set; }

    /// <summary>The player's record of the quest; none without one.</summary>
    public User_DailyQuest? UserQuestInfo { get; private set; }

    /// <summary>Shows a daily quest row; anything else changes nothing.</summary>
    public override void Work(object? item)
    {
        if (GameUtil.As<Data_DailyQuest>(item) is not { } quest) return;
        if (!ReferenceEquals(quest, QuestInfo)) ShowRewardIcon(GoodsNameHelper.GetCostIconName(quest.CostType));
        QuestInfo = quest;
        ShowQuest();
    }

    protected override void OnInitForm() => InitCell(FormatQuestProgress);

    private void ShowQuest()
    {
        if (QuestInfo is not { } quest) return;
        UserQuestInfo = GameDataManager.QuestData.Get_UserDailyQuest(quest.IDX);
        Label_Subject.Label_Number = quest.Key_Subject;
        Label_Desc.Label_Number = quest.Key_Desc;
        ShowRewardAmount((int)quest.CostValue);
        // Ship-target quests too: nothing else marks a reached target, which would stay shown as not ready.
        ShowClearReady();
        Obj_ClearedCover.SetActive(IsTaken);
    }

    /// <summary>The ready mark while today's goal is reached and its reward not yet taken.</summary>
    private void ShowClearReady() => ShowClearState(IsReady, IsTaken);

    /// <summary>Today's reward was taken.</summary>
    private bool IsTaken => UserQuestInfo is { IsReceipt: true } record && IsCurrent(record);

    /// <summary>Today's goal is reached and its reward not yet taken.</summary>
    public bool IsReady => QuestInfo is { } quest && UserQuestInfo is { IsReceipt: false } record && IsCurrent(record)
        && quest.QuestValue <= record.QuestValue;

    /// <summary><c>{0}</c> is the progress and <c>{1}</c> the goal, by quest type.</summary>
    private string FormatQuestProgress(int number, string text)
    {
        if (QuestInfo is not { } quest) return text;
        var record = UserQuestInfo;
        int goal = quest.QuestValue;
        return quest.QuestType switch
        {
            E_QuestType.DailyLogin => text,
            E_QuestType.GroupClear => GameUtil.FormatText(text, 0, 0),
            E_QuestType.Exploration => GameUtil.FormatText(text, record is null ? 0 : (int)record.QuestValue, goal),
            _ => GameUtil.FormatText(text, record is null || IsOlderThanToday(record) ? 0 : (int)record.QuestValue, goal),
        };
    }

    protected override void OnClearClick(PointerEventData data)
    {
        if (QuestInfo is not { } quest) return;
        GameDataManager.QuestData.Req_DailyQuestClear(quest.IDX, OnClearResult);
    }

    private void OnClearResult(NetResultCode result, int value)
    {
        if (result != NetResultCode.S_OK || value != 1 || GameDataManager.QuestData._DailyQuestClear is not { } clear) return;
        ShowQuest();
        Page_PopGoods?.Set_CostView(clear.CostType, ((int)clear.CostValue_Get).ToString(CultureInfo.InvariantCulture), 0);
    }

    /// <summary>The record was last changed in the present game day.</summary>
    private static bool IsCurrent(User_DailyQuest record) =>
        GameDataManager.StartTime is { } start && record.RecordTime is { } time && start <= time;

    private static bool IsOlderThanToday(User_DailyQuest record) =>
        GameDataManager.StartTime is { } start && record.RecordTime is { } time && time < start;
}
