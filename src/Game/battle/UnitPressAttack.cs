using System.Collections;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.Screens;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Battle;

/// <summary>
/// The touch attack on a unit's body: pressing it fires the selected weapon. Normal and Cluster fire one shot,
/// Rapid fires a shot every weapon delay while the press is held on the body, Charge gathers steps and fires one
/// charged shot, Disruption fires the cannon. A press: idle → pressed (task running) → ended → idle at the release.
/// The step routine and the charge's start and end are shared with the part targets, which pass their own attack.
/// </summary>
internal sealed class UnitPressAttack
{
    /// <summary>Rapid and Charge wait this long before their first step, so a press that turns into a drag does not fire.</summary>
    internal const float DragGrace = 0.02f;

    /// <summary>The least pause between two attack steps of one press.</summary>
    internal const float LeastStepDelay = 0.05f;

    private readonly SpaceObjectUnit unit;

    // Made once with the unit, so presses allocate no delegates.
    private readonly Func<F_WeaponType, bool, short, bool> attackAction;
    private readonly Func<bool> chargeStep;
    private readonly Action clusterShot;
    private readonly Action disruptionShot;
    private readonly WaitForSeconds dragGraceWait = new(DragGrace);
    private readonly WaitForSeconds stepWait = new(LeastStepDelay);

    private bool isAttackEnd = true;

    public UnitPressAttack(SpaceObjectUnit unit)
    {
        this.unit = unit;
        attackAction = unit.Attack_Action;
        chargeStep = Charge_Step;
        clusterShot = () => unit.Field?.Get_ClusterTraceSpaceObject(unit);
        disruptionShot = () => unit.Field?.Shoting_DisruptionCannon(unit);
    }

    /// <summary>A press attack is held on the body.</summary>
    public bool IsPressAttack { get; private set; }

    /// <summary>The current press attack has ended.</summary>
    public bool IsAttackEnd => isAttackEnd;

    private static Data_SkillCalc? Skills => GameDataManager.SkillCalc;

    internal static F_WeaponType SelectedWeapon => Skills?.CurrentSelectWeapon ?? F_WeaponType.Normal;

    /// <summary>Binds the body's press handlers, and passes drags that start on it on to the universe view.</summary>
    public void Bind()
    {
        if (unit.Btn_Touch is not { } touch) return;
        touch.PressWork = null;
        touch.AddPressEvent(OnPressDown, OnPressUp);
        if (IUniverseScrollView.Active is { ScrollView: { } view }) touch.AddScrollRectEvent(view);
    }

    private void OnPressDown(PointerEventData data)
    {
        if (unit.ObjData is null || (unit.HP < 1 && !unit.IsImmortal) || unit.Btn_Touch is not { } touch) return;
        var weapon = SelectedWeapon;
        if (unit.Field?.Get_IsWeaponWaiting(weapon) == true)
        {
            BattleSounds.Play(SoundNames.AttackFail);
            return;
        }
        if (unit.RateOf(weapon) <= 0f) return;
        IsPressAttack = true;
        isAttackEnd = false;
        touch.PressWork = PressAttackTask(data);
    }

    private void OnPressUp(PointerEventData data)
    {
        var weapon = SelectedWeapon;
        if (weapon == F_WeaponType.Rapid) isAttackEnd = true;
        else if (weapon == F_WeaponType.Charge)
        {
            ReleaseCharge();
            isAttackEnd = true;
        }
        else if (!isAttackEnd)
        {
            IsPressAttack = false;
            if (unit.Btn_Touch is { } touch)
            {
                touch.IsDraging = false;
                touch.IsScrollLock = false;
            }
            return;
        }
        CleanUpPress();
    }

    private void CleanUpPress()
    {
        IsPressAttack = false;
        if (unit.Btn_Touch is not { } touch) return;
        touch.PressWork = null;
        touch.IsDraging = false;
        touch.IsScrollLock = false;
    }

    /// <summary>One press: after the drag grace of Rapid and Charge, attack steps while the press holds on the body.</summary>
    private IEnumerator PressAttackTask(PointerEventData data)
    {
        var weapon = SelectedWeapon;
        if (weapon is F_WeaponType.Rapid or F_WeaponType.Charge)
        {
            yield return dragGraceWait;
            if (unit.Btn_Touch?.IsDraging == true) yield break;
        }
        weapon = SelectedWeapon;
        if (Skills?.Get_WeaponInfo(weapon) is not { } info) yield break;
        stepWait.Seconds = Math.Max(LeastStepDelay, info.DelaySec);
        Init_WeaponAction(weapon, unit.Btn_Touch);
        var target = unit.Btn_Touch?.UITransform;
        while (true)
        {
            if (!IsPressAttack || (unit.HP < 1 && !unit.IsImmortal) || unit.IsImmortal || unit.HPParts > 0) yield break;
            if (target is not null && target.ContainsScreenPoint(data.Position))
            {
                if (!Attack_WeaponAction(weapon, ref isAttackEnd, clusterShot, disruptionShot, attackAction, chargeStep)) yield break;
                yield return stepWait;
                continue;
            }
            // The press slid off the body.
            if (weapon == F_WeaponType.Charge) AfterChargeAttackEvent(attackAction, false);
            else if (!isAttackEnd) StartCoolTime(weapon);
            isAttackEnd = true;
            yield break;
        }
    }

    /// <summary>Prepares the weapon at the start of a press; for Charge it starts the charge. Always true.</summary>
    public bool Init_WeaponAction(F_WeaponType weapon, UIEventTriggerHelper? touch)
    {
        if (weapon != F_WeaponType.Charge) return true;
        BattleSounds.SetEffectLevel(0.35f * BattleSounds.EffectVolume);
        BattleSounds.PlayLoop(SoundNames.Charge);
        if (Skills is { } skills) skills.WeaponChargeTick = 0;
        if (unit.Field is { } field) field.IsChargeControl = true;
        if (touch is not null) touch.IsScrollLock = true;
        return true;
    }

    /// <summary>
    /// One weapon step of a held press: calls <paramref name="attack"/>, <paramref name="onCluster"/>,
    /// <paramref name="onDisruption"/> or <paramref name="charge"/> by weapon. True to keep attacking, false to stop.
    /// </summary>
    public bool Attack_WeaponAction(F_WeaponType weapon, ref bool isAttackEnd, Action? onCluster, Action? onDisruption,
        Func<F_WeaponType, bool, short, bool>? attack, Func<bool>? charge)
    {
        short ammo = Skills?.Get_WeaponInfo(weapon)?.UseAmmo ?? 0;
        switch (weapon)
        {
            case F_WeaponType.Normal:
                if (attack?.Invoke(F_WeaponType.Normal, true, ammo) == true) return StartCoolTime(weapon, ref isAttackEnd);
                isAttackEnd = true;
                return false;
            case F_WeaponType.Cluster:
                if (attack?.Invoke(F_WeaponType.Cluster, true, ammo) == true)
                {
                    onCluster?.Invoke();
                    return StartCoolTime(weapon, ref isAttackEnd);
                }
                isAttackEnd = true;
                return false;
            case F_WeaponType.Charge:
                return charge?.Invoke() ?? false;
            case F_WeaponType.Disruption:
                onDisruption?.Invoke();
                isAttackEnd = true;
                return false;
            case F_WeaponType.Rapid:
                bool useAmmo = Skills?.CalcedRapidUseAmmo ?? true;
                if (attack?.Invoke(F_WeaponType.Rapid, useAmmo, ammo) == true) return true;
                return StartCoolTime(weapon, ref isAttackEnd);
            default:
                return true;
        }
    }

    /// <summary>Fires the gathered charged shot through <paramref name="attack"/> (when one was gathered) and ends the charge.</summary>
    public void AfterChargeAttackEvent(Func<F_WeaponType, bool, short, bool>? attack, bool skipUnitEndEffect)
    {
        var skills = Skills;
        if (attack is not null && skills is not null && skills.WeaponChargeTick > 0)
        {
            StartCoolTime(F_WeaponType.Charge);
            // Its damage grows with the steps gathered; the steps have paid its ammunition already.
            attack(F_WeaponType.Charge, false, 0);
            BattleSounds.Play(SoundNames.AttackCharge);
        }
        if (!skipUnitEndEffect) unit.GetHitEffect(HitEffectKind.Charge)?.Control_ChargeEndEffect();
        BattleSounds.EndCharge();
        if (skills is not null) skills.WeaponChargeTick = 0;
        if (unit.Field is { } field) field.IsChargeControl = false;
    }

    /// <summary>The charge of one step of a Charge press; false once the charge is full or the ammunition short (it then fires).</summary>
    private bool Charge_Step()
    {
        if (ChargeStep(unit.HitEffects, unit.Trans_EffectParent ?? unit.Node, null)) return true;
        AfterChargeAttackEvent(attackAction, false);
        isAttackEnd = true;
        return false;
    }

    /// <summary>
    /// One paid charge step of the unit or of one of its parts (<paramref name="part"/>): the glow of
    /// <paramref name="glow"/> grows (its first step shows it), the step's ammunition is paid, the step counted
    /// and the charging sound raised. False, with nothing paid, when the ammunition is short, and false once this
    /// step filled the charge: either way the holder fires what it gathered.
    /// </summary>
    internal bool ChargeStep(HitEffectTable glow, Node parent, SpaceObjectPartTarget? part)
    {
        var skills = Skills;
        short need = skills?.Get_WeaponInfo(F_WeaponType.Charge)?.UseAmmo ?? 0;
        var battle = GameDataManager.BattleCalc;
        if (skills is null || battle is null || battle.Ammo < Math.Abs((int)need)) return false;
        if (!glow.StepChargeGlow(parent))
        {
            if (part is null) unit.PlayHitEffect(HitEffectKind.Charge);
            else part.Show_HitEffectIfAlive(HitEffectKind.Charge);
        }
        unit.PayAmmo(battle, need);
        skills.WeaponChargeTick = (short)(skills.WeaponChargeTick + 1);
        if (skills.WeaponChargeTick >= skills.MaxChargeTick) return false;
        BattleSounds.SetEffectLevel(BattleSounds.EffectVolume * (skills.WeaponChargeTick * 0.65f / skills.MaxChargeTick + 0.35f));
        return true;
    }

    /// <summary>At the release: a charge still held fires, any other ends without a shot; both end the charge.</summary>
    private void ReleaseCharge()
    {
        if (!isAttackEnd && IsPressAttack)
        {
            isAttackEnd = true;
            AfterChargeAttackEvent(attackAction, false);
        }
        else AfterChargeAttackEvent(null, false);
    }

    private bool StartCoolTime(F_WeaponType weapon, ref bool isAttackEnd)
    {
        StartCoolTime(weapon);
        isAttackEnd = true;
        return false;
    }

    /// <summary>The attack counts as ended: the unit is set up or made ready for a use.</summary>
    public void EndAttack() => isAttackEnd = true;

    /// <summary>No press is held and the attack has ended: the unit is switched on again.</summary>
    public void Release()
    {
        IsPressAttack = false;
        isAttackEnd = true;
    }

    /// <summary>Starts the weapon's cool time and its countdown.</summary>
    internal void StartCoolTime(F_WeaponType weapon)
    {
        if (unit.Field is not { } field) return;
        field.Set_WeaponRemainTime(weapon);
        field.Start_CalculatingWeaponCoolTime(weapon);
    }
}
