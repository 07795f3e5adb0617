namespace Space_Data;

/// <summary>The battle ship's five weapon kinds; a set of them is the unlocked-weapon mask. Travels and is stored as its number.</summary>
[Flags]
public enum F_WeaponType : byte
{
    None = 0,
    Normal = 1,
    Cluster = 2,
    Charge = 4,
    Disruption = 8,
    Rapid = 16,
    All = 255,
}
