namespace CrystalNebula.Server.Storage;

/// <summary>
/// One post in a player's post box, with the fields the post-box answer lists. <see cref="IDX"/> is given
/// by the store when the post is sent; <see cref="Cost_XInt"/> is a decimal text for crystal and gas.
/// </summary>
public sealed record PostItem(
    long IDX,
    int Key_Subject,
    int Key_Desc,
    CostKind CostType,
    int Cost_Int,
    string? Cost_XInt,
    DateTime? RecordTime,
    DateTime? InvalidTime);
