namespace Space_Data;

/// <summary>Days on which a daily quest is offered. Travels and is stored as its number.</summary>
[Flags]
public enum F_Week : byte
{
    None = 0,
    Monday = 1,
    Tuesday = 2,
    Wednesday = 4,
    Thursday = 8,
    Friday = 16,
    Saturday = 32,
    Sunday = 64,
    EveryDay = 127,
}
