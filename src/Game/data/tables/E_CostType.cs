namespace Space_Data;

/// <summary>The currency of a price or reward. Travels and is stored as its number.</summary>
public enum E_CostType : byte
{
    None = 0,
    Gold = 1,
    Cube = 2,
    Crystal = 3,
    Gas = 4,
    Point = 5,
}
