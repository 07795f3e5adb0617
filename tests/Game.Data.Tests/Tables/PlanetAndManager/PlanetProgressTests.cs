/*
 * Checks the state a player builds up on a planet or galaxy: levels, advantage, boost and the
 * saved records. Tests write through the property setters, which limit or refuse values, then read
 * the state back directly, through a packet loaded into a second planet, or through the event list
 * PlanetWorld records. The planet level has to be written before the advantage level, because the
 * advantage setter checks it.
 */
using Space_Data;

namespace CrystalNebula.Game.Data.Tests.Tables.PlanetAndManager;

/// <summary>Guards advantage levels, level limits, saved progress and the reset and clear of a planet.</summary>
public class PlanetProgressTests
{
    /// <summary>
    /// Levels 1 to 10 are worth 2 each, 11 to 20 are worth 3 and level 21 adds 4: level 20 gives 10
    /// × 2 + 10 × 3 = 50, and level 21 gives 54.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(10, 20)]
    [InlineData(11, 23)]
    [InlineData(20, 50)]
    [InlineData(21, 54)]
    public void Advantage_value_by_level(int advantage, int expected)
    {
        var world = new PlanetWorld();
        // A hundred planet levels per advantage level is enough for the setter to accept the
        // advantage written next.
        world.Planet.PlanetLevel = advantage * 100;
        world.Planet.AdvantageLevel = advantage;
        Assert.Equal(expected, world.Planet.Get_Advantage(advantage));
        Assert.Equal(expected, (int)world.Planet.AchieveAdvantage);
    }

    /// <summary>
    /// Advantage 1 needs planet level 50 and advantage 2 needs 100. A refused write leaves the old
    /// value in place and does not throw, so callers have to read the property back to see whether
    /// it took effect.
    /// </summary>
    [Fact]
    public void Advantage_levels_need_planet_levels()
    {
        var world = new PlanetWorld();
        Data_Planet planet = world.Planet;
        planet.Unlock = true;
        planet.PlanetLevel = 49;
        Assert.False(planet.Get_AdvantageLevelUpAble());
        planet.AdvantageLevel = 1;
        Assert.Equal(0, planet.AdvantageLevel);

        planet.PlanetLevel = 50;
        Assert.True(planet.Get_AdvantageLevelUpAble());
        planet.AdvantageLevel = 1;
        Assert.Equal(1, planet.AdvantageLevel);

        // Falling below a threshold does not take away an advantage already reached; it only
        // blocks the next one.
        planet.PlanetLevel = 99;
        planet.AdvantageLevel = 2;
        Assert.Equal(1, planet.AdvantageLevel);
        Assert.False(planet.Get_AdvantageLevelUpAble());
        planet.PlanetLevel = 100;
        Assert.True(planet.Get_AdvantageLevelUpAble());
        planet.AdvantageLevel = 2;
        Assert.Equal(2, planet.AdvantageLevel);

        planet.AdvantageLevel = -1;
        Assert.Equal(2, planet.AdvantageLevel);
        planet.Unlock = false;
        Assert.False(planet.Get_AdvantageLevelUpAble());
    }

    /// <summary>
    /// A limit of 0 means no limit. A written 0 becomes 1, which is the lowest level a planet can
    /// show.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 500)]
    [InlineData(300, 500, 300)]
    [InlineData(300, 0, 1)]
    public void Level_write_respects_the_limit(int max, int written, int expected)
    {
        var world = new PlanetWorld(PlanetWorld.Row(max: max));
        world.Planet.PlanetLevel = written;
        Assert.Equal(expected, world.Planet.PlanetLevel);
    }

    [Fact]
    public void Reset_keeps_the_top_level_and_reports_level_one_then_the_reset()
    {
        var world = new PlanetWorld(PlanetWorld.Row(max: 500));
        Data_Planet planet = world.Planet;
        planet.Unlock = true;
        planet.PlanetLevel = 300;
        planet.AdvantageLevel = 2;
        planet.PT_ETSec = 3f;
        planet.IsStore_PlanetBoost = true;
        planet.BoostETSec = 9f;
        // The setup writes above also raise level events, so the list is emptied to leave only
        // what the reset reports.
        world.Events.Clear();

        planet.Set_Reset();
        // The level event must come first and already carry level 1 together with the kept top
        // level of 300, followed by the reset event.
        Assert.Equal(new[] { "Lv 11 1 500 300", "ResetUI True" }, world.Events);
        Assert.Equal((false, 1, 0, 300, 0f, true), (planet.Unlock, planet.PlanetLevel, planet.AdvantageLevel, (int)planet.TopLevel, (float)planet.PT_ETSec, planet.IsStore_PlanetBoost));

        // Set_Reset keeps a bought boost; Set_Clear removes it with its time. TopLevel survives
        // both, unlike the manager's, which its Clear sets to 0.
        planet.Set_Clear();
        Assert.Equal((false, 0f, 300), (planet.IsStore_PlanetBoost, (float)planet.BoostETSec, (int)planet.TopLevel));
    }

    [Fact]
    public void Saved_progress_round_trips()
    {
        var world = new PlanetWorld();
        Data_Planet planet = world.Planet;
        planet.Unlock = true;
        planet.PlanetLevel = 120;
        planet.AdvantageLevel = 2;
        planet.PT_ETSec = 1.5f;
        planet.IsStore_PlanetBoost = true;
        planet.BoostETSec = 4f;
        var saved = new Packet_User_GameInfo();
        planet.Get_Packet_GameInfo(saved);

        var copy = new PlanetWorld().Planet;
        int unlocked = 0;
        copy.OnAchieveUnlock = _ => unlocked++;
        copy.Set_Packet_GameInfo(saved);
        Assert.Equal((true, 120, 2, 120, 1.5f, true, 4f), (copy.Unlock, copy.PlanetLevel, copy.AdvantageLevel, (int)copy.TopLevel, (float)copy.PT_ETSec, copy.IsStore_PlanetBoost, (float)copy.BoostETSec));
        // Nothing writes the copy's level after the load, so the load itself must have computed
        // price and output. Both worlds use the same row and zero rates, which makes the results
        // comparable.
        Assert.Equal(planet.NowUpgradeCost, copy.NowUpgradeCost);
        Assert.Equal(planet.NowCollectCrystal, copy.NowCollectCrystal);
        Assert.Equal(1, unlocked);
    }

    /// <summary>
    /// The record marks a locked planet with PlanetLv 0 while keeping its top level of 40. Loading
    /// such a record leaves the planet locked at level 1.
    /// </summary>
    [Fact]
    public void A_locked_planet_saves_only_its_top_level_and_boost()
    {
        var world = new PlanetWorld();
        world.Planet.PlanetLevel = 40;
        world.Planet.Unlock = false;
        var saved = new Packet_User_GameInfo();
        world.Planet.Get_Packet_GameInfo(saved);
        Assert.Equal((11, 40, 0), (saved.Key_Planet, saved.PlanetTopLevel, saved.PlanetLv));

        Data_Planet copy = new PlanetWorld().Planet;
        copy.Set_Packet_GameInfo(saved);
        Assert.False(copy.Unlock);
        Assert.Equal(1, copy.PlanetLevel);
    }

    /// <summary>
    /// The load compares Key_Planet with the planet's own key 11, so the record for 12 is ignored.
    /// A null record must be accepted quietly by both load and save.
    /// </summary>
    [Fact]
    public void A_record_of_another_planet_or_none_changes_nothing()
    {
        Data_Planet planet = new PlanetWorld().Planet;
        planet.Set_Packet_GameInfo(null);
        planet.Set_Packet_GameInfo(new Packet_User_GameInfo { Key_Planet = 12, PlanetLv = 50, PlanetTopLevel = 50 });
        planet.Get_Packet_GameInfo(null);
        Assert.Equal((1, 1), (planet.PlanetLevel, (int)planet.TopLevel));
    }

    [Fact]
    public void Percentage_is_held_to_zero_to_one()
    {
        Data_Planet planet = new PlanetWorld().Planet;
        planet.percentage = 1.7f;
        Assert.Equal(1f, planet.percentage);
        planet.percentage = -2f;
        Assert.Equal(0f, planet.percentage);
    }

    /// <summary>
    /// The price text is read with its plus sign and trailing space. A galaxy that is not owned
    /// returns null instead of a record, so having a record at all stands for ownership: the one
    /// with key 4 is ignored, and the one with key 3 makes the galaxy owned and saveable.
    /// </summary>
    [Fact]
    public void Galaxy_saves_only_when_owned_and_loads_its_wormhole()
    {
        var galaxy = new Data_Galaxy();
        galaxy.Set_Packet(new Packet_Galaxy { IDX = 3, UnlockCost = "+120 " });
        Assert.Equal((DataKit.XInt)120, galaxy.UnlockCost);
        Assert.Null(galaxy.Get_Packet_User_Galaxy());

        galaxy.Set_Packet_User_Galaxy(new Packet_User_Galaxy { Key_Galaxy = 4, IsStore_WormHole = true });
        Assert.False(galaxy.Unlock);
        galaxy.Set_Packet_User_Galaxy(new Packet_User_Galaxy { Key_Galaxy = 3, IsStore_WormHole = true, WormHoleETSec = 12f });
        Packet_User_Galaxy saved = galaxy.Get_Packet_User_Galaxy()!;
        Assert.Equal((3, true, 12f), (saved.Key_Galaxy, saved.IsStore_WormHole, saved.WormHoleETSec));
    }
}
