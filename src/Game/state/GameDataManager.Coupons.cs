using CrystalNebula.Net;
using CrystalNebula.State.Coupons;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// Coupons live in their own part; these forward to it.
public partial class GameDataManager
{
    /// <summary>The save's number when the local files could not be written.</summary>
    public const int LocalSaveFailed = StateLimits.LocalSaveFailed;

    internal CouponState Coupons => parts.Coupons;

    public Ack_CouponUse? CouponUseResult => Coupons.CouponUseResult;

    public void Req_CouponUse(string? code, Action<NetResultCode, int>? callback)
    {
        E_CouponUse result = Set_CouponUse(code);
        callback?.Invoke(NetResultCode.S_OK, (int)result);
    }

    internal E_CouponUse Set_CouponUse(string? code) => Coupons.Set_CouponUse(code);
}
