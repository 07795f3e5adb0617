namespace Space_Data;

/// <summary>The condition a campaign entry waits for. Travels and is stored as its number.</summary>
public enum E_RequireType : byte
{
    None = 0,
    Level = 1,
    Desirability = 2,
    Adventage = 3,
}
