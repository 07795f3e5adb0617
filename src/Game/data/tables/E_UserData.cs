namespace Space_Data;

/// <summary>The sections of the player's data. There is no member 0. Travels and is stored as its number.</summary>
public enum E_UserData : byte
{
    Userdata02 = 1,
    Account = 2,
    Store = 3,
    DailyQuest = 4,
    SpaceObject = 5,
    Satellite = 6,
    Skill = 7,
    PostBox = 8,
    PostMail = 9,
    ShipGirl = 10,
    ShipParts = 11,
    Campaign = 12,
}
