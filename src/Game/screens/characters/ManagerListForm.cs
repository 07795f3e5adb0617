using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Screens.Blueprint;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Characters;

/// <summary>
/// The manager list sub-page of the character window, serving three tabs: the managers of one galaxy, the global
/// managers, and a ship class's blueprint followed by its ship girls. It owns the portrait list, the detail form a
/// selected portrait fills, and one blueprint view per ship class, made the first time it is asked for and then only
/// shown and hidden. Cells stand in ascending key order, locked or not.
/// </summary>
public sealed partial class ManagerListForm : ListForm
{
    public required ScrollListView _Manager_ListBox { get; init; }
    public required ManagerInfoForm _ManagerForm { get; init; }
    public required RectNode Trans_SubPageParent { get; init; }

    private Dictionary<int, BlueprintSlotForm> BlueprintViews = [];
    private ICharacterTabsWindow? tabsWindow;
    private bool IsListReady;
    private List<Data_ShipGirl> shipGirls = [];

    public ManagerInfoForm? ManagerForm => _ManagerForm;

    /// <summary>The portrait list, for the window and tests.</summary>
    public ScrollListView? ListBox => _Manager_ListBox;

    private ICharacterTabsWindow? TabsWindow
    {
        get
        {
            if (!EngineObject.IsAlive(tabsWindow as EngineObject) && MenuNavigator.IsCreated) tabsWindow = MenuNavigator.Get<ICharacterTabsWindow>(WindowKind.PopManager);
            return EngineObject.IsAlive(tabsWindow as EngineObject) ? tabsWindow : null;
        }
    }

    /// <summary>Fills the list for the window's main tab; <paramref name="item"/> is the boxed sub-tab number.</summary>
    public override void Work(object? item)
    {
        PrepareList();
        _ManagerForm.SetActive(false);
        int value = item is int number ? number : 0;
        if (TabsWindow is not { } window || _Manager_ListBox is not { } list) return;
        switch ((CharacterTabKind)window.Main_LastNumber)
        {
            case CharacterTabKind.Tab_Manager:
                // A galaxy without managers leaves the list as it was.
                if (GameDataManager.ManagerData.Get_GalaxyManagerList(value) is not { Count: > 0 } managers) return;
                list.SetActive(true);
                list.Work<Data_Manager, ManagerPortraitForm>(managers, false);
                break;
            case CharacterTabKind.Tab_Cube:
                list.SetActive(true);
                list.Work<Data_GlobalManager, ManagerPortraitForm>(GameDataManager.ManagerData.Get_GlobalManagerList(), false);
                break;
            case CharacterTabKind.Tab_BattleShipGirl:
                list.SetActive(true);
                var shipClass = (E_ShipClass)window.Sub_LastNumber;
                shipGirls.Clear();
                if (GameDataManager.ShipGirlData.Get_ShipGirl_ShipClass(shipClass) is { } girls) shipGirls.AddRange(girls.Values);
                shipGirls.Sort(static (a, b) => ((int)a.IDX).CompareTo((int)b.IDX));
                list.Work<Data_ShipGirl, ManagerPortraitForm>(GameDataManager.ShipGirlData.Get_Blueprint(shipClass), shipGirls);
                break;
        }
    }

    /// <summary>
    /// Selects the portrait of <paramref name="target"/> (a boxed cell index, a manager or a ship girl), or the first
    /// one when none matches, as a tap does, writes its index to <paramref name="faceNumber"/> and scrolls to it.
    /// With no cells it closes the windows instead.
    /// </summary>
    public void OnFaceTabSetting(object? target, ref int faceNumber, int tabKind)
    {
        if (_Manager_ListBox is not { } list || list.GetFormList is not { Count: > 0 } cells)
        {
            GameDriver.Instance?.PageClean();
            return;
        }
        int found = -1;
        switch (target)
        {
            case int index when index >= 0 && index < cells.Count && cells[index] is ManagerPortraitForm:
                found = index;
                break;
            case Data_ManagerInfo manager:
                for (int i = 0; i < cells.Count && found < 0; i++)
                    if (cells[i] is ManagerPortraitForm { ManagerInfo: { } m } && m.IDX == manager.IDX) found = i;
                break;
            case Data_ShipGirl girl:
                for (int i = 0; i < cells.Count && found < 0; i++)
                    if (cells[i] is ManagerPortraitForm { ShipGirlInfo: { } g } && g.IDX == girl.IDX) found = i;
                break;
        }
        if (found < 0) found = 0;
        faceNumber = found;
        if (cells[found] is not ManagerPortraitForm portrait) return;
        portrait.SetActive(true);
        portrait.ChoiceThisPortrait();
        // The toolkit reads a vertical list from its bottom end: the top reading brings the cell to the top edge.
        if (list.ScrollView is { Horizontal: true }) list.SetFormBottomPosition(found);
        else list.SetFormTopPosition(found);
    }

    /// <summary>The blueprint view of the window's ship class, made on first use; none when its template is missing.</summary>
    public BlueprintSlotForm? SelectedBluePrint
    {
        get
        {
            int key = TabsWindow?.Sub_LastNumber ?? 0;
            if (BlueprintViews.TryGetValue(key, out var view) && EngineObject.IsAlive(view)) return view;
            if (GameDriver.Instance?.BlueprintPack is not { } pack) return null;
            var made = pack.Instantiate(CharacterArt.BlueprintTemplatePrefix + CharacterArt.Two(key), Trans_SubPageParent, null) as BlueprintSlotForm;
            if (made is null) return null;
            BlueprintViews[key] = made;
            return made;
        }
    }

    public void InActiveBluePrints()
    {
        foreach (var view in BlueprintViews.Values)
            if (EngineObject.IsAlive(view)) view.SetActive(false);
    }

    protected override void OnInitForm()
    {
        OnEnableEvent = _ => OnSubPageEnable();
        OnDisableEvent = _ => OnSubPageDisable();
    }

    /// <summary>The blueprint area shows with the sub-page.</summary>
    private void OnSubPageEnable()
    {
        if (Trans_SubPageParent is { } area && !area.SceneObject.ActiveSelf) area.SceneObject.SetActive(true);
    }

    /// <summary>The blueprint area and an open detail form close with the sub-page.</summary>
    private void OnSubPageDisable()
    {
        if (Trans_SubPageParent is { } area && area.SceneObject.ActiveSelf) area.SceneObject.SetActive(false);
        if (_ManagerForm is { IsActive: true } form)
        {
            form.OnDisableEvent?.Invoke(form);
            form.SetActive(false);
        }
    }

    private void PrepareList()
    {
        if (IsListReady || _Manager_ListBox is not { } list) return;
        list.IsSyncFomCreate = true;
        if (_ManagerForm is not null && Trans_SubPageParent is not null) IsListReady = true;
    }

    protected override void OnCloned(Engine.Scene.CloneMap map)
    {
        base.OnCloned(map);
        BlueprintViews = [];
        tabsWindow = null;
        IsListReady = false;
        shipGirls = [];
    }
}
