/*
 * Copies a satellite from its packet with Set_Packet and builds a new packet from it with
 * Get_Packet.
 */
using DataKit;

namespace Space_Data;

/// <summary>A satellite the player owns: grade and experience.</summary>
public class User_Satellite
{
    public MaskInt Key_Satellite;
    public MaskShort GradeLv;
    public MaskInt LvExp;

    public void Set_Packet(Packet_User_Satellite? packet)
    {
        if (packet is null) return;
        Key_Satellite = packet.Key_Satellite;
        GradeLv = (short)packet.GradeLv;
        LvExp = packet.LvExp;
    }

    /// <summary>
    /// The grade is narrowed to its low eight bits without an overflow check: 3 stays 3, 256
    /// becomes 0.
    /// </summary>
    public Packet_User_Satellite Get_Packet() => new()
    {
        Key_Satellite = Key_Satellite,
        GradeLv = unchecked((byte)(short)GradeLv),
        LvExp = LvExp,
    };
}
