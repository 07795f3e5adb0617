/*
 * Handles a touch on a product's buy button and the follow-up once the purchase succeeds.
 * OnClickContract checks the row, then hands it to the confirm window or the reset window together
 * with a callback; nothing is bought here directly. That window calls back into OnBuySuccess or
 * OnResetBuySuccess, which choose an effect, a result window or a label update by the row's type
 * and target. Both callbacks read CurrentStore again instead of keeping the row that was clicked.
 */
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using Space_Data;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.Goods;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Store;

// The buy button and what a purchase shows afterwards. The windows it needs are fetched from the navigator when
// they are needed; a window that is not there is skipped.
public sealed partial class StoreProductForm
{
    /// <summary>The store menu shown after the double-damage item is bought.</summary>
    public const int MenuAfterDoubleDamage = 6;

    /// <summary>
    /// Each delegate is created at the first purchase that needs it and reused for later clicks on
    /// this cell.
    /// </summary>
    private Action? onBuySuccess, onResetBuySuccess;

    private void OnClickContract(PointerEventData data)
    {
        if (CurrentStore is not { } row) return;
        // The checks run in a fixed order and the first that fails gives the answer. A reset with
        // OpenGalaxy at 1 therefore shows the no-reset window even if the player could not pay
        // either.
        if (!IsBuyable)
        {
            PopupSound.Play(SoundNames.ButtonFail);
            MenuNavigator.Refresh(WindowKind.PopPurchasedItemResult);
            return;
        }
        if (row.ItemType == E_ItemType.Reset && GameDataManager.GalaxyData.OpenGalaxy < 2)
        {
            MenuNavigator.Show(true, WindowKind.PopNoReset);
            return;
        }
        if (!CanPay(row))
        {
            NoGoodsToast.Show(row.CostType);
            return;
        }
        PopupSound.Play(SoundNames.ButtonContinue);
        switch (row.ItemType)
        {
            // The range takes in each enum value from Point to Cube, so a type inserted between
            // them would also go to the confirm window. A type with no case here does nothing
            // after the click sound.
            case >= E_ItemType.Point and <= E_ItemType.Cube:
            case E_ItemType.SpaceWork:
            case E_ItemType.ResetPoint:
            case E_ItemType.SatelliteGacha:
                if (MenuNavigator.Get<IBuyConfirmPopup>(WindowKind.PopBuy) is { } confirm)
                {
                    // Set on each click, because the window is fetched by kind and may still hold
                    // another cell's callback.
                    confirm.BuySuccessEvent = onBuySuccess ??= OnBuySuccess;
                    confirm.Open(row);
                }
                return;
            case E_ItemType.Reset:
                if (MenuNavigator.Get<IResetPurchasePopup>(WindowKind.PopReset) is { } reset)
                {
                    reset.BuySuccessEvent = onResetBuySuccess ??= OnResetBuySuccess;
                    reset.Open(row);
                }
                return;
        }
    }

    /// <summary>A paid summon whose counter has reached the free draw costs nothing; everything else needs its price.</summary>
    private static bool CanPay(Data_Store row)
    {
        // A row without a summon counter gives null and falls through to the price check. With a
        // free count of 10, a counter of 10 passes at once, while 9 still needs the price.
        if (SummonCounter(row.IDX) is { } count && count >= GameDataManager.SatelliteData.Gacha_FreeCount) return true;
        return GameDataManager.StoreData.Get_ItemCostCheck(row);
    }

    private void OnBuySuccess()
    {
        if (CurrentStore is not { } row) return;
        switch (row.ItemType)
        {
            case E_ItemType.Point:
                MenuBar()?.Play_PointEffect();
                return;
            case E_ItemType.PremiumResource:
            case E_ItemType.WormHole:
            case E_ItemType.Ring:
            case E_ItemType.PlanetFarm:
            case E_ItemType.GasMining:
            case E_ItemType.CargoReform:
                Set_Enable(false);
                return;
            case E_ItemType.TimeWarp:
                if (MenuNavigator.Get<IGoodsResultPopup>(WindowKind.PopGiftResult) is { } result)
                {
                    string crystals = BuiltInStringTable.Get_ShortNumber(GameDataManager.StoreData.NWorkValue_XInt, 1, 1);
                    result.Set_CostView(E_CostType.Crystal, crystals, row.Key_UseDesc);
                    result.SetActive(true);
                }
                return;
            case E_ItemType.Cube:
                MenuBar()?.Play_CubeEffect();
                return;
            case E_ItemType.SpaceWork:
                Set_CostLabel();
                Label_Explain.Set_Update();
                if (row.Key_Target == 13)
                {
                    Set_Enable(false);
                    // StorePage binds this value to Set_OpenMenu, so the store switches to menu 6
                    // and lists its rows anew.
                    MenuNavigator.UpdateValue(WindowKind.PopStore, StoreValueKey.Menu, MenuAfterDoubleDamage);
                }
                else if (row.Key_Target == 15)
                {
                    MenuNavigator.Get<IGoodsResultPopup>(WindowKind.PopGiftResult)?.Set_ItemView(row);
                }
                return;
            case E_ItemType.ResetPoint:
                Label_Explain.Set_Update();
                return;
            case E_ItemType.SatelliteGacha:
                MenuNavigator.Get<ISatelliteSummonPopup>(WindowKind.PopSatelliteSummon)?.Open_SummonPage(row);
                return;
        }
    }

    private void OnResetBuySuccess()
    {
        // Target 1 restarts the game state and the weapons. Any other target, or a cell that has
        // lost its row, just plays the gas effect. The cost label is updated in both cases.
        if (CurrentStore is { Key_Target: var target } && target == 1)
        {
            GameDriver.Instance?.ResetGame();
            MenuNavigator.Get<IMainInterfaceFront>(WindowKind.Interface_Back)?.SpaceKit?.Reset_WeaponsActiveControl();
        }
        else
        {
            MenuBar()?.Play_GasEffect();
        }
        Set_CostLabel();
    }

    /// <summary>
    /// Gives null when the menu bar is not there, so callers use a null-conditional call and skip
    /// the effect.
    /// </summary>
    private static IMainMenuBar? MenuBar() => MenuNavigator.Get<IMainMenuBar>(WindowKind.Interface_Front);
}
