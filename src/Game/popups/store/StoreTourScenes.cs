/*
 * Puts the store window, or the costume buy question, on screen for a tour and takes it away
 * again. The store scenes share one base and differ only in the menu number they pass it, which
 * picks the page and forms the scene's name.
 */
using CrystalNebula.Core.UI;
using CrystalNebula.State;
using CrystalNebula.UI;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Store;

/// <summary>The store on one of its menus, as the tour pictures it ("scene-PopStore_N").</summary>
internal abstract class StoreMenuTourScene(int menu) : ITourScene
{
    /// <summary>
    /// Built from the number, so menu 4 gives "PopStore_4"; two scenes with the same menu would
    /// share a name.
    /// </summary>
    public string Name => "PopStore_" + menu.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public int Show(ISceneRoot root)
    {
        MenuNavigator.Show(true, WindowKind.PopStore);
        // Show names only the window, so the menu has to follow in a call of its own.
        MenuNavigator.UpdateValue(WindowKind.PopStore, StoreValueKey.Menu, menu);
        return 24;
    }

    public void Hide(ISceneRoot root) => MenuNavigator.Show(false, WindowKind.PopStore);
}

internal sealed class StoreItemsTourScene() : StoreMenuTourScene(1);

internal sealed class StoreCubesTourScene() : StoreMenuTourScene(2);

internal sealed class StoreResetPointsTourScene() : StoreMenuTourScene(4);

internal sealed class StoreGasTourScene() : StoreMenuTourScene(StorePage.GasMenu);

internal sealed class StoreBattleTourScene() : StoreMenuTourScene(6);

internal sealed class StoreSummonTourScene() : StoreMenuTourScene(StorePage.SummonMenu);

/// <summary>The buy question for a costume, with its picture ("scene-PopBuy_Costume").</summary>
internal sealed class CostumeBuyTourScene : ITourScene
{
    public string Name => "PopBuy_Costume";

    public int Show(ISceneRoot root)
    {
        // Without a popup from the navigator nothing is opened, yet 24 is still returned.
        MenuNavigator.Get<IBuyConfirmPopup>(WindowKind.PopBuy)?.Open_Costume(GameDataManager.ManagerData.Get_Manager(1), 2);
        return 24;
    }

    public void Hide(ISceneRoot root) => MenuNavigator.Show(false, WindowKind.PopBuy);
}
