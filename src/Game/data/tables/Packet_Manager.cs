/*
 * Carries one manager row as mutable public fields with no checks, so range and null tests fall to
 * the code that reads it.
 */
namespace Space_Data;

/// <summary>Wire row of both manager kinds (IDX above 9999 is a global manager); the costs are decimal texts.</summary>
public class Packet_Manager
{
    public int IDX;
    public int Key_Planet;
    public bool IsFemale;
    public int Key_TextName;
    public int Key_TextDesc01;
    public int Key_TextDesc02;
    public int Key_TextDesc06;
    public int Key_TextDesc11;
    public int Key_TextNote01;
    public int Key_TextNote02;
    public int Key_TextNote03;
    public int Key_TextNote04;
    public string? Tag_ResManager;
    public E_CostType CostType;
    /// <summary>
    /// Text can hold an amount too large for a 64-bit integer. It is null until assigned, so test
    /// it before parsing.
    /// </summary>
    public string? UnlockCost;
    public string? Level01UpCost_Cry;
    public string? Level05UpCost_Gas;
    public string? Level06UpCost_Cry;
    public string? Level10UpCost_Gas;
    public string? Level11UpCost_Cry;
    public string? Level15UpCost_Gas;
    public string? Level16UpCost_Cry;
    public float CostPercent;
    public byte MaxLevel;
    public float SkillBase;
    public float SkillPercent;
}
