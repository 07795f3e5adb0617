using Space_Data;

namespace CrystalNebula.Server.Records;

/// <summary>
/// Uses a coupon code on the server. The client's data library has no request for it (the client redeems
/// against its own table), so this is its player identity plus <c>Code</c>, the key the coupon rows and the
/// used-coupon records carry. The answer is an <see cref="Ack_CouponUse"/> whose <c>Result</c> is the
/// <see cref="E_CouponUse"/> number.
/// </summary>
public class Req_CouponUse : Req_UserWork
{
    public string? Code;
}
