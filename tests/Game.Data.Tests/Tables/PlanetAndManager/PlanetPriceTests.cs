/*
 * Checks the price of the next planet level, from plain base prices up to values far beyond 64
 * bits. PlanetAt builds a world, applies rates and the manager level, writes the planet level last
 * and returns the planet with its price computed. High levels are compared with an exact
 * BigInteger reference, the others with literals or with the same truncating arithmetic.
 */
using System.Numerics;
using DataKit;
using Space_Data;

namespace CrystalNebula.Game.Data.Tests.Tables.PlanetAndManager;

/// <summary>Guards the planet level-up price: growth bands, the 50-level exponent step, discounts.</summary>
public class PlanetPriceTests
{
    private static Data_Planet PlanetAt(float costPercent, int level, string cost = "1000", float costRate = 0f, Packet_Manager? manager = null, int managerLevel = 1)
    {
        var world = new PlanetWorld(PlanetWorld.Row(cost: cost, costPercent: costPercent), manager) { CostRate = costRate };
        world.Rates();
        // The manager level is set before the planet level, so its discount is in place when the
        // level write computes the price. Without a manager row, managerLevel has no effect.
        if (world.Manager is { } m) m.ManagerLevel = managerLevel;
        world.Planet.PlanetLevel = level;
        return world.Planet;
    }

    [Theory]
    // P as num/den (exact in a float), the group size of its band, and a level.
    [InlineData(2, 1, 54, 1)]
    [InlineData(2, 1, 54, 55)]
    [InlineData(2, 1, 54, 200)]
    [InlineData(15, 8, 54, 120)]
    [InlineData(7, 4, 63, 64)]
    [InlineData(13, 8, 70, 71)]
    [InlineData(25, 16, 79, 170)]
    [InlineData(3, 2, 92, 93)]
    [InlineData(3, 2, 92, 300)]
    [InlineData(21, 16, 111, 112)]
    [InlineData(5, 4, 142, 143)]
    [InlineData(9, 8, 205, 206)]
    [InlineData(17, 16, 392, 393)]
    [InlineData(33, 32, 767, 768)]
    [InlineData(33, 32, 767, 1600)]
    public void Price_at_band_edges_matches_the_exact_reference(int num, int den, int s, int level)
    {
        // n counts the steps above level 1, g the full groups, r the remaining steps and k the
        // exponent step, which rises by one per 50 steps. For s = 54, level 200 gives n = 199, g =
        // 3, r = 37 and k = 3, so the exponents are 51 and 34. At level 55 r is 0 and r − k is −1,
        // so the r >= 1 flag must keep the remainder factor out.
        int n = level - 1, g = n / s, r = n % s, k = n / 50;
        BigInteger exact = ExactPrice.Grow(1000, num, den, s - k, g, r - k, r >= 1);
        BigInteger actual = PlanetAt((float)num / den, level).NowUpgradeCost;
        Assert.True(ExactPrice.Close(actual, exact), $"{actual} vs exact {exact}");
    }

    [Fact]
    public void Level_one_costs_the_base_price()
    {
        Assert.Equal((XInt)1000, PlanetAt(1.07f, 1).NowUpgradeCost);
    }

    [Fact]
    public void The_exponent_step_makes_the_price_dip_after_a_full_group()
    {
        // 1.07: s = 392. Level 393: one group with exponent 392 − 7; level 394 adds a remainder
        // factor trunc(1.07^(1 − 7) × 1000) = 666, so the price drops.
        XInt at393 = PlanetAt(1.07f, 393).NowUpgradeCost;
        XInt at394 = PlanetAt(1.07f, 394).NowUpgradeCost;
        // F is the group factor in thousandths. The expected prices multiply first and then divide
        // by 1000, because dividing earlier would lose digits and break the exact equality.
        XInt F = CalcTrunc(Math.Pow(1.07f, 385) * 1000);
        Assert.Equal((XInt)1000 * F / 1000, at393);
        Assert.Equal(at393 * 666 / 1000, at394);
        Assert.True(at394 < at393);
    }

    /// <summary>
    /// The limit changes the stored UpgradeCostPercent itself, so the price equals that of a row
    /// written with 2.
    /// </summary>
    [Fact]
    public void A_factor_above_two_is_held_at_two_in_the_row()
    {
        Data_Planet planet = PlanetAt(3f, 10);
        Assert.Equal(2f, (float)planet.UpgradeCostPercent);
        Assert.Equal(PlanetAt(2f, 10).NowUpgradeCost, planet.NowUpgradeCost);
    }

    /// <summary>
    /// The 4500 comes from the global rate, 5000 × (1 − 0.1), and not from the factor 0.9, which is
    /// ignored because it does not grow the price. UpgradeCost keeps the unreduced 5000.
    /// </summary>
    [Theory]
    [InlineData(1, "4500")]
    [InlineData(50, "4500")]
    [InlineData(900, "4500")]
    public void No_growth_factor_prices_every_level_at_the_reduced_base(int level, string expected)
    {
        Data_Planet planet = PlanetAt(0.9f, level, cost: "5000", costRate: 0.1f);
        Assert.Equal(XInt.Parse(expected), planet.NowUpgradeCost);
        Assert.Equal((XInt)5000, planet.UpgradeCost);
    }

    [Theory]
    [InlineData(1, "1000", 0f)]
    [InlineData(6, "900", 10f)]
    [InlineData(10, "900", 10f)]
    [InlineData(11, "10", 99f)]
    public void Manager_level_discounts_the_planet_price(int managerLevel, string expected, float shown)
    {
        Data_Planet planet = PlanetAt(1f, 1, manager: PlanetWorld.ManagerRow(), managerLevel: managerLevel);
        planet.UpdateLevelUpCost();
        // A factor of exactly 1 has no growth band: the discount is skipped with it.
        Assert.Equal((XInt)1000, planet.NowUpgradeCost);

        // At planet level 1 there is no growth yet, so the price shows the manager's discount
        // alone: 1000 less 99 percent is 10.
        Data_Planet growing = PlanetAt(1.07f, 1, manager: PlanetWorld.ManagerRow(), managerLevel: managerLevel);
        Assert.Equal(XInt.Parse(expected), growing.NowUpgradeCost);
        Assert.Equal(shown, growing.CostDownPercent);
    }

    /// <summary>
    /// A rate of 1.5 leaves 10 of 1000, the same as a reduction of 99 percent, so the price stays
    /// positive.
    /// </summary>
    [Fact]
    public void A_global_reduction_of_one_or_more_never_takes_the_price_below_zero()
    {
        Assert.Equal((XInt)10, PlanetAt(1.07f, 1, costRate: 1.5f).NowUpgradeCost);
    }

    /// <summary>
    /// Drops the fraction with CalcMath.Trunc, so the expected factor is a whole number of
    /// thousandths.
    /// </summary>
    private static XInt CalcTrunc(double x) => CalcMath.Trunc(x);
}
