using CrystalNebula.State.Facets;
using CrystalNebula.State.Goods;
using CrystalNebula.State.Store;
using DataKit;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Costs;

/// <summary>
/// Prices of store items (fixed, or stacked by the number of earlier purchases), the affordability checks the
/// screens ask before they offer something, and the payment of a store item. A check tests the base price, while
/// the payment takes the current (stacked) price and refuses when the balance does not cover it. It holds nothing
/// of its own: prices come from the store record and the table rows, balances from the goods.
/// </summary>
public sealed class CostState
{
    private readonly StateContext context;
    private readonly GoodsState wallet;
    private readonly StoreCatalog catalog;
    private readonly IGalaxyData galaxies;
    private readonly IPlanetData planets;
    private readonly IManagerData managers;

    public CostState(StateContext context, GoodsState wallet, StoreCatalog catalog, IGalaxyData galaxies, IPlanetData planets,
        IManagerData managers)
    {
        this.context = context;
        this.wallet = wallet;
        this.catalog = catalog;
        this.galaxies = galaxies;
        this.planets = planets;
        this.managers = managers;
    }

    /// <summary>The int price the item costs now; 0 for none or a big-number price.</summary>
    public int Get_CostInt(Data_Store? item)
    {
        if (item is null || !item.IsIntCost) return 0;
        return StackCounter(item) is { } n ? Get_StackCostInt(item, n) : item.CostBase_Int;
    }

    /// <summary>The big-number price the item costs now; 0 for none or an int price.</summary>
    public XInt Get_CostXInt(Data_Store? item)
    {
        if (item is null || item.IsIntCost) return XInt.Zero;
        return StackCounter(item) is { } n ? Get_StackCostXInt(item, n) : item.CostBase_XInt;
    }

    /// <summary>The purchase counter that raises this item's price, or none for a fixed price.</summary>
    private short? StackCounter(Data_Store item)
    {
        if (context.UserInfo.UserStore is not { } store) return null;
        return (item.ItemType, (int)item.Key_Target) switch
        {
            (E_ItemType.SpaceWork, 11) => store.Stack_1100001,
            (E_ItemType.SpaceWork, 12) => store.Stack_1100002,
            (E_ItemType.Reset, 2) => store.Stack_Reset,
            _ => null,
        };
    }

    /// <summary>
    /// The int price after <paramref name="n"/> purchases, in single precision: the base plus (base × interval)ⁿ
    /// or plus n × base × interval, n capped at the limit; held to the 32-bit range.
    /// </summary>
    internal static int Get_StackCostInt(Data_Store? item, short n)
    {
        if (item is null) return 0;
        int cost = item.CostBase_Int;
        if (n < 1) return cost;
        if (item.CostLimitCount < n) n = item.CostLimitCount;
        float interval = item.CostInterval;
        float step = item.IsPowCount ? MathF.Pow(cost * interval, n) : (float)((long)n * cost) * interval;
        float price = cost + step;
        if (float.IsNaN(price)) return cost;
        if (price >= 2147483648f) return int.MaxValue;
        if (price <= -2147483648f) return int.MinValue;
        return (int)(long)price;
    }

    /// <summary>
    /// The big-number price after <paramref name="n"/> purchases: the base plus (base × f)ⁿ ÷ 1000ⁿ or plus
    /// n × base × f ÷ 1000, with f the interval in thousandths and n capped at the limit.
    /// </summary>
    internal static XInt Get_StackCostXInt(Data_Store? item, short n)
    {
        if (item is null) return XInt.Zero;
        XInt cost = item.CostBase_XInt;
        if (n < 1) return cost;
        if (item.CostLimitCount < n) n = item.CostLimitCount;
        // A big number never goes below zero: a negative limit or interval would fail the step, so it adds nothing.
        if (n < 0) return cost;
        int f = (int)(item.CostInterval * 1000f);
        if (f < 0) return cost;
        // The linear step is the big-number base in thousandths as well; the int base in 32 bits without ÷1000
        // overflowed and took a price that was never this item's.
        XInt step = item.IsPowCount
            ? XInt.Pow(cost * f, n) / XInt.Pow(1000, n)
            : cost * n * f / 1000;
        return cost + step;
    }

    /// <summary>The item's base price is zero: it is given away.</summary>
    private static bool IsFree(Data_Store item) => item.IsIntCost ? item.CostBase_Int == 0 : item.CostBase_XInt.IsZero;

    /// <summary>The player can pay the item's base price (the stacked price is left to the payment).</summary>
    public bool Get_ItemCostCheck(Data_Store? item)
    {
        if (item is null) return false;
        if (IsFree(item)) return true;
        return item.CostType switch
        {
            E_CostType.Cube or E_CostType.Crystal or E_CostType.Gas or E_CostType.Point =>
                wallet.CanPay(item.CostType, item.CostBase_Int, item.CostBase_XInt),
            E_CostType.Gold => true,
            _ => false,
        };
    }

    /// <summary>A boost of that bought planet can be bought now: none is running and the cubes suffice.</summary>
    public bool Get_BoostCostCheck(Data_Planet? planet)
    {
        if (planet is null || !planet.Unlock || planet.IsStore_PlanetBoost) return false;
        return wallet.CanPay(E_CostType.Cube, planet.BoostCube, XInt.Zero);
    }

    public bool Get_CostumeCostCheck(Data_ManagerInfo? info, byte costume) =>
        info is not null && catalog.Get_Store_Costume(info.IDX, costume) is { } item && Get_ItemCostCheck(item);

    public bool Get_PlanetCostCheck(int idx) =>
        planets.Get_Planet(idx) is { Unlock: false } planet && wallet.CanPay(E_CostType.Crystal, 0, planet.UnlockCost);

    public bool Get_GalaxyCostCheck(int idx) =>
        galaxies.Get_Galaxy(idx) is { } galaxy && !galaxy.Unlock && wallet.CanPay(E_CostType.Crystal, 0, galaxy.UnlockCost);

    /// <summary>The manager can be employed now: its planet is bought and its price, in its goods, is covered.</summary>
    public bool Get_ManagerCostCheck(int idx, bool global)
    {
        if (global)
            return managers.Get_GlobalManager(idx) is { Unlock: false } row && row.UnlockCost <= wallet.CubesX;
        if (managers.Get_Manager(idx) is not { Unlock: false } manager) return false;
        if (manager.Planet is not { Unlock: true }) return false;
        return manager.CostType switch
        {
            E_CostType.Cube => CubePrice(manager.UnlockCost) is { } price && wallet.CanPay(E_CostType.Cube, price, XInt.Zero),
            E_CostType.Crystal => wallet.CanPay(E_CostType.Crystal, 0, manager.UnlockCost),
            _ => false,
        };
    }

    /// <summary>A big-number cube price as a 32-bit number, or none when it does not fit.</summary>
    internal static int? CubePrice(XInt price) =>
        price.Value >= int.MinValue && price.Value <= int.MaxValue ? (int)price.Value : null;

    /// <summary>Pays the item, then applies the effect; a refused payment reports false.</summary>
    internal void PayThen(Data_Store item, Action<bool> done, Action effect) =>
        Set_UseStoreCost(item, paid =>
        {
            if (!paid)
            {
                done(false);
                return;
            }
            effect();
        });

    /// <summary>
    /// Pays a store item at its current price. A balance that does not cover it reports false and takes nothing;
    /// cubes and points are followed by a server save, crystals and gas leave the save to the purchase.
    /// </summary>
    internal void Set_UseStoreCost(Data_Store item, Action<bool>? done)
    {
        if (IsFree(item))
        {
            done?.Invoke(true);
            return;
        }
        switch (item.CostType)
        {
            case E_CostType.Cube:
            {
                int price = Get_CostInt(item);
                if (!wallet.CanPay(E_CostType.Cube, price, XInt.Zero)) done?.Invoke(false);
                else wallet.Set_UseCubeCost(-price, done);
                return;
            }
            case E_CostType.Crystal:
            case E_CostType.Gas:
                // Crystals and gas never go below zero: the take refuses a price they do not cover.
                done?.Invoke(wallet.TryTakeGoods(item.CostType, 0, Get_CostXInt(item)));
                return;
            case E_CostType.Point:
            {
                int price = Get_CostInt(item);
                if (!wallet.CanPay(E_CostType.Point, price, XInt.Zero))
                {
                    done?.Invoke(false);
                    return;
                }
                wallet.Set_TakeGoods(E_CostType.Point, price, XInt.Zero);
                context.SaveGameData();
                done?.Invoke(true);
                return;
            }
            default:
                done?.Invoke(false);
                return;
        }
    }
}
