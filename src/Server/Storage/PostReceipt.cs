namespace CrystalNebula.Server.Storage;

/// <summary>
/// The outcome of receiving a post: <see cref="CostValue"/> is the account's new total of points or cubes
/// (0 for goods the server does not hold), <see cref="CostValueGet"/> the amount the post paid.
/// </summary>
public sealed record PostReceipt(long Key_PostBox, CostKind CostType, int CostValue, int CostValueGet);
