namespace Space_Data;

/// <summary>How a space object moves. Travels and is stored as its number.</summary>
public enum E_MoveType : byte
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Planet_Earth = 10,
    Planet_InGalaxyRand = 11,
}
