using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Screens.Contracts;
using CrystalNebula.UI.Kit;
using CrystalNebula.Battle.Campaign;

namespace CrystalNebula.Popups.Campaign;

/// <summary>
/// The campaign list window (window <c>PopCampaignList</c>): campaign quests as <see cref="CampaignQuestForm"/> cells in
/// one list. The main mode shows two tabs, the main story chain from quest 1000 and the quests up to 999; the
/// personal mode hides the tabs and lists one character's story quests. The window reopens on the mode, character
/// and tab it showed last; a cell asks it to <see cref="UpdateKind.Refresh"/> after a talk that may clear its quest.
/// </summary>
public sealed partial class CampaignListPopup : UIPage, ICampaignListPopup
{
    /// <summary>How the list is opened.</summary>
    public enum ListMode
    {
        /// <summary>The tab menu with the two fixed quest lists.</summary>
        Main = 0,

        /// <summary>The quests of one character's event campaigns, without the tab menu.</summary>
        Personal = 1,
    }

    /// <summary>Keys of the window's update handlers.</summary>
    public enum UpdateKind
    {
        /// <summary>Opens the window again with the mode, event type and key of the last opening, without a close action.</summary>
        Refresh = 0,
    }

    public required UIEventTriggerHelper Btn_Close { get; init; }
    public required UIEventTriggerHelper Btn_CloseBack { get; init; }
    public required TabControl TabMenu { get; init; }
    public required ScrollListView ListBox { get; init; }

    private ListMode mode;
    private E_EventType eventType;
    private int key;
    private int lastTab = 1;
    private Action? closeAction;
    private List<Data_CampaignQuest> eventQuests = [];

    /// <summary>The tab of the main mode shown last (1 at first).</summary>
    public int LastTab => lastTab;

    protected override void OnInitForm()
    {
        ListBox.IsSyncFomCreate = true;
        ListBox.SyncCount = 0;
        TabMenu.TabAction = OnTab;
        Btn_Close.AddClickEvent(_ => Close());
        Btn_CloseBack.AddClickEvent(_ => Close());
        BindUpdate(UpdateKind.Refresh, () => Set_OpenCampaignList(mode, eventType, key, null));
        OnEnableEvent = _ =>
        {
            SetSibling(true);
            ListBox.SetActive(true);
        };
        OnDisableEvent = _ =>
        {
            if (MenuNavigator.IsCreated) MenuNavigator.UpdateValue(WindowKind.Interface_Back, FrontValueKey.Event_Quest, false);
            closeAction?.Invoke();
        };
    }

    /// <summary>
    /// Shows the window and keeps <paramref name="onClose"/>, run each time it is hidden. False when the personal
    /// list finds no quest (the window is hidden again), true otherwise.
    /// </summary>
    public bool Set_OpenCampaignList(ListMode mode, E_EventType eventType, int key, Action? onClose)
    {
        SetActive(true);
        this.mode = mode;
        this.eventType = eventType;
        this.key = key;
        closeAction = onClose;
        switch (mode)
        {
            case ListMode.Personal:
                TabMenu.SceneObject.SetActive(false);
                CampaignProgressManager.Get_EventQuestList(eventType, key, eventQuests);
                if (eventQuests.Count == 0)
                {
                    SetActive(false);
                    return false;
                }
                ListBox.Work(eventQuests, false);
                return true;
            case ListMode.Main:
                TabMenu.SceneObject.SetActive(true);
                TabMenu.TabWork(lastTab);
                return true;
            default:
                return true;
        }
    }

    public bool Open_PersonalList(E_EventType eventType, int key, Action? onClose) => Set_OpenCampaignList(ListMode.Personal, eventType, key, onClose);

    public bool Open_MainList() => Set_OpenCampaignList(ListMode.Main, E_EventType.None, 0, null);

    private void OnTab(int tab)
    {
        SetActive(true);
        EffectSound.Play(SoundNames.ButtonContinue);
        if (tab > 0) lastTab = tab;
        if (tab == 1) ListBox.Work(CampaignProgressManager.Get_Chain1000QuestList(), false);
        else if (tab == 2) ListBox.Work(CampaignProgressManager.Get_MainQuestList(), false);
    }

    private void Close()
    {
        EffectSound.Play(SoundNames.ButtonBasic);
        SetActive(false);
    }

    /// <summary>A copy keeps its own list of quests.</summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        eventQuests = [];
        closeAction = null;
    }
}
