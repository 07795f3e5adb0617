using CrystalNebula.Net;
using CrystalNebula.State.Saves;
using Space_Data;
using CrystalNebula.Protocol;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// Loading user data 02 and the account-block request.
public partial class GameDataManager
{
    internal UserData02LoadState UserData02Load => parts.UserData02Load;

    internal AccountRequestState AccountRequest => parts.AccountRequest;

    /// <inheritdoc cref="AccountRequestState.PlatformLogin"/>
    public Action<Action<bool>>? PlatformLogin
    {
        get => AccountRequest.PlatformLogin;
        set => AccountRequest.PlatformLogin = value;
    }

    public void Req_UserData(Action<NetResultCode, int> completion) => UserData02Load.Req_UserData(completion);

    public void Req_AccountData(Action<NetResultCode, int>? completion) => AccountRequest.Req_AccountData(completion);

    public int Parse_AccountData(byte[] bytes) => AccountRequest.Parse_AccountData(bytes);

    internal void Post_AfterPlatformLogin(string path, BytesParser parser, Action<NetResultCode, int>? completion) =>
        AccountRequest.Post_AfterPlatformLogin(path, parser, completion);

    // The destroyed-battle-ship count comes from the platform board when no local user data 02 exists.
    internal void Load_BSDestroyCount(Action next)
    {
        string? tag = Get_Leaderboard(E_BoardType.ObjDestroy, SaveTexts.DestroyBoardKey)?.Tag_Leaderboard;
        PlatformServices.Get_LeaderboardScore(tag, score =>
        {
            if (SpaceWork is { } work) work.BSDestroyCount = unchecked((int)score);
            next();
        });
    }
}
