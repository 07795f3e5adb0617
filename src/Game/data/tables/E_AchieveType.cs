namespace Space_Data;

/// <summary>Kind of achievement. Travels and is stored as its number.</summary>
public enum E_AchieveType : byte
{
    None = 0,
    MasterOfPlanet = 1,
    MasterOfManager = 2,
    PlanetLv999 = 3,
    ManagerLv15 = 4,
    SpaceReset = 5,
    HeadTouch = 6,
    FaceTouch = 7,
    BreastTouch = 8,
    BodyTouch = 9,
    ManagerHeartFull = 20,
}
