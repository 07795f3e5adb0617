namespace Space_Data;

/// <summary>Which battle values need refreshing. Travels and is stored as its number.</summary>
[Flags]
public enum F_UpdateInfo : uint
{
    None = 0,
    Ammo = 1,
    Force = 2,
    Reload = 4,
    All = 4294967295,
}
