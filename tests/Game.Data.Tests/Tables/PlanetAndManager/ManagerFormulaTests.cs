/*
 * Checks the values a Data_Manager derives from its row and its level, and the state it saves,
 * resets and clears. Tests start from World(), which builds a PlanetWorld with a manager,
 * refreshes the rates and puts the planet at level 1; they then write ManagerLevel or other state
 * and read the derived properties. Manager and planet are linked, so several tests write to one
 * and assert on the other. Expected prices are literals for low levels and come from ExactPrice,
 * in BigInteger arithmetic, for high ones.
 */
using System.Numerics;
using DataKit;
using Space_Data;

namespace CrystalNebula.Game.Data.Tests.Tables.PlanetAndManager;

/// <summary>Guards the planet manager's bonus, prices, heart value, saved progress, reset and clear.</summary>
public class ManagerFormulaTests
{
    /// <summary>
    /// The planet row has a 4 s cycle that does not shorten with level, so a change in cycle time
    /// comes from the manager. A maxLevel of 0 means no level limit.
    /// </summary>
    private static PlanetWorld World(float skillBase = 0.5f, float skillPercent = 0.2f, float costPercent = 1.5f, byte maxLevel = 0, float costDown = 0f)
    {
        var world = new PlanetWorld(PlanetWorld.Row(interval: 4f, down: 0f), PlanetWorld.ManagerRow(skillBase, skillPercent, costPercent, maxLevel))
        {
            ManagerCostDown = costDown,
        };
        // The rates are taken over before the level is written, so the values computed by that
        // write already include costDown.
        world.Rates();
        world.Planet.PlanetLevel = 1;
        return world;
    }

    /// <summary>
    /// Up to level 15 the multiplier is 1 + SkillBase + SkillPercent × (level − 1): level 15 gives
    /// 1 + 0.5 + 0.2 × 14 = 4.3. Level 16 would give 4.5 on that line, and the expected 19.5 shows
    /// a further 15 added there.
    /// </summary>
    [Theory]
    [InlineData(1, 1.5f)]
    [InlineData(2, 1.7f)]
    [InlineData(15, 4.3f)]
    [InlineData(16, 19.5f)]
    public void Output_multiplier_by_level(int level, float expected)
    {
        PlanetWorld world = World();
        world.Manager!.ManagerLevel = level;
        Assert.Equal(expected, (float)world.Manager.CollectCrystalPercent, 4);
    }

    /// <summary>
    /// Loading the manager row must set both directions of the link, because the planet reads its
    /// manager's bonus and the manager reads its planet.
    /// </summary>
    [Fact]
    public void The_setter_links_manager_and_planet_and_prices_in_crystals()
    {
        PlanetWorld world = World();
        Assert.Same(world.Planet, world.Manager!.Planet);
        Assert.Same(world.Manager, world.Planet.Manager);
        Assert.Equal((1.5f, E_CostType.Crystal, false), ((float)world.Manager.CollectCrystalPercent, world.Manager.LevelUpCostType, world.Manager.IsGlobal));
    }

    /// <summary>
    /// Level 6 turns the 4 s cycle into 1 s and takes 10 percent off the planet's price. Level 11
    /// raises the discount to 99 percent, so the level 1 price of 1000 becomes 10. Only the
    /// manager's level is written here, so that write must refresh the planet as well.
    /// </summary>
    [Fact]
    public void Level_six_gives_one_second_cycles_and_a_planet_discount()
    {
        PlanetWorld world = World();
        world.Manager!.ManagerLevel = 6;
        Assert.True(world.Manager.IsMinTimeCollect);
        Assert.Equal(1f, (float)world.Planet.NowCollectTimeInterval);
        Assert.Equal(10f, world.Planet.CostDownPercent);
        world.Manager.ManagerLevel = 11;
        Assert.Equal(99f, world.Planet.CostDownPercent);
        Assert.Equal((XInt)10, world.Planet.NowUpgradeCost);
    }

    /// <summary>
    /// The first block starts with the growth factor already applied: level 1 costs 100 × 1.5 = 150
    /// and level 4 costs 100 × 1.5^4 = 506.25, cut to 506. Later blocks start at their bare base,
    /// so level 6 costs 600 and level 7 costs 900 before a reduction. Gas prices do not grow; they
    /// only take the reduction, as in 40 × 0.75 = 30.
    /// </summary>
    [Theory]
    // Block base prices 100 (1-4), 600 (6-9), 1100 (11-14), 1600 (16+); gas 40, 80, 120 at 5, 10, 15.
    [InlineData(1, 0f, "150", E_CostType.Crystal)]
    [InlineData(2, 0f, "225", E_CostType.Crystal)]
    [InlineData(4, 0f, "506", E_CostType.Crystal)]
    [InlineData(5, 0f, "40", E_CostType.Gas)]
    [InlineData(5, 0.25f, "30", E_CostType.Gas)]
    [InlineData(6, 0f, "600", E_CostType.Crystal)]
    [InlineData(7, 0.25f, "675", E_CostType.Crystal)]
    [InlineData(10, 0f, "80", E_CostType.Gas)]
    [InlineData(12, 0f, "1650", E_CostType.Crystal)]
    [InlineData(15, 0.5f, "60", E_CostType.Gas)]
    [InlineData(16, 0f, "1600", E_CostType.Crystal)]
    [InlineData(6, 0.996f, "2", E_CostType.Crystal)]
    // The owner keeps the reduction below 1; one written as 1 or more is taken as it is: the factor truncates to 0.
    [InlineData(6, 1.5f, "0", E_CostType.Crystal)]
    [InlineData(5, 1.5f, "0", E_CostType.Gas)]
    public void Level_up_price(int level, float costDown, string expected, E_CostType currency)
    {
        PlanetWorld world = World(costDown: costDown);
        world.Manager!.ManagerLevel = level;
        Assert.Equal(XInt.Parse(expected), world.Manager.LevelUpCost);
        Assert.Equal(currency, world.Manager.LevelUpCostType);
    }

    /// <summary>
    /// Growth from level 16 is split into groups of s steps, with s depending on the factor P. For
    /// P = 64.5 and d = 17, s = 8 gives two full groups and a remainder of one step. Both d = s,
    /// which leaves no remainder, and larger d are covered.
    /// </summary>
    [Theory]
    // P (num/den, exact in a float), its group size, and the step count d = level − 16.
    [InlineData(200, 1, 8, 8)]
    [InlineData(129, 2, 8, 17)]
    [InlineData(64, 1, 9, 9)]
    [InlineData(85, 2, 9, 20)]
    [InlineData(42, 1, 10, 10)]
    [InlineData(61, 2, 10, 21)]
    [InlineData(30, 1, 11, 11)]
    [InlineData(45, 2, 11, 23)]
    [InlineData(35, 2, 12, 12)]
    [InlineData(29, 2, 13, 13)]
    [InlineData(25, 2, 14, 14)]
    [InlineData(21, 2, 15, 15)]
    [InlineData(19, 2, 16, 16)]
    [InlineData(17, 2, 17, 17)]
    [InlineData(15, 2, 18, 18)]
    [InlineData(13, 2, 19, 19)]
    [InlineData(11, 2, 20, 20)]
    [InlineData(9, 2, 23, 23)]
    [InlineData(7, 2, 33, 33)]
    [InlineData(7, 2, 33, 70)]
    [InlineData(3, 1, 33, 33)]
    [InlineData(5, 2, 53, 53)]
    [InlineData(5, 2, 53, 110)]
    [InlineData(3, 2, 54, 54)]
    [InlineData(3, 2, 54, 200)]
    public void Price_beyond_64_bits_matches_the_exact_reference(int num, int den, int s, int d)
    {
        PlanetWorld world = World(costPercent: (float)num / den);
        world.Manager!.ManagerLevel = 16 + d;
        // The reference must use the same ceiling of 100 as the manager, so 200/1 is replaced by
        // 100/1 before growing.
        int clampedNum = num > 100 * den ? 100 : num, clampedDen = num > 100 * den ? 1 : den;
        // The last argument says whether a remainder factor exists at all; with d = 8 and s = 8
        // there is one full group and nothing left over.
        BigInteger exact = ExactPrice.Grow(1600, clampedNum, clampedDen, s, d / s, d % s, d % s >= 1);
        BigInteger actual = world.Manager.LevelUpCost;
        Assert.True(ExactPrice.Close(actual, exact), $"{actual} vs exact {exact}");
    }

    /// <summary>
    /// The flat case also pins down that a factor of 1 skips the reduction: the price at level 40
    /// is the full base of 1600 although costDown is 0.5.
    /// </summary>
    [Fact]
    public void A_factor_above_100_is_held_at_100_and_one_or_less_does_not_grow()
    {
        PlanetWorld world = World(costPercent: 250f);
        world.Manager!.ManagerLevel = 17;
        Assert.Equal(100f, (float)world.Manager.CostPercent);

        PlanetWorld flat = World(costPercent: 1f, costDown: 0.5f);
        flat.Manager!.ManagerLevel = 40;
        Assert.Equal((XInt)1600, flat.Manager.LevelUpCost);
    }

    /// <summary>
    /// A limit of 0 leaves the written level alone, a limit of 20 cuts 300 down to 20, and a
    /// written 0 is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 300)]
    [InlineData(20, 300, 20)]
    [InlineData(20, 0, 1)]
    public void Level_write_respects_the_limit(byte max, int written, int expected)
    {
        PlanetWorld world = World(maxLevel: max);
        world.Manager!.ManagerLevel = written;
        Assert.Equal(expected, world.Manager.ManagerLevel);
    }

    /// <summary>
    /// The parts add up to well over 100 here, so the result shows the cap.
    /// </summary>
    [Fact]
    public void Heart_value_is_capped_at_100_and_reports_a_full_heart()
    {
        PlanetWorld world = World();
        Data_Manager manager = world.Manager!;
        var full = new List<int>();
        // The callback is attached before the values are written, so a report from a later write
        // or read is caught. The list comparison also fails if manager 101 is reported twice.
        manager.OnHeartFull = full.Add;
        world.Planet.PlanetLevel = 999;
        manager.TotalDisplayTime = 18 * 3600f;
        manager.DicCostume[1] = true;
        manager.DicCostume[2] = false;
        manager.ManagerLevel = 15;
        Assert.Equal(100, manager.DesirabilityLv);
        Assert.Equal(new[] { 101 }, full);
    }

    /// <summary>
    /// The expected sums list the planet level, manager level, display time and costume parts in
    /// that order. In the second row, planet level 64 gives 2, manager level 3 gives 3 × 4 = 12 and
    /// 3200 s gives 2. The third row adds up to 141 and so expects the cap of 100.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0f, 0, 4)]
    [InlineData(64, 3, 3200f, 0, 2 + 12 + 2)]
    [InlineData(1000, 20, 70000f, 2, 31 + 60 + 40 + 10)]
    public void Planet_manager_heart_parts(int planetLevel, int managerLevel, float shown, int costumes, int expected)
    {
        PlanetWorld world = World();
        Data_Manager manager = world.Manager!;
        world.Planet.PlanetLevel = planetLevel;
        manager.ManagerLevel = managerLevel;
        manager.TotalDisplayTime = shown;
        for (byte c = 1; c <= costumes; c++) manager.DicCostume[c] = true;
        Assert.Equal(Math.Min(expected, 100), manager.DesirabilityLv);
    }

    /// <summary>
    /// Setting Unlock must make the planet ask its owner to file it once, and report the manager's
    /// key 101 with the galaxy's key 1. The handlers are attached after World() has written the
    /// planet level, so that earlier write is not counted.
    /// </summary>
    [Fact]
    public void Employing_files_the_planet_and_reports_the_galaxy()
    {
        PlanetWorld world = World();
        var reported = new List<(int, int)>();
        int filed = 0;
        world.Planet.OnSetCollectMinSec = _ => { filed++; return false; };
        world.Manager!.OnAchieveUnlock = (m, g) => reported.Add((m, g));
        world.Manager.Unlock = true;
        Assert.Equal(1, filed);
        Assert.Equal(new[] { (101, 1) }, reported);
    }

    /// <summary>
    /// Reset puts the level back to 1, ends employment and sets IsFirst again, but keeps TopLevel
    /// and the display time. IsMinTimeCollect must drop as well, because it follows the level,
    /// which was 12. Clear then also empties the top level, display time and costumes, and the
    /// selected costume returns to 1.
    /// </summary>
    [Fact]
    public void Reset_keeps_the_top_level_and_clear_forgets_everything()
    {
        PlanetWorld world = World();
        Data_Manager manager = world.Manager!;
        manager.Unlock = true;
        manager.ManagerLevel = 12;
        manager.IsFirst = false;
        manager.TotalDisplayTime = 50f;
        manager.Key_SelectCostume = 3;
        manager.DicCostume[3] = true;

        manager.Reset();
        Assert.Equal((false, true, 1, 12, 50f, false), (manager.Unlock, (bool)manager.IsFirst, manager.ManagerLevel, (int)manager.TopLevel, (float)manager.TotalDisplayTime, (bool)manager.IsMinTimeCollect));

        manager.Clear();
        Assert.Equal((0, 0f, 1, 0), ((int)manager.TopLevel, (float)manager.TotalDisplayTime, (int)manager.Key_SelectCostume, manager.DicCostume.Count));
    }

    /// <summary>
    /// The manager's load looks at PlanetLv, which its own save is not relied on to fill, so the
    /// test sets it to 5 by hand.
    /// </summary>
    [Fact]
    public void Saved_progress_round_trips_and_needs_an_owned_planet()
    {
        PlanetWorld world = World();
        Data_Manager manager = world.Manager!;
        manager.Unlock = true;
        manager.ManagerLevel = 7;
        manager.IsFirst = false;
        manager.Key_SelectCostume = 2;
        manager.TotalDisplayTime = 33f;
        manager.DicCostume[2] = true;
        var saved = new Packet_User_GameInfo { PlanetLv = 5 };
        manager.Get_Packet_GameInfo(saved);

        PlanetWorld copyWorld = World();
        Data_Manager copy = copyWorld.Manager!;
        copy.Set_Packet_GameInfo(saved);
        Assert.Equal((true, 7, false, 2, 33f, 7), (copy.Unlock, copy.ManagerLevel, (bool)copy.IsFirst, (int)copy.Key_SelectCostume, (float)copy.TotalDisplayTime, (int)copy.TopLevel));
        Assert.True(copy.DicCostume[2]);

        // With PlanetLv at 0 the same record no longer employs the manager, yet its top level of 7
        // is still loaded.
        saved.PlanetLv = 0;
        Data_Manager notOwned = World().Manager!;
        notOwned.Set_Packet_GameInfo(saved);
        Assert.False(notOwned.Unlock);
        Assert.Equal(7, (int)notOwned.TopLevel);
    }

    /// <summary>
    /// The manager is at level 1 in memory, but the record gets level 0 because it is not employed.
    /// TopLevel is saved regardless.
    /// </summary>
    [Fact]
    public void An_unemployed_manager_saves_no_level()
    {
        Data_Manager manager = World().Manager!;
        manager.TopLevel = 9;
        var saved = new Packet_User_GameInfo();
        manager.Get_Packet_GameInfo(saved);
        Assert.Equal((101, 9, 0, true), (saved.Key_Manager, saved.ManagerTopLevel, saved.ManagerLv, saved.IsFirst));
    }

    /// <summary>
    /// The numeric values are all different, so two swapped fields would fail the comparison.
    /// </summary>
    [Fact]
    public void Render_row_copies_its_nine_fields()
    {
        var row = new Data_ManagerRenderInfo();
        row.Set_Packet(new Packet_ManagerRender { IDX = 1, Base_PosX = 2, Base_PosY = 3, Base_Scale = 4, Body_Width = 5, Body_Height = 6, Tag_ResManager = "m", Key_Target = 7, Key_Costume = 8 });
        Assert.Equal((1, 2f, 3f, 4f, 5f, 6f, "m", (short)7, (short)8),
            ((int)row.IDX, (float)row.Base_PosX, (float)row.Base_PosY, (float)row.Base_Scale, (float)row.Body_Width, (float)row.Body_Height, row.Tag_ResManager, (short)row.Key_Target, (short)row.Key_Costume));
    }
}
