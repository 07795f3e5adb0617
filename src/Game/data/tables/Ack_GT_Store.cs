namespace Space_Data;

/// <summary>Download of the Store table.</summary>
public class Ack_GT_Store : Packet_TableParent
{
    public List<Packet_Store?>? StoreInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_Store?>(StoreInfo);
}
