/*
 * Checks a unit from spawn to removal: the values it takes from its row, then the events and
 * switches that follow damage and departure. xUnit builds the class anew for each test, so a test
 * starts with its own world and Dispose ends it. Tests change a row or the level before they
 * spawn, since set-up turns them into hit points and speed. After that, time passes only through
 * Step, RunFor and RunUntil, and the tests compare the reported statuses in order.
 */
using System.Numerics;
using CrystalNebula.Battle;
using CrystalNebula.State;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.Battle;

/// <summary>A unit's set-up from its row and its life: hit points by level, the cargo ship, leaving once, the timed steps.</summary>
[Collection(UI.UiCollection.Name)]
public sealed class UnitLifeTests : IDisposable
{
    private readonly BattleFieldWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The null-forgiving mark checks nothing at run time, so a refused spawn would show up as a
    /// failure at the first use of the unit.
    /// </summary>
    private SpaceObjectUnit Spawn(int number) => world.Field.Spawn_SpaceObject(1, world.Row(number))!;

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(9, 0f)]
    [InlineData(10, 0.05f)]
    [InlineData(19, 0.05f)]
    [InlineData(20, 0.10f)]
    public void Hit_points_grow_with_the_level_and_five_percent_more_per_interval_every_ten_levels(short level, float extra)
    {
        // Set before the spawn because hit points are worked out at set-up. The extra interval
        // goes by whole tens of the level: 19 holds one ten and adds 0.05, 20 holds two and adds
        // 0.10.
        GameDataManager.SpaceObjectData.CS_Info!.Lv = level;
        var row = world.Row(104);
        var unit = Spawn(104);
        int expected = Math.Max(1, GameDataManager.Get_LevelValue(row.HP, level, row.HPInterval + extra));
        Assert.Equal(expected, unit.MaxHP);
        Assert.Equal(expected, unit.HP);
        Assert.Equal((int)row.Speed, unit.Speed);
    }

    [Fact]
    public void A_row_with_no_hit_points_still_gives_one()
    {
        var row = world.Row(101);
        // Spawn looks the row up again by number, so this test relies on both lookups giving the
        // same row.
        row.HP = 0;
        Assert.Equal(1, Spawn(101).MaxHP);
    }

    [Fact]
    public void A_unit_without_a_row_is_a_cargo_ship_with_one_hit_point_the_configured_speed_and_plain_scale()
    {
        var unit = Spawn(108);
        // The unit was already set up from row 108, so the checks below show that a null row
        // overwrites those values.
        unit.Set_ObjData(null);
        Assert.Equal(1, unit.HP);
        Assert.Equal(1, unit.MaxHP);
        Assert.Equal((int)world.Screen.Manager.ConfigData!.CargoSpeed, unit.Speed);
        Assert.Equal(Vector3.One, unit.Panel_Obj!.LocalScale);
    }

    /// <summary>The reward label: a boost's amount carries its suffix beside the boost icon, and stays plain on a label without an icon.</summary>
    [Theory]
    [InlineData(true, E_GoodsType.CollectBoost, "30" + SpaceObjectUnit.BoostSuffix)]
    [InlineData(false, E_GoodsType.CollectBoost, "30")]
    [InlineData(true, E_GoodsType.Gas, "30")]
    public void The_reward_label_adds_the_boost_suffix_only_beside_its_icon(bool withIcon, E_GoodsType goods, string shown)
    {
        SpaceObjectUnit unit;
        if (withIcon) unit = Spawn(101);
        else
        {
            // Built by hand with nothing but a label, which leaves Img_Icon null; the first
            // assertion below confirms that premise for both cases.
            var holder = world.Screen.Root.Host.SceneObject.CreateChild("Bare");
            var label = holder.CreateChild("Label_Text").AddPart(new CrystalNebula.Engine.UI.Label());
            unit = holder.AddPart(new SpaceObjectUnit { Label_Text = label });
        }
        Assert.Equal(withIcon, unit.Img_Icon is not null);
        unit.View_OptainInfo(goods, "30");
        Assert.Equal(shown, unit.Label_Text!.Text);
    }

    [Fact]
    public void Leaving_twice_reports_once_and_the_unit_ends_after_its_times()
    {
        var unit = Spawn(101);
        var statuses = new List<UnitStatus>();
        int ends = 0;
        // Assigned rather than added, so these handlers replace whatever the spawn had set and
        // only the test hears the events.
        unit.StatusEvent = (s, _) => statuses.Add(s);
        unit.EndEvent = _ => ends++;
        // A negative time has already run out at the next frame, so a single Step reports Area_Out
        // and hides the panel, while the end itself still takes up to 1.2 seconds more.
        unit.DepartureSec = -1f;
        unit.Departure();
        unit.Departure();
        Assert.Equal([UnitStatus.Departure], statuses);
        world.Step();
        Assert.False(unit.Panel_Obj!.SceneObject.ActiveSelf);
        Assert.Equal([UnitStatus.Departure, UnitStatus.Area_Out], statuses);
        Assert.True(world.RunUntil(() => ends > 0, 1.2f));
        Assert.True(unit.IsBeOvered);
        Assert.False(unit.SceneObject.ActiveSelf);
        world.RunFor(0.5f);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void The_end_of_a_use_without_an_end_event_switches_the_unit_off_and_raises_nothing()
    {
        var unit = Spawn(101);
        unit.EndEvent = null;
        unit.Departure();
        world.RunFor(1.2f);
        Assert.True(unit.IsBeOvered);
        Assert.False(unit.SceneObject.ActiveSelf);
        Assert.Equal(0, world.Field.Timers.Pending);
    }

    [Fact]
    public void A_destroyed_unit_that_turns_immortal_still_reports_leaving_the_area()
    {
        var unit = Spawn(101);
        unit.DeleteMode = false;
        // Read before the blow, because the survivor's Speed becomes four times this value.
        int speed = unit.BaseSpeed;
        var statuses = new List<UnitStatus>();
        unit.StatusEvent = (s, _) => statuses.Add(s);
        unit.Set_Damage(F_WeaponType.Normal, unit.HP, false);
        Assert.True(unit.IsImmortal);
        Assert.True(unit.IsAlive);
        Assert.Equal(4 * speed, unit.Speed);
        unit.Departure();
        world.RunFor(1.1f);
        Assert.Equal([UnitStatus.Damaged, UnitStatus.Destroy, UnitStatus.Departure, UnitStatus.Area_Out], statuses);
    }

    [Fact]
    public void Making_a_unit_ready_resets_its_display_with_the_body_at_one_one_one()
    {
        var unit = Spawn(101);
        // The fatal blow disturbs the display first, so that the reset has something to undo.
        // Remove_Unit then frees the unit, and the next spawn hands back the same instance.
        unit.Set_Damage(F_WeaponType.Normal, unit.HP, false);
        world.Field.Remove_Unit(unit);
        var again = Spawn(101);
        Assert.Same(unit, again);
        Assert.Equal(Vector3.One, unit.Panel_Obj!.LocalPosition);
        Assert.True(unit.Panel_Obj.SceneObject.ActiveSelf);
        Assert.False(unit.Effect_Destroy!.SceneObject.ActiveSelf);
        Assert.False(unit.Obj_Label!.SceneObject.ActiveSelf);
        Assert.True(unit.IsAttackEnd);
        Assert.Equal(unit.MaxHP, unit.HP);
    }

    [Fact]
    public void The_touch_target_lies_where_the_unit_stands()
    {
        var unit = Spawn(101);
        unit.OwnTransform.LocalPosition = new Vector3(120f, 300f, 0f);
        // The body sits at (1, 1) inside the unit, hence 120 + 1 and 300 + 1, whereas the touch
        // corners below centre on the unit's own position.
        Assert.Equal(new Vector2(121f, 301f), unit.MainBodyLocalPosition);
        var corners = unit.CurrentAnchorsPosition;
        // Repeated reads return one array, so corners held from an earlier read are not a separate
        // snapshot.
        Assert.Same(corners, unit.CurrentAnchorsPosition);
        Assert.Equal(4, corners.Length);
        Assert.Equal(new Vector2(120f, 300f), (corners[0] + corners[2]) * 0.5f);
    }
}
