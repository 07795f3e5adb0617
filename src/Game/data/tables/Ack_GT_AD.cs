namespace Space_Data;

/// <summary>Download of the AD table.</summary>
public class Ack_GT_AD : Packet_TableParent
{
    public List<Packet_AD?>? ADInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_AD?>(ADInfo);
}
