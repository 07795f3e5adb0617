using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Close;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.Popups.Tabs;
using CrystalNebula.Screens.Characters;
using CrystalNebula.Screens.Satellites;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Characters;

/// <summary>
/// The character window (window <c>PopManager</c>): managers by galaxy, satellites by galaxy, the battle-ship
/// characters by ship class, and the global managers. Three rows of choice (main tab, sub tab, portrait) are
/// remembered for the page's life, so it reopens where the player left it; code can open it on a given character.
/// </summary>
/// <remarks>
/// <see cref="IsWindowAutoGuide"/> is set from construction until the first opening by code ends, again whenever the
/// page hides, and cleared after every opening by code: a tab the player taps picks its default sub tab and portrait,
/// an opening by code keeps the ones it passes.
/// </remarks>
public sealed partial class CharacterTabsWindow : UIPage, IGalaxyTabHost, ICharacterTabsWindow
{
    public enum ReportKind
    {
        Skill_ManagerFind = 0,
        AcitvePage_AutoWork = 1,
        GuideTabWork = 2,
    }

    public enum ValueKind
    {
        IsWindowAutoGuide = 0,
        Btn_MainNumber = 1,
        Btn_SubNumber = 2,
        Btn_FaceNumber = 3,
    }

    public const int DefaultTabFirstIDX = 1;
    public const int DefaultListBoxIDX = 0;
    public const int DefaultSatelliteALLTabIDX = 0;

    /// <summary>The name of the all-galaxies tab.</summary>
    public const int AllGalaxiesText = 110100;

    public const int ShipClassCount = 5;

    public required ManagerListForm _SubManagerListForm { get; init; }
    public required SatelliteListForm _SubSatelliteListForm { get; init; }

    /// <summary>The list of managers, also of the battle-ship characters and the global managers.</summary>
    public ManagerListForm SubManagerListForm => _SubManagerListForm;

    /// <summary>The list of satellites.</summary>
    public SatelliteListForm SubSatelliteListForm => _SubSatelliteListForm;
    public required TabControl MainTabControl { get; init; }
    public required ScrollListView GalaxyTab_ListBox { get; init; }
    public required TabControl BattleShipTabControl { get; init; }
    public required UIEventTriggerHelper Btn_Close { get; init; }

    private SceneObject?[] fxBSEffects = [];

    /// <summary>The glow of each ship-class tab, element class − 1; a copy holds its own.</summary>
    public required SceneObject?[] Obj_FXBSEffects
    {
        get => fxBSEffects;
        init => fxBSEffects = value;
    }
    private List<Data_Galaxy> galaxyTabs = [];
    private int galaxyTabAnswers;

    /// <summary>The last main tab, a <see cref="CharacterTabKind"/> value.</summary>
    public int Main_LastNumber { get; private set; } = (int)CharacterTabKind.Tab_Manager;

    /// <summary>The last sub-tab: a galaxy number (0 on the satellite tab: all satellites), a ship class, or 99.</summary>
    public int Sub_LastNumber { get; private set; } = DefaultTabFirstIDX;

    /// <summary>Index of the last selected portrait; the portrait cells and the list pages write it.</summary>
    public int Face_LastNumber { get; set; }

    /// <summary>What a galaxy tab cell calls with its galaxy number; none until the tab row is built.</summary>
    public Action<int>? GalaxyTabWorks { get; private set; }

    public bool IsWindowAutoGuide { get; private set; } = true;

    ListForm ICharacterTabsWindow.ManagerListPage => SubManagerListForm;

    /// <summary>The galaxy tab row, for tests and the tour.</summary>
    public ScrollListView GalaxyTabs => GalaxyTab_ListBox;

    /// <summary>Shows the window and reopens its last tabs (or the tab of the character in the lobby).</summary>
    public void Set_BackToLastTabSetting()
    {
        SetActive(true);
        Report(ReportKind.AcitvePage_AutoWork);
    }

    /// <summary>Lists the satellites of the manager's planet on the satellite sub-page.</summary>
    public void ShowPlanetSatellites(Data_ManagerInfo manager) => SubSatelliteListForm.UpdatePanel(manager);

    /// <summary>Opens the window on the manager that the skill requisite names.</summary>
    public void AutoSkillRequisiteTabGuide(Data_Requisite? requisite)
    {
        // The report's handler is bound by the set-up, which a window never shown has not run yet.
        EnsureFormInit();
        ReportValue(ReportKind.Skill_ManagerFind, requisite);
    }

    /// <summary>Opens the battle-ship tab on the ship class with the ship girl selected and shows the unlock effect.</summary>
    public void AutoBSTabGuide(E_ShipClass shipClass, Data_ShipGirl? shipGirl)
    {
        OpenOnTab((int)CharacterTabKind.Tab_BattleShipGirl, (int)shipClass, shipGirl, true);
        CharacterArt.Play(CharacterArt.UnlockGuideSound);
        if (SubManagerListForm.ManagerForm?.UnlockEffect is { } effect) effect.SetActive(true);
        Core.Base.TickScheduler.RestartTask(ref guideStep, GuideStep());
    }

    protected override void OnInitForm()
    {
        _SubManagerListForm.SetActive(true);
        _SubSatelliteListForm.SetActive(false);
        MainTabControl.TabAction += OnMainTab;
        MainTabControl.SetActive(true);
        BuildGalaxyTabs();
        GalaxyTabWorks ??= OnGalaxyTab;
        BattleShipTabControl.SetActive(true);
        BattleShipTabControl.SetActive(false);
        BattleShipTabControl.TabAction = OnShipClassTab;
        BindReportValue<ReportKind, Data_Requisite?>(ReportKind.Skill_ManagerFind, OnSkillManagerFind);
        BindReport(ReportKind.AcitvePage_AutoWork, ReopenLastTabs);
        BindUpdateValue(ValueKind.IsWindowAutoGuide, (bool on) => IsWindowAutoGuide = on);
        BindUpdateValue(ValueKind.Btn_MainNumber, (int n) => Main_LastNumber = n);
        BindUpdateValue(ValueKind.Btn_SubNumber, (int n) => Sub_LastNumber = n);
        BindUpdateValue(ValueKind.Btn_FaceNumber, (int n) => Face_LastNumber = n);
        Btn_Close.AddClickEvent(_ =>
        {
            SetActive(false);
            CharacterArt.Play(CharacterArt.SelectSound);
            FrontCloseOverlay.Set_WindowClosed();
        });
        OnEnableEvent = _ =>
        {
            for (int i = 0; i < Obj_FXBSEffects.Length; i++) Obj_FXBSEffects[i]?.SetActive(false);
            SubManagerListForm.SetActive(false);
            SubSatelliteListForm.SetActive(false);
        };
        OnDisableEvent = _ =>
        {
            IsWindowAutoGuide = true;
            if (SubManagerListForm.IsActive) SubManagerListForm.SetActive(false);
            Core.Base.TickScheduler.StopTask(ref guideStep);
        };
    }

    /// <summary>The all-galaxies tab first, then every galaxy of the galaxy list.</summary>
    private void BuildGalaxyTabs()
    {
        if (GameDataManager.GalaxyData.Get_GalaxyList() is { Count: > 0 } galaxies)
        {
            galaxyTabs.Clear();
            galaxyTabs.Add(new Data_Galaxy { IDX = 0, Key_TextName = AllGalaxiesText });
            galaxyTabs.AddRange(galaxies);
            GalaxyTab_ListBox.Work<Data_Galaxy, TabButtonForm>(galaxyTabs, false);
        }
        GalaxyTab_ListBox.SetActive(true);
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        galaxyTabs = [];
        fxBSEffects = Array.ConvertAll(fxBSEffects, map.Map);
        guideStep = default;
        GalaxyTabWorks = null;
    }
}
