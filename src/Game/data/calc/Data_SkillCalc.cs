using DataKit;

namespace Space_Data;

/// <summary>
/// Container of the trained skills' abilities, plus the battle ship's weapon state: the unlocked
/// mask, the selected weapon, the weapon records with skill bonuses, the charge counter,
/// cool-down slots and the trained levels per skill category.
/// </summary>
public partial class Data_SkillCalc : IContainerCalcParent
{
    private static readonly byte[] AllCategories = SortedCategories();

    private short _weaponChargeTick;

    public Func<byte, short>? OnTotalSkillLvCount;
    public Func<Data_SkillCost, User_Skill, XInt>? GetSkillXIntCost;
    public Func<Data_SkillCost, User_Skill, int>? GetSkillIntCost;
    public Func<Data_SkillCost, XInt>? GetSkillRefundCost;
    public Func<F_WeaponType, Data_Weapon>? OnGetWeaponCalcedData;
    public Func<E_AbilityType, F_WeaponType>? OnUpdateChoiceWeapon;

    public readonly Dictionary<byte, short> DicSkillCategoryTotalLv = new();
    public readonly SortedDictionary<F_WeaponType, WeaponCoolTimeInfo> DicWeaponsCoolTimeInfo = new();
    public readonly Dictionary<F_WeaponType, Data_Weapon> DicWeaponInfo = new();

    /// <summary>Unlocked weapons as a bit mask.</summary>
    public F_WeaponType ChoiceableWeapon;

    /// <summary>
    /// The weapon the ship fires; <see cref="F_WeaponType.Normal"/> after a clear or reset, and from construction, so a
    /// player built without a load (the demo and preview worlds) fires as a loaded one does.
    /// </summary>
    public F_WeaponType CurrentSelectWeapon = F_WeaponType.Normal;

    /// <summary>Charge counter of the Charge weapon; reads as at most <see cref="MaxChargeTick"/>.</summary>
    public short WeaponChargeTick
    {
        get => Math.Min(_weaponChargeTick, MaxChargeTick);
        set => _weaponChargeTick = value;
    }

    public short MaxChargeTick;
    public float AtkDelayDsrTime;
    public float RapidCanNoUseAmmoRate;

    public Data_Weapon? Get_WeaponInfo(F_WeaponType W) => DicWeaponInfo.TryGetValue(W, out Data_Weapon? w) ? w : null;

    public bool Set_UpdateCurrentWeaponInfo(F_WeaponType W)
    {
        if (OnGetWeaponCalcedData is not { } f) return false;
        DicWeaponInfo[W] = f(W);
        return true;
    }

    public void Set_UpdateChoiceWeapon(E_AbilityType ability)
    {
        if (OnUpdateChoiceWeapon is { } f) ChoiceableWeapon = f(ability);
    }

    public F_WeaponType Get_AbilityTypeToWeaponType(E_AbilityType ability) => ability switch
    {
        E_AbilityType.Weapon_Cluster => F_WeaponType.Cluster,
        E_AbilityType.Weapon_Charge => F_WeaponType.Charge,
        E_AbilityType.Weapon_Disruption => F_WeaponType.Disruption,
        E_AbilityType.Weapon_Rapid => F_WeaponType.Rapid,
        _ => F_WeaponType.Normal,
    };

    public bool IsChoiceableWeapon(F_WeaponType W) => ((byte)ChoiceableWeapon & (byte)W) == (byte)W;

    public bool Switch_CurrentWeapon(F_WeaponType W)
    {
        CurrentSelectWeapon = W;
        return true;
    }

    public bool IsChargeMaxTick => WeaponChargeTick >= MaxChargeTick;

    /// <summary>Whether a Rapid shot uses ammunition; an empty magazine always does.</summary>
    public bool CalcedRapidUseAmmo
    {
        get
        {
            if (RapidCanNoUseAmmoRate <= 0f || (Parent?.Battle.Ammo ?? 0) < 1) return true;
            Func<float, bool>? rand = Parent?.Get_BoolRandValue;
            return rand is null || !rand(RapidCanNoUseAmmoRate);
        }
    }

    public short Get_CategoryTotalSkillLv(byte category) =>
        DicSkillCategoryTotalLv.TryGetValue(category, out short total) ? total : (short)0;

    public void Set_CategorySkillLvCnt(byte category)
    {
        if (OnTotalSkillLvCount is { } f) DicSkillCategoryTotalLv[category] = f(category);
    }

    public void Set_AllCategorySkillLvCnt()
    {
        byte[] all = AllCategories;
        for (int i = 0; i < all.Length; i++) Set_CategorySkillLvCnt(all[i]);
    }

    public void Weapons_CoolTimeClear()
    {
        foreach (WeaponCoolTimeInfo info in DicWeaponsCoolTimeInfo.Values) info.SetValue(0f, false);
    }

    public override void Set_Clear() => ClearWeaponState();

    public override void Set_Reset() => ClearWeaponState();

    private void ClearWeaponState()
    {
        DicSkillCategoryTotalLv.Clear();
        Weapons_CoolTimeClear();
        ChoiceableWeapon = F_WeaponType.Normal;
        CurrentSelectWeapon = F_WeaponType.Normal;
    }

    private static byte[] SortedCategories()
    {
        E_CategoryType[] values = Enum.GetValues<E_CategoryType>();
        Array.Sort(values);
        byte[] bytes = new byte[values.Length];
        for (int i = 0; i < values.Length; i++) bytes[i] = (byte)values[i];
        return bytes;
    }
}
