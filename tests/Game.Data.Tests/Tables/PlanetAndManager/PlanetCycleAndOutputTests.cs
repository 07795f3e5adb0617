/*
 * Checks how a Data_Planet turns its row, level and rates into a cycle time and an output per
 * cycle. Each test builds a PlanetWorld, writes rates, flags and levels, and reads the Now...
 * properties, which are computed by those writes and not by loading the row. A cycle shorter than
 * one second is replaced by one second and a larger output, so tests of the output alone use a
 * long interval to keep that step out. The ExpOnly and Origin variants are compared with the main
 * values to show which effects they leave out.
 */
using DataKit;
using Space_Data;

namespace CrystalNebula.Game.Data.Tests.Tables.PlanetAndManager;

/// <summary>Guards the planet's cycle time, its short-cycle multiple and its output per cycle.</summary>
public class PlanetCycleAndOutputTests
{
    /// <summary>
    /// At level 1 the reduction has exponent 0, so the cycle is the row's 5 s. A manager without
    /// skill values gives a multiplier of 1, which leaves the output at 100.
    /// </summary>
    [Fact]
    public void Level_one_without_rates_collects_its_base_output_every_cycle()
    {
        var world = new PlanetWorld(manager: PlanetWorld.ManagerRow());
        world.Manager!.Unlock = true;
        world.Planet.PlanetLevel = 1;
        Assert.Equal(5f, (float)world.Planet.NowCollectTimeInterval);
        Assert.Equal((XInt)100, world.Planet.NowCollectCrystal);
        Assert.Equal((XInt)100, world.Planet.NowCollectCrystal_Origin);
    }

    /// <summary>
    /// Loading the row only copies values and looks up the galaxy. Cycle time and output stay zero
    /// until something such as a level write computes them.
    /// </summary>
    [Fact]
    public void The_setter_computes_nothing_and_resolves_the_galaxy()
    {
        var world = new PlanetWorld();
        Assert.Same(world.Galaxy, world.Planet.Galaxy);
        Assert.Equal((XInt)500, world.Planet.UnlockCost);
        Assert.True(world.Planet.NowCollectCrystal.IsZero);
        Assert.Equal(0f, (float)world.Planet.NowCollectTimeInterval);
    }

    /// <summary>
    /// An interval of 0.25 s gives a multiple of 1 / 0.25 = 4, while 0.004 s would give 250 and is
    /// held at 200. With 8 s halved per level, level 4 lands on exactly 1 s and gets no multiple;
    /// level 5 would take 0.5 s and doubles the output.
    /// </summary>
    [Theory]
    // Cycle time = interval × (1 − down)^(level − 1); below one second it becomes one second
    // and the output grows by the multiple (at most 200).
    [InlineData(5f, 0f, 1, 5f, "100")]
    [InlineData(0.25f, 0f, 1, 1f, "400")]
    [InlineData(0.004f, 0f, 1, 1f, "20000")]
    [InlineData(8f, 0.5f, 4, 1f, "100")]
    [InlineData(8f, 0.5f, 5, 1f, "200")]
    public void Short_cycles_become_one_second_with_an_output_multiple(float interval, float down, int level, float cycle, string output)
    {
        var world = new PlanetWorld(PlanetWorld.Row(interval, down), PlanetWorld.ManagerRow());
        world.Planet.PlanetLevel = level;
        Assert.Equal(cycle, (float)world.Planet.NowCollectTimeInterval);
        // Dividing by the level removes the level's linear share, leaving the multiple applied to
        // the base of 100. The levels stay below 100, where the extra output per hundred levels
        // would begin.
        Assert.Equal(XInt.Parse(output), world.Planet.NowCollectCrystal / level);
    }

    [Fact]
    public void Wormhole_beyond_the_time_reduction_adds_the_overshoot_to_the_multiple()
    {
        var world = new PlanetWorld(PlanetWorld.Row(interval: 10f, crystal: "1000"), PlanetWorld.ManagerRow()) { TimeRate = 0.8f };
        world.Rates();
        // PlanetWorld leaves these galaxy callbacks unset. They are connected here so that writing
        // the wormhole flag below recalculates the planet's cycle time and output after its level
        // is already set.
        world.Galaxy.OnUpdateCollectTimeInterval = world.Planet.UpdateCollectTimeInterval;
        world.Galaxy.OnUpdateCollectCrystal = world.Planet.UpdateCollectCrystal;
        world.Planet.PlanetLevel = 1;
        world.Galaxy.IsStore_4000x = true;
        // d = 0.2 − 0.3 becomes 0.001 with e = 0.101: 10 s × 0.001 = 0.01 s, so 100 + 0.101 times;
        // in 32-bit floats the multiple × 1000 lands just under 100101 and truncates.
        Assert.Equal(1f, (float)world.Planet.NowCollectTimeInterval);
        Assert.Equal((XInt)100100, world.Planet.NowCollectCrystal);
        // The ExpOnly values ignore the wormhole: 10 s × 0.2 = 2 s.
        Assert.Equal(2f, (float)world.Planet.NowCollectTimeInterval_ExpOnly, 5);
        Assert.Equal((XInt)1000, world.Planet.NowCollectCrystal_ExpOnly);
    }

    /// <summary>
    /// Writing the value the flag already has must not trigger another recalculation.
    /// </summary>
    [Fact]
    public void Wormhole_written_twice_updates_once()
    {
        var world = new PlanetWorld();
        int updates = 0;
        world.Galaxy.OnUpdateCollectTimeInterval = () => updates++;
        world.Galaxy.IsStore_4000x = true;
        world.Galaxy.IsStore_4000x = true;
        Assert.Equal(1, updates);
    }

    /// <summary>
    /// The boost is switched on after the level is written, so its setter must recalculate the
    /// cycle itself: 8 s with a BoostValue of 0.5 becomes 4 s.
    /// </summary>
    [Fact]
    public void Boost_shortens_the_cycle_but_not_the_ExpOnly_values()
    {
        var world = new PlanetWorld(PlanetWorld.Row(interval: 8f, boost: 0.5f), PlanetWorld.ManagerRow());
        world.Planet.PlanetLevel = 1;
        world.Planet.IsStore_PlanetBoost = true;
        Assert.Equal(4f, (float)world.Planet.NowCollectTimeInterval);
        Assert.Equal(8f, (float)world.Planet.NowCollectTimeInterval_ExpOnly);
    }

    /// <summary>
    /// Key 99 finds no galaxy, so the cycle time is not computed and stays 0 even though the row
    /// has 5 s and a level is written.
    /// </summary>
    [Fact]
    public void A_planet_without_a_galaxy_keeps_its_empty_cycle_time()
    {
        var world = new PlanetWorld(new Packet_Planet { IDX = 11, Key_Galaxy = 99, CollectTimeInterval = 5f, CollectCrystal = "10" });
        world.Planet.PlanetLevel = 3;
        Assert.Equal(0f, (float)world.Planet.NowCollectTimeInterval);
    }

    /// <summary>
    /// Level 100 gives B = 100 × 100 + 100 × 1 = 10100, and advantage 2 is worth 4, which makes
    /// 40400. Advantage 1 is worth 2, so level 50 gives 5000 × 2 = 10000. The 100 s interval keeps
    /// the short-cycle multiple at 1.
    /// </summary>
    [Theory]
    // Output = B × m in thousandths, B = CollectCrystal × level raised by the crystal rate, plus
    // CollectCrystal × (level div 100); m = store buffs + advantage + manager bonus (at least 1).
    [InlineData(1, 0f, false, false, 0f, 0, "100")]
    [InlineData(100, 0f, false, false, 0f, 0, "10100")]
    [InlineData(1, 0.5f, false, false, 0f, 0, "150")]
    [InlineData(1, 0f, true, false, 0f, 0, "300")]
    [InlineData(1, 0f, true, true, 0.5f, 0, "700")]
    [InlineData(50, 0f, false, false, 0f, 1, "10000")]
    [InlineData(100, 0f, false, false, 0f, 2, "40400")]
    public void Output_per_cycle(int level, float crystalRate, bool gift, bool item20001, float buffRate, int advantage, string expected)
    {
        var world = new PlanetWorld(PlanetWorld.Row(interval: 100f, down: 0f), PlanetWorld.ManagerRow())
        {
            CrystalRate = crystalRate, BuffRate = buffRate,
        };
        world.Store.IsGiftPR = gift;
        world.Store.IsStore_20001 = item20001;
        world.Rates();
        world.Planet.PlanetLevel = level;
        // The advantage is written after the planet level, because its setter refuses an advantage
        // the planet level does not yet allow.
        world.Planet.AdvantageLevel = advantage;
        Assert.Equal(XInt.Parse(expected), world.Planet.NowCollectCrystal);
    }

    [Fact]
    public void Advantage_two_or_more_multiplies_the_output()
    {
        var world = new PlanetWorld(PlanetWorld.Row(interval: 100f, down: 0f), PlanetWorld.ManagerRow());
        world.Planet.PlanetLevel = 300;
        world.Planet.AdvantageLevel = 3;
        // Advantage 3 is worth 6; the manager at level 1 adds nothing, so m = 6.
        Assert.Equal(6, (int)world.Planet.AchieveAdvantage);
        Assert.Equal((XInt)(100 * 300 + 100 * 3) * 6, world.Planet.NowCollectCrystal);
    }

    /// <summary>
    /// With no manager, store buff or advantage, m is 0 and the output is zero. The Origin value
    /// leaves m out and still shows 100 × 2 = 200.
    /// </summary>
    [Fact]
    public void Without_a_manager_there_is_no_floor_of_one()
    {
        var world = new PlanetWorld();
        world.Planet.PlanetLevel = 2;
        Assert.True(world.Planet.NowCollectCrystal.IsZero);
        Assert.Equal((XInt)200, world.Planet.NowCollectCrystal_Origin);
    }

    [Fact]
    public void One_second_cycles_keep_the_output_per_second()
    {
        var world = new PlanetWorld(PlanetWorld.Row(interval: 4f, down: 0f, crystal: "1000"), PlanetWorld.ManagerRow());
        world.Planet.PlanetLevel = 1;
        // The planet's level is written first, so this shows that raising the manager to level 6
        // recalculates the planet.
        world.Manager!.ManagerLevel = 6;
        Assert.True(world.Manager.IsMinTimeCollect);
        Assert.Equal(1f, (float)world.Planet.NowCollectTimeInterval);
        Assert.Equal(4f, (float)world.Planet.NowCollectTimeInterval_Origin);
        // 1000 per 4 s becomes 250 per second.
        Assert.Equal((XInt)250, world.Planet.NowCollectCrystal);
    }

    /// <summary>
    /// The manager is still linked, since it finds its planet by key 11, but the cycle time stays 0
    /// without a galaxy. Scaling to output per second would divide by that zero, so the step has to
    /// be skipped.
    /// </summary>
    [Fact]
    public void One_second_cycles_without_a_galaxy_skip_the_scaling_instead_of_dividing_by_zero()
    {
        var world = new PlanetWorld(new Packet_Planet { IDX = 11, Key_Galaxy = 99, CollectCrystal = "1000" }, PlanetWorld.ManagerRow());
        world.Manager!.ManagerLevel = 6;
        world.Planet.PlanetLevel = 2;
        Assert.Equal((XInt)0, world.Planet.NowCollectCrystal);
    }

    /// <summary>
    /// The handler returns true, which makes the planet call OnUpdateMinSec as well. The counts
    /// cover the level write and the explicit update together, so the pair must file the planet
    /// only once.
    /// </summary>
    [Fact]
    public void An_output_change_asks_the_owner_to_refile_the_planet()
    {
        var world = new PlanetWorld(manager: PlanetWorld.ManagerRow());
        int filed = 0, refreshed = 0;
        world.Planet.OnSetCollectMinSec = p => { filed++; return true; };
        world.Planet.OnUpdateMinSec = () => refreshed++;
        world.Planet.PlanetLevel = 2;
        world.Planet.UpdateCollectCrystal();
        Assert.Equal((1, 1), (filed, refreshed));
    }
}
