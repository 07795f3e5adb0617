namespace Space_Data;

/// <summary>A used coupon and its reward.</summary>
public class Ack_CouponUse : Packet_Header_Old
{
    public E_CostType CostType;
    public int CostValue;
    public int CostValue_Get;
}
