using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using Space_Data;
using HttpClient = CrystalNebula.Net.HttpClient;
using CrystalNebula.Protocol;

namespace CrystalNebula.State;

// The post box: filled from the player data or the server's list, emptied by receiving, deleting and expiry.
public partial class GameDataManager
{
    public Ack_PostBox_RecvInt? PostBoxRecvInt { get; internal set; }

    /// <summary>Raised (on the main-thread queue) when the box was read (true) or became empty (false).</summary>
    public Action<bool>? PostReady { get; set; }

    public void Req_PostBox(Action<NetResultCode, int>? callback)
    {
        var request = new Req_User_PostBox { Key_Last = SortUserPostBox.Count > 0 ? SortUserPostBox.Keys.Max() : 0 };
        if (_UserInfo.Get_UserWork() is { } work) request.Set_UserWork(work, false);
        Http.Post(ServerUrl(ExchangePaths.PostBox), request, Apply_PostBoxList, callback);
    }

    public int Apply_PostBoxList(byte[] bytes)
    {
        if (!PacketCodec.Unpack(out Ack_User_PostBox? answer, bytes) || answer is null) return -1;
        if (answer.Result != ExchangeResults.Ok) return answer.Result;
        if (answer.IsUpdate) Remove_ExpiredPosts();
        else SortUserPostBox.Clear();
        if (answer.PostBoxList is { } posts)
            for (int i = 0; i < posts.Count; i++)
                if (posts[i] is { } post) Set_UserPostBox(post);
        if (SortUserPostBox.Count > 0) PostToMainThread(() => PostReady?.Invoke(true));
        return answer.Result;
    }

    public void Remove_ExpiredPosts()
    {
        DateTime now = Clock.SyncTime;
        List<long>? expired = null;
        foreach (KeyValuePair<long, User_PostBox> entry in SortUserPostBox)
            if (entry.Value is null || entry.Value.InvalidTime is { } until && until < now) (expired ??= []).Add(entry.Key);
        if (expired is null) return;
        for (int i = expired.Count - 1; i >= 0; i--) SortUserPostBox.Remove(expired[i]);
    }

    public void Req_PostBoxReceive(long post, Action<NetResultCode, int>? callback)
    {
        var request = new Req_PostBox_Receive { Key_PostBox = post };
        if (_UserInfo.Get_UserWork() is { } work) request.Set_UserWork(work, false);
        Http.Post(ServerUrl(ExchangePaths.PostBoxReceive), request, Apply_PostReceive, callback);
    }

    public int Apply_PostReceive(byte[] bytes)
    {
        if (!PacketCodec.Unpack(out Ack_PostBox_RecvInt? answer, bytes) || answer is null) return -1;
        if (answer.Result != ExchangeResults.Ok) return answer.Result;
        Remove_ExpiredPosts();
        // The answer carries the server's new total and the amount received. Cubes and points also change on the
        // device (coupons, rewards) without the server knowing, so the received amount is added; taking the
        // server's total would throw those away.
        if (_UserInfo.UserGoods is not null && answer.CostValueGet > 0)
        {
            if (answer.CostType == E_CostType.Point)
            {
                AddPoint(answer.CostValueGet);
                PostToMainThread(() => AddPointAction?.Invoke());
            }
            else if (answer.CostType == E_CostType.Cube)
            {
                AddCube(answer.CostValueGet);
                PostToMainThread(() => AddCubeAction?.Invoke());
            }
        }
        PostBoxRecvInt = answer;
        SortUserPostBox.Remove(answer.Key_PostBox);
        if (SortUserPostBox.Count == 0) PostToMainThread(() => PostReady?.Invoke(false));
        return answer.Result;
    }

    public void Set_PostDelete(long post) => SortUserPostBox.Remove(post);

    public User_PostBox? Get_User_PostBox(long post) => SortUserPostBox.TryGetValue(post, out User_PostBox? box) ? box : null;

    public List<User_PostBox> Get_UserPostBoxList() => [.. SortUserPostBox.Values];
}
