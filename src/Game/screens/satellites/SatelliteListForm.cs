using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Screens.Characters;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Satellites;

/// <summary>
/// The satellite sub-page of the character window. The window fills it by sub-tab number through <c>Work</c> (a boxed
/// galaxy number, 0 for all satellites): all the player's satellites, or a row of the galaxy's manager portraits
/// whose chosen manager's planet the satellite list then shows.
/// </summary>
public sealed partial class SatelliteListForm : ListForm
{
    public required ScrollListView ManagerGirl_ListBox { get; init; }
    public required ScrollListView _SatelliteGirl_ListBox { get; init; }

    private ICharacterTabsWindow? tabsWindow;

    /// <summary>The room the manager row takes above the satellite list while it is shown; a setting of the layout.</summary>
    public float ManagerRowSpace;

    public ScrollListView? SatelliteGirl_ListBox => _SatelliteGirl_ListBox;

    public ScrollListView? ManagerListBox => ManagerGirl_ListBox;

    /// <summary>A boxed sub-tab number: 0 lists every satellite, any other galaxy's managers (galaxy 1's when it has none).</summary>
    public override void Work(object? item)
    {
        if (item is not int tab) return;
        if (tab == 0)
        {
            ManagerGirl_ListBox.SetActive(false);
            LayOutList(withManagers: false);
            UpdateAllPanel();
            return;
        }
        var managers = GameDataManager.ManagerData;
        var list = managers.Get_GalaxyManagerList(tab);
        if (list is not { Count: > 0 }) list = managers.Get_GalaxyManagerList(1);
        if (list is not { Count: > 0 } || ManagerGirl_ListBox is not { } box) return;
        box.SetActive(true);
        LayOutList(withManagers: true);
        box.Work<Data_Manager, ListForm>(list, false);
    }

    public void UpdateAllPanel()
    {
        if (_SatelliteGirl_ListBox is not { } box) return;
        var satellites = new List<User_Satellite>(GameDataManager.SatelliteData.Get_UserSatelliteList().Values);
        box.SetActive(false);
        box.SetActive(true);
        box.Work<User_Satellite, ListForm>(satellites, false);
        box.Sort();
        box.Reset_GridPosition();
    }

    /// <summary>Lists the satellites of the manager's planet; none empties the list.</summary>
    public void UpdatePanel(Data_ManagerInfo? manager)
    {
        if (_SatelliteGirl_ListBox is not { } box) return;
        List<User_Satellite>? satellites = null;
        if (manager is not null && GameDataManager.SatelliteData.Get_UserSatelliteList_Planet(manager.IDX) is { Count: > 0 } group)
            satellites = new List<User_Satellite>(group.Values);
        box.SetActive(false);
        box.SetActive(true);
        box.Work<User_Satellite, ListForm>(satellites, false);
        box.Reset_GridPosition();
    }

    /// <summary>
    /// Selects a manager portrait by a boxed cell index or a manager record (the first cell when none matches or the
    /// index is outside the list), records it as the window's face number, runs its selection and scrolls to it.
    /// Nothing while the row has no portrait.
    /// </summary>
    public void OnFaceTabSetting(object? target)
    {
        if (ManagerGirl_ListBox is not { } box) return;
        var cells = box.GetFormList;
        int index = -1;
        if (target is int n)
        {
            index = n;
        }
        else if (target is Data_ManagerInfo wanted)
        {
            World.Log.Info("SatelliteListForm: " + cells.Count + " manager cells");
            for (int i = 0; i < cells.Count; i++)
            {
                if (cells[i] is ManagerPortraitForm portrait && portrait.ManagerInfo?.IDX == wanted.IDX)
                {
                    index = i;
                    break;
                }
            }
        }
        if (index < 0 || index >= cells.Count || cells[index] is not ManagerPortraitForm) index = 0;
        if (cells.Count == 0 || cells[index] is not ManagerPortraitForm chosen) return;
        if (TabsWindow is { } window) window.Face_LastNumber = index;
        chosen.SetActive(true);
        chosen.ChoiceThisPortrait();
        box.SetFormBottomPosition(index);
    }

    protected override void OnInitForm()
    {
        if (ManagerGirl_ListBox is not null) ManagerGirl_ListBox.IsSyncFomCreate = true;
        if (_SatelliteGirl_ListBox is not null) _SatelliteGirl_ListBox.IsSyncFomCreate = true;
    }

    private void LayOutList(bool withManagers)
    {
        if (_SatelliteGirl_ListBox.Node is RectNode rect) rect.OffsetMax = new System.Numerics.Vector2(rect.OffsetMax.X, withManagers ? -ManagerRowSpace : 0f);
    }

    private ICharacterTabsWindow? TabsWindow
    {
        get
        {
            if (!EngineObject.IsAlive(tabsWindow as EngineObject) && MenuNavigator.IsCreated)
                tabsWindow = MenuNavigator.Get<ICharacterTabsWindow>(WindowKind.PopManager);
            return EngineObject.IsAlive(tabsWindow as EngineObject) ? tabsWindow : null;
        }
    }
}
