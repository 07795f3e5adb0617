using CrystalNebula.Net;
using CrystalNebula.State.Posts;
using Space_Data;

namespace CrystalNebula.State;

// The post box lives in its own part; these forward to it.
public partial class GameDataManager
{
    internal PostBoxState PostBox => parts.PostBox;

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
}
