using CrystalNebula.State.Facets;
using DataKit;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Calc;

/// <summary>
/// The battle values bound into the calculators (cannon force, magazine, critical hits, reload, the weapon
/// entries and the weapon set), the ability text numbers and the skill prices.
/// </summary>
public sealed class BattleCalcBindings
{
    private readonly StateContext context;
    private readonly CalcState calc;
    private readonly Func<Data_Config?> config;
    private readonly ISkillData skills;
    private readonly Func<byte, short> categoryTotal;

    /// <param name="config">The configuration row of the tables; none before the set-up.</param>
    /// <param name="categoryTotal">Sum of the learned levels of a skill category.</param>
    public BattleCalcBindings(StateContext context, CalcState calc, Func<Data_Config?> config, ISkillData skills,
        Func<byte, short> categoryTotal)
    {
        this.context = context;
        this.calc = calc;
        this.config = config;
        this.skills = skills;
        this.categoryTotal = categoryTotal;
    }

    public short Calc_Force()
    {
        if (config() is not { } row || calc.GlobalCalc is not { } global) return 0;
        // The store's cannon upgrades raise the base; without them in the sum a bought upgrade would change nothing.
        int bought = context.UserInfo.UserStore is { } store ? store.Stack_1100001 : 0;
        int basis = (int)(row.BaseForce + bought + (float)global.Skill.Get_AbilityValue(E_AbilityType.Weapon_Basic_Dmg));
        short buff = unchecked((short)(global.Battle.StoreBuffForce * basis));
        return unchecked((short)(int)(buff + basis + basis * calc.Ability(E_AbilityType.Can_Dmg_PerUp) + calc.Ability(E_AbilityType.Can_Dmg_IntUp)));
    }

    public short Calc_MaxAmmo()
    {
        if (config() is not { } row || calc.GlobalCalc is not { } global) return 0;
        // Each ammo belt bought in the store is one more round in the magazine.
        int bought = context.UserInfo.UserStore is { } store ? store.Stack_1100002 : 0;
        int basis = (int)(row.BaseAmmo + bought + (float)global.Skill.Get_AbilityValue(E_AbilityType.Weapon_Basic_Ammo));
        return unchecked((short)(int)(basis + basis * calc.Ability(E_AbilityType.Can_Ammo_PerUp) + (int)calc.Ability(E_AbilityType.Can_Ammo_IntUp)));
    }

    public float Calc_CriticalRate() => calc.Ability(E_AbilityType.Glo_CriRand_PerUp);

    public float Calc_CriticalDamagePercent() => (config()?.DamageRate ?? 0f) + calc.Ability(E_AbilityType.Glo_CriDmg_PerUp);

    public float Calc_ReloadSec()
    {
        if (config() is not { } row || calc.GlobalCalc is not { } global) return 1f;
        return row.BaseReloadSec / (1f + calc.Ability(E_AbilityType.Can_Rld_TimeDown)) / (global.Battle.ADBuffReloadBoost ? 2f : 1f);
    }

    /// <summary>The weapon entry of a kind: the table row with the player's weapon abilities; rounds per shot negative.</summary>
    public Data_Weapon Calc_WeaponData(F_WeaponType kind)
    {
        Data_Weapon entry = calc.GlobalCalc?.Skill.Get_WeaponInfo(kind) ?? new Data_Weapon();
        Data_Weapon? row = skills.Get_WeaponConfigData(kind);
        if (row is not null) entry.Set_Copy(row);
        float rowDamage = row?.DamageRate ?? entry.DamageRate;
        switch (kind)
        {
            case F_WeaponType.Cluster:
                entry.DamageRate = rowDamage + calc.Ability(E_AbilityType.Weapon_Cluster);
                entry.ShootingRange = entry.ShootingRange + calc.Ability(E_AbilityType.Weapon_Cluster_RangeUp);
                entry.UseAmmo = (short)(entry.UseAmmo + (int)calc.Ability(E_AbilityType.Weapon_Cluster_UseAmmoDown));
                break;
            case F_WeaponType.Charge:
                entry.DelaySec = entry.DelaySec + calc.Ability(E_AbilityType.Weapon_Charge);
                if (calc.GlobalCalc is { } c) c.Skill.MaxChargeTick = (short)(int)(calc.Ability(E_AbilityType.Weapon_Charge_AddTick) + 15f);
                break;
            case F_WeaponType.Disruption:
                entry.ShootingRange = entry.ShootingRange + calc.Ability(E_AbilityType.Weapon_Disruption);
                entry.DamageRate = rowDamage + rowDamage * calc.Ability(E_AbilityType.Weapon_Disruption_AddDam);
                if (calc.GlobalCalc is { } d) d.Skill.AtkDelayDsrTime = calc.Ability(E_AbilityType.Weapon_Disruption_AtkDelayDown) + 0.3f;
                break;
            case F_WeaponType.Rapid:
                entry.DelaySec = entry.DelaySec + calc.Ability(E_AbilityType.Weapon_Rapid);
                entry.WaitSec = entry.DelaySec;
                if (calc.GlobalCalc is { } r) r.Skill.RapidCanNoUseAmmoRate = calc.Ability(E_AbilityType.Weapon_Rapid_NoUseAmmo);
                break;
        }
        entry.UseAmmo = (short)-entry.UseAmmo;
        return entry;
    }

    /// <summary>The weapon set after a weapon skill changed; kinds are only ever added here.</summary>
    public F_WeaponType Calc_ChoiceableWeapon(E_AbilityType ability)
    {
        F_WeaponType current = calc.GlobalCalc?.Skill.ChoiceableWeapon ?? F_WeaponType.Normal;
        if (skills.Get_UserSkill_AbilityList(ability) is not { Count: > 0 }) return current;
        return ability switch
        {
            E_AbilityType.Weapon_Normal => current | F_WeaponType.Normal,
            E_AbilityType.Weapon_Cluster => current | F_WeaponType.Cluster,
            E_AbilityType.Weapon_Charge => current | F_WeaponType.Charge,
            E_AbilityType.Weapon_Disruption => current | F_WeaponType.Disruption,
            E_AbilityType.Weapon_Rapid => current | F_WeaponType.Rapid,
            _ => current,
        };
    }

    public int Get_AbilityTextNumber(E_AbilityType type) => type switch
    {
        E_AbilityType.Glo_CryCol_PerUp => 263008,
        E_AbilityType.Pla_CryCol_PerUp => 263007,
        E_AbilityType.Glo_CryCol_TimeDown => 263010,
        E_AbilityType.Pla_CryCol_TimeDown => 263009,
        E_AbilityType.Glo_GasMilCol_PerUp => 263011,
        E_AbilityType.Glo_CriRand_PerUp => 263019,
        E_AbilityType.Glo_CriDmg_PerUp => 263028,
        E_AbilityType.Can_Dmg_PerUp => 263013,
        E_AbilityType.Can_Dmg_IntUp => 263012,
        E_AbilityType.Can_Ammo_PerUp => 263015,
        E_AbilityType.Can_Ammo_IntUp => 263014,
        E_AbilityType.Can_Rld_TimeDown => 263022,
        E_AbilityType.Glo_CryBuf_PerUp => 263016,
        E_AbilityType.Pla_TimeBuf_PerUp => 263017,
        E_AbilityType.Glo_TimeBuf_PerUp => 263018,
        E_AbilityType.Glo_LvCost_PerDown => 263021,
        E_AbilityType.Pla_LvCost_PerDown => 263020,
        E_AbilityType.Mgr_LvCost_PerDown => 263031,
        _ => 0,
    };

    /// <summary>Sum of the learned levels of a skill category.</summary>
    public short Calc_CategorySkillLv_TotalCnt(byte category) => categoryTotal(category);

    // Growth rate in thousandths.
    private static int RateOf(Data_SkillCost cost) => (int)((cost.CostInterval + 0.00001f) * 1000f);

    private int CachedCategoryTotal(int category) =>
        calc.GlobalCalc?.Skill.Get_CategoryTotalSkillLv((byte)category) ?? 0;

    public XInt Calc_SkillCostXInt(Data_SkillCost cost, User_Skill? learned)
    {
        XInt basis = cost.CostBase_XInt;
        int n;
        if (learned is not null) n = Math.Max(learned.SkillLv - 1, 1);
        else if (cost.Key_Category == (short)E_CategoryType.Reinforcement) return basis;
        else n = CachedCategoryTotal(cost.Key_Category);
        if (n == 0) return basis;
        int k = RateOf(cost);
        return cost.IsPowCount ? basis + XInt.Pow(basis * k / 1000, n) : basis + (XInt)n * (k / 1000);
    }

    public int Calc_SkillCostInt(Data_SkillCost cost, User_Skill? learned)
    {
        int basis = cost.CostBase_Int;
        if (learned is null) return basis;
        int p = Math.Max(learned.SkillLv - 1, 1);
        float b = basis * (float)cost.CostInterval;
        long price = cost.IsPowCount ? basis + (long)(int)Math.Pow((int)b, p) : basis + (long)(int)(p * b);
        // A steep curve at a high level passes the 32-bit range; held at the top it stays unaffordable instead of
        // wrapping to a negative price.
        return (int)Math.Clamp(price, int.MinValue, int.MaxValue);
    }

    /// <summary>The gas refunded for a whole category: every level it bought, each priced by the category total.</summary>
    public XInt Calc_SkillRefundCost(Data_SkillCost cost)
    {
        int n = CachedCategoryTotal(cost.Key_Category);
        XInt basis = cost.CostBase_XInt;
        XInt step = basis * RateOf(cost) / 1000;
        XInt refund = basis;
        for (int i = 1; i < n; i++) refund = refund + basis + XInt.Pow(step, i);
        return refund;
    }
}
