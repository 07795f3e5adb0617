/*
 * Pairs the store key and cost of a summon with the satellites it drew.
 */
namespace Space_Data;

/// <summary>A satellite summon.</summary>
public class Ack_SatelliteGacha : Packet_Header_Old
{
    public int Key_Store;
    public E_CostType CostType;
    public int Cost;
    public byte GachaCount;
    /// <summary>
    /// Both the list and its entries may be null.
    /// </summary>
    public List<Packet_SatelliteGacha?>? ListSatellite;
}
