namespace Space_Data;

/// <summary>What a campaign entry watches. Travels and is stored as its number.</summary>
public enum E_EventType : byte
{
    None = 0,
    Manager = 1,
    Satellite = 2,
    ShipGirl = 3,
    Planet = 4,
    BattleShip = 5,
    CommandShip = 6,
    UserCustomize = 99,
}
