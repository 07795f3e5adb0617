namespace CrystalNebula.Server.Storage;

/// <summary>Kinds of goods a post or coupon pays, by the game's cost-type numbers.</summary>
public enum CostKind : byte
{
    None = 0,
    Gold = 1,
    Cube = 2,
    Crystal = 3,
    Gas = 4,
    Point = 5,
}
