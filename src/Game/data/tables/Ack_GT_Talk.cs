namespace Space_Data;

/// <summary>Download of the Talk table.</summary>
public class Ack_GT_Talk : Packet_TableParent
{
    public List<Packet_Talk?>? TalkInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_Talk?>(TalkInfo);
}
