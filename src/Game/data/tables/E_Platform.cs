namespace Space_Data;

/// <summary>The client platform named in every packet header. Travels and is stored as its number.</summary>
public enum E_Platform : byte
{
    None = 0,
    Android = 1,
    IOS = 2,
    Android_Test = 101,
    IOS_Test = 102,
    Off_Test = 250,
}
