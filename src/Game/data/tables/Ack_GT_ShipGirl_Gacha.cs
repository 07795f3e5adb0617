/*
 * Holds the received ShipGirl_Gacha rows in ShipGirlGachaInfo and passes that list to View.
 */
namespace Space_Data;

/// <summary>Download of the ShipGirl_Gacha table.</summary>
public class Ack_GT_ShipGirl_Gacha : Packet_TableParent
{
    public List<Packet_ShipGirl_Gacha?>? ShipGirlGachaInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_ShipGirl_Gacha?>(ShipGirlGachaInfo);
}
