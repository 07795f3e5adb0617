using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using Space_Data;
using CrystalNebula.Popups.Common;
using CrystalNebula.Battle.Campaign;

namespace CrystalNebula.Popups.Campaign;

/// <summary>
/// One campaign quest in a list (the campaign list and the quest window's campaign tab), filled with its quest row
/// through <c>Work</c>: the description, the quest's state, and a button that plays the quest's talk again. The
/// cell sends nothing itself: the talk and the campaign progress settle the quest, and the list refreshes after a
/// talk that could clear it.
/// </summary>
public sealed partial class CampaignQuestForm : ListForm
{
    /// <summary>Where the quest stands for the player.</summary>
    public enum QuestState
    {
        /// <summary>Not started, or not open yet.</summary>
        NotOrder = 0,

        Progressing = 1,

        /// <summary>Ready to be cleared through its talk.</summary>
        GetClear = 2,

        Complete = 3,
    }

    /// <summary>Shown for the count of a cleared quest that is no longer counted.</summary>
    private const string ClearedCount = "-";

    public required UILabelText Label_Desc { get; init; }
    public required UIEventTriggerHelper Btn_Replay { get; init; }
    public required UIEventTriggerHelper Obj_LockPanel { get; init; }
    public required UILabelText Label_Btn { get; init; }
    public required ControlLook Look_Btn { get; init; }

    /// <summary>The lock mark on the cover, shown for a locked quest only.</summary>
    public required SceneObject Img_Lock { get; init; }

    private Data_CampaignQuest? quest;
    private QuestState state;
    private CampaignTalkPopup? talkPage;
    private CampaignListPopup? listPage;

    /// <summary>The quest shown, none before the first fill.</summary>
    public Data_CampaignQuest? Quest => quest;

    public QuestState State => state;

    public override void Work(object? item)
    {
        if (item is not Data_CampaignQuest row) return;
        SetActive(false);
        state = QuestState.NotOrder;
        quest = row;
        int idx = row.IDX;
        if (GameDataManager.CampaignData.Get_UserCampaignQuest(idx)) state = QuestState.Complete;
        else if (idx > 999)
        {
            if (CampaignProgressManager.Is_BeforeQuestCleared(idx) && GameDataManager.CampaignData.Trace_CheckScenarioClearQuest(idx))
                state = QuestState.GetClear;
        }
        else if (CampaignProgressManager.Is_ProgressQuest(idx)) state = QuestState.Progressing;
        Draw(row);
        SetActive(true);
    }

    protected override void OnInitForm()
    {
        Btn_Replay.AddClickEvent(_ => OnClickReplay());
        // The cover takes the taps of a button that cannot be used, and says so.
        Obj_LockPanel.AddClickEvent(_ => EffectSound.Play(SoundNames.ButtonFail));
    }

    private void Draw(Data_CampaignQuest row)
    {
        int idx = row.IDX;
        int low = idx & 0xFF;
        if (low is 3 or 41) Label_Desc.Set_CustomText = CountFormat;
        Label_Desc.Label_Number = row.Key_Desc;
        // A quest under way replays its talk as a reminder; a cleared one replays it when it has one.
        (ControlState look, int caption) = state switch
        {
            QuestState.NotOrder => (ControlState.Locked, CampaignQuestTexts.Locked),
            QuestState.Progressing => (ControlState.Running, CampaignQuestTexts.Replay),
            QuestState.GetClear => (ControlState.Ready, CampaignQuestTexts.Claim),
            _ => (ControlState.Done, CampaignProgressManager.Is_EmptyCampaign(idx) ? CampaignQuestTexts.Done : CampaignQuestTexts.Replay),
        };
        bool acts = look != ControlState.Locked && caption != CampaignQuestTexts.Done;
        Look_Btn.Show(look, acts);
        Obj_LockPanel.SceneObject.SetActive(!acts);
        Img_Lock.SetActive(look == ControlState.Locked);
        Label_Btn.Label_Number = caption;
    }

    /// <summary>The description of a counted quest with its count and its target.</summary>
    private string CountFormat(int number, string text)
    {
        if (quest is not { } row) return text;
        int count = CampaignProgressManager.Get_QuestProgress(row.IDX);
        string shown = count >= 0 ? count.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : GameDataManager.CampaignData.Get_UserCampaignQuest(row.IDX) ? ClearedCount : "0";
        return Core.Util.GameUtil.FormatText(text, shown, (int)row.CollectCount);
    }

    private void OnClickReplay()
    {
        if (quest is not { } row) return;
        EffectSound.Play(SoundNames.ButtonContinue);
        // Fetched here so the talk's end finds it; the talk itself hides it when it opens.
        MenuNavigator.Get<BlackPanelPopup>(WindowKind.BlackPanel);
        var shownState = state;
        PageCache.Get(ref talkPage, WindowKind.PopCampaign)?.Open_CampaignPage(row.IDX, () => OnTalkEnd(shownState), false);
    }

    private void OnTalkEnd(QuestState shownState)
    {
        if (shownState == QuestState.GetClear) PageCache.Get(ref listPage, WindowKind.PopCampaignList)?.UIUpdate(CampaignListPopup.UpdateKind.Refresh);
        MenuNavigator.Get<BlackPanelPopup>(WindowKind.BlackPanel)?.SetActive(false);
    }
}
