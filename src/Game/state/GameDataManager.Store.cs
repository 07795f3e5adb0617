using System.Globalization;
using CrystalNebula.Net;
using CrystalNebula.Text;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// The store: catalogue look-ups, the offer rule, and the purchase of general items by kind. A purchase checks
// its preconditions, pays (which checks the balance), applies its effect, saves and reports to its completion;
// every refusal reports false and leaves the player state unchanged.
public partial class GameDataManager
{
    public const int PremiumResourceItem = 20001;
    public const int DamageDoubleItem = 1100003;
    public const byte CubeCategory = 2;

    /// <summary>The battle screen's listener of force and ammunition changes from the store.</summary>
    public Action<F_UpdateInfo>? OnSpaceWorkUpdate { get; set; }

    /// <summary>The battle screen's listener of a filled ship gauge.</summary>
    public Action? UpdateShipGauge { get; set; }

    public Data_Store? Get_Store(int idx) => DicStoreData.TryGetValue(idx, out Data_Store? item) ? item : null;

    public Data_Store? Get_Store(int idx, byte category) => CubeStoreData_Category.GetItem(category, idx);

    public Data_Store? Get_Store(int idx, E_CostType type) => CubeStoreData_CostType.GetItem(type, idx);

    public Data_Store? Get_Store(int idx, E_ItemType type) => CubeStoreData_ItemType.GetItem(type, idx);

    /// <summary>The items of a store tab in ascending number, or none when the tab has no items.</summary>
    public List<Data_Store>? Get_StoreList(byte category) =>
        CubeStoreData_Category.GetGroup(category) is { } group ? [.. group.Values] : null;

    public List<Data_Store>? Get_StoreList(E_CostType type) =>
        CubeStoreData_CostType.GetGroup(type) is { } group ? [.. group.Values] : null;

    public List<Data_Store>? Get_StoreList(E_ItemType type) =>
        CubeStoreData_ItemType.GetGroup(type) is { } group ? [.. group.Values] : null;

    /// <summary>The costume item number <paramref name="costume"/> of a manager, or none.</summary>
    public Data_Store? Get_Store_Costume(int manager, int costume)
    {
        if (CubeStoreData_ItemType.GetGroup(E_ItemType.Costume) is not { } group) return null;
        foreach (Data_Store item in group.Values)
            if (item is not null && item.Key_Target == manager && item.ItemCount == costume) return item;
        return null;
    }

    /// <summary>The item may be offered: its effect is not already owned or running.</summary>
    public bool Get_StoreReady(Data_Store? item)
    {
        if (item is null) return false;
        User_Store store = _UserInfo.UserStore!;
        int target = item.Key_Target;
        return item.ItemType switch
        {
            E_ItemType.PremiumResource => !store.IsStore_20001,
            E_ItemType.WormHole => Get_Galaxy(target) is not { } galaxy || (galaxy.Unlock && !galaxy.IsStore_4000x),
            E_ItemType.PlanetFarm when target is >= 1 and <= 3 => !VariantFlag(store, E_ItemType.PlanetFarm, target),
            E_ItemType.GasMining when target is >= 1 and <= 3 => !VariantFlag(store, E_ItemType.GasMining, target),
            E_ItemType.CargoReform when target is >= 1 and <= 3 => !VariantFlag(store, E_ItemType.CargoReform, target),
            E_ItemType.SpaceWork when target == 13 => !store.IsStore_1100003,
            _ => true,
        };
    }

    private static bool VariantFlag(User_Store store, E_ItemType type, int target) => (type, target) switch
    {
        (E_ItemType.PlanetFarm, 1) => store.IsStore_50001,
        (E_ItemType.PlanetFarm, 2) => store.IsStore_50002,
        (E_ItemType.PlanetFarm, 3) => store.IsStore_50003,
        (E_ItemType.GasMining, 1) => store.IsStore_60001,
        (E_ItemType.GasMining, 2) => store.IsStore_60002,
        (E_ItemType.GasMining, 3) => store.IsStore_60003,
        (E_ItemType.CargoReform, 1) => store.IsStore_70001,
        (E_ItemType.CargoReform, 2) => store.IsStore_70002,
        (E_ItemType.CargoReform, 3) => store.IsStore_70003,
        _ => false,
    };

    /// <summary>Buys a general item; nothing at all without a completion. Kinds without a purchase report false.</summary>
    public void Buy_Item(Data_Store? item, Action<bool>? done)
    {
        if (done is null) return;
        if (item is null)
        {
            done(false);
            return;
        }
        DebugLine("Buy item " + ((int)item.ItemType).ToString(CultureInfo.InvariantCulture));
        switch (item.ItemType)
        {
            case E_ItemType.PremiumResource: Buy_PremiumResource(item, done); return;
            case E_ItemType.TimeWarp: Buy_TimeWarp(item, done); return;
            case E_ItemType.WormHole: Buy_WormHole(item, done); return;
            case E_ItemType.PlanetFarm:
            case E_ItemType.GasMining:
            case E_ItemType.CargoReform: Buy_Variant(item, done); return;
            case E_ItemType.Cube: Buy_Cube(item, done); return;
            case E_ItemType.Reset: Buy_Reset(item, done); return;
            case E_ItemType.SpaceWork: Buy_SpaceWork(item, done); return;
            case E_ItemType.ResetPoint: Buy_ResetPoint(item, done); return;
            case E_ItemType.SatelliteGacha: Buy_SatelliteGacha(item, done); return;
            default: done(false); return;
        }
    }

    /// <summary>Pays the item, then applies the effect; a refused payment reports false.</summary>
    private void PayThen(Data_Store item, Action<bool> done, Action effect) =>
        Set_UseStoreCost(item, paid =>
        {
            if (!paid)
            {
                done(false);
                return;
            }
            effect();
        });

    private void Buy_PremiumResource(Data_Store item, Action<bool> done)
    {
        if (_UserInfo.UserStore!.IsStore_20001)
        {
            done(false);
            return;
        }
        PayThen(item, done, () =>
        {
            PlanetCalc?.Set_UpdateBuffCollectRate();
            PlanetCalc?.Set_UpdateCollectCrystalRate();
            if (GoodsCalc is { } calc) calc.IsStore_20001 = true;
            else _UserInfo.UserStore!.IsStore_20001 = true;
            Boosts.Restart_PremiumResourceTimer(item);
            Save_GameData();
            done(true);
        });
    }

    private void Buy_TimeWarp(Data_Store item, Action<bool> done)
    {
        if (SortPlanetData.Count == 0)
        {
            done(false);
            return;
        }
        PayThen(item, done, () =>
        {
            NWorkValue_XInt = Get_TimeWarpCrystal(Get_PlanetList(), item.ItemCount);
            Save_GameData();
            done(true);
        });
    }

    private void Buy_WormHole(Data_Store item, Action<bool> done)
    {
        if (Get_Galaxy(item.Key_Target) is not { } galaxy || !galaxy.Unlock || galaxy.IsStore_4000x)
        {
            done(false);
            return;
        }
        PayThen(item, done, () =>
        {
            galaxy.IsStore_4000x = true;
            RestartTask(SortGalaxyTask, galaxy.IDX, Run_WormHoleTimer(item));
            Save_GameData();
            done(true);
        });
    }

    private void Buy_Variant(Data_Store item, Action<bool> done)
    {
        int target = item.Key_Target;
        if (target is < 1 or > 3)
        {
            done(false);
            return;
        }
        PayThen(item, done, () =>
        {
            Set_VariantFlag(item.ItemType, target);
            Save_LocalBoth();
            done(true);
        });
    }

    // Farm and cargo flags go through the goods calculator, which refreshes the rates they change.
    private void Set_VariantFlag(E_ItemType type, int target)
    {
        User_Store store = _UserInfo.UserStore!;
        Data_GoodsCalc? calc = GoodsCalc;
        switch (type, target)
        {
            case (E_ItemType.PlanetFarm, 1): if (calc is null) store.IsStore_50001 = true; else calc.IsStore_50001 = true; break;
            case (E_ItemType.PlanetFarm, 2): if (calc is null) store.IsStore_50002 = true; else calc.IsStore_50002 = true; break;
            case (E_ItemType.PlanetFarm, 3): if (calc is null) store.IsStore_50003 = true; else calc.IsStore_50003 = true; break;
            case (E_ItemType.GasMining, 1): store.IsStore_60001 = true; break;
            case (E_ItemType.GasMining, 2): store.IsStore_60002 = true; break;
            case (E_ItemType.GasMining, 3): store.IsStore_60003 = true; break;
            case (E_ItemType.CargoReform, 1): if (calc is null) store.IsStore_70001 = true; else calc.IsStore_70001 = true; break;
            case (E_ItemType.CargoReform, 2): if (calc is null) store.IsStore_70002 = true; else calc.IsStore_70002 = true; break;
            case (E_ItemType.CargoReform, 3): if (calc is null) store.IsStore_70003 = true; else calc.IsStore_70003 = true; break;
        }
    }

    private void Buy_Cube(Data_Store item, Action<bool> done)
    {
        long sum = (long)Goods.Cube + item.ItemCount;
        DebugLine("Cube after purchase " + sum.ToString(CultureInfo.InvariantCulture));
        if (sum > MaxGoodsCount)
        {
            done(false);
            return;
        }
        Req_CubeBuy(item.IDX, (code, number) => done(code == NetResultCode.S_OK && number == 1));
    }

    private void Buy_Reset(Data_Store item, Action<bool> done)
    {
        int target = item.Key_Target;
        if (target is not (1 or 2))
        {
            done(false);
            return;
        }
        PayThen(item, done, () =>
        {
            if (target == 1)
            {
                Set_ResetCount(false);
                done(true);
                Save_GameData();
                return;
            }
            Set_ResetCount(true);
            User_Goods goods = Goods;
            goods.Gas += goods.GasCollect;
            goods.GasCollect = XInt.Zero;
            done(true);
            Save_LocalOptions();
            Save_GameData();
        });
    }

    private void Buy_ResetPoint(Data_Store item, Action<bool> done)
    {
        if (item.Key_Target != 1 || SpaceWork is not { } work)
        {
            done(false);
            return;
        }
        PayThen(item, done, () =>
        {
            work.ResetPoint = BuiltInStringTable.Add_Clamped(work.ResetPoint, 1);
            done(true);
            Save_LocalBoth();
        });
    }

    /// <summary>Counts a bought reset, keeps or clears the reset price stack, and reports the new count.</summary>
    internal void Set_ResetCount(bool keepStack)
    {
        User_Store store = _UserInfo.UserStore!;
        store.ResetCount = BuiltInStringTable.Add_Clamped(store.ResetCount, 1);
        store.Stack_Reset = keepStack ? BuiltInStringTable.Add_Clamped(store.Stack_Reset, 1) : (short)0;
        Report_ResetCount(store.ResetCount);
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
            if (!(interval > 0f)) continue;
            float cycles = seconds / interval;
            if (cycles >= 1f) sum += planet.NowCollectCrystal * XInt.FromTruncated(Math.Min(cycles, int.MaxValue));
        }
        return CollectCrystal(sum);
    }

    /// <summary>A free summon is allowed; otherwise a paid one of variant 2 or 3 whose price the player can pay.</summary>
    private void Buy_SatelliteGacha(Data_Store item, Action<bool> done)
    {
        if (Checking_FreeGacha(item.IDX))
        {
            done(true);
            return;
        }
        int target = item.Key_Target;
        done(target is 2 or 3 && Get_ItemCostCheck(item));
    }

    /// <summary>Points for cubes, decided on the device; the number is 1 when the exchange was made.</summary>
    public void Req_CubeBuy(int idx, Action<NetResultCode, int>? completion) =>
        completion?.Invoke(NetResultCode.S_OK, Set_CubeBuy(idx));

    /// <summary>Exchanges points for cubes; 0 without change when the item is no cube item or the points are short.</summary>
    internal int Set_CubeBuy(int idx)
    {
        if (Get_Store(idx) is not { } item || item.Key_Category != CubeCategory) return 0;
        User_Goods goods = Goods;
        if (goods.Point < item.CostBase_Int) return 0;
        goods.Point = goods.Point - item.CostBase_Int;
        goods.Cube = Saturate((long)goods.Cube + item.ItemCount);
        if (AddCubeAction is { } added) InvokeOnMainThread(added);
        Save_GameData();
        return 1;
    }
}
