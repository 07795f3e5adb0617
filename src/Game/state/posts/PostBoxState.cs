using CrystalNebula.Net;
using Space_Data;
using CrystalNebula.Protocol;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.State.Goods;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Posts;

/// <summary>
/// The post box: filled from the player data or the server's list, emptied by receiving, deleting and expiry.
/// Received cubes and points go to the goods.
/// </summary>
public sealed class PostBoxState
{
    private readonly StateContext context;
    private readonly GoodsState goods;
    private readonly Func<DateTime> registeredSyncTime;
    private readonly SortedDictionary<long, User_PostBox> posts = new();

    /// <param name="registeredSyncTime">The synchronised time of the registered manager's clock, which ends expired posts at load.</param>
    public PostBoxState(StateContext context, GoodsState goods, Func<DateTime> registeredSyncTime)
    {
        this.context = context;
        this.goods = goods;
        this.registeredSyncTime = registeredSyncTime;
    }

    internal SortedDictionary<long, User_PostBox> SortUserPostBox => posts;

    public Ack_PostBox_RecvInt? PostBoxRecvInt { get; private set; }

    /// <summary>
    /// Called (on the main-thread queue) when the box was read (true) or became empty (false). One slot: the main
    /// page binds it on every enable and clears it only while it still holds its own handler.
    /// </summary>
    public Action<bool>? PostReady { get; set; }

    public void Req_PostBox(Action<NetResultCode, int>? callback)
    {
        var request = new Req_User_PostBox { Key_Last = posts.Count > 0 ? posts.Keys.Max() : 0 };
        if (context.UserInfo.Get_UserWork() is { } work) request.Set_UserWork(work, false);
        context.Http.Post(context.ServerUrl(ExchangePaths.PostBox), request, Apply_PostBoxList, callback);
    }

    public int Apply_PostBoxList(byte[] bytes)
    {
        if (!PacketCodec.Unpack(out Ack_User_PostBox? answer, bytes) || answer is null) return -1;
        if (answer.Result != ExchangeResults.Ok) return answer.Result;
        if (answer.IsUpdate) Remove_ExpiredPosts();
        else posts.Clear();
        if (answer.PostBoxList is { } list)
            for (int i = 0; i < list.Count; i++)
                if (list[i] is { } post) Set_UserPostBox(post);
        if (posts.Count > 0) context.PostToMainThread(() => PostReady?.Invoke(true));
        return answer.Result;
    }

    public void Remove_ExpiredPosts()
    {
        DateTime now = context.Clock.SyncTime;
        List<long>? expired = null;
        foreach (KeyValuePair<long, User_PostBox> entry in posts)
            if (entry.Value is null || entry.Value.InvalidTime is { } until && until < now) (expired ??= []).Add(entry.Key);
        if (expired is null) return;
        for (int i = expired.Count - 1; i >= 0; i--) posts.Remove(expired[i]);
    }

    public void Req_PostBoxReceive(long post, Action<NetResultCode, int>? callback)
    {
        var request = new Req_PostBox_Receive { Key_PostBox = post };
        if (context.UserInfo.Get_UserWork() is { } work) request.Set_UserWork(work, false);
        context.Http.Post(context.ServerUrl(ExchangePaths.PostBoxReceive), request, Apply_PostReceive, callback);
    }

    public int Apply_PostReceive(byte[] bytes)
    {
        if (!PacketCodec.Unpack(out Ack_PostBox_RecvInt? answer, bytes) || answer is null) return -1;
        if (answer.Result != ExchangeResults.Ok) return answer.Result;
        Remove_ExpiredPosts();
        // The answer carries the server's new total and the amount received. Cubes and points also change on the
        // device (coupons, rewards) without the server knowing, so the received amount is added; taking the
        // server's total would throw those away.
        if (context.UserInfo.UserGoods is not null && answer.CostValueGet > 0)
        {
            if (answer.CostType == E_CostType.Point)
            {
                goods.AddPoint(answer.CostValueGet);
                context.PostToMainThread(() => goods.AddPointAction?.Invoke());
            }
            else if (answer.CostType == E_CostType.Cube)
            {
                goods.AddCube(answer.CostValueGet);
                context.PostToMainThread(() => goods.AddCubeAction?.Invoke());
            }
        }
        PostBoxRecvInt = answer;
        posts.Remove(answer.Key_PostBox);
        if (posts.Count == 0) context.PostToMainThread(() => PostReady?.Invoke(false));
        return answer.Result;
    }

    public void Set_PostDelete(long post) => posts.Remove(post);

    public User_PostBox? Get_User_PostBox(long post) => posts.TryGetValue(post, out User_PostBox? box) ? box : null;

    public List<User_PostBox> Get_UserPostBoxList() => [.. posts.Values];

    /// <summary>A post past its end (on the registered manager's clock) is dropped; one without an end is always kept.</summary>
    public void Set_UserPostBox(Packet_User_PostBox record)
    {
        if (record.InvalidTime is { } end && end < registeredSyncTime()) return;
        var post = new User_PostBox();
        post.Set_Packet(record);
        posts[record.IDX] = post;
    }

    /// <summary>The post list of user data 02; absent when the box is empty.</summary>
    internal List<Packet_User_PostBox?>? Gather_Packets() => StateRows.PacketsOf(posts, static p => p.Get_Packet());
}
