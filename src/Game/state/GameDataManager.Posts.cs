using CrystalNebula.Net;
using CrystalNebula.State.Coupons;
using CrystalNebula.State.Notices;
using CrystalNebula.State.Posts;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// The post box, the coupons and the notices live in their own parts; these forward to them.
public partial class GameDataManager
{
    // Post box.
    internal PostBoxState PostBox => parts.PostBox;
    internal IReadOnlyDictionary<long, User_PostBox> SortUserPostBox => PostBox.SortUserPostBox;
    public Ack_PostBox_RecvInt? PostBoxRecvInt => PostBox.PostBoxRecvInt;

    /// <summary>Called (on the main-thread queue) when the box was read (true) or became empty (false).</summary>
    public Action<bool>? PostReady
    {
        get => PostBox.PostReady;
        set => PostBox.PostReady = value;
    }

    public void Req_PostBox(Action<NetResultCode, int>? callback) => PostBox.Req_PostBox(callback);
    public int Apply_PostBoxList(byte[] bytes) => PostBox.Apply_PostBoxList(bytes);
    public void Remove_ExpiredPosts() => PostBox.Remove_ExpiredPosts();
    public void Req_PostBoxReceive(long post, Action<NetResultCode, int>? callback) => PostBox.Req_PostBoxReceive(post, callback);
    public int Apply_PostReceive(byte[] bytes) => PostBox.Apply_PostReceive(bytes);
    public void Set_PostDelete(long post) => PostBox.Set_PostDelete(post);
    public User_PostBox? Get_User_PostBox(long post) => PostBox.Get_User_PostBox(post);
    public List<User_PostBox> Get_UserPostBoxList() => PostBox.Get_UserPostBoxList();

    // Coupons.
    internal CouponState Coupons => parts.Coupons;
    internal IReadOnlyDictionary<string, Data_Coupon> DicCouponData => Coupons.DicCouponData;
    internal IReadOnlyDictionary<string, User_Coupon> DicUserCoupon => Coupons.DicUserCoupon;
    public Ack_CouponUse? CouponUseResult => Coupons.CouponUseResult;

    /// <summary>
    /// Redeems a coupon; the callback gets (S_OK, the <see cref="E_CouponUse"/> number): a refusal at once, a payment
    /// once its save has ended, so a reward the save could not keep is never answered as received.
    /// </summary>
    public void Req_CouponUse(string? code, Action<NetResultCode, int>? callback)
    {
        bool answered = false;
        E_CouponUse result = Coupons.Set_CouponUse(code, saved =>
        {
            answered = true;
            callback?.Invoke(NetResultCode.S_OK, (int)saved);
        });
        if (!answered && result != E_CouponUse.NoUse) callback?.Invoke(NetResultCode.S_OK, (int)result);
    }

    internal E_CouponUse Set_CouponUse(string? code) => Coupons.Set_CouponUse(code);

    // Notices.
    internal NoticeState Notices => parts.Notices;
    public void Req_Notify(Action<NetResultCode, int>? callback) => Notices.Req_Notify(callback);
    public void Req_NotifyView(Action<NetResultCode, int>? callback) => Notices.Req_NotifyView(callback);

    public MaskBool IsNewNotice
    {
        get => Notices.IsNewNotice;
        set => Notices.IsNewNotice = value;
    }
}
