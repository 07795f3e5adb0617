namespace Space_Data;

/// <summary>Result of a coupon check. Travels and is stored as its number.</summary>
public enum E_CouponUse : byte
{
    None = 0,
    NoUse = 1,
    Used = 2,
    NoExist = 3,
    Expired = 4,
}
