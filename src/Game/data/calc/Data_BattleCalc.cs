/*
 * Keeps the battle ship's force, magazine size, reload time and critical values as plain fields,
 * each recomputed by a delegate installed from outside. A field changes only when its
 * Set_...Update method runs, either called directly or through the root's OnChangedAbility, so
 * readers see the last refreshed value. Ammunition and the buff flags are not copied here: their
 * properties fetch the player's records through Parent on each access.
 */
namespace Space_Data;

/// <summary>
/// The battle ship's derived values and the damage of a hit. Ammunition lives in the player's
/// space-work record and two buffs in the store record; without those records reads give 0 or
/// false and writes do nothing. Every 16-bit result is held to 0..32767.
/// </summary>
public partial class Data_BattleCalc : ICalcParent
{
    /// <summary>
    /// While one of these is null, its update method leaves the field at its present value.
    /// </summary>
    public Func<short>? OnUpdateForce;
    public Func<float>? OnUpdateCriticalRate;
    public Func<float>? OnUpdateCriticalDamagePercent;
    public Func<short>? OnUpdateMaxAmmo;
    public Func<float>? OnUpdateReloadSec;

    public short MaxAmmo;
    public short Force;
    public float _CriticalRate;
    public float _CriticalDamagePercent;
    public float ReloadSec;

    /// <summary>Written by the owner; nothing here reads it.</summary>
    public float ADReload_LowerRate;

    public float Reload_ETSec;
    public short StoreBuffForce;
    public float RP_ETSec;
    public short BS_Lv = 1;
    public short CS_Lv = 1;

    public User_SpaceWork? UserSpaceInfo => Parent?.Get_UserSpaceInfo?.Invoke();
    public User_Store? UserStoreInfo => Parent?.Get_UserStoreInfo?.Invoke();

    public short Ammo
    {
        get => UserSpaceInfo is { } space ? (short)space.LastAmmo : (short)0;
        set
        {
            if (UserSpaceInfo is { } space) space.LastAmmo = value;
        }
    }

    /// <summary>
    /// The flag is stored before the root is told, because OnChangedAbility answers this type with
    /// Set_ReloadSecUpdate and the reload function must see the new state. Setting the same value
    /// again triggers no recalculation.
    /// </summary>
    public bool ADBuffReloadBoost
    {
        get => UserStoreInfo?.IsGift_ReloadBoost ?? false;
        set
        {
            User_Store? store = UserStoreInfo;
            if (store is null || store.IsGift_ReloadBoost == value) return;
            store.IsGift_ReloadBoost = value;
            Parent?.OnChangedAbility(E_AbilityType.Can_Rld_TimeDown);
        }
    }

    /// <summary>
    /// Raises no ability change, so a caller that needs the force to follow must refresh it, as
    /// Store_SetBuffForce does.
    /// </summary>
    public bool IsStore_1100003
    {
        set
        {
            User_Store? store = UserStoreInfo;
            if (store is null || store.IsStore_1100003 == value) return;
            store.IsStore_1100003 = value;
        }
    }

    public void Set_ForceUpdate()
    {
        if (OnUpdateForce is { } f) Force = f();
    }

    public void Set_CriticalRateUpdate()
    {
        if (OnUpdateCriticalRate is { } f) _CriticalRate = f();
    }

    public void Set_CriticalDamageRateUpdate()
    {
        if (OnUpdateCriticalDamagePercent is { } f) _CriticalDamagePercent = f();
    }

    public void Set_AmmoUpdate()
    {
        if (OnUpdateMaxAmmo is { } f) MaxAmmo = f();
    }

    public void Set_ReloadSecUpdate()
    {
        if (OnUpdateReloadSec is { } f) ReloadSec = f();
    }

    /// <summary>
    /// The two critical values are not refreshed here; they have their own update methods.
    /// </summary>
    public void Init_BattleValues()
    {
        Set_AmmoUpdate();
        Set_ForceUpdate();
        Set_ReloadSecUpdate();
    }

    /// <summary>
    /// MaxAmmo is no ceiling here, and a negative amount takes rounds away, stopping at 0: 5 and -8
    /// give 0.
    /// </summary>
    public void AddAmmo(short v) => Ammo = SumShort(Ammo, v);

    /// <summary>A full magazine on top of the rounds left.</summary>
    public void Store_AmmoFullCharge() => Ammo = SumShort(Ammo, MaxAmmo);

    /// <summary>Adds to the force; an installed force function then replaces it with its own value.</summary>
    public void Store_AddForce(short v)
    {
        Force = SumShort(Force, v);
        Set_ForceUpdate();
    }

    /// <summary>
    /// Flag and amount are both set before the refresh, so the force function can read them. An
    /// amount of 0 or less turns the flag off.
    /// </summary>
    public void Store_SetBuffForce(short v)
    {
        if (UserStoreInfo is null) return;
        IsStore_1100003 = v > 0;
        StoreBuffForce = v;
        Set_ForceUpdate();
    }

    /// <summary>
    /// The sum is formed as an int, so 30000 + 10000 reaches the clamp as 40000 and gives 32767.
    /// </summary>
    public static short SumShort(short a, short b) => CalcMath.SaturateShort(a + b);

    public static short SumShort(short a, short b, short limit)
    {
        int s = a + b;
        if (s > limit) return limit;
        return s < 0 ? (short)0 : (short)s;
    }

    /// <summary>
    /// Overwrites the record with the packet's values, ammunition included, rather than adding to
    /// it; no derived value is refreshed.
    /// </summary>
    public void Set_Packet(Packet_User_SpaceWork? packet)
    {
        User_SpaceWork? space = UserSpaceInfo;
        if (packet is null || space is null) return;
        Ammo = packet.LastAmmo;
        space.SeasonID = packet.SeasonID;
        space.BSDestroyCount = packet.BSDestroyCount;
        space.CSDestroyCount = packet.CSDestroyCount;
        space.ResetPoint = packet.ResetPoint;
        space.TotalScore = packet.TotalScore;
        space.NowBSPoint = packet.NowBSPoint;
        space.CS_ETSec = packet.CS_ETSec;
    }

    /// <summary>Prestige reset: the gauge empties and the magazine is refilled.</summary>
    public override void Set_Reset()
    {
        if (UserSpaceInfo is { } space) space.NowBSPoint = 0;
        ReloadSec = 0;
        // Only tops up: with a MaxAmmo of 30, 12 rounds become 30 but 45 stay 45.
        if (Ammo < MaxAmmo) Ammo = MaxAmmo;
    }

    public override void Set_Clear()
    {
        // Must come before MaxAmmo is zeroed, since the refill inside compares against it;
        // afterwards a magazine at 0 would stay empty.
        Set_Reset();
        StoreBuffForce = 0;
        MaxAmmo = 0;
        Reload_ETSec = 0;
        BS_Lv = 1;
        CS_Lv = 1;
        if (UserSpaceInfo is { } space)
        {
            space.BSDestroyCount = 0;
            space.CSDestroyCount = 0;
            space.SeasonID = 0;
        }
        _CriticalRate = 0;
        _CriticalDamagePercent = 0;
    }
}
