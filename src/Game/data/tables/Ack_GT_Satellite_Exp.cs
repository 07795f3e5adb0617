/*
 * Holds the received Satellite_Exp rows in SatelliteExpInfo, which Get_Container hands to View
 * unchanged.
 */
namespace Space_Data;

/// <summary>Download of the Satellite_Exp table.</summary>
public class Ack_GT_Satellite_Exp : Packet_TableParent
{
    public List<Packet_Satellite_Exp?>? SatelliteExpInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_Satellite_Exp?>(SatelliteExpInfo);
}
