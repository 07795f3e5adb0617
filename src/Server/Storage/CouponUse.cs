namespace CrystalNebula.Server.Storage;

/// <summary>
/// A coupon answer. On <see cref="CouponUseOutcome.NoUse"/> (accepted) <see cref="CostValue"/> is the
/// account's new total and <see cref="CostValue_Get"/> the amount paid; otherwise both are 0.
/// </summary>
public sealed record CouponUse(CouponUseOutcome Outcome, CostKind CostType, int CostValue, int CostValue_Get);
