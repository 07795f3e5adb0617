using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using Space_Data;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Battle;

// What a landed attack does: the ammunition, the damage and its number, the hit sound and effect, the shake, the
// slow-down, the destruction, the hit-point gauge, and the damage of the disruption areas the unit flies through.
public sealed partial class SpaceObjectUnit
{
    /// <summary>Shown instead of a damage of 0.</summary>
    public const string NoDamageText = "MISS";

    /// <summary>How long one landed hit halves the unit's speed.</summary>
    private const float SlowDownSeconds = 0.5f;

    /// <summary>The pace of the disruption-area damage; stepped each time the unit moves.</summary>
    private DisruptionPace disruption = new();

    /// <summary>The clock of the disruption-area damage.</summary>
    internal TickScheduler.FrameTimer DisruptionTimer => disruption.DisruptionTimer;

    /// <summary>Seconds until the next disruption hit may land.</summary>
    internal float DisruptionDelay => disruption.DisruptionDelay;

    /// <summary>
    /// Set after each movement step with whether a disruption area covers the unit. Inside one the unit takes a
    /// disruption hit at once and then at most once per the skills' disruption pause, which also runs outside.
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
    /// One attack on the body; true when it landed. Refused for a unit without a row, destroyed, immortal or still
    /// armoured by its parts before any ammunition is paid; a weapon that cannot hurt it (rate 0 or less) is refused
    /// after the shot is paid, and the ammunition stays spent.
    /// </summary>
    public bool Attack_Action(F_WeaponType weapon, bool useAmmo, short ammo)
    {
        if (ObjData is null || HP <= 0 || IsImmortal || HPParts >= 1) return false;
        if (useAmmo && !Set_UseAmmo(ammo)) return false;
        float rate = RateOf(weapon);
        if (rate <= 0f) return false;
        bool critical = false;
        int damage = GameDataManager.BattleCalc is { } battle ? Math.Abs((int)battle.Get_Damage(out critical, weapon, rate)) : 0;
        if (DeleteMode) SlowDown();
        Sound_UseAmmo(weapon, critical);
        Set_Damage(weapon, damage, critical);
        return true;
    }

    /// <summary>Pays the ammunition of a shot (a cost is negative); false, with the out-of-ammunition sound, when there is too little.</summary>
    public bool Set_UseAmmo(short ammo)
    {
        var battle = GameDataManager.BattleCalc;
        if (battle is null || battle.Ammo < Math.Abs((int)ammo))
        {
            BattleSounds.Play(SoundNames.AttackFail);
            return false;
        }
        PayAmmo(battle, ammo);
        return true;
    }

    /// <summary>The hit sound of a weapon: the critical one for any critical hit; Charge has none of its own.</summary>
    public void Sound_UseAmmo(F_WeaponType weapon, bool critical)
    {
        if (critical)
        {
            BattleSounds.Play(Tag_TouchCriSound);
            return;
        }
        switch (weapon)
        {
            case F_WeaponType.Normal:
                bool buffed = GameDataManager.BeInstanced && GameDataManager.UserData.UserInfo.UserStore?.IsStore_1100003 == true;
                BattleSounds.Play(buffed ? Tag_TouchBuffSound : Tag_TouchSound);
                break;
            case F_WeaponType.Cluster:
                BattleSounds.Play(SoundNames.AttackCluster);
                break;
            case F_WeaponType.Disruption:
                BattleSounds.Play(SoundNames.AttackDisruption);
                break;
            case F_WeaponType.Rapid:
                BattleSounds.Play(SoundNames.AttackRapid);
                break;
        }
    }

    /// <summary>Takes the damage: number, gauge, hit effect, shake, the Damaged status, and at 0 hit points the destruction.</summary>
    public void Set_Damage(F_WeaponType weapon, int damage, bool critical)
    {
        if (HP <= 0 && !IsImmortal) return;
        View_Damage(damage, critical);
        HP = Math.Max(HP - damage, 0);
        Set_HPGauge();
        PlayHitEffect(HitEffectOf(weapon));
        Shake(weapon);
        StatusEvent?.Invoke(UnitStatus.Damaged, this);
        if (HP >= 1 || IsImmortal) return;

        if (HPParts > 0) HPParts = 0;
        BattleSounds.Play(Tag_DestroySound);
        StatusEvent?.Invoke(UnitStatus.Destroy, this);
        if (DeleteMode) DestroySequence();
        else
        {
            IsImmortal = true;
            Speed = 4 * BaseSpeed;
        }
    }

    /// <summary>Shows a damage number over the unit, in the critical colour and play for a critical hit.</summary>
    public void View_Damage(int damage, bool critical)
    {
        if (Obj_DmgLabel is null || Label_Dmg is null || Ani_Dmg is null) return;
        Restart(Obj_DmgLabel);
        Ani_Dmg.Stop();
        Label_Dmg.Text = damage < 1 ? NoDamageText : Field?.DamageTexts.Of(damage) ?? damage.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Label_Dmg.Color = critical ? Color_Cri : Color_Dmg;
        Ani_Dmg.Play(critical ? Damage_Cri : Damage);
    }

    /// <summary>Resizes the hit-point bar to the body and parts left, out of their full hit points.</summary>
    public void Set_HPGauge()
    {
        if (HPBar is null || HPPanel is null) return;
        int total = MaxHP + MaxHPParts;
        int width = total <= 0 ? 0 : (int)((HP + HPParts) / (float)total * HPPanel.Size.X);
        SetSize(HPBar, width, 0, SizeMode.Width);
    }

    /// <summary>The damage rate of a weapon on this row: full for the weapons it is weak to, else its other rate.</summary>
    internal float RateOf(F_WeaponType weapon)
    {
        if (ObjData is not { } row) return 0f;
        return (row.DamageType & weapon) == weapon ? row.ValidRate : row.InvalidRate;
    }

    /// <summary>The effect a hit of the weapon shows; a Charge hit shows the end of the charge.</summary>
    internal static HitEffectKind? HitEffectOf(F_WeaponType weapon) => weapon switch
    {
        F_WeaponType.Normal => HitEffectKind.Normal,
        F_WeaponType.Cluster => HitEffectKind.Cluster,
        F_WeaponType.Charge => HitEffectKind.ChargeEnd,
        F_WeaponType.Disruption => HitEffectKind.Disruption,
        F_WeaponType.Rapid => HitEffectKind.Rapid,
        _ => null,
    };

    private bool IsBoss => ObjData?.ObjectType is E_SpaceObjectType.BattleShip or E_SpaceObjectType.CommandShip;

    /// <summary>The first rule that applies: a full charge, a killing hit on a boss or a cruiser, a boss hit by anything but Rapid.</summary>
    private void Shake(F_WeaponType weapon)
    {
        if (GameDriver.Instance is not { } main) return;
        var skills = GameDataManager.SkillCalc;
        if (weapon == F_WeaponType.Charge && skills is not null && skills.WeaponChargeTick >= skills.MaxChargeTick)
            main.MoveShake(0.75f, ShakeAmounts.Strong);
        else if (HP < 1)
        {
            if (IsBoss) main.MoveShake(0.5f, ShakeAmounts.Heavy);
            else if (ObjData?.ObjectType == E_SpaceObjectType.Cruiser) main.MoveShake(0.1f, ShakeAmounts.Light);
        }
        else if (weapon != F_WeaponType.Rapid && IsBoss) main.MoveShake(0.05f, ShakeAmounts.Tiny);
    }

    /// <summary>Halves the speed for half a second after a hit (bosses keep theirs); a new hit restarts the wait.</summary>
    private void SlowDown()
    {
        if (IsBoss || Field is not { } field) return;
        Speed = BaseSpeed / 2;
        field.Timers.Restart(this, RestoreSpeed, field.Now + SlowDownSeconds);
    }

    /// <summary>The unit stops, its tail goes, its destruction shows and it fades; its use ends after its destroy time.</summary>
    private void DestroySequence()
    {
        Speed = 0;
        SetShown(Obj_Tail, false);
        SetShown(Effect_Departure, false);
        SetShown(Effect_Destroy, true);
        if (Ani_Effect is { } effect && effect.HasState(FadeOut)) effect.Play(FadeOut);
        After(BeOver, DestroyFineSec);
    }

    internal void PayAmmo(Data_BattleCalc battle, short ammo)
    {
        battle.AddAmmo(ammo);
        if (GameDataManager.BeInstanced) GameDataManager.SpaceObjectData.Charging_Event?.Invoke();
        Field?.Get_InterfaceFront()?.Set_UpdateLabel();
    }
}
