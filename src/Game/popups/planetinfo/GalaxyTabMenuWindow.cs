using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Campaign;
using CrystalNebula.Popups.Close;
using CrystalNebula.Popups.Tabs;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.UI.Kit;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.PlanetInfo;

/// <summary>
/// The planet window (window <c>PopPlanetInfo</c>): a row of galaxy tabs, two main tabs, and one list that shows the
/// planets of the chosen galaxy as advancement cells (<see cref="PlanetQuestForm"/>, main tab 1) or as planet list
/// cells (<see cref="PlanetListItemForm"/>, main tab 2). The menu bar opens it with <see cref="Set_MainOpenMenu"/>; its
/// galaxy tab cells call back through <see cref="GalaxyTabWorks"/>. It reopens on the galaxy and tab chosen last.
/// </summary>
public sealed partial class GalaxyTabMenuWindow : UIPage, IGalaxyTabHost, IGalaxyTabMenuWindow
{
    public required ScrollListView ListBox { get; init; }
    public required TabControl MainTabControl { get; init; }
    public required ScrollListView GalaxyTab_ListBox { get; init; }

    /// <summary>The advancement cell template, the list's own (main tab 1).</summary>
    public required PlanetQuestForm QuestTemplate { get; init; }

    /// <summary>The planet list cell template, beside it in the list (main tab 2).</summary>
    public required PlanetListItemForm ListTemplate { get; init; }

    public UIEventTriggerHelper? Btn_Close { get; init; }
    public UIEventTriggerHelper? Btn_CloseBack { get; init; }

    /// <summary>The template cell of each main tab: element 0 for tab 1, element 1 for tab 2.</summary>
    private List<ListForm?> OriginFormList = [];

    private int mainMenu = 1;
    private int galaxy = 1;
    private bool tabsBuilt;
    private bool galaxyShown;

    /// <summary>What a galaxy tab cell calls with its galaxy number; none until the tab row is built.</summary>
    public Action<int>? GalaxyTabWorks { get; private set; }

    /// <summary>The main tab shown (1 advancements, 2 planet list).</summary>
    public int MainMenu => mainMenu;

    /// <summary>The galaxy whose planets are listed.</summary>
    public int Galaxy => galaxy;

    protected override void OnInitForm()
    {
        OriginFormList = [QuestTemplate, ListTemplate];
        ListBox.IsSyncFomCreate = true;
        ListBox.SyncCount = 0;
        MainTabControl.TabAction = Set_MainOpenMenu;
        MainTabControl.SetActive(true);
        Btn_Close?.AddClickEvent(_ => Close());
        Btn_CloseBack?.AddClickEvent(_ => Close());
        OnEnableEvent = _ => ListBox.SetActive(true);
    }

    /// <summary>Opens the window on main tab <paramref name="menu"/> (0 or less keeps the current one) and the current galaxy.</summary>
    public void Set_MainOpenMenu(int menu)
    {
        if (!IsFormInited) EnsureFormInit();
        if (!Build_TabRow()) return;
        SetActive(true);
        if (menu > 0) mainMenu = menu;
        Select_GalaxyTab(galaxy);
    }

    /// <summary>Lists the planets of galaxy <paramref name="number"/> (0 or less keeps the current one) in the current main tab's cells.</summary>
    public void Set_SubOpenMenu(int number)
    {
        galaxyShown = true;
        EffectSound.Play(SoundNames.ButtonContinue);
        if (number > 0) galaxy = number;
        var planets = GameDataManager.PlanetData.Get_GalaxyPlanetList(galaxy);
        if (planets is null || planets.Count == 0) return;
        var list = ListBox;
        int index = mainMenu - 1;
        if (index < 0 || index >= OriginFormList.Count || OriginFormList[index] is not { } template) return;
        list.OriginForm = template;
        if (mainMenu == 2) list.Work<Data_Planet, PlanetListItemForm>(planets, false);
        else if (mainMenu == 1) list.Work<Data_Planet, PlanetQuestForm>(planets, false);
    }

    /// <summary>Fills the galaxy tab row once; false while there is no row or no galaxy yet, so the next opening tries again.</summary>
    private bool Build_TabRow()
    {
        if (tabsBuilt) return true;
        GalaxyTabWorks ??= Set_SubOpenMenu;
        var row = GalaxyTab_ListBox;
        if (GameDataManager.GalaxyData.Get_GalaxyList() is not { Count: > 0 } galaxies) return false;
        row.Work(galaxies, false);
        var cells = row.GetFormList;
        for (int i = 0; i < cells.Count; i++) cells[i].IsParent = row;
        row.SetActive(true);
        tabsBuilt = true;
        return true;
    }

    private void Select_GalaxyTab(int number)
    {
        galaxy = number < 1 ? 1 : number;
        var row = GalaxyTab_ListBox;
        if (row.GetFormList.Count == 0) return;
        var cells = row.GetFormList;
        var chosen = cells[0];
        for (int i = 0; i < cells.Count; i++)
        {
            if (cells[i].IDX != galaxy) continue;
            chosen = cells[i];
            break;
        }
        galaxyShown = false;
        if (chosen is TabButtonForm tab) tab.Tab_ClickWorks();
        // A tab cell passes its number to the character window first; with that window closed it must reach this one.
        if (!galaxyShown && !MenuNavigator.IsActive(WindowKind.PopManager)) Set_SubOpenMenu(chosen.IDX);
        row.SetFormBottomPosition(galaxy - 1);
    }

    private void Close()
    {
        EffectSound.Play(SoundNames.ButtonBasic);
        SetActive(false);
        FrontCloseOverlay.Set_WindowClosed();
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        OriginFormList = [];
        GalaxyTabWorks = null;
    }
}
