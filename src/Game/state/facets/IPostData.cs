/*
 * Requests for the post box and single posts report through optional callbacks, while the getters
 * answer synchronously from posts identified by a long number.
 */
using CrystalNebula.Net;
using Space_Data;

namespace CrystalNebula.State.Facets;

/// <summary>The post box.</summary>
public interface IPostData
{
    Ack_PostBox_RecvInt? PostBoxRecvInt { get; }

    Action<bool>? PostReady { get; set; }

    void Req_PostBox(Action<NetResultCode, int>? callback);

    void Req_PostBoxReceive(long post, Action<NetResultCode, int>? callback);

    void Set_PostDelete(long post);

    User_PostBox? Get_User_PostBox(long post);

    List<User_PostBox> Get_UserPostBoxList();
}
