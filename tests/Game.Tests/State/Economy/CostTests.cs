/*
 * Checks how the game state manager prices things, tests whether the player can afford them, and
 * takes or adds goods. A test sets purchase counters and balances in an EconomyWorld, builds a
 * store row with Item or uses a shipped one, calls the manager, then reads the balances and server
 * saves back. Payments answer through a callback, caught in a nullable bool that starts as null,
 * so a callback that did not run fails a true and a false assertion alike. The registered manager
 * and the tick scheduler are static, so the class joins the economy collection and must not run in
 * parallel with others.
 */
using DataKit;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.State.Economy;

/// <summary>Prices, cost checks, payment and goods additions.</summary>
[Collection(EconomyCollection.Name)]
public sealed class CostTests(ShippedTables tables) : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so every inline row starts from a fresh
    /// player; only the shipped tables are shared.
    /// </summary>
    private readonly EconomyWorld world = new(tables);

    /// <summary>
    /// Needed after each case: it stops the charging, resets the scheduler and unregisters the
    /// manager, all of which would otherwise reach into the next world.
    /// </summary>
    public void Dispose() => world.Dispose();

    /// <summary>
    /// Builds a store row that is not taken from the tables, so the prices asserted here do not
    /// move when the shipped data does. The item type and target together select the purchase
    /// counter that stacks the price: SpaceWork with 12 follows Stack_1100002, Reset with 2 follows
    /// Stack_Reset.
    /// </summary>
    private static Data_Store Item(E_CostType cost, E_ItemType type, int target, int baseInt, string baseX, bool pow,
        short limit, float interval) => new()
    {
        IDX = 990000 + target,
        CostType = cost,
        ItemType = type,
        Key_Target = target,
        CostBase_Int = baseInt,
        CostBase_XInt = XInt.Parse(baseX),
        IsPowCount = pow,
        CostLimitCount = limit,
        CostInterval = interval,
    };

    /// <summary>The stacked int prices of the purchase-count table, and the 32-bit cap.</summary>
    [Theory]
    [InlineData(3, false, 10, 0.5f, (short)5, 25)]
    [InlineData(0, false, 10, 0.5f, (short)5, 10)]
    [InlineData(9, false, 10, 0.5f, (short)5, 35)]
    [InlineData(2, true, 10, 0.5f, (short)5, 35)]
    [InlineData(2, false, 2000000000, 1f, (short)5, int.MaxValue)]
    [InlineData(40, true, 10, 2f, (short)50, int.MaxValue)]
    public void Stacked_int_price(short stack, bool pow, int baseInt, float interval, short limit, int expected)
    {
        // The count is the stack, held to the limit. Linear price: base + base * interval * count,
        // so 3 purchases give 10 + 5 * 3 = 25, and 9 count as 5, giving 35. Power price: base +
        // (base * interval) ^ count, so 2 purchases give 10 + 5 ^ 2 = 35. The last two rows,
        // 6000000000 and 10 + 20 ^ 40, pass the int range and must stop at int.MaxValue.
        world.Store.Stack_1100002 = stack;
        Data_Store item = Item(E_CostType.Cube, E_ItemType.SpaceWork, 12, baseInt, "0", pow, limit, interval);
        Assert.Equal(expected, world.Manager.Get_CostInt(item));
        // A cube item has no big-number price, so a caller that reads both getters does not charge
        // twice.
        Assert.Equal(XInt.Zero, world.Manager.Get_CostXInt(item));
    }

    /// <summary>The big-number stack grows from the big-number base, in thousandths, both linear and by powers.</summary>
    [Theory]
    [InlineData(3, false, "1000", "2500")]
    [InlineData(0, false, "1000", "1000")]
    [InlineData(9, false, "1000", "3500")]
    [InlineData(2, true, "1000", "251000")]
    [InlineData(3, false, "100000000000000000000", "250000000000000000000")]
    public void Stacked_big_number_price_uses_the_big_base(short stack, bool pow, string baseX, string expected)
    {
        // The same formulas on the big base: 1000 + 500 * 3 = 2500, and by powers 1000 + 500 ^ 2 =
        // 251000. The last row starts at 10 ^ 20, beyond a 64-bit integer, so a detour through
        // long would show.
        world.Store.Stack_Reset = stack;
        // The int base is 7, not 0, so that a price taken from the wrong base, or an int price
        // reported for a crystal item, fails the assertions.
        Data_Store item = Item(E_CostType.Crystal, E_ItemType.Reset, 2, 7, baseX, pow, 5, 0.5f);
        Assert.Equal(XInt.Parse(expected), world.Manager.Get_CostXInt(item));
        Assert.Equal(0, world.Manager.Get_CostInt(item));
    }

    /// <summary>
    /// A limit of 0 lowers the count to 0 after the first purchase: the power step is then 1 (anything to the power
    /// 0), the linear step 0, in both price kinds; a negative limit adds nothing to a big-number price.
    /// </summary>
    [Theory]
    [InlineData(true, (short)0, 11, "1001")]
    [InlineData(false, (short)0, 10, "1000")]
    [InlineData(true, (short)-1, 10, "1000")]
    public void A_limit_below_one_caps_the_count_of_the_step(bool pow, short limit, int expectedInt, string expectedX)
    {
        // Both counters stand at 3, above either limit, so the limit alone decides the count. With
        // limit 0 the power step is 500 ^ 0 = 1, hence 1001, and 5 ^ 0 = 1 gives 11 for the int
        // price.
        world.Store.Stack_Reset = 3;
        world.Store.Stack_1100002 = 3;
        Data_Store big = Item(E_CostType.Crystal, E_ItemType.Reset, 2, 10, "1000", pow, limit, 0.5f);
        Data_Store small = Item(E_CostType.Cube, E_ItemType.SpaceWork, 12, 10, "0", pow, limit, 0.5f);
        Assert.Equal(XInt.Parse(expectedX), world.Manager.Get_CostXInt(big));
        // The int price is asserted for limit 0 only; the negative limit is pinned down for the
        // big-number price alone.
        if (limit == 0) Assert.Equal(expectedInt, world.Manager.Get_CostInt(small));
    }

    /// <summary>
    /// Target 13 is not stacked: if its 4 purchases counted, the linear rule would give 40 + 20 * 4
    /// = 120 instead of 40. A null item is priced at 0 rather than throwing.
    /// </summary>
    [Fact]
    public void A_fixed_price_item_costs_its_base_whatever_the_counters()
    {
        world.Store.Stack_1100001 = 4;
        Data_Store item = Item(E_CostType.Cube, E_ItemType.SpaceWork, 13, 40, "0", false, 5, 0.5f);
        Assert.Equal(40, world.Manager.Get_CostInt(item));
        Assert.Equal(0, world.Manager.Get_CostInt(null));
    }

    /// <summary>
    /// The check tests the base price; the payment takes the stacked price and refuses, leaving the goods, when the
    /// balance covers the base but not the stack.
    /// </summary>
    [Fact]
    public void Check_tests_the_base_price_and_payment_the_stacked_price()
    {
        // Three purchases raise the base of 10 to 25, so 20 cubes lie between the two prices:
        // enough for the check, too few for the payment. Callers must therefore still handle a
        // refusal after a passed check.
        world.Store.Stack_1100002 = 3;
        world.Goods.Cube = 20;
        Data_Store item = Item(E_CostType.Cube, E_ItemType.SpaceWork, 12, 10, "0", false, 5, 0.5f);
        Assert.Equal(25, world.Manager.Get_CostInt(item));
        Assert.True(world.Manager.Get_ItemCostCheck(item));
        // 9 is one below the base price, which is the lowest point where the check itself refuses.
        world.Goods.Cube = 9;
        Assert.False(world.Manager.Get_ItemCostCheck(item));
        world.Goods.Cube = 20;
        bool? paid = null;
        world.Manager.Set_UseStoreCost(item, r => paid = r);
        Assert.False(paid);
        Assert.Equal(20, (int)world.Goods.Cube);

        // Exactly the stacked price is enough and leaves 0.
        world.Goods.Cube = 25;
        Assert.True(world.Manager.Get_ItemCostCheck(item));
        world.Manager.Set_UseStoreCost(item, r => paid = r);
        Assert.True(paid);
        Assert.Equal(0, (int)world.Goods.Cube);
        // One save for two attempts: the refused payment uploaded nothing. Reading ServerSaves
        // first lets pending saves land, so no frame has to run before the count.
        Assert.Single(world.ServerSaves);
    }

    /// <summary>
    /// The fresh player owns nothing, so a zero price has to be covered by a zero balance. The
    /// callback still reports success, but without a server save, even for the cube and point rows
    /// that would upload one for a real price.
    /// </summary>
    [Theory]
    [InlineData(E_CostType.Cube, 0, "0")]
    [InlineData(E_CostType.Crystal, 0, "0")]
    [InlineData(E_CostType.Point, 0, "0")]
    public void A_free_item_passes_and_takes_nothing(E_CostType cost, int baseInt, string baseX)
    {
        Data_Store item = Item(cost, E_ItemType.TimeWarp, 0, baseInt, baseX, false, 0, 0f);
        Assert.True(world.Manager.Get_ItemCostCheck(item));
        bool? paid = null;
        world.Manager.Set_UseStoreCost(item, r => paid = r);
        Assert.True(paid);
        Assert.Empty(world.ServerSaves);
    }

    /// <summary>Each cost type is paid from its own goods; a short balance refuses without change.</summary>
    [Theory]
    [InlineData(E_CostType.Point, 50, "0", true)]
    [InlineData(E_CostType.Point, 150, "0", false)]
    [InlineData(E_CostType.Cube, 80, "0", true)]
    [InlineData(E_CostType.Crystal, 0, "500", true)]
    [InlineData(E_CostType.Crystal, 0, "5000", false)]
    [InlineData(E_CostType.Gas, 0, "30", true)]
    [InlineData(E_CostType.Gas, 0, "31", false)]
    [InlineData(E_CostType.Gold, 10, "0", false)]
    [InlineData(E_CostType.None, 0, "10", false)]
    public void Payment_by_cost_type(E_CostType cost, int baseInt, string baseX, bool expected)
    {
        // Every balance differs from the others and is set in every case, so taking from the wrong
        // goods shows up. The rows sit on both sides of a balance: gas 30 of 30 is paid, 31 is
        // refused.
        world.Goods.Point = 100;
        world.Goods.Cube = 90;
        world.Crystal = 1000;
        world.Goods.Gas = 30;
        // A limit and interval of 0 leave no stacking, so the amount taken equals the base price.
        Data_Store item = Item(cost, E_ItemType.TimeWarp, 0, baseInt, baseX, false, 0, 0f);
        bool? paid = null;
        world.Manager.Set_UseStoreCost(item, r => paid = r);
        Assert.Equal(expected, paid);
        // The next four assertions check all goods in each case: only the paid kind may change,
        // and only when the payment was accepted.
        Assert.Equal(cost == E_CostType.Point && expected ? 50 : 100, (int)world.Goods.Point);
        Assert.Equal(cost == E_CostType.Cube && expected ? 10 : 90, (int)world.Goods.Cube);
        Assert.Equal(cost == E_CostType.Crystal && expected ? 500 : 1000, (int)(long)world.Crystal);
        Assert.Equal(cost == E_CostType.Gas && expected ? 0 : 30, (int)(long)world.Goods.Gas);
        // Only paid cubes and points upload a save; crystal and gas payments go through without
        // one. The pattern reads as "expected, and the cost is either of the two".
        Assert.Equal(expected && cost is E_CostType.Point or E_CostType.Cube ? 1 : 0, world.ServerSaves.Count);
    }

    /// <summary>
    /// The one affordability check: a price the balance equals is covered, one more is not, a balance below zero
    /// covers no price above it, and a kind that is no goods is never covered. Each kind reads its own price only.
    /// </summary>
    [Theory]
    [InlineData(E_CostType.Cube, 40, true)]
    [InlineData(E_CostType.Cube, 41, false)]
    [InlineData(E_CostType.Point, -3, true)]
    [InlineData(E_CostType.Point, -2, false)]
    [InlineData(E_CostType.Crystal, 500, true)]
    [InlineData(E_CostType.Crystal, 501, false)]
    [InlineData(E_CostType.Gas, 90, true)]
    [InlineData(E_CostType.Gas, 91, false)]
    [InlineData(E_CostType.Gold, 0, false)]
    [InlineData(E_CostType.None, 0, false)]
    public void Can_pay_compares_the_price_with_its_own_balance(E_CostType type, int price, bool expected)
    {
        // The points start below zero to show that the comparison is plain: a price of -3 is
        // covered by -3, while -2 is one more and is not.
        world.Goods.Cube = 40;
        world.Goods.Point = -3;
        world.Crystal = 500;
        world.Goods.Gas = 90;
        // Cubes and points are priced by the int argument, crystals and gas by the big number.
        bool intPrice = type is E_CostType.Cube or E_CostType.Point;
        Assert.Equal(expected, world.Manager.CanPay(type, intPrice ? price : 0, intPrice ? XInt.Zero : price));
        // The same question with the other price set far above the balance. The answer must stay
        // the same, which proves that the price of the other kind is ignored.
        Assert.Equal(expected, world.Manager.CanPay(type, intPrice ? price : int.MaxValue, intPrice ? XInt.Parse("1000000") : price));
    }

    /// <summary>Using cubes checks no balance (its callers do): it may go below zero, held only to the 32-bit range.</summary>
    [Theory]
    [InlineData(12, 5, 7)]
    [InlineData(12, -5, 7)]
    [InlineData(3, 5, -2)]
    [InlineData(-4, -5, -9)]
    [InlineData(int.MinValue + 2, 5, int.MinValue)]
    public void Using_cubes_lowers_by_the_size_of_the_amount(int start, int amount, int expected)
    {
        // The sign of the amount is dropped, so -5 also turns 12 into 7. In the last row
        // int.MinValue + 2 less 5 would wrap to a large positive balance; it stops at int.MinValue
        // and the call still returns true.
        world.Goods.Cube = start;
        Assert.True(world.Manager.Set_UseCube(amount));
        Assert.Equal(expected, (int)world.Goods.Cube);
    }

    /// <summary>Additions are not bounded, but a sum past the 32-bit range stops at its end instead of wrapping.</summary>
    [Theory]
    [InlineData(E_CostType.Cube, int.MaxValue - 1, 5, int.MaxValue, true)]
    [InlineData(E_CostType.Point, int.MaxValue, int.MaxValue, int.MaxValue, true)]
    [InlineData(E_CostType.Point, 10, 5, 15, true)]
    [InlineData(E_CostType.Point, -5, 3, -2, true)]
    [InlineData(E_CostType.Cube, 4, -6, -2, true)]
    [InlineData(E_CostType.Crystal, 10, 5, 10, false)]
    public void Goods_additions_saturate(E_CostType type, int start, int amount, int expected, bool ok)
    {
        // Cubes and points both get the start value. The crystal row reads the points back, so its
        // 10 shows that a refused kind did not spill into them.
        world.Goods.Cube = start;
        world.Goods.Point = start;
        // A negative amount is accepted and lowers the balance: 4 and -6 give -2. Crystals are not
        // added this way and return false.
        Assert.Equal(ok, world.Manager.Set_AddGoods(type, amount));
        Assert.Equal(expected, type == E_CostType.Cube ? (int)world.Goods.Cube : (int)world.Goods.Point);
        // Each accepted addition uploads one save, also when the sum was cut to int.MaxValue; a
        // refused one uploads none.
        Assert.Equal(ok ? 1 : 0, world.ServerSaves.Count);
    }

    /// <summary>
    /// Kinds without a label, including the raw values 6 and 7, give key 0 and no text instead of
    /// throwing. For the others only the presence of a text is tested, so rewording the table
    /// breaks nothing here.
    /// </summary>
    [Theory]
    [InlineData(E_CostType.Cube, 110201)]
    [InlineData(E_CostType.Crystal, 110203)]
    [InlineData(E_CostType.Gas, 110202)]
    [InlineData(E_CostType.Point, 110204)]
    [InlineData(E_CostType.Gold, 0)]
    [InlineData((E_CostType)6, 0)]
    [InlineData((E_CostType)7, 0)]
    public void Cost_labels(E_CostType type, int key)
    {
        Assert.Equal(key, world.Manager.Get_CostKey(type));
        if (key == 0) Assert.Equal(string.Empty, world.Manager.Get_CostText(type));
        else Assert.NotEqual(string.Empty, world.Manager.Get_CostText(type));
    }

    [Fact]
    public void Reset_moves_the_runs_gas_to_the_balance_and_keeps_cubes_and_points()
    {
        // The old balance of 7 is replaced, not added to: the result is 40, not 47. The mileage of
        // 99 is dropped along with the crystals.
        world.Goods.Gas = 7;
        world.Goods.GasCollect = 40;
        world.Goods.GasMileage = 99;
        world.Crystal = 5;
        world.Goods.Cube = 3;
        world.Goods.Point = 4;
        world.Manager.Set_GoodsReset();
        Assert.Equal(40, (int)(long)world.Goods.Gas);
        Assert.True(world.Goods.GasCollect.IsZero && world.Goods.GasMileage.IsZero && world.Crystal.IsZero);
        Assert.Equal(3, (int)world.Goods.Cube);
        Assert.Equal(4, (int)world.Goods.Point);
        // Clearing, unlike the reset, takes cubes and points too.
        world.Manager.Set_GoodsClear();
        Assert.Equal(0, (int)world.Goods.Cube + world.Goods.Point);
    }

    [Fact]
    public void Unlock_checks_need_the_row_locked_and_the_goods()
    {
        // Galaxy 1 is open from the start, and an open row is not offered for unlocking again.
        Assert.False(world.Manager.Get_GalaxyCostCheck(1));
        // One crystal below the price of galaxy 2, then exactly the price, to fix the boundary.
        world.Crystal = 239999;
        Assert.False(world.Manager.Get_GalaxyCostCheck(2));
        world.Crystal = 240000;
        Assert.True(world.Manager.Get_GalaxyCostCheck(2));
        // An unknown index answers false; the balance is still 240000 here.
        Assert.False(world.Manager.Get_GalaxyCostCheck(99));
        Assert.True(world.Manager.Get_PlanetCostCheck(2));
        // Manager 2 is refused while its planet is not bought, whatever the balance.
        Assert.False(world.Manager.Get_ManagerCostCheck(2, false));
        // Own grants the planet's price before buying, so the crystals are set again afterwards to
        // a known amount.
        world.Own(2);
        world.Crystal = 1000000;
        Assert.True(world.Manager.Get_ManagerCostCheck(2, false));
        // Global manager 10000 is priced in cubes, so a million crystals do not help; 50 cubes do.
        Assert.False(world.Manager.Get_ManagerCostCheck(10000, true));
        world.Goods.Cube = 50;
        Assert.True(world.Manager.Get_ManagerCostCheck(10000, true));
    }

    /// <summary>
    /// A balance below zero, as a save or an answer may carry it, is kept as it is, refused by every price check and
    /// payment that asks for that goods, and throws nowhere: store items, boosts, costumes, managers and global
    /// managers, summons and skills.
    /// </summary>
    [Theory]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    public void A_negative_cube_balance_is_refused_without_an_exception(int cubes)
    {
        Data_Planet planet = world.Own(1);
        world.Employ(1);
        Data_Manager manager = world.Manager.Get_Manager(1)!;
        Data_GlobalManager global = world.Manager.Get_GlobalManager(10000)!;
        // Set only after Own and Employ, which grant and spend goods themselves. int.MinValue is
        // the hard case: a check written as balance minus price would wrap to a positive number
        // and pass.
        world.Goods.Cube = cubes;
        world.Goods.Point = cubes;
        Data_Store cubeItem = Item(E_CostType.Cube, E_ItemType.TimeWarp, 0, 10, "0", false, 0, 0f);
        Data_Store pointItem = Item(E_CostType.Point, E_ItemType.TimeWarp, 0, 10, "0", false, 0, 0f);

        Assert.False(world.Manager.Get_ItemCostCheck(cubeItem));
        Assert.False(world.Manager.Get_ItemCostCheck(pointItem));
        bool? paid = null;
        world.Manager.Set_UseStoreCost(cubeItem, r => paid = r);
        Assert.False(paid);
        Assert.False(world.Manager.Get_BoostCostCheck(planet));
        Assert.False(world.Manager.Get_CostumeCostCheck(manager, 2));
        Assert.False(world.Manager.Get_ManagerCostCheck(10000, true));
        bool? employed = null;
        world.Manager.Set_EmployManager(10000, true, r => employed = r);
        Assert.False(employed);
        // The employment was just refused, so the manager is unlocked by hand. Otherwise the
        // level-up would be refused for not being employed and the balance would not be tested.
        global.Unlock = true;
        global.ManagerLevel = 1;
        Assert.False(world.Manager.Get_ReadyLevelUp(10000, true));
        bool? raised = null;
        world.Manager.Set_LevelUpManager(10000, true, r => raised = r);
        Assert.False(raised);
        bool? summoned = null;
        world.Manager.Buy_Item(world.Manager.Get_Store(800001), r => summoned = r);
        Assert.False(summoned);
        Assert.False(world.Manager.Checking_UserGoods(
            new Data_SkillCost { CostType = E_CostType.Cube, CostBase_Int = 1, CostBase_XInt = XInt.Zero }, null));

        // No refusal may touch or round up the negative balance, and the global manager stays at
        // level 1.
        Assert.Equal(cubes, (int)world.Goods.Cube);
        Assert.Equal(cubes, (int)world.Goods.Point);
        Assert.Equal(1, (int)global.ManagerLevel);
    }

    /// <summary>
    /// The skill payment takes the cost the check found without asking again: cubes and points may go below zero
    /// (the screens check first), crystals and gas, which never do, refuse a cost they do not cover; a kind that is
    /// no goods refuses.
    /// </summary>
    [Theory]
    [InlineData(E_CostType.Cube, 30, "0", 30, true, true, 0)]
    [InlineData(E_CostType.Cube, 30, "0", 29, false, true, -1)]
    [InlineData(E_CostType.Point, 30, "0", 30, true, true, 0)]
    [InlineData(E_CostType.Point, 30, "0", 10, false, true, -20)]
    [InlineData(E_CostType.Crystal, 0, "30", 30, true, true, 0)]
    [InlineData(E_CostType.Gas, 0, "30", 29, false, false, 29)]
    [InlineData(E_CostType.Gold, 30, "0", 30, false, false, 30)]
    public void Skill_costs_are_checked_then_paid(E_CostType type, int price, string priceX, int owned, bool covered, bool paid, int left)
    {
        // All four balances get the same amount, so the assertions at the end can tell which one
        // was charged.
        var cost = new Data_SkillCost { CostType = type, CostBase_Int = price, CostBase_XInt = XInt.Parse(priceX) };
        world.Goods.Cube = owned;
        world.Goods.Point = owned;
        world.Crystal = owned;
        world.Goods.Gas = owned;
        // The check must run before the payment, because it leaves the price in _SkillCostInt,
        // also when it answers false. That price is 0 for kinds not paid in cubes or points.
        Assert.Equal(covered, world.Manager.Checking_UserGoods(cost, null));
        Assert.Equal(type is E_CostType.Cube or E_CostType.Point ? price : 0, world.Manager._SkillCostInt);
        // Called even after a failed check: 29 cubes against 30 become -1 and the call returns
        // true, while 29 gas stay 29 and it returns false.
        Assert.Equal(paid, world.Manager.Set_UseSkillCost(cost, null));
        Assert.Equal(type == E_CostType.Cube ? left : owned, (int)world.Goods.Cube);
        Assert.Equal(type == E_CostType.Point ? left : owned, (int)world.Goods.Point);
        Assert.Equal(type == E_CostType.Crystal ? left : owned, (int)(long)world.Crystal);
        Assert.Equal(type == E_CostType.Gas ? left : owned, (int)(long)world.Goods.Gas);
    }
}
