/*
 * Holds the received summon rows, whose type is Packet_Satellite_GachaRate, and hands them to
 * View.
 */
namespace Space_Data;

/// <summary>Download of the Satellite_Gacha table.</summary>
public class Ack_GT_Satellite_Gacha : Packet_TableParent
{
    public List<Packet_Satellite_GachaRate?>? SatelliteGachaInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_Satellite_GachaRate?>(SatelliteGachaInfo);
}
