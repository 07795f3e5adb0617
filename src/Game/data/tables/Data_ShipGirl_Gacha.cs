/*
 * Takes over a summon entry from its wire row in Set_Packet; the two percent bounds are stored as
 * sent, and a null row changes nothing.
 */
namespace Space_Data;

/// <summary>One entry of a character summon table.</summary>
public class Data_ShipGirl_Gacha
{
    public int IDX;
    public int Key_shipGirl;
    public float StartPercent;
    public float EndPercent;

    public void Set_Packet(Packet_ShipGirl_Gacha? packet)
    {
        if (packet is null) return;
        IDX = packet.IDX;
        Key_shipGirl = packet.Key_shipGirl;
        StartPercent = packet.StartPercent;
        EndPercent = packet.EndPercent;
    }
}
