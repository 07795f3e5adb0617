namespace CrystalNebula.Popups.Buy;

/// <summary>What the buy confirmation offers; at most one is pending.</summary>
internal enum PurchaseKind
{
    None = 0,
    StoreItem = 1,
    Boost = 2,
    Costume = 3,
}
