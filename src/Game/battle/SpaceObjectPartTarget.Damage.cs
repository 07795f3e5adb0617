using System.Numerics;
using CrystalNebula.State;
using Space_Data;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Battle;

// What a hit does to a part: every hit (a held shot, a cluster splash, a disruption area) goes through
// Attack_Action, which pays, damages, shakes, reports and shows; the destruction at 0 hit points, and the repair.
public sealed partial class SpaceObjectPartTarget
{
    /// <summary>The battle calculator (the game state's space work): damage and ammunition.</summary>
    private static Data_BattleCalc? BattleInfo => GameDataManager.BattleCalc;

    /// <summary>
    /// One hit of the weapon; true when it was dealt. Refused for a part without owner or row, destroyed or
    /// immortal before any ammunition is paid; a weapon whose rate on the part is 0 or less is refused after the
    /// shot is paid, and the ammunition stays spent.
    /// </summary>
    public bool Attack_Action(F_WeaponType kind, bool useAmmo, short ammo)
    {
        if (SpaceObj is not { } owner || PartsData is null || HP < 1 || IsImmortal) return false;
        if (useAmmo && !owner.Set_UseAmmo(ammo)) return false;
        float rate = RateOf(kind);
        if (rate <= 0f) return false;
        bool critical = false;
        int damage = BattleInfo is { } battle ? Math.Abs((int)battle.Get_Damage(out critical, kind, rate)) : 0;
        owner.Sound_UseAmmo(kind, critical);
        Set_Damage(kind, damage, critical);
        if (IsAlive && SpaceObjectUnit.HitEffectOf(kind) is { } effect) Show_HitEffect(effect);
        return true;
    }

    /// <summary>Takes the damage: number, gauge, shake, the Damaged report, and at 0 hit points the destruction.</summary>
    public void Set_Damage(F_WeaponType kind, int damage, bool isCritical)
    {
        if (HP <= 0 && !IsImmortal) return;
        var owner = SpaceObj;
        owner?.View_Damage(damage, isCritical);
        HP = Math.Max(HP - damage, 0);
        owner?.Set_HPGauge();
        Shake_Hit(kind);
        StatusEvent?.Invoke(PartStatus.Damaged, this);
        if (HP >= 1 || IsImmortal) return;
        BattleSounds.Play(Tag_DestroySound);
        StatusEvent?.Invoke(PartStatus.Destroy, this);
        Start_Destroy();
    }

    /// <summary>The splash of a cluster shot centred at <paramref name="centre"/>; the part that took the shot itself is skipped.</summary>
    public void Check_ClusterPartObject(Vector2 centre, SpaceObjectPartTarget? directlyHit)
    {
        if (directlyHit == this) return;
        float range = GameDataManager.SkillCalc?.Get_WeaponInfo(F_WeaponType.Cluster)?.ShootingRange ?? 0f;
        if (Vector2.Distance(centre, PartsLocalPosition) <= range) Attack_Action(F_WeaponType.Cluster, false, -1);
    }

    /// <summary>
    /// Set on every move step of the part's boss with whether a disruption area covers the part: inside one it is
    /// hit at once when no pause is left, then once per the skills' disruption pause, which also runs outside.
    /// </summary>
    public bool IsDisruptionArea
    {
        get => isDisruptionArea;
        set
        {
            if (disruption.Step(value)) Attack_Action(F_WeaponType.Disruption, false, -1);
            isDisruptionArea = value;
        }
    }

    /// <summary>
    /// A part with hit points left (any part with <paramref name="force"/>) returns to full; a destroyed one is
    /// not revived by an ordinary repair but ends at once (unless immortal).
    /// </summary>
    public void Set_Repair(bool force)
    {
        if (force || HP >= 1)
        {
            HP = MaxHP;
            if (MaxHP > 0) return;
        }
        if (!IsImmortal) BeOver();
    }

    /// <summary>The rate of the weapon on the part: full for the weapons it is weak to (None always), else its other rate.</summary>
    internal float RateOf(F_WeaponType kind)
    {
        if (PartsData is not { } row) return 0f;
        return (kind & row.DamageType) == kind ? row.ValidRate : row.InvalidRate;
    }

    /// <summary>The shake of a hit, as the main game object takes it.</summary>
    private void Shake_Hit(F_WeaponType kind)
    {
        bool boss = SpaceObj?.ObjData?.ObjectType is E_SpaceObjectType.BattleShip or E_SpaceObjectType.CommandShip;
        bool inGrace = GameDataManager.NowTime < EntryTime + ShakeGraceSpan;
        if (ShakeOf(kind, IsAlive, boss, inGrace) is { } shake) GameDriver.Instance?.MoveShake(shake.Seconds, shake.Amount);
    }

    /// <summary>
    /// The first rule that applies: a Charge hit always shakes hard; a hit the part survives shakes a boss lightly
    /// (not Rapid, not in the grace after the unit was made); a destroying hit shakes a boss.
    /// </summary>
    internal static (float Seconds, Vector3 Amount)? ShakeOf(F_WeaponType kind, bool survived, bool boss, bool inGrace)
    {
        if (kind == F_WeaponType.Charge) return (0.75f, ShakeAmounts.Heavy);
        if (!boss) return null;
        if (!survived) return (0.2f, ShakeAmounts.Medium);
        if (kind == F_WeaponType.Rapid || inGrace) return null;
        return (0.05f, ShakeAmounts.Tiny);
    }
}
