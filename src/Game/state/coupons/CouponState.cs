using DataKit;
using Space_Data;
using CrystalNebula.State.Goods;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Coupons;

/// <summary>
/// Coupons: a code from the coupon table is paid once; a payment whose local save fails is undone together
/// with the coupon record, so the code can be used again. The payment goes to the goods.
/// </summary>
public sealed class CouponState
{
    private readonly StateContext context;
    private readonly GoodsState goods;
    private Dictionary<string, Data_Coupon> rows = new(StringComparer.Ordinal);
    private readonly Dictionary<string, User_Coupon> used = new(StringComparer.Ordinal);

    public CouponState(StateContext context, GoodsState goods)
    {
        this.context = context;
        this.goods = goods;
    }

    /// <summary>The coupon table by code.</summary>
    internal Dictionary<string, Data_Coupon> DicCouponData => rows;

    /// <summary>The player's used coupons by code.</summary>
    internal Dictionary<string, User_Coupon> DicUserCoupon => used;

    public Ack_CouponUse? CouponUseResult { get; private set; }

    /// <summary>
    /// Pays the coupon of <paramref name="code"/> and asks for the save. The result is a refusal, or NoUse while the
    /// save is on its way (None when it failed before this returned). <paramref name="saved"/> is called once a
    /// payment's save has ended, a frame or more later when the files are written on the save writer: NoUse when it
    /// landed, None when it failed and the payment was taken back.
    /// </summary>
    internal E_CouponUse Set_CouponUse(string? code, Action<E_CouponUse>? saved = null)
    {
        if (string.IsNullOrEmpty(code)) return E_CouponUse.None;
        if (!rows.TryGetValue(code, out Data_Coupon? row) || row is null) return E_CouponUse.NoExist;
        DateTime now = context.Clock.NowTime;
        if (row.StartTime >= now) return E_CouponUse.NoExist;
        if (row.EndTime < now) return E_CouponUse.Expired;
        if (used.ContainsKey(code)) return E_CouponUse.Used;

        used[code] = new User_Coupon { IDX = row.IDX, Code = code, UseTime = now };
        User_Goods? owned = context.UserInfo.UserGoods;
        int before = Balance(owned, row.CostType);
        if (row.CostType == E_CostType.Point)
        {
            goods.AddPoint(row.Cost_Int);
            goods.AddPointAction?.Invoke();
        }
        else if (row.CostType == E_CostType.Cube)
        {
            goods.AddCube(row.Cost_Int);
            goods.AddCubeAction?.Invoke();
        }
        // What the balance grew by: less than the reward at the top of its range.
        int paid = Balance(owned, row.CostType) - before;
        var result = CouponUseResult ??= new Ack_CouponUse();
        result.CostType = row.CostType;
        result.CostValue_Get = row.Cost_Int;

        bool failedInside = false, returned = false;
        context.SaveGameData((_, number) =>
        {
            bool failed = number == StateLimits.LocalSaveFailed;
            if (failed)
            {
                RollBackCoupon(code, row.CostType, paid);
                if (!returned) failedInside = true;
            }
            saved?.Invoke(failed ? E_CouponUse.None : E_CouponUse.NoUse);
        });
        returned = true;
        return failedInside ? E_CouponUse.None : E_CouponUse.NoUse;
    }

    private static int Balance(User_Goods? owned, E_CostType type) =>
        type == E_CostType.Point ? owned?.Point ?? 0 : type == E_CostType.Cube ? owned?.Cube ?? 0 : 0;

    // The code is freed with the goods: kept as used after its reward was taken back, it could never pay again. Only
    // what the coupon paid is taken back, so what was gained since stays, and the balance update is raised again.
    private void RollBackCoupon(string code, E_CostType type, int paid)
    {
        used.Remove(code);
        if (context.UserInfo.UserGoods is null || type is not (E_CostType.Point or E_CostType.Cube)) return;
        goods.Set_TakeGoods(type, paid, XInt.Zero);
        if (type == E_CostType.Point) goods.AddPointAction?.Invoke();
        else goods.AddCubeAction?.Invoke();
    }

    /// <summary>A fresh coupon table sized for the rows to come.</summary>
    internal void Reserve_Rows(int count) => rows = new(count, StringComparer.Ordinal);

    /// <summary>Files a coupon row; the first row of a code wins.</summary>
    internal void Set_GT_Coupon(Packet_Coupon row)
    {
        var data = new Data_Coupon();
        data.Set_Packet(row);
        data.IsActivate = true;
        if (data.Code is { } code) rows.TryAdd(code, data);
    }

    /// <summary>
    /// The used coupons for user data 02, by code; none when no coupon was used. Saved so that a code stays used
    /// after the game starts again: left out, every code would pay once per start.
    /// </summary>
    internal List<Packet_User_Coupon?>? Gather_Packets()
    {
        if (used.Count == 0) return null;
        var codes = new List<string>(used.Keys);
        codes.Sort(StringComparer.Ordinal);
        var list = new List<Packet_User_Coupon?>(codes.Count);
        foreach (string code in codes)
        {
            User_Coupon coupon = used[code];
            list.Add(new Packet_User_Coupon { Code = coupon.Code, IDX = coupon.IDX, UseTime = coupon.UseTime });
        }
        return list;
    }

    public void Set_UserCoupon(Packet_User_Coupon record)
    {
        if (record.Code is null) return;
        var coupon = new User_Coupon();
        coupon.Set_Packet(record);
        used.TryAdd(record.Code, coupon);
    }
}
