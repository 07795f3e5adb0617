/*
 * Holds the received Satellite_Grade rows in SatelliteGradeInfo and passes that list to View.
 */
namespace Space_Data;

/// <summary>Download of the Satellite_Grade table.</summary>
public class Ack_GT_Satellite_Grade : Packet_TableParent
{
    public List<Packet_Satellite_Grade?>? SatelliteGradeInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_Satellite_Grade?>(SatelliteGradeInfo);
}
