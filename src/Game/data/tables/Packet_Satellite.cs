/*
 * Holds one satellite row as unchecked public fields; until filled, numbers read as 0 and the tag
 * as null.
 */
namespace Space_Data;

/// <summary>Wire row of <see cref="Data_Satellite"/>.</summary>
public class Packet_Satellite
{
    public int IDX;
    public byte GradeLv;
    public int Key_Planet;
    public int Key_Subject;
    public int Key_Desc;
    public string? Tag_Satellite;
    public E_AbilityType AbilityType;
    public float AbilityValue;
    public float AbilityInterval;
}
