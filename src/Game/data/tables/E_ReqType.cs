namespace Space_Data;

/// <summary>What a skill requisite refers to. Travels and is stored as its number.</summary>
public enum E_ReqType : byte
{
    None = 0,
    Manager = 1,
    Skill = 2,
    Planet = 3,
    Satellite = 4,
}
