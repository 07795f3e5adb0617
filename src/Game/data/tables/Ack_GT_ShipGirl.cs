namespace Space_Data;

/// <summary>Download of the ShipGirl table.</summary>
public class Ack_GT_ShipGirl : Packet_TableParent
{
    public List<Packet_ShipGirl?>? ShipGirlInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_ShipGirl?>(ShipGirlInfo);
}
