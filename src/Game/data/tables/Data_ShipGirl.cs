using DataKit;

namespace Space_Data;

/// <summary>
/// A character of one ship class with two abilities; at level L ability n gives
/// AbilityValue0n + (L − 1) × AbilityRate0n.
/// </summary>
public class Data_ShipGirl
{
    public MaskInt IDX;
    public MaskInt Key_Subject;
    public MaskInt Key_Desc;
    public MaskShort MaxLevel;
    public string? Tag_ResShipGirl;
    public E_ShipClass ShipClass;
    public E_AbilityType AbilityType01;
    public MaskFloat AbilityValue01;
    public MaskFloat AbilityRate01;
    public E_AbilityType AbilityType02;
    public MaskFloat AbilityValue02;
    public MaskFloat AbilityRate02;

    /// <summary>Not on the wire; true until the owner says otherwise.</summary>
    public bool IsFirst = true;

    public void Set_Packet(Packet_ShipGirl? packet)
    {
        if (packet is null) return;
        IDX = packet.IDX;
        Key_Subject = packet.Key_Subject;
        Key_Desc = packet.Key_Desc;
        MaxLevel = packet.MaxLevel;
        Tag_ResShipGirl = packet.Tag_ResShipGirl;
        ShipClass = packet.ShipClass;
        AbilityType01 = packet.AbilityType01;
        AbilityValue01 = packet.AbilityValue01;
        AbilityRate01 = packet.AbilityRate01;
        AbilityType02 = packet.AbilityType02;
        AbilityValue02 = packet.AbilityValue02;
        AbilityRate02 = packet.AbilityRate02;
    }
}
