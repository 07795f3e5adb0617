using System.Globalization;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.State;
using CrystalNebula.UI;
using CrystalNebula.Text;
using Space_Data;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.Dialogs;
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

    /// <summary>The shortage message with the name of cubes, of a planet boost's price.</summary>
    private static readonly Func<int, string, string> FormatCubeCost = StoreTexts.CostNameFormat(E_CostType.Cube);

    /// <summary>The shortage message with the name of points, of a costume's price.</summary>
    private static readonly Func<int, string, string> FormatPointCost = StoreTexts.CostNameFormat(E_CostType.Point);

    private void OnYesClick(PointerEventData data)
    {
        var success = BuySuccessEvent;
        if (PendingStoreItem is { } item)
        {
            World.Log.Info("Buy " + item.Tag_ResStore + " for " + ((int)item.CostBase_Int).ToString(CultureInfo.InvariantCulture) + " " + item.CostType);
            HandOver();
            GameDataManager.StoreData.Buy_Item(item, ok => OnBuyResult(ok, PurchaseKind.StoreItem, item, success));
            return;
        }
        if (PendingBoostPlanet is { } planet)
        {
            World.Log.Info("Buy the boost of planet " + ((int)planet.IDX).ToString(CultureInfo.InvariantCulture));
            HandOver();
            GameDataManager.StoreData.Buy_Boost(planet, ok => OnBuyResult(ok, PurchaseKind.Boost, null, success));
            return;
        }
        if (PendingCostumeManager is { } manager)
        {
            byte costume = PendingCostumeNumber;
            World.Log.Info("Buy costume " + costume.ToString(CultureInfo.InvariantCulture) + " of manager " + ((int)manager.IDX).ToString(CultureInfo.InvariantCulture));
            var store = GameDataManager.StoreData;
            if (!store.Get_CostumeCostCheck(manager, costume))
            {
                // Known short before any request: the toast comes over the question, which stays open; its message
                // number is whatever the toast holds.
                MapFeedback.ShowNoGoods(FormatPointCost);
                return;
            }
            HandOver();
            store.Buy_Costume(manager, costume, ok => OnBuyResult(ok, PurchaseKind.Costume, null, success));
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

    /// <summary>The purchase sound and the success action, or the not-enough-goods toast naming the goods of that purchase.</summary>
    private static void OnBuyResult(bool ok, PurchaseKind kind, Data_Store? item, Action? success)
    {
        if (ok)
        {
            PopupSound.Play(SoundNames.BuyBoost);
            success?.Invoke();
            return;
        }
        switch (kind)
        {
            case PurchaseKind.StoreItem when item!.IDX == ShipGaugeItem && (short)(GameDataManager.BattleCalc?.UserSpaceInfo?.NowBSPoint ?? 0) >= FullShipGauge:
                NoGoodsToast.Show(GaugeFullMessage);
                break;
            case PurchaseKind.StoreItem:
                NoGoodsToast.Show(NoGoodsToast.ShortageMessage, FormatItemCost(item!));
                break;
            case PurchaseKind.Boost:
                NoGoodsToast.Show(NoGoodsToast.ShortageMessage, FormatCubeCost);
                break;
            case PurchaseKind.Costume:
                NoGoodsToast.Show(NoGoodsToast.ShortageMessage, FormatPointCost);
                break;
        }
    }

    /// <summary>The shortage message with the name of the store row's goods.</summary>
    private static Func<int, string, string> FormatItemCost(Data_Store item) => StoreTexts.CostNameFormat(item.CostType);
}
