namespace CrystalNebula.Server.Storage;

/// <summary>The answer to a coupon, by the game's coupon-use numbers.</summary>
public enum CouponUseOutcome : byte
{
    None = 0,

    /// <summary>Accepted: the coupon was unused and is now used.</summary>
    NoUse = 1,
    Used = 2,
    NoExist = 3,
    Expired = 4,
}
