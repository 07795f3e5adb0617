using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;

using CrystalNebula.Popups.Campaign;
using CrystalNebula.Screens.Main;
using CrystalNebula.UI.Kit;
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

    [Widget(PopupShell.ClosePath)] private UIEventTriggerHelper? Btn_Close = null;
    [Widget(PopupShell.DimPath)] private UIEventTriggerHelper? Btn_CloseBack = null;
    [Widget("Frame/Body/TabMenu")] private TabControl? TabMenu = null;
    [Widget("Frame/Body/QuestResetInfomation")] private SceneObject? QuestResetInfomation = null;
    [Widget("Frame/Body/Panel_01")] private SceneObject? Panel_01 = null;
    [Widget("Frame/Body/Panel_02")] private SceneObject? Panel_02 = null;
    [Widget(ListPath)] private ScrollListView? ListBox = null;
    [Widget("Frame/Body/Panel_01/Label_Empty")] private SceneObject? Label_Empty = null;
    [Widget(ListPath + "/Template")] private DailyQuestForm? DailyTemplate = null;
    [Widget(ListPath + "/Template_Campaign")] private CampaignQuestForm? CampaignTemplate = null;
    [Widget("Frame/Body/Panel_02/Mission_BattleShip")] private MissionForm? BattleShipMission = null;
    [Widget("Frame/Body/Panel_02/Mission_CommandShip")] private MissionForm? CommandShipMission = null;

    private static readonly List<Data_CampaignQuest> NoCampaignQuests = [];

    private MissionForm?[] Mission_Form = [];
    private ListForm?[] Quest_Forms = [];

    /// <summary>The tab shown last; 1 before any.</summary>
    public int LastTab { get; private set; } = DailyTab;

    /// <summary>Shows the window, then chooses the tab (a tab of 0 or less shows the one shown last).</summary>
    public void Set_OpenPopQuest(int tab)
    {
        SetActive(true);
        if (TabMenu is { } tabs) tabs.TabWork(tab >= 1 ? tab : LastTab);
        else Set_QuestTab(tab);
    }

    /// <summary>The tab control's action: shows the tab's panel and fills it.</summary>
    public void Set_QuestTab(int tab)
    {
        PopupSound.Play(SoundNames.ButtonBasic);
        if (tab >= 1) LastTab = tab;
        Panel_01?.SetActive(false);
        Panel_02?.SetActive(false);
        Label_Empty?.SetActive(false);
        switch (LastTab)
        {
            case DailyTab:
                GameDataManager.QuestData.Get_UserDailyQuestCheck();
                FillList(Quest_Forms[0], GameDataManager.QuestData.Get_DailyQuestList_Today());
                break;
            case MissionTab:
                Panel_02?.SetActive(true);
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
        if (ListBox is { } list)
        {
            list.IsSyncFomCreate = true;
            list.SyncCount = 0;
        }
        if (TabMenu is { } tabs) tabs.TabAction = Set_QuestTab;
        Btn_Close?.AddTriggerEvent(PointerEventKind.PointerClick, OnCloseClick);
        Btn_CloseBack?.AddTriggerEvent(PointerEventKind.PointerClick, OnCloseClick);
        OnEnableEvent = _ =>
        {
            QuestResetInfomation?.SetActive(true);
            ListBox?.SetActive(true);
            TabMenu?.SetActive(true);
        };
        OnDisableEvent = _ =>
        {
            if (MenuNavigator.IsCreated) MenuNavigator.UpdateValue(WindowKind.Interface_Back, FrontValueKey.Event_Quest, false);
        };
    }

    private void FillList<T>(ListForm? template, List<T> rows)
    {
        Panel_01?.SetActive(true);
        if (ListBox is not { } list) return;
        list.OriginForm = template;
        list.Work(rows, false);
        Label_Empty?.SetActive(rows.Count == 0);
    }

    private void OnCloseClick(PointerEventData data)
    {
        SetActive(false);
        PopupSound.Play(SoundNames.ButtonBasic);
    }
}
