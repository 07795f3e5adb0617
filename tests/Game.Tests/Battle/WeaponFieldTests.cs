/*
 * Drives the weapons through the battle field and checks what they leave in the shared
 * calculators: ammunition in BattleCalc, cool times and weapon figures in SkillCalc. StandAt puts
 * motionless units at chosen points, so distances to an area or a splash are known. A cool time
 * needs two calls, one to set the remaining time and one to start the countdown. Areas are listed
 * per galaxy while they live and go to a pool when they end. Tests that change a weapon's figures
 * do so on the live record, which the field reads as it works.
 */
using System.Numerics;
using CrystalNebula.Battle;
using CrystalNebula.State;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.Battle;

/// <summary>The weapons' shared state on the fake clock: cool times and their one countdown, the disruption cannon, the areas and their pool, the cluster splash.</summary>
[Collection(UI.UiCollection.Name)]
public sealed class WeaponFieldTests : IDisposable
{
    private readonly BattleFieldWorld world = new();

    public void Dispose() => world.Dispose();

    private BattleSpaceManager Field => world.Field;

    private Data_BattleCalc Battle => GameDataManager.BattleCalc!;

    private Data_SkillCalc Skills => GameDataManager.SkillCalc!;

    private float Left(F_WeaponType weapon) => Skills.DicWeaponsCoolTimeInfo[weapon].ShootRemainTime;

    /// <summary>A unit of the row standing still at <paramref name="at"/> in galaxy 1, moved (and so tested against the areas) every frame.</summary>
    private SpaceObjectUnit StandAt(int number, Vector2 at)
    {
        var row = world.Row(number);
        // Zeroed before the call so that the unit is created with no speed and stays at its start
        // although its end point lies 500 away.
        row.Speed = (short)0;
        Field.CallObject(row, 1);
        // The new unit is taken from the end of the mover's list, so nothing else may be added
        // between the call and this line.
        var unit = Field.Mover.List_MovingUnits[^1]!;
        unit.Pos_Start = new Vector3(at, 0f);
        unit.Pos_End = new Vector3(at.X + 500f, at.Y, 0f);
        // One frame lets the mover work from the new start point before a test reads the unit's
        // position.
        world.Step();
        return unit;
    }

    [Fact]
    public void The_cool_time_table_is_the_skill_calculators_own_with_one_idle_record_per_weapon()
    {
        // Being one and the same table lets the other tests write a time through the calculator
        // and see the field obey it.
        Assert.Same(Skills.DicWeaponsCoolTimeInfo, Field.CoolTimes.DicWeaponCoolTime);
        Assert.Equal(BattleSpaceManager.WeaponKinds, Field.CoolTimes.DicWeaponCoolTime!.Keys);
        Assert.All(Field.CoolTimes.DicWeaponCoolTime.Values, r => Assert.True(r.ShootRemainTime == 0f && !r.IsWeaponWait));
    }

    [Fact]
    public void A_cool_time_runs_at_its_wait_once_and_a_wait_of_nothing_leaves_the_weapon_ready()
    {
        Field.Set_WeaponRemainTime(F_WeaponType.Disruption);
        Assert.Equal((float)Skills.Get_WeaponInfo(F_WeaponType.Disruption)!.WaitSec, Left(F_WeaponType.Disruption));
        // Stands for a cool time partly run down. Setting it again must leave 0.7 alone, so
        // repeated calls cannot lengthen a wait.
        Skills.DicWeaponsCoolTimeInfo[F_WeaponType.Disruption].ShootRemainTime = 0.7f;
        Field.Set_WeaponRemainTime(F_WeaponType.Disruption);
        Assert.Equal(0.7f, Left(F_WeaponType.Disruption));

        Assert.Equal(0f, (float)Skills.Get_WeaponInfo(F_WeaponType.Normal)!.WaitSec);
        Field.Set_WeaponRemainTime(F_WeaponType.Normal);
        Field.Start_CalculatingWeaponCoolTime(F_WeaponType.Normal);
        Assert.False(Field.Get_IsWeaponWaiting(F_WeaponType.Normal), "Normal fires again at once");
    }

    [Fact]
    public void One_countdown_runs_at_a_time_and_a_displaced_one_keeps_its_time_until_started_again()
    {
        Field.Set_WeaponRemainTime(F_WeaponType.Disruption);
        Field.Start_CalculatingWeaponCoolTime(F_WeaponType.Disruption);
        world.RunFor(1f);
        float disruption = Left(F_WeaponType.Disruption);
        // About 2 seconds remain after 1 second of a 3 second wait; the margin allows for whole
        // frames.
        Assert.InRange(disruption, 1.9f, 2.1f);

        Field.Set_WeaponRemainTime(F_WeaponType.Cluster);
        Field.Start_CalculatingWeaponCoolTime(F_WeaponType.Cluster);
        world.RunFor(0.5f);
        // Exact equality: once Cluster's countdown takes over, not even one frame is taken from
        // Disruption, which still counts as waiting.
        Assert.Equal(disruption, Left(F_WeaponType.Disruption));
        Assert.True(Field.Get_IsWeaponWaiting(F_WeaponType.Disruption));
        float cluster = Left(F_WeaponType.Cluster);
        Assert.InRange(cluster, 0.4f, 0.6f);

        // Started without setting the time again, so it goes on from the 2 seconds left instead of
        // a full wait.
        Field.Start_CalculatingWeaponCoolTime(F_WeaponType.Disruption);
        world.RunFor(disruption + 0.1f);
        Assert.False(Field.Get_IsWeaponWaiting(F_WeaponType.Disruption));
        Assert.Equal(0f, Left(F_WeaponType.Disruption));
        Assert.Equal(cluster, Left(F_WeaponType.Cluster));
        Assert.True(Field.Get_IsWeaponWaiting(F_WeaponType.Cluster));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(30, true)]
    public void The_disruption_cannon_fires_only_on_its_full_cost(short ammo, bool fires)
    {
        short cost = Skills.Get_WeaponInfo(F_WeaponType.Disruption)!.UseAmmo;
        // The cost is stored as a negative number and added: 4 rounds become 0, and 3 stay 3
        // because the shot is refused.
        Assert.Equal(-4, cost);
        var unit = StandAt(104, new Vector2(0f, 640f));
        Battle.Ammo = ammo;
        Field.Shoting_DisruptionCannon(unit);
        Assert.Equal(fires ? ammo + cost : ammo, Battle.Ammo);
        Assert.Equal(fires, Field.Get_IsWeaponWaiting(F_WeaponType.Disruption));
        // The galaxy may have no list before its first area, so a missing key counts as zero
        // areas.
        Assert.Equal(fires ? 1 : 0, Field.Disruptions.DicDisruptionArea.TryGetValue(1, out var open) ? open.Count : 0);
        if (!fires) return;
        // A second shot while the cannon cools is refused, however much ammunition there is.
        Battle.Ammo = 30;
        Field.Shoting_DisruptionCannon(unit);
        Assert.Equal(30, Battle.Ammo);
        Assert.Single(Field.Disruptions.DicDisruptionArea[1]);
    }

    /// <summary>The cannon checks only the ammunition and its cool time: a shot at what no area opens on is paid and cools, and opens nothing.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cannon_shot_that_can_open_no_area_is_paid_and_opens_nothing(bool planet)
    {
        short cost = Skills.Get_WeaponInfo(F_WeaponType.Disruption)!.UseAmmo;
        Battle.Ammo = 30;
        Field.Shoting_DisruptionCannon(planet ? world.Stage!.Planets[0] : null);
        Assert.Equal(30 + cost, Battle.Ammo);
        Assert.True(Field.Get_IsWeaponWaiting(F_WeaponType.Disruption));
        // Flattening the lists accepts both a galaxy without a list and one whose list is empty.
        Assert.Empty(Field.Disruptions.DicDisruptionArea.Values.SelectMany(list => list));
    }

    [Fact]
    public void A_disruption_area_covers_the_units_within_its_reach_and_ends_after_its_life()
    {
        // With half a second between hits, 1.2 seconds hold two hits, or three if one lands at the
        // start, which gives the range of 2 to 3 below.
        Skills.AtkDelayDsrTime = 0.5f;
        float reach = Skills.Get_WeaponInfo(F_WeaponType.Disruption)!.ShootingRange;
        var target = StandAt(104, new Vector2(0f, 640f));
        var near = StandAt(104, new Vector2(reach * 0.6f, 640f));
        var far = StandAt(104, new Vector2(0f, 640f + reach + 40f));
        var hits = new Dictionary<SpaceObjectUnit, int> { [target] = 0, [near] = 0, [far] = 0 };
        foreach (var unit in hits.Keys.ToList())
        {
            // The earlier handler is kept and called after counting, so the field's own response
            // to the status still happens.
            var handler = unit.StatusEvent!;
            unit.StatusEvent = (s, u) =>
            {
                if (s == UnitStatus.Damaged) hits[u]++;
                handler(s, u);
            };
        }
        Battle.Ammo = 30;
        double opened = world.Now;
        Field.Shoting_DisruptionCannon(target);
        var area = Field.Disruptions.DicDisruptionArea[1][0];
        Assert.True(area.IsLiving);
        world.RunFor(1.2f);
        Assert.InRange(hits[target], 2, 3);
        Assert.InRange(hits[near], 2, 3);
        Assert.Equal(0, hits[far]);
        Assert.Same(area, near.CurAttackedDsrObject);

        Assert.True(world.RunUntil(() => !area.SceneObject.ActiveSelf, 3.2f));
        // The life is measured from the shot: 1.2 seconds have passed already, and the area must
        // close about 4 seconds after opening.
        Assert.InRange(world.Now - opened, 3.95, 4.05);
        Assert.Empty(Field.Disruptions.DicDisruptionArea[1]);
        Assert.Contains(area, Field.Disruptions.DisruptionPool);
        int before = hits[target];
        // Three hit delays long, so an area that went on striking from the pool would raise the
        // count.
        world.RunFor(1.5f);
        Assert.Equal(before, hits[target]);
        Assert.False(target.IsDisruptionArea);
    }

    [Fact]
    public void Coverage_reaches_exactly_the_range_whatever_the_area_is_drawn_at_and_a_pooled_area_covers_nothing()
    {
        var unit = StandAt(104, new Vector2(0f, 640f));
        Battle.Ammo = 30;
        var area = Field.Spawn_Disruption(unit)!;
        var weapon = Skills.Get_WeaponInfo(F_WeaponType.Disruption)!;
        Assert.True(area.Trans_EffectArray!.All(p => p.LocalScale.X < 0.2f), "still small as it grows");
        Assert.True(area.Get_SpaceObjectInteraction(unit));

        var edge = StandAt(104, new Vector2(weapon.ShootingRange, 640f));
        var centre = area.Node.LocalPosition;
        // The range is set to the measured distance between the area's centre and the unit's body,
        // which tests the limit itself: equal is covered, one less is not.
        weapon.ShootingRange = Vector2.Distance(new Vector2(centre.X, centre.Y), edge.MainBodyLocalPosition);
        Assert.True(area.Get_SpaceObjectInteraction(edge), "exactly at the reach");
        weapon.ShootingRange = weapon.ShootingRange - 1f;
        Assert.False(area.Get_SpaceObjectInteraction(edge), "the reach is read at every test");
        // A failed test does not clear the unit's mark; the area's return to the pool does that
        // below.
        Assert.Same(area, edge.CurAttackedDsrObject);

        unit.IsImmortal = true;
        Assert.False(area.Get_SpaceObjectInteraction(unit));
        // Switched back so that the refusal after pooling can only come from the pooling.
        unit.IsImmortal = false;

        Field.Internal_ReturnDisruptionToPool(area);
        Assert.False(area.Get_SpaceObjectInteraction(unit));
        Assert.Null(unit.CurAttackedDsrObject);
        Assert.False(Field.Is_UnitInDisruption(edge));
    }

    [Fact]
    public void A_boss_with_standing_parts_is_covered_only_through_its_parts()
    {
        Field.Campaign = new RecordingCampaign();
        var boss = world.StillBattleShip();
        var area = Field.Spawn_Disruption(boss)!;
        Assert.False(area.Get_SpaceObjectInteraction(boss));
        Assert.True(Field.Is_PartInDisruption(boss.PartsData[2]));
        // Each part takes its full hit points. With none left standing, the boss itself becomes a
        // target and its parts stop being covered.
        foreach (var part in boss.PartsData) part.Set_Damage(F_WeaponType.Normal, part.HP, false);
        Assert.True(area.Get_SpaceObjectInteraction(boss));
        Assert.False(Field.Is_PartInDisruption(boss.PartsData[2]), "a destroyed part is never covered");
    }

    [Fact]
    public void Ready_again_restarts_an_areas_life()
    {
        var unit = StandAt(104, new Vector2(0f, 640f));
        var area = Field.Spawn_Disruption(unit)!;
        world.RunFor(3f);
        // Without the restart the area would end after 4 seconds; 3 + 3 makes 6, so still living
        // proves that the life began anew, with about 1 second left.
        area.Set_Ready();
        world.RunFor(3f);
        Assert.True(area.SceneObject.ActiveSelf && area.IsLiving);
        Assert.True(world.RunUntil(() => !area.SceneObject.ActiveSelf, 1.2f));
    }

    [Fact]
    public void The_pool_keeps_five_idle_areas_and_an_area_once()
    {
        var unit = StandAt(104, new Vector2(0f, 640f));
        var areas = Enumerable.Range(0, 6).Select(_ => Field.Spawn_Disruption(unit)!).ToList();
        Assert.Equal(6, areas.Distinct().Count());
        foreach (var area in areas) Field.Internal_ReturnDisruptionToPool(area);
        // A second return of an area already pooled must not add it again, or two later spawns
        // could share one area.
        Field.Internal_ReturnDisruptionToPool(areas[0]);
        Assert.Equal(Field.Disruptions.DisruptionPoolLimit, Field.Disruptions.DisruptionPool.Count);
        Assert.Equal(Field.Disruptions.DisruptionPoolLimit, Field.Disruptions.DisruptionPool.Distinct().Count());
        // The destroyed area is checked only after a frame, which gives the destruction time to
        // take effect.
        world.Step();
        Assert.False(CrystalNebula.Engine.EngineObject.IsAlive(areas[5]), "the sixth is destroyed");
        // The pool gives out the area returned first.
        Assert.Same(areas[0], Field.Spawn_Disruption(unit));
    }

    [Fact]
    public void The_cluster_splash_hits_the_units_within_its_reach_but_not_the_hit_one_nor_idle_ones()
    {
        float reach = Skills.Get_WeaponInfo(F_WeaponType.Cluster)!.ShootingRange;
        var hit = StandAt(104, new Vector2(0f, 400f));
        // Exactly at the reach, which still counts as hit; 30 further is missed.
        var near = StandAt(104, new Vector2(0f, 400f + reach));
        var far = StandAt(104, new Vector2(0f, 400f + reach + 30f));
        var idle = StandAt(104, new Vector2(20f, 400f));
        // Switched off after StandAt has placed it, so it lies only 20 away and being inactive is
        // what spares it.
        idle.SceneObject.SetActive(false);
        int idleHP = idle.HP;
        Field.Get_ClusterTraceSpaceObject(hit);
        Assert.Equal(hit.MaxHP, hit.HP);
        Assert.True(near.HP < near.MaxHP);
        Assert.Equal(far.MaxHP, far.HP);
        Assert.Equal(idleHP, idle.HP);
    }
}
