namespace Space_Data;

/// <summary>Download of the Text table.</summary>
public class Ack_GT_Text : Packet_TableParent
{
    public List<Packet_Text?>? TextInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_Text?>(TextInfo);
}
