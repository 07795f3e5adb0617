using CrystalNebula.Battle;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.State.Kernel;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Campaign;
using CrystalNebula.UI.Kit;
using CrystalNebula.Battle.Campaign;
using CrystalNebula.Popups.Common;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Quest;

/// <summary>
/// The quest window (window <c>PopQuest</c>) with three tabs: 1 today's daily quests, 2 the boss-capture missions,
/// 3 the campaign quests in progress. Tabs 1 and 3 fill the list anew each time they are chosen (the daily tab first
/// starts a new game day when one has begun); tab 2 shows the fixed mission cells, which refresh themselves.
/// Closing it drops the main interface's quest notice.
/// </summary>
public sealed partial class QuestPopup : UIPage, IQuestPopup
{
    public const int DailyTab = 1;
    public const int MissionTab = 2;
    public const int CampaignTab = 3;

    /// <summary>Where the two cell templates of the list sit.</summary>
    public const string ListPath = "Frame/Body/Panel_01/ListBox";

    public required UIEventTriggerHelper Btn_Close { get; init; }
    public required UIEventTriggerHelper Btn_CloseBack { get; init; }
    public required TabControl TabMenu { get; init; }
    public required SceneObject QuestResetInfomation { get; init; }

    /// <summary>The daily reset notice, which names the reset time in the player's zone.</summary>
    public UILabelText? Label_ResetInfo { get; init; }

    private TimeZoneInfo playerZone = TimeZoneInfo.Local;

    /// <summary>The zone the reset time is shown in: the device's own; tests give a fixed one.</summary>
    internal TimeZoneInfo PlayerZone
    {
        get => playerZone;
        set => playerZone = value ?? TimeZoneInfo.Local;
    }
    public required SceneObject Panel_01 { get; init; }
    public required SceneObject Panel_02 { get; init; }
    public required ScrollListView ListBox { get; init; }
    public required DailyQuestForm DailyTemplate { get; init; }
    public required CampaignQuestForm CampaignTemplate { get; init; }
    public required MissionForm BattleShipMission { get; init; }
    public required MissionForm CommandShipMission { get; init; }

    private static readonly List<Data_CampaignQuest> NoCampaignQuests = [];

    private MissionForm?[] Mission_Form = [];
    private ListForm?[] Quest_Forms = [];

    /// <summary>The tab shown last; 1 before any.</summary>
    public int LastTab { get; private set; } = DailyTab;

    /// <summary>Shows the window, then chooses the tab (a tab of 0 or less shows the one shown last).</summary>
    public void Set_OpenPopQuest(int tab)
    {
        SetActive(true);
        TabMenu.TabWork(tab >= 1 ? tab : LastTab);
    }

    /// <summary>The tab control's action: shows the tab's panel and fills it.</summary>
    public void Set_QuestTab(int tab)
    {
        PopupSound.Play(SoundNames.ButtonBasic);
        if (tab >= 1) LastTab = tab;
        Panel_01.SetActive(false);
        Panel_02.SetActive(false);
        switch (LastTab)
        {
            case DailyTab:
                GameDataManager.QuestData.Get_UserDailyQuestCheck();
                FillList(Quest_Forms[0], GameDataManager.QuestData.Get_DailyQuestList_Today());
                break;
            case MissionTab:
                Panel_02.SetActive(true);
                for (int i = 0; i < Mission_Form.Length; i++) Mission_Form[i]?.Work(null);
                break;
            case CampaignTab:
                FillList(Quest_Forms[1], CampaignProgressManager.IsCreated ? CampaignProgressManager.Get_ProgressQuestList() : NoCampaignQuests);
                break;
        }
    }

    protected override void OnInitForm()
    {
        Mission_Form = [BattleShipMission, CommandShipMission];
        Quest_Forms = [DailyTemplate, CampaignTemplate];
        ListBox.IsSyncFomCreate = true;
        ListBox.SyncCount = 0;
        TabMenu.TabAction = Set_QuestTab;
        Btn_Close.AddTriggerEvent(PointerEventKind.PointerClick, OnCloseClick);
        Btn_CloseBack.AddTriggerEvent(PointerEventKind.PointerClick, OnCloseClick);
        if (Label_ResetInfo is { } resetInfo)
            resetInfo.Set_CustomText = (_, format) => GameUtil.FormatText(format,
                PlayerTimeOfDay.HourMinute(GameClock.Get_StartTime(GameDataManager.NowTime), playerZone));
        OnEnableEvent = _ =>
        {
            QuestResetInfomation.SetActive(true);
            Label_ResetInfo?.Set_Update();
            ListBox.SetActive(true);
            TabMenu.SetActive(true);
        };
        OnDisableEvent = _ =>
        {
            if (MenuNavigator.IsCreated) MenuNavigator.UpdateValue(WindowKind.Interface_Back, FrontValueKey.Event_Quest, false);
        };
    }

    private void FillList<T>(ListForm? template, List<T> rows)
    {
        Panel_01.SetActive(true);
        ListBox.OriginForm = template;
        ListBox.Work(rows, false);
    }

    private void OnCloseClick(PointerEventData data)
    {
        SetActive(false);
        PopupSound.Play(SoundNames.ButtonBasic);
    }
}
