/*
 * Checks what an attack does to a unit and what it costs, from a press on its button down to
 * direct calls of Attack_Action and Set_Damage. Launch puts a motionless unit where the UI driver
 * can press it; tests about speed call the field themselves. Presses go through the driver or the
 * engine's input, and the results are read from hit points, StatusEvent, labels and the ammunition
 * count. Battle and skill data are reached through static members of GameDataManager, so tests
 * sharing them must not run side by side, which the common collection ensures.
 */
using System.Numerics;
using CrystalNebula.Battle;
using CrystalNebula.State;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.Battle;

/// <summary>Attacks on units by the player's taps and holds through the UI driver, and what a landed shot costs and does.</summary>
[Collection(UI.UiCollection.Name)]
public sealed class UnitAttackTests : IDisposable
{
    private readonly BattleFieldWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Read from GameDataManager at each use, not kept in a field, so the value is the one in place
    /// at that moment.
    /// </summary>
    private Data_BattleCalc Battle => GameDataManager.BattleCalc!;

    private Data_SkillCalc Skills => GameDataManager.SkillCalc!;

    /// <summary>A unit of the row in the middle of galaxy 1, standing still so that presses stay on it.</summary>
    private SpaceObjectUnit Launch(int number)
    {
        var row = world.Row(number);
        // The speed has to be set before the call, because the unit is launched with the row's
        // speed. The two points are set after it, since the call picks a crossing of its own and
        // would overwrite them.
        row.Speed = (short)0;
        world.Field.CallObject(row, 1);
        var unit = world.Field.Mover.List_MovingUnits[^1]!;
        unit.Pos_Start = new Vector3(-60f, 640f, 0f);
        unit.Pos_End = new Vector3(300f, 640f, 0f);
        world.Step(2);
        return unit;
    }

    private void Tap(SpaceObjectUnit unit) => world.Screen.Driver.Click(unit.Btn_Touch!.Node);

    [Fact]
    public void Taps_damage_a_unit_until_it_is_destroyed_and_its_goods_and_points_are_paid_once()
    {
        var unit = Launch(101);
        var work = GameDataManager.SpaceObjectData.SWorkInfo!.UserSpaceInfo!;
        short points = work.NowBSPoint;
        var goods = world.Screen.Manager.UserInfo.UserGoods!;
        var crystals = goods.Crystal;
        int destroyed = 0;
        // The count is kept by a listener, so a second destruction of the same unit would show as
        // 2, which the hit points alone could not reveal.
        unit.StatusEvent += (s, _) => destroyed += s == UnitStatus.Destroy ? 1 : 0;

        short ammo = Battle.Ammo;
        Tap(unit);
        Assert.True(unit.HP < unit.MaxHP, "the first tap hurts it");
        Assert.Equal(ammo - 1, Battle.Ammo);
        // The damage label must show the hit points actually lost, so a unit that goes from 30 to
        // 22 shows 8.
        Assert.Equal(unit.MaxHP - unit.HP, int.Parse(CrystalNebula.UI.Driver.UiDriver.Text(unit.Obj_DmgLabel!), System.Globalization.CultureInfo.InvariantCulture));

        // The limit of 40 taps turns a unit that cannot be sunk into a failed assertion instead of
        // an endless loop.
        for (int i = 0; i < 40 && unit.HP > 0; i++) Tap(unit);
        Assert.Equal(0, unit.HP);
        Assert.Equal(1, destroyed);
        // Adding two shorts gives an int in C#, so the stored points are widened to compare like
        // with like.
        Assert.Equal(points + world.Row(101).BSPoint, (int)work.NowBSPoint);
        Assert.True(goods.Crystal > crystals, "the scout's crystals are paid");
        Assert.True(unit.Obj_Label!.SceneObject.ActiveSelf, "the reward shows over the wreck");

        // The wreck is still on the screen, so this further tap does reach its button. It must pay
        // nothing, cost no ammunition and report no second destruction.
        var paid = goods.Crystal;
        short ammoAfter = Battle.Ammo;
        world.Screen.Driver.Click(unit.Btn_Touch!.Node);
        Assert.Equal(paid, goods.Crystal);
        Assert.Equal(points + world.Row(101).BSPoint, (int)work.NowBSPoint);
        Assert.Equal(ammoAfter, Battle.Ammo);
        Assert.Equal(1, destroyed);

        Assert.True(world.RunUntil(() => world.ActiveUnits().Count == 0, 1.5f));
        Assert.Contains(unit, world.Field.Units.DicUnitPool[unit.SceneObject.Name]);
    }

    /// <summary>
    /// The supply carriers (the cargo ship's crystals, the probe's ammunition) answer the tap that sinks them with
    /// what they gave, over the wreck; the reward label itself plays no sound (the hit and the destruction do).
    /// </summary>
    [Theory]
    [InlineData(105, "Icon_Crystal")]
    [InlineData(106, "Icon_Ammo")]
    public void The_tap_that_sinks_a_carrier_shows_its_goods_over_it(int number, string icon)
    {
        var unit = Launch(number);
        // One hit point is left, so the single tap below is sure to be the one that sinks the
        // carrier: a unit with 40 points loses 39 here. This damage comes before the sound mark is
        // set, so its sounds are not counted.
        unit.Set_Damage(F_WeaponType.Normal, unit.HP - 1, false);
        var sounds = new UI.SoundMark();
        sounds.Set();
        Tap(unit);
        Assert.Equal(0, unit.HP);
        Assert.True(unit.Obj_Label!.SceneObject.ActiveInHierarchy, "the goods show over the wreck");
        // The amount depends on the data, so only a leading digit is asked for.
        Assert.Matches("^[0-9]", unit.Label_Text!.Text);
        Assert.Equal(world.Screen.Root.Theme.Sprite(CrystalNebula.Core.Resources.GameSprites.Icon, icon), unit.Img_Icon!.Sprite);
        Assert.DoesNotContain(CrystalNebula.Text.SoundNames.GetResources, sounds.Since());
    }

    [Fact]
    public void A_tap_without_ammunition_does_nothing_to_the_unit()
    {
        var unit = Launch(102);
        // The count must also stay at 0 and not run below it, as ammunition is a signed number.
        Battle.Ammo = 0;
        Tap(unit);
        Assert.Equal(unit.MaxHP, unit.HP);
        Assert.Equal(0, Battle.Ammo);
    }

    /// <summary>
    /// A weapon the row takes no damage from (rate 0 or less): a tap starts nothing and pays nothing; an attack made
    /// with it pays its shot first and is then refused, so that ammunition stays spent.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_weapon_the_row_takes_no_damage_from_is_not_fired_by_a_tap_and_an_attack_with_it_pays_for_nothing(float rate)
    {
        var unit = Launch(101);
        // The row now takes damage from Rapid, so the Normal shot falls under InvalidRate. Both
        // values of the rate, zero and negative, have to count as no damage.
        unit.ObjData!.DamageType = F_WeaponType.Rapid;
        unit.ObjData.InvalidRate = rate;
        short ammo = Battle.Ammo;
        Tap(unit);
        Assert.Equal(ammo, Battle.Ammo);
        Assert.Equal(unit.MaxHP, unit.HP);

        // The second argument decides whether the shot is paid for. With true one round is lost
        // although the attack is refused; with false the count stays where the first call left it.
        Assert.False(unit.Attack_Action(F_WeaponType.Normal, true, -1));
        Assert.Equal(ammo - 1, Battle.Ammo);
        Assert.Equal(unit.MaxHP, unit.HP);
        Assert.False(unit.Attack_Action(F_WeaponType.Normal, false, -1));
        Assert.Equal(ammo - 1, Battle.Ammo);
    }

    [Fact]
    public void Immortal_and_cargo_units_cannot_be_attacked()
    {
        var unit = Launch(104);
        // Cargo ships take off with this same flag set, so it covers them too.
        unit.IsImmortal = true;
        short ammo = Battle.Ammo;
        Tap(unit);
        Assert.Equal(unit.MaxHP, unit.HP);
        Assert.Equal(ammo, Battle.Ammo);
        // The direct call skips the button, which shows that the refusal does not rest on the tap
        // alone.
        Assert.False(unit.Attack_Action(F_WeaponType.Normal, false, 0));
    }

    /// <summary>
    /// A hit halves the speed for half a second. The hit that destroys a unit stops it, and the slowing of that same
    /// hit still gives its speed back half a second later; the destroyed unit is no longer moved, so it stays put.
    /// </summary>
    [Fact]
    public void A_hit_halves_the_speed_for_half_a_second_and_a_destroyed_unit_gets_its_speed_back_but_stays_put()
    {
        // Launch is not used here because it sets the speed to 0, and halving that would show
        // nothing.
        world.Field.CallObject(world.Row(104), 1);
        var unit = world.Field.Mover.List_MovingUnits[^1]!;
        int speed = unit.BaseSpeed;
        Assert.True(unit.Attack_Action(F_WeaponType.Normal, false, 0));
        // The halving is a whole-number division, so a speed of 45 becomes 22. Restoring must
        // therefore go back to the base speed, as doubling 22 would give 44.
        Assert.Equal(speed / 2, unit.Speed);
        // Slightly more than half a second, so that the frame on which the slowing ends is surely
        // included.
        world.RunFor(0.55f);
        Assert.Equal(speed, unit.Speed);

        // Set_Damage brings the unit down to its last hit point, so the attack that follows both
        // destroys it and starts a slowing.
        unit.Set_Damage(F_WeaponType.Normal, unit.HP - 1, false);
        Assert.True(unit.Attack_Action(F_WeaponType.Normal, false, 0));
        Assert.Equal(0, unit.HP);
        Assert.Equal(0, unit.Speed);
        // The position is taken after the destruction. A speed that is back to full while the
        // place is unchanged shows that the wreck is no longer moved.
        var at = unit.Node.LocalPosition;
        world.RunFor(0.55f);
        Assert.Equal(speed, unit.Speed);
        Assert.Equal(at, unit.Node.LocalPosition);
    }

    [Fact]
    public void A_unit_switched_off_while_slowed_comes_back_at_its_full_speed()
    {
        world.Field.CallObject(world.Row(102), 1);
        var unit = world.Field.Mover.List_MovingUnits[^1]!;
        world.Step();
        Assert.True(unit.Attack_Action(F_WeaponType.Normal, false, 0));
        // Switching off must restore the speed at once, since a pooled unit may be used again
        // before the half second is over. The wait that follows outlasts the slowing, so a late
        // restore or a second change would be noticed.
        unit.SceneObject.SetActive(false);
        Assert.Equal(unit.BaseSpeed, unit.Speed);
        world.RunFor(0.6f);
        Assert.Equal(unit.BaseSpeed, unit.Speed);
    }

    [Fact]
    public void A_damage_below_one_shows_the_miss_text_and_still_reports_the_hit()
    {
        var unit = Launch(104);
        var statuses = new List<UnitStatus>();
        unit.StatusEvent += (s, _) => statuses.Add(s);
        unit.Set_Damage(F_WeaponType.Normal, 0, false);
        Assert.Equal(SpaceObjectUnit.NoDamageText, unit.Label_Dmg!.Text);
        Assert.Equal(unit.Color_Dmg, unit.Label_Dmg.Color);
        // The list is compared before the second hit, so its one entry belongs to the hit of 0
        // damage.
        Assert.Equal([UnitStatus.Damaged], statuses);
        // The last argument marks a critical hit, which is seen in the animation state and not in
        // the number.
        unit.Set_Damage(F_WeaponType.Normal, 5, true);
        Assert.Equal("5", unit.Label_Dmg.Text);
        Assert.Equal(SpaceObjectUnit.Damage_Cri, unit.Ani_Dmg!.CurrentState);
    }

    [Fact]
    public void The_hit_point_bar_follows_the_hit_points()
    {
        var unit = Launch(104);
        Assert.True(unit.MaxHP > 100, "max " + unit.MaxHP + " hp " + unit.HP);
        float full = unit.HPPanel!.Size.X;
        Assert.Equal((int)full, unit.HPBar!.Size.X);
        unit.Set_Damage(F_WeaponType.Normal, unit.MaxHP / 2, false);
        // The bar's width is the remaining share of the full width, cut to a whole number. With
        // 151 points the damage is 75, leaving 76, and a full width of 200 gives 100.66, so 100.
        // Without the cast to float the division would give 0.
        Assert.Equal((int)((unit.MaxHP - unit.MaxHP / 2) / (float)unit.MaxHP * full), unit.HPBar.Size.X, 0);
    }

    [Fact]
    public void Holding_Rapid_on_a_unit_fires_a_shot_per_weapon_delay_and_stops_when_released()
    {
        // The weapon is selected before the press starts, since the press acts with the weapon
        // selected at the time.
        Skills.CurrentSelectWeapon = F_WeaponType.Rapid;
        var rapid = Skills.Get_WeaponInfo(F_WeaponType.Rapid)!;
        var unit = Launch(104);
        int hits = 0;
        unit.StatusEvent += (s, _) => hits += s == UnitStatus.Damaged ? 1 : 0;
        world.Screen.Driver.Hold(unit.Btn_Touch!.Node, 1f);
        float delay = MathF.Max(0.05f, rapid.DelaySec);
        // The bounds leave room for the press's start and for frame rounding. A delay of 0.4 s
        // gives 2 - 1 = 1 as the least and 2 + 2 = 4 as the most.
        Assert.InRange(hits, (int)(0.9f / delay) - 1, (int)(1f / delay) + 2);
        int held = hits;
        world.RunFor(0.5f);
        Assert.Equal(held, hits);
        Assert.False(unit.IsPressAttack);
    }

    /// <summary>A Rapid press that slides off the unit stops firing at once and starts the Rapid cool time, once.</summary>
    [Fact]
    public void Sliding_off_a_unit_during_a_Rapid_press_stops_the_shots_and_starts_the_cool_time()
    {
        Skills.CurrentSelectWeapon = F_WeaponType.Rapid;
        var unit = Launch(104);
        int hits = 0;
        unit.StatusEvent += (s, _) => hits += s == UnitStatus.Damaged ? 1 : 0;
        var at = world.Screen.Driver.Press(unit.Btn_Touch!.Node);
        world.RunFor(0.3f);
        Assert.True(hits > 0, "the held press fires");
        // No cool time may run while the press is still held on the unit, or the check further
        // down would prove nothing.
        Assert.False(world.Field.Get_IsWeaponWaiting(F_WeaponType.Rapid));

        var away = at + new Vector2(0f, 400f);
        // Only a move is sent and no release, so leaving the unit is the one thing that can end
        // the firing.
        world.Screen.Engine.World.Input.Enqueue(new CrystalNebula.Engine.Input.InputEvent(CrystalNebula.Engine.Input.InputEventKind.PointerMove, away));
        // The press notices at its next step, one weapon delay at most; the cool time it starts is short.
        bool cooled = false;
        for (int frame = 0; frame < 30 && !unit.IsAttackEnd; frame++)
        {
            world.Step();
            // Looked at on each frame and remembered, because the cool time could be over again
            // before the loop ends.
            cooled |= world.Field.Get_IsWeaponWaiting(F_WeaponType.Rapid);
        }
        Assert.True(unit.IsAttackEnd, "the press ends when it slides off");
        Assert.True(cooled, "the Rapid cool time starts");
        int fired = hits;
        world.RunFor(0.3f);
        Assert.Equal(fired, hits);
        // The finger is still down until here, although the firing has already ended; the release
        // must clear the press state as well.
        world.Screen.Driver.Release(away);
        Assert.False(unit.IsPressAttack);
    }

    [Fact]
    public void Holding_Charge_gathers_steps_paid_in_ammunition_and_the_release_fires_one_charged_shot()
    {
        Skills.CurrentSelectWeapon = F_WeaponType.Charge;
        var charge = Skills.Get_WeaponInfo(F_WeaponType.Charge)!;
        var unit = Launch(104);
        var hits = new List<int>();
        // One entry is added per hit, so a single entry proves that the gathered steps leave as
        // one shot.
        unit.StatusEvent += (s, u) => { if (s == UnitStatus.Damaged) hits.Add(u.HP); };
        short ammo = Battle.Ammo;
        float delay = Math.Max(0.05f, charge.DelaySec);
        // One and a half delays cover two steps, the first at the start of the charge and the
        // second one delay later.
        world.Screen.Driver.Hold(unit.Btn_Touch!.Node, delay * 1.5f);
        Assert.Single(hits);
        // Each step is paid once, up to the highest step allowed. With a cost of 3 and a limit of
        // 5, two steps cost 6; with a limit of 1 they cost 3. Math.Abs makes the sign of UseAmmo
        // irrelevant.
        Assert.Equal(ammo - Math.Min(2, (int)Skills.MaxChargeTick) * Math.Abs(charge.UseAmmo), Battle.Ammo);
        Assert.Equal(0, Skills.WeaponChargeTick);
        Assert.False(world.Field.IsChargeControl);
    }

    [Fact]
    public void Releasing_a_charge_before_its_first_step_fires_nothing_and_ends_the_charge()
    {
        Skills.CurrentSelectWeapon = F_WeaponType.Charge;
        var unit = Launch(104);
        short ammo = Battle.Ammo;
        var at = CrystalNebula.UI.Driver.UiDriver.Center(unit.Btn_Touch!.Node);
        // The pointer is driven directly because the press must last a single frame, short enough
        // to end before the first charge step is paid.
        world.Screen.Engine.PointerDown(at);
        world.Step();
        Assert.True(world.Field.IsChargeControl == false, "no step yet within the drag grace");
        world.Screen.Engine.PointerUp(at);
        world.Step(2);
        Assert.Equal(unit.MaxHP, unit.HP);
        Assert.Equal(ammo, Battle.Ammo);
        Assert.False(world.Field.IsChargeControl);
    }

    [Fact]
    public void A_disruption_area_hits_at_once_then_once_per_pause_while_the_unit_stays_in_it()
    {
        Skills.AtkDelayDsrTime = 0.5f;
        var unit = Launch(104);
        int hits = 0;
        unit.StatusEvent += (s, _) => hits += s == UnitStatus.Damaged ? 1 : 0;
        short ammo = Battle.Ammo;
        for (int frame = 0; frame < 72; frame++)
        {
            // The flag is raised again before each frame, so the unit counts as inside the area
            // for the whole run.
            unit.IsDisruptionArea = true;
            world.Step();
        }
        // With a pause of 0.5 s the hits fall at about 0, 0.5 and 1.0 s, and the run ends before a
        // fourth at 1.5 s. Area hits cost the player no ammunition.
        Assert.Equal(3, hits);
        Assert.Equal(ammo, Battle.Ammo);
    }
}
