namespace Space_Data;

/// <summary>The kind of item a store entry sells. Travels and is stored as its number.</summary>
public enum E_ItemType : byte
{
    None = 0,
    Point = 1,
    PremiumResource = 2,
    TimeWarp = 3,
    WormHole = 4,
    PlanetBoost = 5,
    Ring = 6,
    PlanetFarm = 7,
    GasMining = 8,
    CargoReform = 9,
    Cube = 10,
    Costume = 99,
    Reset = 100,
    SpaceWork = 120,
    ResetPoint = 130,
    SatelliteGacha = 150,
}
