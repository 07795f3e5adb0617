using CrystalNebula.Engine.UI.Events;
using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Main;

// The store button, the folding panel and its shortcuts: cube store, gas reset, unit table and saved games.
public sealed partial class MainMenuBar
{
    /// <summary>The store menu of the store button: the first one.</summary>
    public const int StoreMenuMain = 1;

    /// <summary>The store menu of the cube-store shortcut: the first one, the items bought with cubes.</summary>
    public const int StoreMenuCube = 1;

    /// <summary>The store menu of the gas shortcut: the one that shows the gathered gas.</summary>
    public const int StoreMenuGas = 5;

    public required UIEventTriggerHelper Btn_BtnPanel { get; init; }
    public required Node Obj_BtnArrow { get; init; }
    public required SceneObject Obj_BtnPanel { get; init; }
    public required UIEventTriggerHelper Btn_UnitTable { get; init; }
    public required UIEventTriggerHelper Btn_CubeStore { get; init; }
    public required UIEventTriggerHelper Btn_GasReset { get; init; }
    public required UIEventTriggerHelper Btn_SaveSlot { get; init; }

    /// <summary>The folding panel is unfolded.</summary>
    public bool IsPanelOpen { get; private set; } = true;

    /// <summary>Scale of the fold arrow while the panel is unfolded.</summary>
    public Vector3 ArrowOpenScale { get; init; } = new(-1f, 1f, 1f);

    private void BindShortcuts()
    {
        Btn_UnitTable.AddTriggerEvent(PointerEventKind.PointerClick, _ => OnUnitTableClick());
        Btn_CubeStore.AddTriggerEvent(PointerEventKind.PointerClick, _ => OnCubeStoreClick());
        Btn_GasReset.AddTriggerEvent(PointerEventKind.PointerClick, _ => OnGasResetClick());
        Btn_SaveSlot.AddTriggerEvent(PointerEventKind.PointerClick, _ => OnSaveSlotClick());
    }

    /// <summary>The store button: by the store's own visibility, whatever menu it shows.</summary>
    private void OnStoreClick() => StoreShortcut(StoreMenuMain, anyMenu: true, chain: 71);

    private void OnCubeStoreClick() => StoreShortcut(StoreMenuCube, anyMenu: false, chain: 0);

    private void OnGasResetClick() => StoreShortcut(StoreMenuGas, anyMenu: false, chain: 0);

    /// <summary>
    /// Opens the store on <paramref name="menu"/>; pressed while the store is shown (on that menu, unless
    /// <paramref name="anyMenu"/>), it closes the store instead. A story chain above 0 is played on opening.
    /// </summary>
    private void StoreShortcut(int menu, bool anyMenu, int chain)
    {
        if (Store() is not { } page) return;
        bool showing = page.IsActive && (anyMenu || page.LastNumber == menu);
        ButtonClean();
        GameDriver.Instance?.PageClean();
        if (showing)
        {
            PlaySound(SoundNames.ButtonBasic);
            return;
        }
        ShowStore(page, menu);
        if (chain > 0) PlayTrigger(chain);
    }

    private void ShowStore(IStorePage page, int menu)
    {
        GalaxyPage?.ConsoleClose();
        MenuNavigator.Show(true, BigWindowBacking);
        page.SetActive(true);
        page.Node.SetAsLastSibling();
        page.UpdateValue(StoreValueKey.Menu, menu);
        IMG_Store.SetActive(true);
    }

    /// <summary>Opens or closes the unit table, leaving the other windows and the highlights alone.</summary>
    private void OnUnitTableClick()
    {
        Toggle(WindowKind.PopUnitInfo);
    }

    /// <summary>Opens or closes the saved-games window.</summary>
    private void OnSaveSlotClick()
    {
        Toggle(WindowKind.PopCloudLoad);
    }

    /// <summary>Hides the page when it is shown, shows it otherwise, each with its own sound.</summary>
    private static void Toggle(WindowKind kind)
    {
        bool open = MenuNavigator.IsActive(kind);
        PlaySound(open ? SoundNames.ButtonBasic : SoundNames.Popup);
        MenuNavigator.Show(!open, kind);
    }

    private static IStorePage? Store() => MenuNavigator.IsCreated ? MenuNavigator.Get<IStorePage>(WindowKind.PopStore) : null;
}
