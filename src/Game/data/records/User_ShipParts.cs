using DataKit;

namespace Space_Data;

/// <summary>A kind of ship part the player holds and how many.</summary>
public class User_ShipParts
{
    public MaskInt IDX;
    public MaskShort Count;

    public void Set_Packet(Packet_User_ShipParts? packet)
    {
        if (packet is null) return;
        IDX = packet.IDX;
        Count = (short)packet.Count;
    }

    public Packet_User_ShipParts Get_Packet() => new() { IDX = IDX, Count = unchecked((byte)(short)Count) };
}
