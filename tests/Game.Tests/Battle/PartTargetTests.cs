/*
 * Checks the parts of a boss that can be shot one by one, on a battle ship that stands still.
 * Shots come either from pointer input on a part's touch button, which goes through the selected
 * weapon with its ammunition and cooling, or from direct calls to Attack_Action and Set_Damage.
 * Results are read from the part's HP, its status reports, the ammunition left and the effects
 * shown. Weapon rows, skill values and part rows are changed in place by some tests, so each test
 * gets a world of its own.
 */
using System.Numerics;
using CrystalNebula.Battle;
using CrystalNebula.State;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.Battle;

/// <summary>The part targets of a boss: set-up, hits by touch and hold, charging, destruction, repair, splash and disruption.</summary>
[Collection(UI.UiCollection.Name)]
public sealed class PartTargetTests : IDisposable
{
    private readonly BattleFieldWorld world = new();
    private readonly SpaceObjectUnit boss;

    public PartTargetTests()
    {
        // The recording campaign is in place before the boss is launched, so it receives whatever
        // the launch and the later hits tell the campaign.
        world.Field.Campaign = new RecordingCampaign();
        boss = world.StillBattleShip();
    }

    public void Dispose() => world.Dispose();

    private Data_BattleCalc Battle => GameDataManager.BattleCalc!;

    private Data_SkillCalc Skills => GameDataManager.SkillCalc!;

    private SpaceObjectPartTarget Part(int index) => boss.PartsData[index];

    /// <summary>The part's reports, in order, still passed on to its unit.</summary>
    private static List<PartStatus> Reports(SpaceObjectPartTarget part)
    {
        var reports = new List<PartStatus>();
        var unit = part.StatusEvent!;
        // Wraps the unit's handler instead of replacing it, because the unit has to go on reacting
        // to its parts. The returned list keeps filling after this method ends, and the part must
        // already have its handler.
        part.StatusEvent = (s, p) =>
        {
            reports.Add(s);
            unit(s, p);
        };
        return reports;
    }

    /// <summary>
    /// The columns are weapon, seconds held (0 for a click), least number of hits and cooling time.
    /// Disruption expects no hit, as its shot lays an area instead of hurting the part directly.
    /// </summary>
    [Theory]
    [InlineData(F_WeaponType.Normal, 0f, 1, 0f)]
    [InlineData(F_WeaponType.Cluster, 0f, 1, 1f)]
    [InlineData(F_WeaponType.Rapid, 0.5f, 5, 0f)]
    [InlineData(F_WeaponType.Disruption, 0f, 0, 3f)]
    public void Each_weapon_kind_fires_on_a_part_for_its_ammunition_and_then_cools_for_its_wait(
        F_WeaponType weapon, float hold, int leastHits, float wait)
    {
        Skills.CurrentSelectWeapon = weapon;
        var row = Skills.Get_WeaponInfo(weapon)!;
        Assert.True(row.UseAmmo < 0, "a shot costs ammunition");
        // A wait of 0.1 seconds or less in the row counts as no cooling here.
        Assert.Equal(wait, row.WaitSec > 0.1f ? row.WaitSec : 0f, 1);
        var part = Part(2);
        var reports = Reports(part);
        short ammo = Battle.Ammo;
        if (hold > 0f) world.Screen.Driver.Hold(part.Btn_Touch!.Node, hold);
        else world.Screen.Driver.Click(part.Btn_Touch!.Node);

        int hits = reports.Count(r => r == PartStatus.Damaged);
        Assert.True(hits >= leastHits, weapon + " hits " + hits);
        // A Disruption shot reports no damage but is still paid, so it counts as one shot; for the
        // others every hit is one paid shot.
        int shots = weapon == F_WeaponType.Disruption ? 1 : hits;
        Assert.Equal(ammo - shots * Math.Abs(row.UseAmmo), Battle.Ammo);
        Assert.Equal(wait > 0f, world.Field.Get_IsWeaponWaiting(weapon));
        if (weapon == F_WeaponType.Disruption) Assert.Single(world.Field.Disruptions.DicDisruptionArea[-1]);
        if (weapon == F_WeaponType.Cluster)
            Assert.True(Part(0).HP < Part(0).MaxHP && Part(1).HP < Part(1).MaxHP, "the splash reaches the other parts");

        // Weapons without cooling have no refusal to check.
        if (wait <= 0f) return;
        // A touch while the weapon cools is refused for nothing.
        ammo = Battle.Ammo;
        int before = reports.Count;
        world.Screen.Driver.Click(part.Btn_Touch.Node);
        Assert.Equal(ammo, Battle.Ammo);
        Assert.Equal(before, reports.Count);
        // A little more than the wait, after which the weapon is ready again.
        world.RunFor(wait + 0.1f);
        Assert.False(world.Field.Get_IsWeaponWaiting(weapon));
    }

    [Fact]
    public void Holding_Charge_on_a_part_gathers_paid_steps_and_the_release_fires_one_charged_hit()
    {
        Skills.CurrentSelectWeapon = F_WeaponType.Charge;
        var charge = Skills.Get_WeaponInfo(F_WeaponType.Charge)!;
        Assert.True(Skills.MaxChargeTick >= 3, "max " + Skills.MaxChargeTick);
        var part = Part(2);
        var reports = Reports(part);
        short ammo = Battle.Ammo;
        var at = CrystalNebula.UI.Driver.UiDriver.Center(part.Btn_Touch!.Node);
        world.Screen.Engine.PointerMove(at);
        world.Screen.Engine.PointerDown(at);
        // The first step is paid at the press and the second after one DelaySec. The third would
        // come at two, so 1.5 lands safely between them with exactly two steps.
        world.RunFor(charge.DelaySec * 1.5f);

        Assert.True(world.Field.IsChargeControl);
        Assert.Equal(2, Skills.WeaponChargeTick);
        Assert.Equal(ammo - 2 * Math.Abs(charge.UseAmmo), Battle.Ammo);
        Assert.True(part.DicHitEffect.TryGetValue(HitEffectKind.Charge, out var glow) && glow.SceneObject.ActiveSelf, "the glow shows");
        // Charging alone does not hurt the part; damage comes with the release.
        Assert.Empty(reports);

        int hp = part.HP;
        world.Screen.Engine.PointerUp(at);
        world.Step(2);
        // One report for the whole charge, however many steps were gathered.
        Assert.Equal([PartStatus.Damaged], reports);
        Assert.True(hp - part.HP > 0);
        Assert.Equal(0, Skills.WeaponChargeTick);
        Assert.False(world.Field.IsChargeControl);
        Assert.False(glow.SceneObject.ActiveSelf, "the glow snaps back at the end of the charge");
        Assert.True(part.DicHitEffect.TryGetValue(HitEffectKind.ChargeEnd, out var end) && end.SceneObject.ActiveSelf);
        Assert.True(world.Field.Get_IsWeaponWaiting(F_WeaponType.Charge));
        // The same sum as before the release: the steps were paid while charging, and the shot
        // itself costs nothing more.
        Assert.Equal(ammo - 2 * Math.Abs(charge.UseAmmo), Battle.Ammo);
    }

    [Fact]
    public void A_full_charge_fires_by_itself_and_the_release_fires_nothing_more()
    {
        Skills.CurrentSelectWeapon = F_WeaponType.Charge;
        var charge = Skills.Get_WeaponInfo(F_WeaponType.Charge)!;
        var part = Part(2);
        var reports = Reports(part);
        // One step longer than a full charge needs, so the shot goes off while the pointer is
        // still down. The release that follows must not add a second report.
        world.Screen.Driver.Hold(part.Btn_Touch!.Node, charge.DelaySec * (Skills.MaxChargeTick + 1));
        Assert.Equal([PartStatus.Damaged], reports);
        Assert.False(world.Field.IsChargeControl);
    }

    /// <summary>
    /// Guards the ammunition of a weapon the part takes no damage from: a negative rate refuses the touch for
    /// nothing; a rate of 0 starts the hold, whose shots and charge steps are paid but hurt nothing and report nothing.
    /// </summary>
    [Theory]
    [InlineData(F_WeaponType.Normal, -1f, 0)]
    [InlineData(F_WeaponType.Charge, -1f, 0)]
    [InlineData(F_WeaponType.Rapid, -0.5f, 0)]
    [InlineData(F_WeaponType.Normal, 0f, 1)]
    [InlineData(F_WeaponType.Charge, 0f, 2)]
    [InlineData(F_WeaponType.Rapid, 0f, 1)]
    public void A_weapon_that_cannot_hurt_the_part_pays_only_for_a_hold_it_starts(F_WeaponType weapon, float invalidRate, int paidSteps)
    {
        Skills.CurrentSelectWeapon = weapon;
        var row = Skills.Get_WeaponInfo(weapon)!;
        var part = Part(1);
        // The part now takes damage from Disruption, and InvalidRate decides what becomes of other
        // weapons. The values are written to the part's own row, which the touch then reads.
        part.PartsData!.DamageType = F_WeaponType.Disruption;
        part.PartsData.InvalidRate = invalidRate;
        var reports = Reports(part);
        short ammo = Battle.Ammo;
        var at = CrystalNebula.UI.Driver.UiDriver.Center(part.Btn_Touch!.Node);
        world.Screen.Engine.PointerMove(at);
        world.Screen.Engine.PointerDown(at);
        // Two charge steps, or time enough for a refused Rapid shot to end its hold.
        world.RunFor(weapon == F_WeaponType.Charge ? row.DelaySec * 1.5f : 0.6f);
        // A rate of 0 lets the hold begin, while a negative one refuses it at the press, before
        // anything is paid.
        Assert.Equal(invalidRate == 0f, part.IsPressAttack);
        world.Screen.Engine.PointerUp(at);
        world.Step(2);
        // At rate 0 a Charge hold pays two steps, as it lasts 1.5 delays, and Normal and Rapid pay
        // one shot. At a negative rate the ammunition is untouched.
        Assert.Equal(ammo - paidSteps * Math.Abs(row.UseAmmo), Battle.Ammo);
        Assert.Empty(reports);
        Assert.Equal(part.MaxHP, part.HP);
        Assert.Equal(0, Skills.WeaponChargeTick);
        Assert.False(part.IsPressAttack);

        ammo = Battle.Ammo;
        // A direct paid attack skips the refusal made at the touch: it costs its one round even at
        // a negative rate, returns false and does no damage.
        Assert.False(part.Attack_Action(F_WeaponType.Normal, true, -1));
        Assert.Equal(ammo - 1, Battle.Ammo);
        Assert.Equal(part.MaxHP, part.HP);
    }

    [Fact]
    public void A_killing_hit_reports_then_destroys_the_part_in_two_timed_steps_and_ends_it_once()
    {
        var part = Part(0);
        var reports = Reports(part);
        int ends = 0;
        // Replaces the part's end handler with a counter, so the unit does not hear of this end.
        part.EndEvent = _ => ends++;
        Assert.True(part.Attack_Action(F_WeaponType.Normal, false, 0));
        Assert.True(part.DicHitEffect.ContainsKey(HitEffectKind.Normal));
        // Ten more than the HP left, to show that HP stops at 0 and does not go negative.
        part.Set_Damage(F_WeaponType.Normal, part.HP + 10, false);
        // The first Damaged belongs to the attack above; the killing hit reports Damaged and then
        // Destroy, in that order.
        Assert.Equal([PartStatus.Damaged, PartStatus.Damaged, PartStatus.Destroy], reports);
        Assert.Equal(0, part.HP);
        Assert.True(part.Effect_Destroy!.SceneObject.ActiveSelf);
        Assert.False(part.Attack_Action(F_WeaponType.Normal, false, 0), "a destroyed part takes no more hits");

        // First step, at DestroySec: only the picture goes, while the part's own object stays on
        // for the destruction effect.
        world.RunFor(part.DestroySec + 0.05f);
        Assert.False(part.Obj_Part!.SceneObject.ActiveSelf);
        Assert.True(part.SceneObject.ActiveSelf);
        // Brings the total to DestroyFineSec plus the same small margin, when the second step
        // switches the part off and lets go of its hit effects.
        world.RunFor(part.DestroyFineSec - part.DestroySec);
        Assert.True(part.IsBeOvered);
        Assert.False(part.SceneObject.ActiveSelf);
        Assert.Empty(part.DicHitEffect);
        // Ending a part again must not raise EndEvent twice.
        part.BeOver();
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_boss_taken_back_while_a_part_falls_and_used_again_keeps_that_part()
    {
        var part = Part(0);
        part.Set_Damage(F_WeaponType.Normal, part.HP, false);
        // Taken back straight after the killing hit, while both timed steps of the destruction are
        // still to come.
        world.Field.Set_Reset();
        Assert.True(world.Field.Set_TakeOff_BattleShip());
        // The pool hands out the same object, so the old steps would strike a part that is in use
        // again.
        Assert.Same(boss, world.Field.BattleShipObject);
        world.RunFor(2f);
        Assert.True(part.IsAlive && !part.IsBeOvered && part.SceneObject.ActiveInHierarchy, "the old destruction's steps lapsed");
        Assert.True(part.Obj_Part!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Set_up_of_a_part_from_its_row_and_its_saved_record()
    {
        var part = Part(1);
        var row = part.PartsData!;
        // A row with no HP still gives the part 1, so it does not start out destroyed.
        part.Set_ObjectInfo(new Data_PartsObject { HP = 0, HPInterval = 0f });
        Assert.Equal((1, 1), (part.HP, part.MaxHP));
        // Without a row the earlier values stay as they were.
        part.Set_ObjectInfo(null);
        Assert.Equal((1, 1), (part.HP, part.MaxHP));
        part.Set_ObjectInfo(row);
        int full = part.MaxHP;
        // Full HP is the row's HP raised by HPInterval for the level of the boss, not of the part.
        Assert.Equal(GameDataManager.Get_LevelValue(row.HP, GameDataManager.SpaceObjectData.Get_InfoLevel(boss.ObjData), row.HPInterval), full);

        var reports = Reports(part);
        // Saved HP above the full value is cut down to it, and a missing record changes nothing.
        part.Set_UserInfo(new User_PartsObject { Parts_HP = full + 500 });
        Assert.Equal(full, part.HP);
        part.Set_UserInfo(null);
        Assert.Equal(full, part.HP);
        part.Set_UserInfo(new User_PartsObject { Parts_HP = 7 });
        Assert.Equal(7, part.HP);

        part.IsImmortal = true;
        // An immortal part does not end even when its record says 0.
        part.Set_UserInfo(new User_PartsObject { Parts_HP = 0 });
        Assert.True(part.IsAlive && !part.IsBeOvered);
        part.IsImmortal = false;
        // Below zero counts as destroyed and is stored as 0. The part ends straight away, with no
        // destruction effect and no report, since this is a loaded state and not a hit.
        part.Set_UserInfo(new User_PartsObject { Parts_HP = -5 });
        Assert.Equal(0, part.HP);
        Assert.True(part.IsBeOvered && !part.SceneObject.ActiveSelf, "a part saved destroyed ends at once");
        Assert.False(part.Effect_Destroy!.SceneObject.ActiveSelf);
        Assert.Empty(reports);

        // Makes a part usable again after it has ended.
        part.Set_Ready();
        Assert.True(part.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, part.Obj_Part!.LocalPosition);
    }

    /// <summary>
    /// The columns are force, HP left before the repair, and whether the part ends. A part with 100
    /// left is refilled; one at 0 is ended, but with force it is refilled too.
    /// </summary>
    [Theory]
    [InlineData(false, 100, false)]
    [InlineData(false, 0, true)]
    [InlineData(true, 0, false)]
    public void Repair_refills_living_parts_and_ends_a_destroyed_one_unless_forced(bool force, int left, bool ends)
    {
        var part = Part(0);
        part.Set_Damage(F_WeaponType.Normal, part.MaxHP - left, false);
        part.Set_Repair(force);
        Assert.Equal(ends ? 0 : part.MaxHP, part.HP);
        Assert.Equal(ends, part.IsBeOvered);
    }

    /// <summary>
    /// The flags say whether the part survived, whether it belongs to the boss, and whether the
    /// grace time runs; 0 seconds means no shake. In these rows Charge gives the strongest shake
    /// whatever the flags. A boss part destroyed by another weapon gives 0.2 seconds, even in
    /// grace. A Normal hit that it survives gives a light one, but only outside grace, and a
    /// surviving Rapid hit gives none.
    /// </summary>
    [Theory]
    [InlineData(F_WeaponType.Charge, true, false, false, 0.75f, 10f)]
    [InlineData(F_WeaponType.Charge, false, false, true, 0.75f, 10f)]
    [InlineData(F_WeaponType.Normal, true, true, false, 0.05f, 2f)]
    [InlineData(F_WeaponType.Normal, true, true, true, 0f, 0f)]
    [InlineData(F_WeaponType.Rapid, true, true, false, 0f, 0f)]
    [InlineData(F_WeaponType.Rapid, false, true, true, 0.2f, 5f)]
    [InlineData(F_WeaponType.Cluster, false, true, false, 0.2f, 5f)]
    [InlineData(F_WeaponType.Normal, false, false, false, 0f, 0f)]
    public void The_screen_shake_of_a_part_hit(F_WeaponType weapon, bool survived, bool boss, bool inGrace, float seconds, float amount)
    {
        var shake = SpaceObjectPartTarget.ShakeOf(weapon, survived, boss, inGrace);
        if (seconds == 0f)
        {
            Assert.Null(shake);
            return;
        }
        Assert.Equal(seconds, shake!.Value.Seconds);
        Assert.Equal(new Vector3(amount, amount, 0f), shake.Value.Amount);
    }

    [Fact]
    public void The_cluster_splash_reaches_parts_within_its_reach_but_not_the_part_it_centres_on_nor_an_armoured_body()
    {
        var centre = Part(0);
        var near = Part(2);
        var far = Part(1);
        float reach = Vector2.Distance(centre.PartsLocalPosition, near.PartsLocalPosition);
        Assert.True(Vector2.Distance(centre.PartsLocalPosition, far.PartsLocalPosition) > reach + 1f);
        // Set to the exact distance of the near part, so the test covers the edge of the reach,
        // while the far part lies more than 1 beyond it.
        Skills.Get_WeaponInfo(F_WeaponType.Cluster)!.ShootingRange = reach;
        int body = boss.HP;

        world.Field.Get_ClusterTraceSpaceObject(centre);
        // The part in the centre is spared because the direct shot has its own hit; the splash
        // would otherwise count twice.
        Assert.Equal(centre.MaxHP, centre.HP);
        Assert.True(near.HP < near.MaxHP, "a part at exactly the reach is hit");
        Assert.Equal(far.MaxHP, far.HP);
        Assert.Equal(body, boss.HP);
    }

    [Fact]
    public void A_part_in_a_disruption_area_is_hit_at_once_then_once_per_pause()
    {
        // One hit at once and one after each half-second pause make three, so the 72 frames must
        // last at least 1.0 and less than 1.5 seconds.
        Skills.AtkDelayDsrTime = 0.5f;
        var part = Part(2);
        var reports = Reports(part);
        for (int frame = 0; frame < 72; frame++)
        {
            // Raised again before every step, so the test does not depend on the flag outlasting a
            // frame.
            part.IsDisruptionArea = true;
            world.Step();
        }
        Assert.Equal(3, reports.Count);
    }

    [Fact]
    public void A_part_stands_where_its_unit_turns_it()
    {
        var part = Part(0);
        // PartsLocalPosition includes the boss's own place, which is taken off to leave the offset
        // that the turn acts on.
        var flat = part.PartsLocalPosition - new Vector2(boss.OwnTransform.LocalPosition.X, boss.OwnTransform.LocalPosition.Y);
        boss.Panel_Obj!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var turned = part.PartsLocalPosition - new Vector2(boss.OwnTransform.LocalPosition.X, boss.OwnTransform.LocalPosition.Y);
        // A quarter turn anticlockwise takes (x, y) to (-y, x), so an offset of (3, 1) would
        // become (-1, 3).
        Assert.Equal(-flat.Y, turned.X, 2);
        Assert.Equal(flat.X, turned.Y, 2);
    }
}
