namespace Space_Data;

/// <summary>Download of the Galaxy table.</summary>
public class Ack_GT_Galaxy : Packet_TableParent
{
    public List<Packet_Galaxy?>? GalaxyInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_Galaxy?>(GalaxyInfo);
}
