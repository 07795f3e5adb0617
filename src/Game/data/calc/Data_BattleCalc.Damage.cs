/*
 * Turns the ship's stored Force into the damage of one hit. Get_Damage rolls the critical, scales
 * Force by the weapon's rate or hands a charge shot to ChargeDamage, then applies the critical
 * bonus and the caller's rate. Nothing here recomputes Force or the critical values, so they must
 * be refreshed beforehand.
 */
namespace Space_Data;

public partial class Data_BattleCalc
{
    private const float ChargeBonusPerTick = 0.05f;

    /// <summary>
    /// Damage of one hit with weapon <paramref name="_CurAttackType"/> scaled by <paramref name="Rate"/>.
    /// Every 16-bit step saturates at 32767, so a strong ship never wraps to a negative hit.
    /// </summary>
    public short Get_Damage(out bool IsCritical, F_WeaponType _CurAttackType, float Rate)
    {
        // Plain Force stands when no weapon info is found or the type has no case below.
        short D = Force;
        IsCritical = Parent?.Get_BoolRandValue?.Invoke(_CriticalRate) ?? false;

        Data_SkillCalc? skill = Parent?.Skill;
        Data_Weapon? weapon = skill?.Get_WeaponInfo(_CurAttackType);
        switch (_CurAttackType)
        {
            case F_WeaponType.Normal:
            case F_WeaponType.Cluster:
            case F_WeaponType.Disruption:
            case F_WeaponType.Rapid:
                if (weapon is not null) D = CalcMath.SaturateShort(Math.Truncate(Force * (float)weapon.DamageRate));
                break;
            case F_WeaponType.Charge:
                if (weapon is not null && skill is not null) D = ChargeDamage(skill, weapon);
                break;
        }

        // The weapon step is already truncated: 22.5 arrives as 22, and a critical bonus of 0.5
        // makes it 33.
        float E = D;
        if (IsCritical) E = E + E * _CriticalDamagePercent;
        return CalcMath.SaturateShort(Math.Truncate(Math.Max(E * Rate, 0f)));
    }

    private short ChargeDamage(Data_SkillCalc skill, Data_Weapon weapon)
    {
        short maxTick = skill.MaxChargeTick;
        short t = Math.Min(skill.WeaponChargeTick, maxTick);
        // Ticks count twice: Force 100, rate 0.5 and 4 ticks give 200, then 20% more makes 240.
        float B = Force * (t * (float)weapon.DamageRate);
        B = B + B * (t * ChargeBonusPerTick);
        short D = CalcMath.SaturateShort(Math.Truncate(B));
        if (skill.CurrentSelectWeapon == F_WeaponType.Charge && t >= maxTick)
        {
            float O = skill.Get_AbilityValue(E_AbilityType.Weapon_Charge_AddOverchargeDam);
            D = CalcMath.SaturateShort(D + Math.Truncate(D * O));
        }
        return D;
    }
}
