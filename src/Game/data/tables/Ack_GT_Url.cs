namespace Space_Data;

/// <summary>Download of the Url table.</summary>
public class Ack_GT_Url : Packet_TableParent
{
    public List<Packet_Url?>? UrlInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_Url?>(UrlInfo);
}
