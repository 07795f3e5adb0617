namespace Space_Data;

/// <summary>Wire row of a coupon. The activity flag travels under the key IsAcivate.</summary>
public class Packet_Coupon
{
    public int IDX;
    public string? Code;
    public bool IsAcivate;
    public DateTime StartTime;
    public DateTime EndTime;
    public E_CostType CostType;
    public int Cost_Int;
}
