using DataKit;

namespace Space_Data;

/// <summary>A ship girl the player owns and her level.</summary>
public class User_ShipGirl
{
    public MaskInt IDX;
    public MaskShort Lv;

    public void Set_Packet(Packet_User_ShipGirl? packet)
    {
        if (packet is null) return;
        IDX = packet.IDX;
        Lv = (short)packet.Lv;
    }

    /// <summary>Takes the ship girl a summon gave.</summary>
    public void Set_Packet(Ack_ShipGirl_Gacha? packet)
    {
        if (packet is null) return;
        IDX = packet.Key_ShipGirl;
        Lv = (short)packet.Lv;
    }

    public Packet_User_ShipGirl Get_Packet() => new() { IDX = IDX, Lv = unchecked((byte)(short)Lv) };
}
