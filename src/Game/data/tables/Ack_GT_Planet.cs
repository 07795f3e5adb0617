namespace Space_Data;

/// <summary>Download of the Planet table.</summary>
public class Ack_GT_Planet : Packet_TableParent
{
    public List<Packet_Planet?>? PlanetInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_Planet?>(PlanetInfo);
}
