/*
 * Returns the summoned character's key and level together with a nullable list of ship parts.
 */
namespace Space_Data;

/// <summary>A character summon.</summary>
public class Ack_ShipGirl_Gacha : Packet_Header_Old
{
    public int Key_ShipGirl;
    public byte Lv;
    public List<Packet_User_ShipParts?>? ListShipParts;
}
