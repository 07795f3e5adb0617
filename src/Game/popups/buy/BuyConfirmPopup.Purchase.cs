using CrystalNebula.Engine.UI.Events;
using CrystalNebula.State;
using CrystalNebula.Text;
using Space_Data;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.Store;

namespace CrystalNebula.Popups.Buy;

// Yes, No and the result. Yes takes what is pending and the success action together, so the result of that
// purchase shows that purchase's message and runs its own action once, whatever is opened while it is on its way.
public sealed partial class BuyConfirmPopup
{
    public const int GaugeFullMessage = 210250;

    /// <summary>The store row that fills the battle-ship gauge; refused while the gauge is full.</summary>
    public const int ShipGaugeItem = 1100005;

    private const short FullShipGauge = 1000;

    private void OnYesClick(PointerEventData data)
    {
        var success = BuySuccessEvent;
        if (PendingStoreItem is { } item)
        {
            HandOver();
            GameDataManager.StoreData.Buy_Item(item, ok => OnBuyResult(ok, PurchaseKind.StoreItem, item.CostType, item.IDX, success));
            return;
        }
        if (PendingBoostPlanet is { } planet)
        {
            HandOver();
            GameDataManager.StoreData.Buy_Boost(planet, ok => OnBuyResult(ok, PurchaseKind.Boost, E_CostType.Cube, 0, success));
            return;
        }
        if (PendingCostumeManager is { } manager)
        {
            byte costume = PendingCostumeNumber;
            var store = GameDataManager.StoreData;
            var cost = store.Get_Store_Costume(manager.IDX, costume)?.CostType ?? E_CostType.Point;
            if (!store.Get_CostumeCostCheck(manager, costume))
            {
                // Known short before any request: the toast comes over the question, which stays open.
                ShowShortage(PurchaseKind.Costume, cost, 0);
                return;
            }
            HandOver();
            store.Buy_Costume(manager, costume, ok => OnBuyResult(ok, PurchaseKind.Costume, cost, 0, success));
            return;
        }
        SetActive(false);
    }

    /// <summary>The purchase goes to the state manager: the question closes and the opener's action goes with it.</summary>
    private void HandOver()
    {
        BuySuccessEvent = null;
        SetActive(false);
    }

    private void OnNoClick(PointerEventData data)
    {
        SetActive(false);
        PopupSound.Play(SoundNames.ButtonBasic);
    }

    private void OnCloseBackClick(PointerEventData data)
    {
        SetActive(false);
        PopupSound.Play(SoundNames.ButtonBasic);
    }

    private static void OnBuyResult(bool ok, PurchaseKind kind, E_CostType cost, int item, Action? success)
    {
        if (!ok)
        {
            ShowShortage(kind, cost, item);
            return;
        }
        PopupSound.Play(SoundNames.BuyBoost);
        success?.Invoke();
    }

    /// <summary>The not-enough-goods toast for the refused purchase; for the gauge item while the gauge is full, the full-gauge message.</summary>
    private static void ShowShortage(PurchaseKind kind, E_CostType cost, int item)
    {
        if (kind == PurchaseKind.None) return;
        if (item == ShipGaugeItem && (short)(GameDataManager.BattleCalc?.UserSpaceInfo?.NowBSPoint ?? 0) >= FullShipGauge) NoGoodsToast.Show(GaugeFullMessage);
        else NoGoodsToast.Show(cost);
    }
}
