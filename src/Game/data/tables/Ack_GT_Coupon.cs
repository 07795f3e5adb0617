namespace Space_Data;

/// <summary>Download of the Coupon table.</summary>
public class Ack_GT_Coupon : Packet_TableParent
{
    public List<Packet_Coupon?>? CouponInfo;

    public override List<T>? Get_Container<T>() => View<T, Packet_Coupon?>(CouponInfo);
}
