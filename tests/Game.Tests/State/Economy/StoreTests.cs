/*
 * Drives store purchases through the state manager and compares the callback's answer with the
 * cubes, points, crystals and gas left in the world. Most tests go through the Buy helper, which
 * looks up a store row by number and returns what the callback reported; boosts, costumes and
 * hand-made rows call their own purchase methods. Several purchases do not check the balance
 * themselves, so tests pair them with the separate cost check that a caller must ask first.
 * Balances are set directly before a purchase, which makes the expected remainder exact.
 */
using DataKit;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.State.Economy;

/// <summary>Store purchases by item kind and target: what they need, what they take and what they change.</summary>
[Collection(EconomyCollection.Name)]
public sealed class StoreTests(ShippedTables tables) : IDisposable
{
    private readonly EconomyWorld world = new(tables);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Returns the callback's answer, or null if the callback has not run by the time Buy_Item
    /// returns. Assert.True and Assert.False both fail on null, so a purchase that never answers
    /// cannot pass as a refusal.
    /// </summary>
    private bool? Buy(int idx)
    {
        bool? result = null;
        world.Manager.Buy_Item(world.Manager.Get_Store(idx), r => result = r);
        return result;
    }

    /// <summary>
    /// Every purchasable kind of the shipped store, bought with enough cubes and points: the result and the goods
    /// taken. Kinds without a general purchase report false (a Ring too) and take nothing.
    /// </summary>
    [Theory]
    [InlineData(20001, true, 120, 0)]
    [InlineData(30001, true, 40, 0)]
    [InlineData(40001, true, 40, 0)]
    [InlineData(40002, false, 0, 0)]
    [InlineData(50002, true, 100, 0)]
    [InlineData(60003, true, 120, 0)]
    [InlineData(70001, true, 60, 0)]
    [InlineData(10001, true, -10, 100)]
    [InlineData(900001, true, 50, 0)]
    [InlineData(1000001, true, 0, 0)]
    [InlineData(1100001, true, 10, 0)]
    [InlineData(1100002, true, 10, 0)]
    [InlineData(1100003, true, 40, 0)]
    [InlineData(1100004, true, 15, 0)]
    [InlineData(1100005, true, 30, 0)]
    [InlineData(800001, true, 0, 0)]
    [InlineData(7000001, false, 0, 0)]
    public void Purchase_by_item_kind(int idx, bool expected, int cubesTaken, int pointsTaken)
    {
        world.Own(1);
        // 1000 of each covers the dearest rows (120 cubes, 100 points), so an expected false never
        // stems from a short balance.
        world.Goods.Cube = 1000;
        world.Goods.Point = 1000;
        world.Manager.SpaceWork!.ResetPoint = 0;
        Assert.Equal(expected, Buy(idx));
        // A negative cubesTaken is a gain: item 10001 has -10, so 1000 cubes become 1010 while 100
        // points are taken.
        Assert.Equal(1000 - cubesTaken, (int)world.Goods.Cube);
        Assert.Equal(1000 - pointsTaken, (int)world.Goods.Point);
    }

    [Fact]
    public void A_ring_or_an_unknown_kind_calls_back_with_false()
    {
        // Built by hand with a price of 1 against 10 cubes, so it is affordable and only its kind
        // can cause the refusal.
        var ring = new Data_Store { IDX = 61, ItemType = E_ItemType.Ring, CostType = E_CostType.Cube, CostBase_Int = 1 };
        world.Goods.Cube = 10;
        bool? result = null;
        world.Manager.Buy_Item(ring, r => result = r);
        Assert.False(result);
        ring.ItemType = (E_ItemType)77;
        // Cleared so that the next assertion cannot pass on the answer of the first call.
        result = null;
        world.Manager.Buy_Item(ring, r => result = r);
        Assert.False(result);
        Assert.Equal(10, (int)world.Goods.Cube);
    }

    [Fact]
    public void A_running_premium_item_is_not_offered_and_not_sold_again()
    {
        world.Goods.Cube = 1000;
        Data_Store item = world.Manager.Get_Store(20001)!;
        Assert.True(world.Manager.Get_StoreReady(item));
        Assert.True(Buy(20001));
        // The first purchase costs 120 and leaves 880 cubes, plenty for another. The refusal thus
        // comes from the running item, and the balance must stay at 880.
        Assert.False(world.Manager.Get_StoreReady(item));
        Assert.False(Buy(20001));
        Assert.Equal(880, (int)world.Goods.Cube);
    }

    [Fact]
    public void A_wormhole_of_a_locked_galaxy_is_not_offered()
    {
        world.Goods.Cube = 1000;
        Data_Store item = world.Manager.Get_Store(40002)!;
        Assert.False(world.Manager.Get_StoreReady(item));
        Assert.False(Buy(40002));
        // Item 40002 belongs to galaxy 2. Unlocking the galaxy directly, without paying for it,
        // changes the one condition that blocked the purchase; the cubes were sufficient all
        // along.
        world.Manager.Get_Galaxy(2)!.Unlock = true;
        Assert.True(Buy(40002));
        Assert.True(world.Manager.Get_Galaxy(2)!.IsStore_4000x);
        Assert.Contains(2, world.Manager.Store.SortGalaxyTask.Keys);
    }

    [Theory]
    [InlineData(99990, false)]
    [InlineData(99989, true)]
    public void Cube_purchases_stop_at_99999(int owned, bool expected)
    {
        world.Goods.Cube = owned;
        world.Goods.Point = 1000;
        // The item adds 10 cubes. From 99989 that gives exactly 99999, which is allowed; from
        // 99990 it would give 100000, so the purchase is refused as a whole and not cut down to
        // the limit.
        Assert.Equal(expected, Buy(10001));
        Assert.Equal(expected ? 99999 : owned, (int)world.Goods.Cube);
    }

    /// <summary>
    /// Points for cubes does not check the points (the store checks the price before it offers the item): short
    /// points go below zero. An item outside the cube tab exchanges nothing.
    /// </summary>
    [Fact]
    public void Points_for_cubes_leaves_the_balance_check_to_the_store()
    {
        Data_Store item = world.Manager.Get_Store(10001)!;
        // One point short of the price: the cost check says no, yet the purchase goes through and
        // leaves -1. Code that sells this item has to ask Get_ItemCostCheck beforehand.
        world.Goods.Point = item.CostBase_Int - 1;
        Assert.False(world.Manager.Get_ItemCostCheck(item));
        Assert.True(Buy(10001));
        Assert.Equal(-1, (int)world.Goods.Point);
        Assert.Equal((int)item.ItemCount, (int)world.Goods.Cube);
        // Starts at -1 so that the 0 expected below proves the callback ran and reported no cubes.
        int number = -1;
        world.Manager.Req_CubeBuy(20001, (_, n) => number = n);
        Assert.Equal(0, number);
        Assert.Equal(-1, (int)world.Goods.Point);
    }

    [Fact]
    public void Stacked_items_raise_their_next_price()
    {
        world.Goods.Cube = 1000;
        Data_Store item = world.Manager.Get_Store(1100001)!;
        Assert.Equal(10, world.Manager.Get_CostInt(item));
        Assert.True(Buy(1100001));
        // The price depends on the stack count: 10 with none bought, 15 with one.
        Assert.Equal(15, world.Manager.Get_CostInt(item));
        Assert.Equal(1, (int)world.Store.Stack_1100001);
    }

    [Fact]
    public void Reset_items_count_resets_and_move_the_gas()
    {
        world.Goods.GasCollect = 40;
        world.Goods.Gas = 2;
        Assert.True(Buy(1000001));
        // Collected gas is added to the tank, not swapped for it: 40 + 2 = 42, and the collected
        // amount drops to zero.
        Assert.Equal((XInt)42, world.Goods.Gas);
        Assert.True(world.Goods.GasCollect.IsZero);
        Assert.Equal(1, (int)world.Store.Stack_Reset);
        Assert.Equal(1, (int)world.Store.ResetCount);
    }

    [Fact]
    public void Ship_gauge_item_needs_a_gauge_below_full()
    {
        world.Goods.Cube = 100;
        // 1000 is a full gauge, so the item is refused although 100 cubes would pay for it. At 999
        // it is sold for 30 cubes and the gauge stops at 1000.
        world.Manager.SpaceWork!.NowBSPoint = 1000;
        Assert.False(Buy(1100005));
        world.Manager.SpaceWork.NowBSPoint = 999;
        Assert.True(Buy(1100005));
        Assert.Equal(1000, (int)world.Manager.SpaceWork.NowBSPoint);
        Assert.Equal(70, (int)world.Goods.Cube);
    }

    [Fact]
    public void Time_warp_pays_whole_collections_of_the_bought_planets()
    {
        Data_Planet planet = world.Own(1);
        world.Goods.Cube = 40;
        Assert.True(Buy(30001));
        // The warp covers 3600 seconds and the cast drops an unfinished collection: an interval of
        // 7 seconds would give 514 collections, not 514.3. The amount paid must also be left in
        // NWorkValue_XInt.
        XInt expected = planet.NowCollectCrystal * (int)(3600 / planet.NowCollectTimeInterval);
        Assert.Equal(expected, world.Crystal);
        Assert.Equal(expected, world.Manager.NWorkValue_XInt);
    }

    [Fact]
    public void Boosts_are_bought_once_per_planet_with_cubes()
    {
        Data_Planet planet = world.Own(1);
        // Exactly the boost's price, so the purchase empties the balance. The 100 cubes set later
        // must survive both refusals: planet 1 already has its boost and planet 2 is not owned.
        world.Goods.Cube = planet.BoostCube;
        bool? result = null;
        world.Manager.Buy_Boost(planet, r => result = r);
        Assert.True(result);
        Assert.True(planet.IsStore_PlanetBoost);
        Assert.Equal(0, (int)world.Goods.Cube);
        world.Goods.Cube = 100;
        world.Manager.Buy_Boost(planet, r => result = r);
        Assert.False(result);
        world.Manager.Buy_Boost(world.Planet(2), r => result = r);
        Assert.False(result);
        Assert.Equal(100, (int)world.Goods.Cube);
    }

    [Fact]
    public void Costumes_need_an_employed_manager_number_2_and_up_and_the_price()
    {
        world.Own(1);
        Data_Manager manager = world.Manager.Get_Manager(1)!;
        world.Goods.Point = 1000;
        bool? result = null;
        world.Manager.Buy_Costume(manager, 2, r => result = r);
        Assert.False(result);
        world.Employ(1);
        // Sets the points again after employing the manager, so the costume is paid from a known
        // 1000. Costume 2 costs 800 and leaves 200.
        world.Goods.Point = 1000;
        world.Manager.Buy_Costume(manager, 1, r => result = r);
        Assert.False(result);
        Assert.True(world.Manager.Get_CostumeCostCheck(manager, 2));
        world.Manager.Buy_Costume(manager, 2, r => result = r);
        Assert.True(result);
        Assert.True(manager.DicCostume[2]);
        Assert.Equal(200, (int)world.Goods.Point);
        Assert.Contains(7000001, world.Manager.Store.SortUserMarks.Keys);
        // A costume number without a store row returns 0 and takes no points.
        Assert.Equal(0, world.Manager.StoreWork.Set_CostumeBuy(7999999));
        Assert.Equal(200, (int)world.Goods.Point);
    }

    /// <summary>The costume purchase itself does not check the balance; the buy question asks the cost check first.</summary>
    [Fact]
    public void A_costume_purchase_leaves_the_balance_check_to_the_buy_question()
    {
        world.Own(1);
        world.Employ(1);
        Data_Manager manager = world.Manager.Get_Manager(1)!;
        // 300 points against a price of 800: the cost check refuses, but the purchase itself still
        // hands over the costume and leaves -500. The check must therefore come before the call.
        world.Goods.Point = 300;
        Assert.False(world.Manager.Get_CostumeCostCheck(manager, 2));
        bool? result = null;
        world.Manager.Buy_Costume(manager, 2, r => result = r);
        Assert.True(result);
        Assert.True(manager.DicCostume[2]);
        Assert.Equal(-500, (int)world.Goods.Point);
    }

    [Fact]
    public void A_satellite_summon_is_allowed_only_when_its_price_can_be_paid()
    {
        world.Goods.Cube = 29;
        Assert.False(Buy(800001));
        world.Goods.Cube = 30;
        Assert.True(Buy(800001));
        // Here true only means that the price of 30 can be paid; Buy_Item takes no cubes for a
        // summon.
        Assert.Equal(30, (int)world.Goods.Cube);
    }

    [Fact]
    public void Category_lists_are_none_for_an_empty_category()
    {
        // The byte cast picks the overload that looks up by category instead of by item type. An
        // empty category gives null, not an empty list, so callers must test for it before
        // looping.
        Assert.Null(world.Manager.Get_StoreList((byte)99));
        Assert.NotNull(world.Manager.Get_StoreList((byte)1));
        Assert.Equal(7000002, (int)world.Manager.Get_Store_Costume(2, 2)!.IDX);
    }
}
