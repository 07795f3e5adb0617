namespace Space_Data;

/// <summary>Download of the Language table.</summary>
public class Ack_GT_Language : Packet_TableParent
{
    public List<Packet_Language?>? LanguageInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_Language?>(LanguageInfo);
}
