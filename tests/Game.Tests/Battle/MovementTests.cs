/*
 * Checks how flying units move from frame to frame. A unit is launched through the field, its path
 * is replaced with known points, and the world is stepped while its position, facing and arrival
 * count are read. The last tests look at the mover's list itself: which units the tick keeps,
 * which it drops, and that an empty list is harmless.
 */
using System.Numerics;
using CrystalNebula.Battle;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.Battle;

/// <summary>The movers and the tick: legs on the units' own clocks, capped arrivals, facing, and which units the tick keeps moving.</summary>
[Collection(UI.UiCollection.Name)]
public sealed class MovementTests : IDisposable
{
    private readonly BattleFieldWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Launches a unit in galaxy 1 and then overwrites its path. This must happen before the first
    /// step, which works out distance and direction from these points. The newest unit is the last
    /// in the moving list.
    /// </summary>
    private SpaceObjectUnit Launch(int number, Vector3 start, Vector3 end)
    {
        world.Field.CallObject(world.Row(number), 1);
        var unit = world.Field.Mover.List_MovingUnits[^1]!;
        unit.Pos_Start = start;
        unit.Pos_End = end;
        return unit;
    }

    [Fact]
    public void A_zero_length_path_arrives_in_its_first_step_with_a_finite_position_and_no_direction()
    {
        var at = new Vector3(40f, 500f, 0f);
        var unit = Launch(101, at, at);
        world.Step();
        Assert.Equal(0f, unit.Distance);
        Assert.Equal(Vector3.Zero, unit.Vec_Move);
        Assert.Equal(at, unit.OwnTransform.LocalPosition);
        // Normalising a zero-length direction would give NaN, which would spread into the rotation
        // and the position.
        Assert.True(float.IsFinite(unit.Panel_Obj!.LocalRotation.W));
        Assert.Equal(1, unit.LastArrivalIndex);
        Assert.True(unit.IsDeparture);
    }

    [Fact]
    public void A_long_frame_puts_the_unit_exactly_on_its_end_point()
    {
        var end = new Vector3(100f, 400f, 0f);
        var unit = Launch(101, new Vector3(0f, 400f, 0f), end);
        world.Step();
        // Steps the engine directly with two half-second frames, far longer than a normal one. The
        // unit would fly past x = 100 if the step were not capped at the path's end.
        world.Screen.Engine.Step(0.5f);
        world.Screen.Engine.Step(0.5f);
        Assert.Equal(end, unit.OwnTransform.LocalPosition);
        Assert.Equal(1, unit.LastArrivalIndex);
    }

    [Fact]
    public void A_unit_of_speed_zero_never_arrives_and_stays_moving()
    {
        var row = world.Row(101);
        // Set before the launch, which looks the same row up again.
        row.Speed = (short)0;
        var unit = Launch(101, new Vector3(0f, 400f, 0f), new Vector3(100f, 400f, 0f));
        world.RunFor(3f);
        Assert.Equal(0, unit.LastArrivalIndex);
        Assert.Contains(unit, world.Field.Mover.List_MovingUnits);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, -1f)]
    [InlineData(0.6f, 0.8f)]
    public void The_picture_faces_its_way(float x, float y)
    {
        var start = new Vector3(0f, 600f, 0f);
        // The directions have length 1, so (0.6, 0.8) puts the end 120 to the right and 160 up.
        // The picture's front is its own up axis, and that is what gets compared.
        var unit = Launch(101, start, start + new Vector3(x, y, 0f) * 200f);
        world.Step();
        var up = Vector3.Transform(Vector3.UnitY, unit.Panel_Obj!.LocalRotation);
        Assert.Equal(x, up.X, 3);
        Assert.Equal(y, up.Y, 3);
    }

    [Fact]
    public void A_unit_switched_off_in_flight_is_switched_on_by_its_next_step()
    {
        var unit = Launch(101, new Vector3(0f, 400f, 0f), new Vector3(300f, 400f, 0f));
        world.Step();
        unit.SceneObject.SetActive(false);
        world.Step();
        // The mover switches on what it moves, so hiding a unit for longer means taking it off the
        // moving list too.
        Assert.True(unit.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_destroyed_or_dead_unit_and_one_of_an_unknown_move_type_leave_the_moving_list_on_the_next_tick()
    {
        var gone = Launch(101, new Vector3(0f, 300f, 0f), new Vector3(300f, 300f, 0f));
        var dead = Launch(102, new Vector3(0f, 400f, 0f), new Vector3(300f, 400f, 0f));
        var odd = Launch(103, new Vector3(0f, 500f, 0f), new Vector3(300f, 500f, 0f));
        // No mover exists for this number, so the unit must be dropped without being moved; its
        // position is compared below.
        odd.ObjData!.MoveType = (E_MoveType)7;
        dead.Set_HP(0);
        gone.SceneObject.Destroy();
        var position = odd.OwnTransform.LocalPosition;
        // All three leave by different routes, destroyed, out of HP and unknown type, and none may
        // stop the others from being dropped.
        world.Step(2);
        Assert.Empty(world.Field.Mover.List_MovingUnits);
        Assert.Equal(position, odd.OwnTransform.LocalPosition);
    }

    [Fact]
    public void An_empty_moving_list_makes_the_tick_do_nothing()
    {
        world.Step(3);
        Assert.Empty(world.Field.Mover.List_MovingUnits);
    }
}
