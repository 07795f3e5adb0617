using CrystalNebula.Net;
using CrystalNebula.State.Store;
using CrystalNebula.Text;
using DataKit;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Purchases;

/// <summary>
/// Store purchases beyond the general items: battle-ship work items, planet boosts and costumes. The battle screen
/// listens to the work items through two hooks it sets and clears as the current screen.
/// </summary>
public sealed class StoreWorkPurchases
{
    /// <summary>The largest magazine a 16-bit counter holds.</summary>
    private const int AmmoRoom = 32768;

    /// <summary>The ship gauge when full.</summary>
    private const short FullShipGauge = 1000;

    private readonly StateContext context;
    private readonly PurchaseLinks links;
    private readonly StoreCatalog catalog;
    private readonly StoreState store;

    public StoreWorkPurchases(StateContext context, PurchaseLinks links)
    {
        this.context = context;
        this.links = links;
        catalog = links.Catalog;
        store = links.Store;
    }

    /// <summary>The battle screen's listener of force and ammunition changes from the store.</summary>
    public Action<F_UpdateInfo>? OnSpaceWorkUpdate { get; set; }

    /// <summary>The battle screen's listener of a filled ship gauge.</summary>
    public Action? UpdateShipGauge { get; set; }

    internal void Buy_SpaceWork(Data_Store item, Action<bool> done)
    {
        Data_BattleCalc? battle = links.RegisteredCalc()?.Battle;
        User_Store record = context.UserInfo.UserStore!;
        switch ((int)item.Key_Target)
        {
            case 11:
                links.Costs.PayThen(item, done, () =>
                {
                    record.Stack_1100001 = BuiltInStringTable.Add_Clamped(record.Stack_1100001, 1);
                    battle?.Store_AddForce(record.Stack_1100001);
                    OnSpaceWorkUpdate?.Invoke(F_UpdateInfo.Force);
                    context.RequestSave();
                    done(true);
                });
                return;
            case 12:
                links.Costs.PayThen(item, done, () =>
                {
                    record.Stack_1100002 = BuiltInStringTable.Add_Clamped(record.Stack_1100002, 1);
                    battle?.Set_AmmoUpdate();
                    battle?.AddAmmo(1);
                    OnSpaceWorkUpdate?.Invoke(F_UpdateInfo.Ammo);
                    context.RequestSave();
                    done(true);
                });
                return;
            case 13:
                links.Costs.PayThen(item, done, () =>
                {
                    if (battle is not null) battle.IsStore_1100003 = true;
                    else record.IsStore_1100003 = true;
                    links.Boosts.Restart_DamageDoubleTimer(item);
                    OnSpaceWorkUpdate?.Invoke(F_UpdateInfo.Force);
                    context.SaveGameData();
                    done(true);
                });
                return;
            case 14:
                if (battle is null || battle.Ammo + battle.MaxAmmo >= AmmoRoom)
                {
                    done(false);
                    return;
                }
                links.Costs.PayThen(item, done, () =>
                {
                    battle.Store_AmmoFullCharge();
                    OnSpaceWorkUpdate?.Invoke(F_UpdateInfo.Ammo);
                    context.RequestSave();
                    done(true);
                });
                return;
            case 15:
                if (links.SpaceWork() is not { } work || work.NowBSPoint >= FullShipGauge)
                {
                    done(false);
                    return;
                }
                links.Costs.PayThen(item, done, () =>
                {
                    work.NowBSPoint = FullShipGauge;
                    UpdateShipGauge?.Invoke();
                    context.RequestSave();
                    done(true);
                });
                return;
            default:
                done(false);
                return;
        }
    }

    /// <summary>Buys a boost of a bought planet for its cubes and starts its timer; nothing without a completion.</summary>
    public void Buy_Boost(Data_Planet? planet, Action<bool>? done)
    {
        if (done is null) return;
        if (!links.Costs.Get_BoostCostCheck(planet))
        {
            done(false);
            return;
        }
        links.Wallet.PayCubes(planet!.BoostCube, done, () =>
        {
            planet.IsStore_PlanetBoost = true;
            store.Restart_Boost(planet.IDX, links.Boosts.Run_PlanetBoostTimer(planet));
            context.SaveGameData();
            done(true);
        });
    }

    /// <summary>Buys costume number <paramref name="costume"/> (2 and up) of an employed manager.</summary>
    public void Buy_Costume(Data_ManagerInfo? info, byte costume, Action<bool>? done)
    {
        if (done is null) return;
        if (costume <= 1 || info is not { Unlock: true } || catalog.Get_Store_Costume(info.IDX, costume) is not { } item)
        {
            done(false);
            return;
        }
        Req_CostumeBuy(item.IDX, (code, number) => done(code == NetResultCode.S_OK && number is 1 or 898001));
    }

    public void Req_CostumeBuy(int idx, Action<NetResultCode, int>? completion) =>
        completion?.Invoke(NetResultCode.S_OK, Set_CostumeBuy(idx));

    /// <summary>
    /// Unlocks and pays a costume; 0 without change when the item is missing. The balance is not checked here: the
    /// buy question checks the costume's price before it asks.
    /// </summary>
    internal int Set_CostumeBuy(int idx)
    {
        if (catalog.Get_Store(idx) is not { } item) return 0;
        store.Set_CostumeUnlock(idx);
        if (item.CostType is E_CostType.Cube or E_CostType.Point) links.Wallet.Set_TakeGoods(item.CostType, item.CostBase_Int, XInt.Zero);
        context.SaveGameData();
        return 1;
    }
}
