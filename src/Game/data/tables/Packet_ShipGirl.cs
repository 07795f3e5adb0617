/*
 * Carries one character row with two ability slots; the type, value and rate that share a suffix,
 * 01 or 02, belong together.
 */
namespace Space_Data;

/// <summary>Wire row of a character.</summary>
public class Packet_ShipGirl
{
    public int IDX;
    public int Key_Subject;
    public int Key_Desc;
    public byte MaxLevel;
    public string? Tag_ResShipGirl;
    public E_ShipClass ShipClass;
    public E_AbilityType AbilityType01;
    public float AbilityValue01;
    public float AbilityRate01;
    public E_AbilityType AbilityType02;
    public float AbilityValue02;
    public float AbilityRate02;
}
