/*
 * Checks the production side of the calculators: how cached planet rates change crystals, costs
 * and times, how store flags reach the store record, and how the manager cost reduction is kept.
 * The planet tests build a lone Data_PlanetCalc with fixed rate functions, while the flag tests
 * use a CalcProbe, because a flag change must travel through the root to be counted. Large amounts
 * are XInt and are written as strings in the test data, since attribute arguments cannot hold that
 * type.
 */
using DataKit;
using Space_Data;

namespace CrystalNebula.Game.Data.Tests.Calc;

/// <summary>Guards the planet rate conversions, the store-buff flags and the manager cost reduction.</summary>
public class ProductionCalcTests
{
    private static Data_PlanetCalc PlanetCalc(float crystal = 0, float time = 0, float cost = 0, float boost = 0, float buff = 0)
    {
        var calc = new Data_PlanetCalc
        {
            OnAddCollectCrystalRate = () => crystal,
            OnReduceCollectCryStalTimeRate = () => time,
            OnReduceLvUpCostRate = () => cost,
            OnAddBoostTimeRate = () => boost,
            OnAddBuffCollectRate = () => buff,
        };
        // The conversions use cached rates, so each refresh must run once; otherwise they would
        // work with a rate of 0.
        calc.Set_UpdateCollectCrystalRate();
        calc.Set_UpdateReduceCollectCryStalTimeRate();
        calc.Set_UpdateReduceLvUpCostRate();
        calc.Set_UpdateGlobalBoostTime();
        calc.Set_UpdateBuffCollectRate();
        return calc;
    }

    /// <summary>
    /// A rate of 0.25 counts as 2500 ten-thousandths, so 1000 becomes 1000 * 12500 / 10000 = 1250.
    /// A negative rate changes nothing, and a gain of 0.0007 on 7 is cut off. The 30-digit row
    /// would lose digits if the amount passed through floating point.
    /// </summary>
    [Theory]
    [InlineData(0f, "1000", "1000")]
    [InlineData(-0.5f, "1000", "1000")]
    [InlineData(0.25f, "1000", "1250")]
    [InlineData(0.0001f, "7", "7")]
    [InlineData(1.5f, "123456789012345678901234567890", "308641972530864197253086419725")]
    public void Crystal_rate_raises_output_in_ten_thousandths(float rate, string v, string expected) =>
        Assert.Equal(XInt.Parse(expected), PlanetCalc(crystal: rate).Get_CollectCrystal_SkillBase(XInt.Parse(v)));

    /// <summary>
    /// The share is added, not divided out: 20 % less time turns 1000 into 1200, not the 1250 that
    /// dividing by 0.8 would give. Fractions are dropped, so 3 at 0.5 gives 4 from 4.5.
    /// </summary>
    [Theory]
    [InlineData(0f, "1000", "1000")]
    [InlineData(0.2f, "1000", "1200")]
    [InlineData(0.5f, "3", "4")]
    public void Time_reduction_becomes_extra_crystals(float rate, string v, string expected) =>
        Assert.Equal(XInt.Parse(expected), PlanetCalc(time: rate).Set_InsteadReduceTimeToAddCrystal(XInt.Parse(v)));

    /// <summary>
    /// A rate of 0.1 leaves 9000 of 10000 parts, so 5000 becomes 4500. The limit applies only from
    /// 1 upwards: 0.995 is still used as it is and leaves 25, less than the 50 left by a rate of 1.
    /// </summary>
    [Theory]
    [InlineData(0f, "5000", "5000")]
    [InlineData(0.1f, "5000", "4500")]
    [InlineData(0.00005f, "5000", "5000")]
    [InlineData(0.99f, "5000", "50")]
    [InlineData(0.995f, "5000", "25")]
    // A reduction of 1 or more is held to 99 % instead of taking the price below zero.
    [InlineData(1f, "5000", "50")]
    [InlineData(7f, "5000", "50")]
    public void Cost_reduction_takes_ten_thousandths_off_and_never_goes_below_zero(float rate, string v, string expected) =>
        Assert.Equal(XInt.Parse(expected), PlanetCalc(cost: rate).Set_ConvertReduceLvUpCost(XInt.Parse(v)));

    [Fact]
    public void Boost_and_buff_conversions_add_their_rates()
    {
        Data_PlanetCalc calc = PlanetCalc(boost: 0.5f, buff: 2f);
        // The boost scales its input, 10 * (1 + 0.5) = 15, whereas the buff below is simply added,
        // 0.25 + 2 = 2.25.
        Assert.Equal(15f, calc.Set_ConvertBoostAddedTime(10f));
        Assert.Equal(2.25f, calc.Set_ConvertAddedBuffPercent(0.25f));
    }

    [Fact]
    public void Refresh_actions_run_even_without_a_rate_function()
    {
        int runs = 0;
        // Both actions share one counter, so 2 stands for one run each.
        var calc = new Data_PlanetCalc { After_UpdateCollectCrystalRate = () => runs++, After_UpdateLvUpCostRate = () => runs++ };
        calc.Set_UpdateCollectCrystalRate();
        calc.Set_UpdateReduceLvUpCostRate();
        Assert.Equal(2, runs);
        Assert.Equal(0f, calc.GlobalAddCollectCrystalRate);
    }

    [Fact]
    public void A_store_flag_propagates_only_when_it_changes()
    {
        var probe = new CalcProbe();
        probe.Root.Goods.IsStore_70002 = true;
        // Writing the same value again must not refresh, so the count below stays at 1.
        probe.Root.Goods.IsStore_70002 = true;
        Assert.Equal(1, probe["TimeRate"]);
        Assert.True(probe.Store.IsStore_70002);
        probe.Root.Goods.IsStore_50001 = true;
        probe.Root.Goods.IsGiftPR = true;
        // Two different flags lead to the crystal rate, and each change refreshes it once.
        Assert.Equal(2, probe["CrystalRate"]);
    }

    [Fact]
    public void Without_a_store_record_flags_read_false_and_writes_do_nothing()
    {
        var probe = new CalcProbe();
        // The function is still installed but yields no record, which the flag properties must
        // tolerate on both read and write.
        probe.Root.Get_UserStoreInfo = () => null;
        probe.Root.Goods.IsStore_20001 = true;
        probe.Root.Goods.Approval20001_ETSec = 5f;
        Assert.False(probe.Root.Goods.IsStore_20001);
        Assert.Empty(probe.Calls);
    }

    [Fact]
    public void Goods_reset_keeps_item_20001_and_clear_ends_it()
    {
        var probe = new CalcProbe();
        Data_GoodsCalc goods = probe.Root.Goods;
        goods.IsStore_20001 = true;
        goods.IsGiftPR = true;
        goods.IsStore_50003 = true;
        goods.IsStore_70001 = true;

        goods.Set_Reset();
        Assert.True(goods.IsStore_20001);
        // One combined check: it fails if any of the three flags is still on.
        Assert.False(goods.IsGiftPR || goods.IsStore_50003 || goods.IsStore_70001);

        goods.Set_Clear();
        Assert.False(goods.IsStore_20001);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.4f, 0.99f)]
    public void Manager_cost_down_comes_from_the_owner(float total, float expected)
    {
        int refreshed = 0;
        var calc = new Data_ManagerCalc
        {
            // The owner's rule: a total of 1 or more becomes 0.99.
            OnUpdateManagerCostDownAmount = () => total >= 1f ? 0.99f : total,
            OnUpdateManagerCostDown = () => refreshed++,
        };
        calc.Set_UpdateManagerCostDown();
        Assert.Equal(expected, (float)calc.ManagerCostDown);
        // The follow-up action runs once for each update, after which screens can rely on the new
        // value.
        Assert.Equal(1, refreshed);
    }

    /// <summary>The calculator keeps the reduction as written; holding it below 1 is the owner's rule, not the calculator's.</summary>
    [Fact]
    public void The_cost_down_is_kept_as_written()
    {
        var calc = new Data_ManagerCalc { ManagerCostDown = 3f };
        Assert.Equal(3f, (float)calc.ManagerCostDown);
        // The value 0.996 lies between 0.99 and 1, so it would expose both a limit at 0.99 and
        // rounding to two decimals.
        calc.ManagerCostDown = 0.996f;
        Assert.Equal(0.996f, (float)calc.ManagerCostDown);
    }
}
