namespace Space_Data;

/// <summary>Kind of space object. Travels and is stored as its number.</summary>
public enum E_SpaceObjectType : byte
{
    None = 0,
    Scout = 1,
    Fighter = 2,
    Corvette = 3,
    Frigate = 4,
    Destroyer = 5,
    Cruiser = 6,
    BattleShip = 7,
    CommandShip = 8,
    Transport = 9,
    Probe = 10,
    Wreck = 11,
    Meteor = 12,
}
