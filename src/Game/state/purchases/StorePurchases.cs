/*
 * Dispatches one store item to the handler for its kind, and each handler tests its own conditions
 * before any price is taken. Most handlers then pass their effect as a callback to PayThen
 * together with done, so the state changes and the true report happen inside that callback, after
 * payment. The cube exchange takes its points itself, and the satellite summon only answers
 * whether it may go ahead. Effects reach the player record directly or through the registered
 * calculator, and those that change state end by asking the context for a save.
 */
using System.Globalization;
using CrystalNebula.Net;
using CrystalNebula.State.Store;
using CrystalNebula.Text;
using DataKit;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Purchases;

/// <summary>
/// The purchase of general items by kind. A purchase checks its preconditions, pays (which checks the balance,
/// except the points of a cube item), applies its effect, saves and reports to its completion; every refusal
/// reports false and leaves the player state unchanged. Prices, goods, galaxies, planets and the boost timers are the other parts'.
/// </summary>
public sealed class StorePurchases
{
    /// <summary>
    /// Tested against Key_Category, a different field from the ItemType that routes the purchase.
    /// An item routed as a cube but filed under another category gets 0 from Set_CubeBuy and so
    /// reports false.
    /// </summary>
    public const byte CubeCategory = 2;

    private readonly StateContext context;
    private readonly PurchaseLinks links;
    private readonly StoreCatalog catalog;
    private readonly StoreState store;
    private readonly StoreWorkPurchases work;

    public StorePurchases(StateContext context, PurchaseLinks links, StoreWorkPurchases work)
    {
        this.context = context;
        this.links = links;
        // The catalog and store are read from the links once, so both must be set there before
        // this object is built. The calculator and the space work are asked for again at each
        // purchase.
        catalog = links.Catalog;
        store = links.Store;
        this.work = work;
    }

    /// <summary>
    /// Read through the context on each use, so a replaced user record is picked up. The goods must
    /// be loaded before a cube purchase.
    /// </summary>
    private User_Goods Goods => context.UserInfo.UserGoods!;

    /// <summary>Buys a general item; nothing at all without a completion. Kinds without a purchase report false.</summary>
    public void Buy_Item(Data_Store? item, Action<bool>? done)
    {
        if (done is null) return;
        if (item is null)
        {
            done(false);
            return;
        }
        context.DebugLine("Buy item " + ((int)item.ItemType).ToString(CultureInfo.InvariantCulture));
        switch (item.ItemType)
        {
            case E_ItemType.PremiumResource: Buy_PremiumResource(item, done); return;
            case E_ItemType.TimeWarp: Buy_TimeWarp(item, done); return;
            case E_ItemType.WormHole: Buy_WormHole(item, done); return;
            // These three kinds share a handler because each has variants 1 to 3, chosen by
            // Key_Target.
            case E_ItemType.PlanetFarm:
            case E_ItemType.GasMining:
            case E_ItemType.CargoReform: Buy_Variant(item, done); return;
            case E_ItemType.Cube: Buy_Cube(item, done); return;
            case E_ItemType.Reset: Buy_Reset(item, done); return;
            case E_ItemType.SpaceWork: work.Buy_SpaceWork(item, done); return;
            case E_ItemType.ResetPoint: Buy_ResetPoint(item, done); return;
            case E_ItemType.SatelliteGacha: Buy_SatelliteGacha(item, done); return;
            default: done(false); return;
        }
    }

    private void Buy_PremiumResource(Data_Store item, Action<bool> done)
    {
        // An owned item is refused before PayThen, so it is not charged a second time.
        if (context.UserInfo.UserStore!.IsStore_20001)
        {
            done(false);
            return;
        }
        links.Costs.PayThen(item, done, () =>
        {
            links.RegisteredCalc()?.Planet?.Set_UpdateBuffCollectRate();
            links.RegisteredCalc()?.Planet?.Set_UpdateCollectCrystalRate();
            // The flag goes through the calculator when one is registered; otherwise it is written
            // straight to the store record, so the purchase still counts.
            if (links.RegisteredCalc()?.Goods is { } calc) calc.IsStore_20001 = true;
            else context.UserInfo.UserStore!.IsStore_20001 = true;
            links.Boosts.Restart_PremiumResourceTimer(item);
            context.SaveGameData();
            done(true);
        });
    }

    private void Buy_TimeWarp(Data_Store item, Action<bool> done)
    {
        if (links.Planets.SortPlanetData.Count == 0)
        {
            done(false);
            return;
        }
        links.Costs.PayThen(item, done, () =>
        {
            // ItemCount serves as seconds of production here. Get_TimeWarpCrystal also credits the
            // wallet, so it must run just once per purchase; its result is then handed on through
            // SetTimeWarpCrystal.
            links.SetTimeWarpCrystal(Get_TimeWarpCrystal(links.Planets.Get_PlanetList(), item.ItemCount));
            context.SaveGameData();
            done(true);
        });
    }

    private void Buy_WormHole(Data_Store item, Action<bool> done)
    {
        if (links.Galaxies.Get_Galaxy(item.Key_Target) is not { } galaxy || !galaxy.Unlock || galaxy.IsStore_4000x)
        {
            done(false);
            return;
        }
        links.Costs.PayThen(item, done, () =>
        {
            galaxy.IsStore_4000x = true;
            // The timer starts first, as the argument is evaluated before the call, and its result
            // is filed under the galaxy's IDX.
            store.Restart_WormHole(galaxy.IDX, links.Boosts.Run_WormHoleTimer(item));
            context.SaveGameData();
            done(true);
        });
    }

    private void Buy_Variant(Data_Store item, Action<bool> done)
    {
        int target = item.Key_Target;
        // The range must match the cases in Set_VariantFlag, which has no default: a target of 4
        // let through here would be paid for and set no flag.
        if (target is < 1 or > 3)
        {
            done(false);
            return;
        }
        links.Costs.PayThen(item, done, () =>
        {
            Set_VariantFlag(item.ItemType, target);
            context.RequestSave();
            done(true);
        });
    }

    // Farm and cargo flags go through the goods calculator, which refreshes the rates they change.
    private void Set_VariantFlag(E_ItemType type, int target)
    {
        User_Store record = context.UserInfo.UserStore!;
        Data_GoodsCalc? calc = links.RegisteredCalc()?.Goods;
        // Kind and number together pick one flag: CargoReform with target 2 sets IsStore_70002.
        // Gas mining flags are written to the record even when a calculator is registered.
        switch (type, target)
        {
            case (E_ItemType.PlanetFarm, 1): if (calc is null) record.IsStore_50001 = true; else calc.IsStore_50001 = true; break;
            case (E_ItemType.PlanetFarm, 2): if (calc is null) record.IsStore_50002 = true; else calc.IsStore_50002 = true; break;
            case (E_ItemType.PlanetFarm, 3): if (calc is null) record.IsStore_50003 = true; else calc.IsStore_50003 = true; break;
            case (E_ItemType.GasMining, 1): record.IsStore_60001 = true; break;
            case (E_ItemType.GasMining, 2): record.IsStore_60002 = true; break;
            case (E_ItemType.GasMining, 3): record.IsStore_60003 = true; break;
            case (E_ItemType.CargoReform, 1): if (calc is null) record.IsStore_70001 = true; else calc.IsStore_70001 = true; break;
            case (E_ItemType.CargoReform, 2): if (calc is null) record.IsStore_70002 = true; else calc.IsStore_70002 = true; break;
            case (E_ItemType.CargoReform, 3): if (calc is null) record.IsStore_70003 = true; else calc.IsStore_70003 = true; break;
        }
    }

    private void Buy_Cube(Data_Store item, Action<bool> done)
    {
        // Added as long so the sum cannot wrap: 2147483647 + 1 would turn negative as an int and
        // pass the limit test below. A sum equal to the limit is accepted.
        long sum = (long)Goods.Cube + item.ItemCount;
        context.DebugLine("Cube after purchase " + sum.ToString(CultureInfo.InvariantCulture));
        if (sum > StateLimits.MaxGoodsCount)
        {
            done(false);
            return;
        }
        // The exchange answers within this call and its code is S_OK in either case, so the number
        // decides what done receives.
        Req_CubeBuy(item.IDX, (code, number) => done(code == NetResultCode.S_OK && number == 1));
    }

    private void Buy_Reset(Data_Store item, Action<bool> done)
    {
        int target = item.Key_Target;
        // The effect below treats whatever is not 1 as 2, so other targets must be stopped here.
        if (target is not (1 or 2))
        {
            done(false);
            return;
        }
        links.Costs.PayThen(item, done, () =>
        {
            if (target == 1)
            {
                store.Set_ResetCount(false);
                // Here done runs before the save, unlike in the purchases above, so what it
                // changes directly is already in the state when SaveGameData is called.
                done(true);
                context.SaveGameData();
                return;
            }
            store.Set_ResetCount(true);
            links.Wallet.AddCollectedGas();
            done(true);
            links.Options.Save_LocalOptions();
            context.SaveGameData();
        });
    }

    private void Buy_ResetPoint(Data_Store item, Action<bool> done)
    {
        if (item.Key_Target != 1 || links.SpaceWork() is not { } spaceWork)
        {
            done(false);
            return;
        }
        links.Costs.PayThen(item, done, () =>
        {
            // One purchase adds one point, whatever ItemCount says, to the same object that was
            // found before payment.
            spaceWork.ResetPoint = BuiltInStringTable.Add_Clamped(spaceWork.ResetPoint, 1);
            done(true);
            context.RequestSave();
        });
    }

    /// <summary>
    /// Crystals of some seconds of production of the bought planets: whole collections only, added to the player.
    /// </summary>
    internal XInt Get_TimeWarpCrystal(List<Data_Planet>? planets, int seconds)
    {
        if (planets is null || planets.Count == 0) return XInt.Zero;
        XInt sum = XInt.Zero;
        for (int i = 0; i < planets.Count; i++)
        {
            Data_Planet? planet = planets[i];
            if (planet is null || !planet.Unlock) continue;
            float interval = planet.NowCollectTimeInterval;
            // Written as a negation so that NaN is skipped too; interval <= 0f would let it
            // through. A zero interval must not reach the division.
            if (!(interval > 0f)) continue;
            float cycles = seconds / interval;
            // The fraction is dropped per planet and not pooled: 3600 seconds at an interval of
            // 700 give 5.14 cycles, so 5 collections, while an interval of 5000 gives 0.72 and
            // adds nothing. The cap bounds the count when the interval is tiny.
            if (cycles >= 1f) sum += planet.NowCollectCrystal * XInt.FromTruncated(Math.Min(cycles, int.MaxValue));
        }
        return links.Wallet.CollectCrystal(sum);
    }

    /// <summary>A free summon is allowed; otherwise a paid one of variant 2 or 3 whose price the player can pay.</summary>
    private void Buy_SatelliteGacha(Data_Store item, Action<bool> done)
    {
        // Tested before the variant and the price, so a free summon passes whatever its
        // Key_Target.
        if (links.Summons.IsGachaFreeNext(item.IDX))
        {
            done(true);
            return;
        }
        int target = item.Key_Target;
        // Nothing is paid or saved here; true only means that the summon may go ahead.
        done(target is 2 or 3 && links.Costs.Get_ItemCostCheck(item));
    }

    /// <summary>Points for cubes, decided on the device; the number is 1 when the exchange was made.</summary>
    public void Req_CubeBuy(int idx, Action<NetResultCode, int>? completion) =>
        completion?.Invoke(NetResultCode.S_OK, Set_CubeBuy(idx));

    /// <summary>
    /// Exchanges points for cubes; 0 without change when the item is no cube item. The points are not checked here
    /// (the store checks the price before it offers the item).
    /// </summary>
    internal int Set_CubeBuy(int idx)
    {
        // The item is looked up again by idx, and both refusals return before the wallet is
        // touched.
        if (catalog.Get_Store(idx) is not { } item || item.Key_Category != CubeCategory) return 0;
        links.Wallet.Set_TakeGoods(E_CostType.Point, item.CostBase_Int, XInt.Zero);
        links.Wallet.AddCube(item.ItemCount);
        // The listener is handed to the main thread instead of being called here, after the cubes
        // have been added.
        if (links.Wallet.AddCubeAction is { } added) context.PostToMainThread(added);
        context.SaveGameData();
        return 1;
    }
}
