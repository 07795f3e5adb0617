/*
 * Follows units along their take-off paths and compares start, end, flight time and final state
 * with figures worked out from the star way's size and the unit's speed. Most tests launch through
 * the field, take the only active unit and run the clock until LastArrivalIndex reaches the wanted
 * point: 1 is the far end of the path, 2 a cargo ship's return. Time limits are computed from
 * distance over speed where the test checks timing, so changes to rows or field sizes carry
 * through.
 */
using System.Numerics;
using CrystalNebula.Battle;
using CrystalNebula.Engine;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.Battle;

/// <summary>The take-off paths on the fake clock: where each kind of path starts and ends, and that its unit arrives and is gone on time.</summary>
[Collection(UI.UiCollection.Name)]
public sealed class TakeOffTests : IDisposable
{
    private readonly BattleFieldWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(101, 1)] // a scout crossing galaxy 1 sideways
    [InlineData(103, 2)] // a corvette crossing galaxy 2 top to bottom or back
    [InlineData(108, 3)] // a meteor crossing galaxy 3 vertically
    public void A_crossing_unit_flies_edge_to_edge_arrives_on_time_and_is_back_in_its_pool_a_second_later(int number, int galaxy)
    {
        var row = world.Row(number);
        var statuses = new List<UnitStatus>();
        world.Field.CallObject(row, galaxy);
        var unit = Assert.Single(world.ActiveUnits());
        // Listening starts only after the call, so the expected list at the end holds what is
        // reported from here on.
        unit.StatusEvent += (s, _) => statuses.Add(s);
        Assert.Equal(galaxy, unit.Key_Galaxy);

        var size = world.Field.Get_StarWaySize(galaxy);
        var way = unit.Pos_End - unit.Pos_Start;
        if (row.MoveType == E_MoveType.Horizontal)
        {
            Assert.Equal(size.X, MathF.Abs(way.X), 2);
            // Heights are measured from the lower edge, while sideways places are measured from
            // the centre line. A field 1000 wide therefore allows vertical flights to start
            // between -400 and 400. The 0.01 absorbs float rounding.
            Assert.InRange(unit.Pos_Start.Y, 0.1f * size.Y - 0.01f, 0.9f * size.Y + 0.01f);
        }
        else
        {
            Assert.Equal(size.Y, MathF.Abs(way.Y), 2);
            Assert.InRange(unit.Pos_Start.X, -0.4f * size.X - 0.01f, 0.4f * size.X + 0.01f);
        }

        double launched = world.Now;
        Assert.True(world.RunUntil(() => unit.LastArrivalIndex >= 1, way.Length() / row.Speed + 1f));
        double flight = world.Now - launched;
        // A way of 720 at speed 90 should take 8 s, and anything from 7.95 to 8.1 s passes. The
        // upper side is wider because arrival is only noticed on a frame.
        Assert.InRange(flight, way.Length() / row.Speed - 0.05, way.Length() / row.Speed + 0.1);
        Assert.Equal(unit.Pos_End, unit.OwnTransform.LocalPosition);
        Assert.True(unit.IsDeparture);
        // On arrival the unit leaves the moving list at once but stays active for about a second
        // more, which the next wait measures.
        Assert.DoesNotContain(unit, world.Field.Mover.List_MovingUnits);

        Assert.True(world.RunUntil(() => !unit.SceneObject.ActiveSelf, 1.2f));
        Assert.InRange(world.Now - launched - flight, 0.95, 1.1);
        // Switching off and going back to the pool are separate moments, so a few frames pass
        // before the pool is looked at. The pool is keyed by the row's model tag.
        world.Step(2);
        Assert.Empty(world.ActiveUnits());
        Assert.Contains(unit, world.Field.Units.DicUnitPool[row.Tag_Model!]);
        Assert.Equal([UnitStatus.Arrival, UnitStatus.Arrival, UnitStatus.Departure, UnitStatus.Area_Out], statuses);
    }

    [Fact]
    public void A_unit_called_to_a_planet_enters_near_the_opposite_corner_and_flies_straight_to_the_planet()
    {
        var row = world.Row(105);
        world.Field.CallObject(row, 0);
        var unit = Assert.Single(world.ActiveUnits());
        var planet = world.Stage!.Planets[0];
        var size = world.Field.Get_StarWaySize(1);
        // The planet's position is looked up by its IDX, not by its index in the stage's list,
        // which is what CallObject takes.
        var end = world.Field.Get_PlanetPosition(planet.PlanetData!.IDX);
        Assert.Equal(end, unit.Pos_End);
        // Planet 1 sits left and low, so the unit comes from the right and the top.
        Assert.True(unit.Pos_Start.X >= 0.4f * size.X - 0.01f, "from the right: " + unit.Pos_Start);
        Assert.True(unit.Pos_Start.Y >= 0.95f * size.Y - 0.01f, "from the top: " + unit.Pos_Start);
        Assert.True(world.RunUntil(() => unit.LastArrivalIndex >= 1, 30f));
        Assert.True(Vector3.Distance(end, unit.OwnTransform.LocalPosition) < 0.01f);
    }

    [Fact]
    public void A_cargo_ship_flies_to_the_portal_and_back_and_is_moved_until_its_second_arrival()
    {
        var planet = world.Stage!.Planets[1].PlanetData!;
        // The clock never reads -1, so finding the current time here proves that the take-off
        // wrote it.
        float stamp = -1f;
        Assert.True(world.Field.Set_TakeOff_Cargo(planet, ref stamp));
        Assert.Equal((float)world.Now, stamp);
        var cargo = Assert.Single(world.ActiveUnits());
        Assert.True(cargo.IsImmortal);
        // A cargo ship has no row behind it, so its speed comes from the configuration, cut to a
        // whole number, and it flies with a single hit point.
        Assert.Null(cargo.ObjData);
        Assert.Equal((int)world.Screen.Manager.ConfigData!.CargoSpeed, cargo.Speed);
        Assert.Equal(1, cargo.HP);
        Assert.Equal(world.Field.Get_PlanetPosition(planet.IDX), cargo.Pos_Start);
        Assert.Equal(world.Field.Get_PortalPosition(1), cargo.Pos_End);

        // This is the time for one leg. The second wait begins at the portal, so the way back gets
        // its own half second of slack.
        float leg = Vector3.Distance(cargo.Pos_Start, cargo.Pos_End) / cargo.Speed;
        Assert.True(world.RunUntil(() => cargo.LastArrivalIndex == 1, leg + 0.5f));
        // Unlike a crossing unit, the ship must still be in the moving list after arrival 1, or it
        // would never fly back.
        Assert.Contains(cargo, world.Field.Mover.List_MovingUnits);
        Assert.True(world.RunUntil(() => cargo.LastArrivalIndex == 2, leg + 0.5f));
        Assert.True(Vector3.Distance(cargo.Pos_Start, cargo.OwnTransform.LocalPosition) < 0.01f);
        world.Step();
        Assert.DoesNotContain(cargo, world.Field.Mover.List_MovingUnits);
        Assert.True(world.RunUntil(() => world.ActiveUnits().Count == 0, 1.5f));
    }

    [Fact]
    public void A_cargo_take_off_that_fails_leaves_the_last_take_off_time()
    {
        float stamp = 12.5f;
        // Both failures, no planet and a planet whose galaxy has no star way, must return false
        // without touching the stamp, which holds the time of the last successful take-off.
        Assert.False(world.Field.Set_TakeOff_Cargo(null, ref stamp));
        var planet = world.Screen.Manager.Get_Planet(50)!; // a galaxy with no star way
        Assert.False(world.Field.Set_TakeOff_Cargo(planet, ref stamp));
        Assert.Equal(12.5f, stamp);
    }

    [Fact]
    public void A_planet_on_the_centre_line_counts_as_right_and_is_approached_from_the_left()
    {
        var planet = world.Stage!.Planets[0];
        ((Engine.UI.RectNode)planet.Node).SetAnchors(new Vector2(0.5f, 0.25f), new Vector2(0.5f, 0.25f));
        // The unit is spawned without a path and the path set separately, so the side is chosen
        // from the anchor just moved to 0.5, the exact border between left and right.
        var unit = world.Field.Spawn_SpaceObject(1, world.Row(105))!;
        Assert.True(world.Field.Set_TakOff_InGalaxyRand(planet.PlanetData, unit));
        Assert.True(unit.Pos_Start.X <= -0.4f * world.Field.Get_StarWaySize(1).X + 0.01f);
    }
}
