namespace CrystalNebula.Server.Storage;

/// <summary>A coupon the server accepts between <see cref="StartTime"/> and <see cref="EndTime"/> (game-zone times).</summary>
public sealed record CouponDefinition(string Code, int IDX, DateTime StartTime, DateTime EndTime, CostKind CostType, int Cost_Int);
