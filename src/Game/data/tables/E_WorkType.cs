namespace Space_Data;

/// <summary>The kind of player action that a server request reports. Travels and is stored as its number.</summary>
public enum E_WorkType : byte
{
    None = 0,
    Store = 2,
    AD = 3,
    Manager = 5,
    Costume = 6,
    Campaign = 9,
    Battle = 10,
    NowAdventCS = 11,
    SkillUp = 20,
    SkillUntrain = 21,
    Coupon = 30,
    Post = 40,
    SatelliteGacha = 50,
    SatellitePromotion = 51,
    Achievement = 200,
}
