namespace Space_Data;

/// <summary>Affection levels at which a talk line may be shown. Travels and is stored as its number.</summary>
[Flags]
public enum F_TalkLevel : byte
{
    None = 0,
    Normal = 1,
    LittleGood = 2,
    Fine = 4,
    Trippy = 8,
    All = 255,
}
