using CrystalNebula.Net;
using Space_Data;

namespace CrystalNebula.State;

// Coupons: a code from the coupon table is paid once; a payment whose local save fails is undone together
// with the coupon record, so the code can be used again.
public partial class GameDataManager
{
    /// <summary>The save's number when the local files could not be written.</summary>
    public const int LocalSaveFailed = -10;

    public Ack_CouponUse? CouponUseResult { get; internal set; }

    public void Req_CouponUse(string? code, Action<NetResultCode, int>? callback)
    {
        E_CouponUse result = Set_CouponUse(code);
        callback?.Invoke(NetResultCode.S_OK, (int)result);
    }

    internal E_CouponUse Set_CouponUse(string? code)
    {
        if (string.IsNullOrEmpty(code)) return E_CouponUse.None;
        if (!DicCouponData.TryGetValue(code, out Data_Coupon? row) || row is null) return E_CouponUse.NoExist;
        DateTime now = Clock.NowTime;
        if (row.StartTime >= now) return E_CouponUse.NoExist;
        if (row.EndTime < now) return E_CouponUse.Expired;
        if (DicUserCoupon.ContainsKey(code)) return E_CouponUse.Used;

        DicUserCoupon[code] = new User_Coupon { IDX = row.IDX, Code = code, UseTime = now };
        User_Goods? goods = _UserInfo.UserGoods;
        int before = row.CostType == E_CostType.Point ? goods?.Point ?? 0 : goods?.Cube ?? 0;
        if (row.CostType == E_CostType.Point)
        {
            AddPoint(row.Cost_Int);
            AddPointAction?.Invoke();
        }
        else if (row.CostType == E_CostType.Cube)
        {
            AddCube(row.Cost_Int);
            AddCubeAction?.Invoke();
        }
        var result = CouponUseResult ??= new Ack_CouponUse();
        result.CostType = row.CostType;
        result.CostValue_Get = row.Cost_Int;

        bool failedInside = false, returned = false;
        Save_GameData((_, number) =>
        {
            if (number != LocalSaveFailed) return;
            RollBackCoupon(code, row.CostType, before);
            if (!returned) failedInside = true;
        });
        returned = true;
        return failedInside ? E_CouponUse.None : E_CouponUse.NoUse;
    }

    private void RollBackCoupon(string code, E_CostType type, int before)
    {
        DicUserCoupon.Remove(code);
        if (_UserInfo.UserGoods is not { } goods) return;
        if (type == E_CostType.Point) goods.Point = before;
        else if (type == E_CostType.Cube) goods.Cube = before;
    }
}
