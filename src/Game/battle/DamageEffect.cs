using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tweens;
using CrystalNebula.State;
using Space_Data;

namespace CrystalNebula.Battle;

/// <summary>
/// A weapon hit effect shown on a unit or a part target, one template per <see cref="HitEffectKind"/>, pooled by
/// kind. Its holder restarts it (off, then on) at every hit; an effect with an <see cref="InActiveTime"/> switches
/// itself off that long after each showing. The Charge kind also carries a glow that grows a step at a time while
/// the player charges and snaps back when the charge ends.
/// Life: pooled (inactive, not set up) → shown (set up on its first showing; glow at 0.35) → charging (Charge
/// glow tweening to 1.5) → hidden (still held) → back in its pool when its holder's use ends.
/// </summary>
/// <remarks>
/// The self-switch-off is a battle timer tagged with the effect's use number, and switching the effect off
/// cancels it: a restart of a hit effect is never cut short by the switch-off of the showing before it.
/// </remarks>
public sealed partial class DamageEffect : ListForm, IBattleTimerTarget
{
    /// <summary>The name of the self-switch-off step.</summary>
    public const string EffectUnActiveStep = "EffectUnActive";

    /// <summary>The glow's scale when the effect is shown and when a charge ends.</summary>
    public const float GlowRestScale = 0.35f;

    /// <summary>The scale a glow grows towards over a full charge.</summary>
    public const float GlowFullScale = 1.5f;

    /// <summary>The charge glow; every scale step is skipped without one.</summary>
    internal Node? FX_ChargeScale { get; init; }

    /// <summary>The kind of hit this template shows.</summary>
    public HitEffectKind WeaponType;

    /// <summary>Seconds after each showing at which the effect switches itself off; 0 never.</summary>
    public float InActiveTime;

    /// <summary>Length of one charge step (the Charge weapon's delay, read at set-up).</summary>
    public float ChargeStepSec = 1f;

    private PoolKind poolName;

    public PoolKind Get_PoolName => poolName;

    public HitEffectKind Get_WeaponType => WeaponType;

    public int TimerUse { get; private set; }

    /// <summary>One step of the charge glow: the effect comes on when it is off, and the glow tweens towards full.</summary>
    public void Control_AddTickChargeEffect()
    {
        if (!SceneObject.ActiveInHierarchy) SetActive(true);
        if (FX_ChargeScale is { } glow)
        {
            short steps = GameDataManager.SkillCalc?.MaxChargeTick ?? 1;
            glow.TweenLocalScale(GlowFullScale, ChargeStepSec * steps);
        }
    }

    /// <summary>Ends the charge glow (its tweens stop on the Charge kind) and hides the effect.</summary>
    public void Control_ChargeEndEffect()
    {
        if (FX_ChargeScale is { } glow)
        {
            if (WeaponType == HitEffectKind.Charge) glow.KillTweens();
            glow.LocalScale = new System.Numerics.Vector3(GlowRestScale);
        }
        SetActive(false);
    }

    /// <summary>Switches the effect off; the step its showing schedules.</summary>
    public void EffectUnActive() => SetActive(false);

    /// <summary>The effect's one-time set-up, on its first showing.</summary>
    protected override void OnInitForm()
    {
        poolName = WeaponType is >= HitEffectKind.Normal and <= HitEffectKind.Rapid
            ? PoolKind.WeaponEffect_Normal + (int)WeaponType
            : PoolKind.WeaponEffect_Normal;
        OnEnableEvent = OnEffectEnable;
        OnDisableEvent = OnEffectDisable;
        ChargeStepSec = GameDataManager.SkillCalc?.Get_WeaponInfo(F_WeaponType.Charge)?.DelaySec ?? ChargeStepSec;
    }

    private void OnEffectEnable(object sender)
    {
        if (FX_ChargeScale is { } glow) glow.LocalScale = new System.Numerics.Vector3(GlowRestScale);
        if (InActiveTime != 0f && BattleSpaceManager.Instance is { } field)
            field.Timers.Schedule(this, EffectUnActiveStep, field.Now + Math.Max(InActiveTime, 0f));
    }

    // A pending switch-off belongs to the showing that just ended.
    private void OnEffectDisable(object sender)
    {
        TimerUse++;
        BattleSpaceManager.Instance?.Timers.Cancel(this, EffectUnActiveStep);
    }

    void IBattleTimerTarget.OnBattleTimer(string step)
    {
        if (step == EffectUnActiveStep) EffectUnActive();
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        poolName = PoolKind.None;
        TimerUse = 0;
    }
}
