/*
 * Describes one drawn satellite; Ack_SatelliteGacha lists several, while Ack_CatchObject carries
 * at most one.
 */
namespace Space_Data;

/// <summary>A summoned satellite.</summary>
public class Packet_SatelliteGacha
{
    public int Key_Satellite;
    public byte GradeLv;
    public int LvExp;
    public byte DrawCount;
}
