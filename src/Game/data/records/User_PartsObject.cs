/*
 * Converts one part between its masked form and the plain record, where Parts_HP is called HP.
 */
using DataKit;

namespace Space_Data;

/// <summary>A destructible part of a visiting space object.</summary>
public class User_PartsObject
{
    public MaskInt Key_Serial;
    public MaskInt Parts_HP;

    public void Set_Packet(Packet_User_PartsObject? packet)
    {
        // Null changes nothing, so a reused object keeps its earlier key and HP.
        if (packet is null) return;
        Key_Serial = packet.Key_Serial;
        Parts_HP = packet.HP;
    }

    public Packet_User_PartsObject Get_Packet() => new() { Key_Serial = Key_Serial, HP = Parts_HP };
}
