using System.Collections;
using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.Tweens;
using CrystalNebula.State;
using Space_Data;

namespace CrystalNebula.Battle;

/// <summary>
/// The area a disruption shot leaves on the field, copied from the battle field's template and pooled by it. It
/// grows into view over 0.3 s, covers every unit and part target within the Disruption weapon's reach for 4.0 s
/// from <see cref="Set_Ready"/>, shrinks over its last 0.3 s and hands itself back to the field. Its reach is read
/// from the weapon row at every test, whatever size it is drawn at.
/// Life: new (cloned, <see cref="Set_Init"/>) → pooled (inactive, parts at 0.1, no life) → growing → steady →
/// shrinking → pooled again, or destroyed when the field's pool is full.
/// </summary>
/// <remarks>
/// Its life is two of the field's battle timers (the shrink at 3.7 s, the hand-back at 4.0 s) tagged with the
/// area's use number, not a task: opening an area allocates nothing. A new life or the pooled look bumps the number,
/// so the steps of an earlier life lapse.
/// </remarks>
public sealed partial class DisruptionArea : UIElement, IBattleTimerTarget
{
    /// <summary>Length of the grow and shrink tweens and of the life's last wait.</summary>
    public const float ScaleTweenSec = 0.3f;

    /// <summary>From <see cref="Set_Ready"/> to the start of the shrink.</summary>
    public const float SteadySec = 3.7f;

    /// <summary>The scale of the visual parts while pooled, and where they start to grow from.</summary>
    public const float PooledScale = 0.1f;

    /// <summary>A reach this long draws the visual parts at scale 1.</summary>
    public const float ReachPerScale = 160f;

    /// <summary>The visual parts, scaled together.</summary>
    internal Node[]? Trans_EffectArray;

    /// <summary>Its local position is the area's centre; its own node when the template names none.</summary>
    internal Node? Trans_ParentEffect;

    /// <summary>The area acts only while this is active in the hierarchy; its own object when the template names none.</summary>
    internal SceneObject? Obj_ParentEffect;

    /// <summary>The two timed steps of a life: the shrink starts, then the area goes back to the field.</summary>
    public const string ShrinkStep = "EffectShrink", EndStep = "EffectLifecycle";

    /// <summary>The galaxy the field files the area under; −1 outside the galaxies.</summary>
    public int Key_Galaxy { get; set; }

    /// <summary>A life is running: its hand-back is still to come.</summary>
    public bool IsLiving { get; private set; }

    /// <summary>The life the area is in, bumped by each new life and by the pooled look.</summary>
    public int TimerUse { get; private set; }

    /// <summary>Once, after the field copies the area from its template.</summary>
    public void Set_Init()
    {
        Trans_ParentEffect ??= Node;
        Obj_ParentEffect ??= SceneObject;
        Set_BackInitState();
    }

    /// <summary>Starts the area's life after the field has placed and shown it; again on a living area restarts its 4 s.</summary>
    public void Set_Ready()
    {
        if (DisruptionWeapon is not { } weapon) return;
        ScaleEffects(weapon.ShootingRange / ReachPerScale, ScaleTweenSec);
        EndLife();
        if (BattleSpaceManager.Instance is not { } field) return;
        field.Timers.Schedule(this, ShrinkStep, field.Now + SteadySec);
        field.Timers.Schedule(this, EndStep, field.Now + SteadySec + ScaleTweenSec);
        IsLiving = true;
    }

    /// <summary>Back to the pooled look: no life, the visual parts stopped at 0.1.</summary>
    public void Set_BackInitState()
    {
        EndLife();
        if (Trans_EffectArray is not { Length: > 0 } parts) return;
        for (int i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            if (part is null) continue;
            part.KillTweens();
            part.LocalScale = new Vector3(PooledScale);
        }
    }

    /// <summary>
    /// True when the area covers the unit, which then remembers it. A unit whose parts still stand is covered only
    /// through its parts; a dead or immortal one never. An area that is not showing answers false and makes the
    /// unit forget it.
    /// </summary>
    public bool Get_SpaceObjectInteraction(SpaceObjectUnit? unit)
    {
        if (Obj_ParentEffect is { } shown && !shown.ActiveInHierarchy)
        {
            if (unit is not null) unit.CurAttackedDsrObject = null;
            return false;
        }
        if (unit is null || !unit.IsAlive || unit.IsImmortal || unit.HPParts > 0) return false;
        var p = BattleSpaceManager.Instance is { } field ? field.Map.PlaceOf(unit) : unit.MainBodyLocalPosition;
        if (!Covers(p)) return false;
        unit.CurAttackedDsrObject = this;
        return true;
    }

    /// <summary>The same for a part target, measured at its place beside its unit.</summary>
    public bool Get_PartsObjectInteraction(SpaceObjectPartTarget? part)
    {
        if (Obj_ParentEffect is { } shown && !shown.ActiveInHierarchy)
        {
            if (part is not null) part.CurAttackedDsrObject = null;
            return false;
        }
        if (part is null || !part.IsAlive || part.IsImmortal) return false;
        if (!Covers(part.PartsLocalPosition)) return false;
        part.CurAttackedDsrObject = this;
        return true;
    }

    /// <summary>A target exactly at the reach is covered.</summary>
    private bool Covers(Vector2 point)
    {
        if (DisruptionWeapon is not { } weapon) return false;
        var centre = (Trans_ParentEffect ?? Node).LocalPosition;
        return Vector2.Distance(point, new Vector2(centre.X, centre.Y)) <= weapon.ShootingRange;
    }

    /// <summary>Tweens every visual part's uniform scale to <paramref name="scale"/>; running tweens go on beside it.</summary>
    internal void ScaleEffects(float scale, float seconds)
    {
        if (Trans_EffectArray is not { Length: > 0 } parts) return;
        for (int i = 0; i < parts.Length; i++) parts[i]?.TweenLocalScale(scale, seconds);
    }

    // The steps of the life now pending lapse.
    private void EndLife()
    {
        TimerUse++;
        IsLiving = false;
    }

    void IBattleTimerTarget.OnBattleTimer(string step)
    {
        switch (step)
        {
            case ShrinkStep:
                ScaleEffects(PooledScale, ScaleTweenSec);
                break;
            case EndStep:
                IsLiving = false;
                BattleSpaceManager.Instance?.Internal_ReturnDisruptionToPool(this);
                break;
        }
    }

    private static Data_Weapon? DisruptionWeapon => GameDataManager.SkillCalc?.Get_WeaponInfo(F_WeaponType.Disruption);

    /// <summary>A copy scales its own visual parts and starts without a life.</summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        if (Trans_EffectArray is { } parts)
        {
            var own = new Node[parts.Length];
            for (int i = 0; i < parts.Length; i++) own[i] = map.Map(parts[i])!;
            Trans_EffectArray = own;
        }
        Trans_ParentEffect = map.Map(Trans_ParentEffect);
        Obj_ParentEffect = map.Map(Obj_ParentEffect);
        IsLiving = false;
        TimerUse = 0;
    }
}
