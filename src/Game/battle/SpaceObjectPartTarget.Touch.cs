using System.Collections;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.State;
using CrystalNebula.Text;
using Space_Data;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Battle;

// Holding a finger on a part: Normal, Cluster and Disruption fire once, Rapid fires a shot per weapon delay while
// the finger stays on the part, Charge gathers a step per delay and fires one strong shot when the finger lifts,
// slides off, the charge is full or the ammunition runs out. Part states: idle → holding → hold ended → idle at
// the release (or released early, before a single-shot weapon's hold ended). The weapon steps are the unit's.
public sealed partial class SpaceObjectPartTarget
{
    // Made in Set_Init, so holds allocate no delegates.
    private Func<F_WeaponType, bool, short, bool>? attackAction;
    private Func<bool>? chargeStep;
    private Action? clusterHit;
    private Action? disruptionShot;
    // Timing and weapon choice as the unit's own touch attack.
    private readonly WaitForSeconds dragGraceWait = new(UnitPressAttack.DragGrace);
    private readonly WaitForSeconds stepWait = new(UnitPressAttack.LeastStepDelay);

    private static F_WeaponType SelectedWeapon => UnitPressAttack.SelectedWeapon;

    /// <summary>Binds the touch area's press handlers, and passes drags that start on it on to the universe view.</summary>
    internal void Bind_TouchEvents()
    {
        if (Btn_Touch is not { } touch) return;
        touch.AddPressEvent(OnTouchDown, OnTouchUp);
        if (IUniverseScrollView.Active is { ScrollView: { } view }) touch.AddScrollRectEvent(view);
    }

    /// <summary>Accepts the touch of a living part with a row; a cooling weapon is refused with its sound.</summary>
    internal void OnTouchDown(PointerEventData data)
    {
        if ((HP < 1 && !IsImmortal) || PartsData is null || Btn_Touch is not { } touch) return;
        var weapon = SelectedWeapon;
        if (SpaceObj?.Field?.Get_IsWeaponWaiting(weapon) == true)
        {
            BattleSounds.Play(SoundNames.AttackFail);
            return;
        }
        // A negative rate refuses the touch; a rate of 0 starts the hold, whose shots and charge steps are paid but deal nothing.
        if (RateOf(weapon) < 0f) return;
        IsPressAttack = true;
        isAttackEnd = false;
        touch.PressWork = Create_PressTask(data);
    }

    internal void OnTouchUp(PointerEventData data)
    {
        var weapon = SelectedWeapon;
        if (weapon == F_WeaponType.Rapid) isAttackEnd = true;
        else if (weapon == F_WeaponType.Charge)
        {
            Release_Charge();
            isAttackEnd = true;
        }
        else if (!isAttackEnd)
        {
            IsPressAttack = false;
            ReleaseTouch(keepWork: true);
            return;
        }
        IsPressAttack = false;
        ReleaseTouch(keepWork: false);
    }

    private void ReleaseTouch(bool keepWork)
    {
        if (Btn_Touch is not { } touch) return;
        if (!keepWork) touch.PressWork = null;
        touch.IsDraging = false;
        touch.IsScrollLock = false;
    }

    internal IEnumerator Create_PressTask(PointerEventData data) => PartHoldAttackTask(data);

    /// <summary>The cluster splash of a dealt Cluster shot on the part.</summary>
    private void OnClusterHit() => SpaceObj?.Field?.Get_ClusterTraceSpaceObject(this);

    /// <summary>The disruption cannon fired at the part.</summary>
    private void OnDisruptionShot() => SpaceObj?.Field?.Shoting_DisruptionCannon(this);

    /// <summary>One touch: after the drag grace of Rapid and Charge, weapon steps while the finger holds on the part.</summary>
    private IEnumerator PartHoldAttackTask(PointerEventData data)
    {
        var startWeapon = SelectedWeapon;
        if (startWeapon is F_WeaponType.Rapid or F_WeaponType.Charge)
        {
            yield return dragGraceWait;
            if (Btn_Touch?.IsDraging == true) yield break;
        }
        var weapon = SelectedWeapon;
        if (GameDataManager.SkillCalc?.Get_WeaponInfo(weapon) is not { } info || SpaceObj is not { } owner) yield break;
        stepWait.Seconds = Math.Max(UnitPressAttack.LeastStepDelay, info.DelaySec);
        if (!owner.Init_WeaponAction(weapon, Btn_Touch)) yield break;
        var area = Btn_Touch?.UITransform;
        while (true)
        {
            if (!IsPressAttack || HP < 1 || IsImmortal) yield break;
            if (area is null || area.ContainsScreenPoint(data.Position))
            {
                if (!owner.Attack_WeaponAction(weapon, ref isAttackEnd, clusterHit, disruptionShot, attackAction, chargeStep)) yield break;
                yield return stepWait;
                continue;
            }
            // The finger slid off the part.
            if (weapon == F_WeaponType.Charge) End_Charge(true);
            else if (!isAttackEnd) owner.StartCoolTime(weapon);
            isAttackEnd = true;
            yield break;
        }
    }

    /// <summary>One charge step on the part; false once the charge is full or the ammunition short, when it has fired.</summary>
    internal bool Tick_Charge()
    {
        if (SpaceObj?.ChargeStep(hitEffects, Trans_EffectParent ?? Node, this) == true) return true;
        End_Charge(true);
        isAttackEnd = true;
        return false;
    }

    /// <summary>The finger lifted during a charge: a charge still held fires, one already fired (or never held) ends without a shot.</summary>
    internal void Release_Charge()
    {
        if (isAttackEnd || !IsPressAttack)
        {
            End_Charge(false);
            return;
        }
        isAttackEnd = true;
        End_Charge(true);
    }

    /// <summary>Ends the charge, firing the gathered shot on this part when <paramref name="fire"/>; the part's glow snaps back.</summary>
    internal void End_Charge(bool fire)
    {
        SpaceObj?.AfterChargeAttackEvent(fire ? attackAction : null, true);
        Get_HitEffect(HitEffectKind.Charge)?.Control_ChargeEndEffect();
    }
}
