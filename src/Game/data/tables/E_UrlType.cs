namespace Space_Data;

/// <summary>The outside page an address leads to. Travels and is stored as its number.</summary>
public enum E_UrlType : byte
{
    None = 0,
    Twitter = 1,
    Facebook = 2,
    GooglePlay = 100,
    GameCenter = 101,
    Cafe = 200,
    Notification = 201,
}
