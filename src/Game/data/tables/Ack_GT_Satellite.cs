/*
 * Holds the received Satellite rows, the table's definitions, and passes them to View on request.
 */
namespace Space_Data;

/// <summary>Download of the Satellite table.</summary>
public class Ack_GT_Satellite : Packet_TableParent
{
    public List<Packet_Satellite?>? SatelliteInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_Satellite?>(SatelliteInfo);
}
