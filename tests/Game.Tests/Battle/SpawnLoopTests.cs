/*
 * Runs the battle field's spawn loops and its single calls against a world with five galaxies, and
 * checks which units appear, where they go and which alerts are raised. The loop tests start the
 * loops, let the fake clock run while launches are recorded, then stop them. The call tests use
 * CallObject_Rand, which draws its own place, or CallObject, which is given one. Rows, planet
 * forms and the alert handler are altered before the call whose effect is tested.
 */
using CrystalNebula.Battle;
using CrystalNebula.Engine.Tests;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.Battle;

/// <summary>The ten spawn loops on the shipped advent rows, and the random and direct calls with their places and alerts.</summary>
[Collection(UI.UiCollection.Name)]
public sealed class SpawnLoopTests : IDisposable
{
    private readonly FieldRandom random = new();
    private readonly BattleFieldWorld world;

    /// <summary>
    /// The world is built here because a field initializer may not read another instance field, and
    /// it must share the random source that the tests script.
    /// </summary>
    public SpawnLoopTests() => world = new BattleFieldWorld(galaxies: 5, random: random);

    public void Dispose() => world.Dispose();

    private BattleSpaceManager Field => world.Field;

    [Fact]
    public void The_loops_send_objects_of_their_slots_onto_the_open_galaxies_until_stopped()
    {
        Field.StartTakeOff(false);
        // Slot 1 alone has at least 21 full waits of 14 s in 300 s, and two objects a time make
        // 42, just above the bound of 40. The other slots can only add to that.
        var launched = world.RecordLaunches(300f);
        // Slot 1 alone calls two objects every 6 to 14 seconds.
        Assert.True(launched.Count >= 40, "launched " + launched.Count);
        Assert.All(launched, u => Assert.InRange(u.Key_Galaxy, 1, 5));
        Assert.Contains(launched, u => u.ObjData!.MoveType == E_MoveType.Horizontal);
        Assert.Contains(launched, u => u.ObjData!.MoveType == E_MoveType.Vertical);
        Assert.Contains(launched, u => u.ObjData!.MoveType == E_MoveType.Planet_InGalaxyRand);
        // Units of every kind leave again: nothing piles up.
        Assert.InRange(world.ActiveUnits().Count, 0, 12);

        // The first run gives units already in flight time to leave. The second is far longer than
        // slot 1's longest wait, so a loop that was still alive would show itself by a new unit.
        Field.StopTakeOff();
        world.RunFor(40f);
        Assert.Empty(world.ActiveUnits());
        world.RunFor(60f);
        Assert.Empty(world.ActiveUnits());
    }

    /// <summary>The loops draw every few seconds for as long as the game runs: the plans, the roll and the row lookup allocate nothing.</summary>
    [Fact]
    public void Drawing_the_next_object_of_every_slot_allocates_nothing()
    {
        var manager = world.Screen.Manager;
        int drawn = 0;
        void Draws()
        {
            for (short slot = 1; slot <= 10; slot++)
                for (int i = 0; i < 20; i++)
                    if (manager.Get_RandSpaceObject(slot, out _) is not null) drawn++;
        }
        // This run comes before the measurement so that first-use costs are not counted, and its
        // tally proves that rows are found. Otherwise draws that returned null early could pass as
        // free of allocation.
        Draws();
        Assert.True(drawn > 0);
        Assert.Equal(0, AllocationProbe.LeastAllocated(Draws));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    public void An_object_that_does_not_come_alone_is_called_once_per_two_open_galaxies(int open, int calls)
    {
        world.Screen.Manager.Galaxies.Set_OpenGalaxy(open);
        Field.StartTakeOff(false);
        // Slot 1 holds scouts and fighters, which do not come alone; its first wait is at most 14 s.
        var launched = world.RecordLaunches(14.5f);
        Field.StopTakeOff();
        // A short wait can fit a second round into the window, so the count is tested as a
        // multiple: with five open galaxies a round makes 3 calls, and two rounds make 6. Objects
        // that come alone are left out, as they would upset the multiple.
        int scouts = launched.Count(u => u.ObjData is { } r && !r.IsRound_1Obj);
        Assert.True(scouts > 0 && scouts % calls == 0, scouts + " calls of " + calls);
    }

    [Fact]
    public void Restarting_the_loops_keeps_ten_and_stopping_clears_their_handles()
    {
        Field.StartTakeOff(false);
        Field.StartTakeOff(false);
        // The second start came without a stop in between and must still leave the loops running.
        // Stopping has to empty the handles, not merely halt them.
        Assert.All(Field.IEnum_CallObjects, slot => Assert.True(slot.IsRunning));
        Field.StopTakeOff();
        Assert.All(Field.IEnum_CallObjects, slot => Assert.True(slot.IsEmpty));
    }

    [Fact]
    public void The_random_call_never_sends_two_objects_in_a_row_to_the_same_planet_place()
    {
        var row = world.Row(105);
        Field.Schedule.LastPlanetIndex = 0;
        // The first number drawn repeats the last index, 0, so the call must move elsewhere. It
        // lands on Count - 1, the neighbour of 0 when counting backwards round the end.
        random.Ints(0, 0, 1);
        Field.CallObject_Rand(row);
        Assert.Equal(Field.DicPlanetForm.Count - 1, Field.Schedule.LastPlanetIndex);
        random.Ints(1, 0);
        Field.CallObject_Rand(row);
        Assert.Equal(1, Field.Schedule.LastPlanetIndex);
    }

    [Fact]
    public void With_one_planet_form_every_planet_call_goes_to_it()
    {
        int keep = Field.DicPlanetForm.Keys.First();
        // The keys are copied first, so the removal does not change the collection being walked.
        // With one form left, the rule against repeating a place has no other place to offer.
        foreach (var key in Field.DicPlanetForm.Keys.ToList()) if (key != keep) Field.DicPlanetForm.Remove(key);
        for (int i = 0; i < 3; i++) Field.CallObject_Rand(world.Row(106));
        Assert.All(world.ActiveUnits(), u => Assert.Equal(Field.Get_PlanetPosition(keep), u.Pos_End));
        Assert.Equal(3, world.ActiveUnits().Count);
    }

    /// <summary>
    /// Index 7 passes unchanged for the row that takes no path, while 9 and 70 lie beyond their
    /// places and come out as 3 and 24. A place of -1 means that no alert is expected.
    /// </summary>
    [Theory]
    [InlineData(E_MoveType.Planet_Earth, E_AlertType.Meteor, 7, 7)]
    [InlineData(E_MoveType.Horizontal, E_AlertType.BattleShip, 9, 3)]
    [InlineData(E_MoveType.Planet_InGalaxyRand, E_AlertType.CommandShip, 70, 24)]
    [InlineData(E_MoveType.Vertical, E_AlertType.None, 2, -1)]
    public void A_direct_call_clamps_its_index_and_raises_the_rows_alert_with_the_place(E_MoveType move, E_AlertType alert, int index, int place)
    {
        var row = world.Row(108);
        row.MoveType = move;
        row.AlertType = alert;
        var alerts = new List<(int Kind, int Place)>();
        Field.AlertEvent = (kind, at) => alerts.Add((kind, at));
        Field.CallObject(row, index);
        if (place < 0) Assert.Empty(alerts);
        else Assert.Equal([((int)alert, place)], alerts);
        Assert.Equal(move == E_MoveType.Planet_Earth ? 0 : 1, world.ActiveUnits().Count);
    }

    [Fact]
    public void A_random_call_of_a_planet_object_with_no_planet_form_calls_nothing_and_raises_no_alert()
    {
        // With no planet form there is no place to draw or to clamp to, so both kinds of call have
        // to give up before they reach the alert.
        Field.DicPlanetForm.Clear();
        var row = world.Row(105);
        row.AlertType = E_AlertType.Meteor;
        int alerts = 0;
        Field.AlertEvent = (_, _) => alerts++;
        Field.CallObject_Rand(row);
        Field.CallObject(row, 0);
        Assert.Equal(0, alerts);
        Assert.Empty(world.ActiveUnits());
    }

    [Fact]
    public void A_random_call_of_an_object_that_takes_no_path_calls_no_unit_but_alerts_at_place_zero()
    {
        var row = world.Row(108);
        row.MoveType = E_MoveType.Planet_Earth;
        var alerts = new List<(int Kind, int Place)>();
        Field.AlertEvent = (kind, at) => alerts.Add((kind, at));
        Field.CallObject_Rand(row);
        // The alert type is not set in this test: Meteor comes from row 108 itself.
        Assert.Equal([((int)E_AlertType.Meteor, 0)], alerts);
        Assert.Empty(world.ActiveUnits());
    }
}
