namespace Space_Data;

/// <summary>The kind of portrait on either side of a campaign story page. Travels and is stored as its number.</summary>
public enum E_PrefabType : byte
{
    None = 0,
    Manager = 1,
    Satellite = 2,
    ShipGirl = 3,
    Misc = 4,
}
