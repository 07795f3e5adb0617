/*
 * Holds one skill row as plain mutable fields; Tag_Res may be null, and numbers left unset read as
 * 0.
 */
namespace Space_Data;

/// <summary>Wire row of <see cref="Data_Skill"/>.</summary>
public class Packet_Skill
{
    public int IDX;
    public int Key_Category;
    public int Key_Subject;
    public int Key_Desc;
    public string? Tag_Res;
    public short MaxLv;
    public E_AbilityType AbilityType;
    public float AbilityValue;
    public float AbilityInterval;
}
