namespace Space_Data;

/// <summary>Download of the TalkShip table.</summary>
public class Ack_GT_TalkShip : Packet_TableParent
{
    public List<Packet_Talk?>? TalkShipInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_Talk?>(TalkShipInfo);
}
