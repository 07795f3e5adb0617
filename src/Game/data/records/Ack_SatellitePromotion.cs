namespace Space_Data;

/// <summary>A satellite promoted to a grade.</summary>
public class Ack_SatellitePromotion : Packet_Header_Old
{
    public int Key_Satellite;
    public byte GradeLv;
    public E_CostType CostType;
    public int Cost;
}
