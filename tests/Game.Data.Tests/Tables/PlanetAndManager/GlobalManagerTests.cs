/*
 * Tests a Data_GlobalManager built from one Packet_Manager row and then driven through its
 * setters. The Manager helper builds it, and each test then writes a level, display time, costumes
 * or saved progress and reads the derived values. ManagerLevel is the main input: skill
 * percentage, cube price and heart value all follow from it. The row must be loaded first, because
 * it supplies the bases, steps and level cap used in those results.
 */
using DataKit;
using Space_Data;

namespace CrystalNebula.Game.Data.Tests.Tables.PlanetAndManager;

/// <summary>Guards the global manager: skill percentage, cube price, level cap, heart and its survival of a reset.</summary>
public class GlobalManagerTests
{
    private static Data_GlobalManager Manager(byte maxLevel = 0, float costPercent = 2.5f)
    {
        var manager = new Data_GlobalManager();
        // The second argument is the planet lookup. It throws, so every test using this helper
        // also shows that loading a global manager never calls it.
        manager.Set_Packet_Manager(new Packet_Manager
        {
            IDX = 10001, Key_Planet = 3, Key_TextDesc01 = 501, Key_TextDesc02 = 502, Level01UpCost_Cry = "10",
            CostPercent = costPercent, MaxLevel = maxLevel, SkillBase = 0.1f, SkillPercent = 0.05f,
        }, _ => throw new InvalidOperationException("a global manager has no planet"));
        return manager;
    }

    [Fact]
    public void The_setter_maps_the_shared_row()
    {
        Data_GlobalManager manager = Manager();
        Assert.Equal((true, 3, 501, 502, E_CostType.Cube), (manager.IsGlobal, (int)manager.Key_OpenGalaxy, (int)manager.Key_UnlockDesc, (int)manager.Key_TextDesc, manager.LevelUpCostType));
        Assert.Equal((XInt)10, manager.LevelUpCost_Cube);
        // Before any level is written the percentage reads 0.1 + 0.05. Writing level 1 brings it
        // to the base of 0.1, as the next test shows.
        Assert.Equal(0.15f, (float)manager.SkillPercent, 5);
    }

    /// <summary>
    /// Both values grow with level - 1. At level 11 the skill is 0.1 + 10 × 0.05 = 0.6 and the
    /// price 10 + 10 × 2.5 = 35; at level 2 the price of 12.5 is cut to 12.
    /// </summary>
    [Theory]
    [InlineData(1, 0.1f, "10")]
    [InlineData(2, 0.15f, "12")]
    [InlineData(11, 0.6f, "35")]
    public void Skill_percentage_and_cube_price_by_level(int level, float percent, string cost)
    {
        Data_GlobalManager manager = Manager();
        manager.ManagerLevel = level;
        Assert.Equal(percent, (float)manager.SkillPercent, 5);
        Assert.Equal(XInt.Parse(cost), manager.LevelUpCost);
    }

    [Fact]
    public void A_negative_price_step_adds_nothing()
    {
        // Applied as it stands, the step would give 10 - 4 × 4 = -6 at level 5; the price stays at
        // its base instead.
        Data_GlobalManager manager = Manager(costPercent: -4f);
        manager.ManagerLevel = 5;
        Assert.Equal((XInt)10, manager.LevelUpCost);
    }

    /// <summary>
    /// A MaxLevel of 0 does not lock the level but leaves the cap at 255. Writes are limited, not
    /// refused: 300 becomes the cap and -1 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 255)]
    [InlineData(30, 300, 30)]
    [InlineData(30, -1, 1)]
    public void Level_cap(byte max, int written, int expected)
    {
        Data_GlobalManager manager = Manager(maxLevel: max);
        manager.ManagerLevel = written;
        Assert.Equal(expected, manager.ManagerLevel);
    }

    /// <summary>
    /// Each level is worth 3, so level 20 alone gives 60. In the third row level 10 gives 30, and
    /// the display time and one costume add 15 between them.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0, 3)]
    [InlineData(20, 0f, 0, 60)]
    [InlineData(10, 14400f, 1, 30 + 10 + 5)]
    [InlineData(20, 90000f, 0, 100)]
    public void Heart_value(int level, float shown, int costumes, int expected)
    {
        Data_GlobalManager manager = Manager();
        manager.ManagerLevel = level;
        manager.TotalDisplayTime = shown;
        for (byte c = 1; c <= costumes; c++) manager.DicCostume[c] = true;
        Assert.Equal(expected, manager.DesirabilityLv);
    }

    [Fact]
    public void Prestige_reset_changes_nothing_and_clear_restarts()
    {
        Data_GlobalManager manager = Manager();
        var unlocked = new List<(int, int)>();
        manager.OnAchieveUnlock = (m, g) => unlocked.Add((m, g));
        manager.Unlock = true;
        manager.ManagerLevel = 9;
        manager.Reset();
        Assert.Equal((true, 9), (manager.Unlock, manager.ManagerLevel));
        // Unlocking reported the manager's IDX and 0 once, and Reset did not report it again.
        Assert.Equal(new[] { (10001, 0) }, unlocked);
        manager.Clear();
        // Clear puts the level back to 1, its lowest value, but TopLevel to 0.
        Assert.Equal((false, 1, 0), (manager.Unlock, manager.ManagerLevel, (int)manager.TopLevel));
    }

    [Fact]
    public void Saved_progress_loads_without_a_planet_level()
    {
        Data_GlobalManager manager = Manager();
        // A PlanetLv of 0 does not keep the manager locked. The level and the top level are loaded
        // separately, so 4 can stand below 6.
        manager.Set_Packet_GameInfo(new Packet_User_GameInfo { Key_Manager = 10001, ManagerLv = 4, ManagerTopLevel = 6, PlanetLv = 0 });
        Assert.Equal((true, 4, 6), (manager.Unlock, manager.ManagerLevel, (int)manager.TopLevel));
    }
}
