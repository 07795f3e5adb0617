/*
 * Keeps one satellite row in memory: Set_Packet copies the wire row field by field and derives
 * nothing from it.
 */
using DataKit;

namespace Space_Data;

/// <summary>One satellite at one grade and the ability it grants.</summary>
public class Data_Satellite
{
    public MaskInt IDX;
    public MaskShort GradeLv;
    public MaskInt Key_Planet;
    public MaskInt Key_Subject;
    public MaskInt Key_Desc;
    public string? Tag_Satellite;
    public E_AbilityType AbilityType;
    public float AbilityValue;
    public float AbilityInterval;

    public void Set_Packet(Packet_Satellite? packet)
    {
        // A null row returns before the first assignment, so an object that is already filled
        // keeps its values and a new one keeps its defaults.
        if (packet is null) return;
        IDX = packet.IDX;
        GradeLv = packet.GradeLv;
        Key_Planet = packet.Key_Planet;
        Key_Subject = packet.Key_Subject;
        Key_Desc = packet.Key_Desc;
        Tag_Satellite = packet.Tag_Satellite;
        AbilityType = packet.AbilityType;
        AbilityValue = packet.AbilityValue;
        AbilityInterval = packet.AbilityInterval;
    }
}
