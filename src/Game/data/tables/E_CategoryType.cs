namespace Space_Data;

/// <summary>Skill category. Travels and is stored as its number.</summary>
public enum E_CategoryType : byte
{
    None = 0,
    Battle = 1,
    Production = 2,
    Reinforcement = 100,
}
