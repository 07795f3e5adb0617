/*
 * Checks what the battle field leaves behind when it is reset, cleared or updated. Units are
 * launched on a staged field and then taken back, after which the world's clock runs on, so that a
 * timer or mover still holding an old unit would show itself. The other tests cover the boss
 * references, the planet forms that survive a reset, the gate event and the spawn loops. A reset
 * puts units in their pools for reuse, so the same object can serve a second launch.
 */
using System.Numerics;
using CrystalNebula.Battle;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using Space_Data;
using Xunit;
using CrystalNebula.Screens.Galaxy;

namespace CrystalNebula.Game.Tests.Battle;

/// <summary>The field's reset, clear and update: units back in their pools for good, lapsed timers, the boss, the planet forms and the quasar gate.</summary>
[Collection(UI.UiCollection.Name)]
public sealed class FieldResetTests : IDisposable
{
    private readonly BattleFieldWorld world = new();

    public void Dispose() => world.Dispose();

    private BattleSpaceManager Field => world.Field;

    /// <summary>
    /// Launches one unit for each of six rows and a cargo ship, seven in all, with row 105 in
    /// galaxy 2 so that more than one galaxy list is filled. The steps let them get under way
    /// first.
    /// </summary>
    private List<SpaceObjectUnit> LaunchSome()
    {
        foreach (int number in new[] { 101, 102, 103, 104, 105, 108 }) Field.CallObject(world.Row(number), number == 105 ? 2 : 1);
        float stamp = 0f;
        Field.Set_TakeOff_Cargo(world.Screen.Manager.Get_Planet(1), ref stamp);
        world.Step(3);
        return world.ActiveUnits();
    }

    [Fact]
    public void A_reset_returns_every_unit_to_its_pool_and_none_of_them_comes_back()
    {
        var units = LaunchSome();
        Assert.Equal(7, units.Count);
        // A closed gate counts 1 and an open one 100, so a total of 1 means a single event, and
        // that it said closed.
        int gate = 0;
        Field.QuasarGateEvent += closed => gate += closed ? 1 : 100;
        Field.Set_Reset();
        Assert.Equal(1, gate);
        Assert.Empty(world.ActiveUnits());
        Assert.All(Field.Units.DicGalaxyUnits.Values, list => Assert.Empty(list));
        Assert.All(units, u => Assert.False(u.SceneObject.ActiveSelf));
        world.Step(2);
        Assert.All(units, u => Assert.False(u.SceneObject.ActiveSelf));
        Assert.DoesNotContain(Field.Mover.List_MovingUnits, u => u is not null);
        // Thirty seconds give slow timers and movers of the old flights time to act; the two
        // frames above catch only what happens at once.
        world.RunFor(30f);
        Assert.All(units, u => Assert.False(u.SceneObject.ActiveSelf));
        Assert.DoesNotContain(Field.Mover.List_MovingUnits, u => u is not null);
        // A unit's object name is the key of its pool.
        Assert.All(units, u => Assert.Contains(u, Field.Units.DicUnitPool[u.SceneObject.Name]));
    }

    [Fact]
    public void A_unit_taken_back_while_leaving_and_used_again_ignores_the_timers_of_its_old_use()
    {
        var row = world.Row(101);
        Field.CallObject(row, 1);
        var unit = Field.Mover.List_MovingUnits[^1]!;
        // With start and end the same, the unit arrives in its first step and begins to leave,
        // which sets its departure timers going.
        unit.Pos_Start = unit.Pos_End;
        world.Step();
        Assert.True(unit.IsDeparture);
        Field.Set_Reset();

        Field.CallObject(row, 1);
        Assert.Same(unit, Field.Mover.List_MovingUnits[^1]);
        // Time for whatever the first departure left pending to come due on the unit now flying
        // its second use.
        world.RunFor(1.5f);
        Assert.True(unit.SceneObject.ActiveSelf, "the old use's end has not switched the new one off");
        Assert.True(unit.Panel_Obj!.SceneObject.ActiveSelf, "nor hidden its body");
        Assert.False(unit.IsBeOvered);
        Assert.Contains(unit, world.ActiveUnits());
    }

    [Fact]
    public void A_reset_also_forgets_the_boss_so_caught_objects_count_for_the_battle_ship_again()
    {
        var work = GameDataManager().SWorkInfo!.UserSpaceInfo!;
        var boss = Field.Spawn_SpaceObject(1, world.Row(101))!;
        Field.BossObject = boss;
        Field.BattleShipObject = boss;
        Field.Set_Reset();
        Assert.Null(Field.BossObject);
        Assert.Null(Field.BattleShipObject);
        // The boss is killed off as well as forgotten.
        Assert.Equal(0, boss.HP);

        // Catching a unit adds its row's BSPoint to the battle ship's points only with no boss on
        // the field, so the rise shows that the reference was dropped.
        short before = work.NowBSPoint;
        Field.CallObject(world.Row(102), 1);
        var unit = Field.Mover.List_MovingUnits[^1]!;
        unit.Set_Damage(F_WeaponType.Normal, unit.HP, false);
        Assert.Equal(before + world.Row(102).BSPoint, (int)work.NowBSPoint);
    }

    private static CrystalNebula.State.Facets.ISpaceObjectData GameDataManager() => CrystalNebula.State.GameDataManager.SpaceObjectData;

    [Fact]
    public void A_reset_keeps_the_planet_forms_of_the_first_galaxy_only_whatever_their_keys()
    {
        // The shipped planets 1 to 5 are galaxy 1's, 6 to 15 galaxies 2 and 3's.
        Assert.Equal(15, Field.DicPlanetForm.Count);
        var extra = world.Screen.Root.Kit.Rect(world.Stage!.StarWays[0], "Extra");
        // Key 40 lies outside the shipped range but belongs to galaxy 1. A reset choosing by
        // planet number instead of Key_Galaxy would drop it.
        Field.Set_RegPlanet(40, extra.SceneObject.AddPart(new PlanetForm { PlanetData = new Data_Planet { IDX = 40, Key_Galaxy = 1 } }));
        Field.Set_Reset();
        Assert.Equal([1, 2, 3, 4, 5, 40], Field.DicPlanetForm.Keys);
    }

    [Fact]
    public void The_update_after_entering_tells_the_listeners_the_gate_is_closed_and_does_nothing_without_them()
    {
        // Nobody listens yet, so this call passes simply by not throwing.
        Field.Set_Update();
        // Null stands for not told, which keeps a missing event apart from one that says open.
        bool? told = null;
        Field.QuasarGateEvent += closed => told = closed;
        Field.Set_Update();
        Assert.True(told);
    }

    [Fact]
    public void A_clear_stops_the_fields_own_tasks_and_resets_but_the_spawn_loops_run_on()
    {
        Field.StartTakeOff(false);
        LaunchSome();
        Field.Set_Clear();
        Assert.Empty(world.ActiveUnits());
        Assert.All(Field.IEnum_CallObjects, slot => Assert.True(slot.IsRunning));
        // Set_Clear leaves the spawn loops running, so the test has to stop them itself.
        Field.StopTakeOff();
    }
}
