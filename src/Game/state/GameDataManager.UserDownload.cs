using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using Space_Data;
using CrystalNebula.Protocol;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// Loading user data 02 (local file, else the cloud save, else fresh defaults) and the account-block request.
public partial class GameDataManager
{
    /// <summary>
    /// Loads and applies user data 02. (S_OK, 1) applied; (S_OK, -2) the local file was refused; (S_OK, 0) the
    /// cloud was empty and fresh defaults were applied and saved; (F_ERROR, 0) the local file did not apply, or the
    /// cloud could not be read or its copy is unreadable — then nothing is saved over the files.
    /// </summary>
    public void Req_UserData(Action<NetResultCode, int> completion)
    {
        Clock.SetSyncTime();
        int local = Load_UserData02(null);
        if (local == 0 && IsSaveLocked)
        {
            completion(NetResultCode.F_ERROR, 0);
            return;
        }
        if (local != 0)
        {
            PostToMainThread(() => completion(NetResultCode.S_OK, local));
            return;
        }
        Load_BSDestroyCount(() => PlatformServices.LoadToCloud(SaveTexts.CloudUserData02, (bytes, status) =>
            Apply_CloudUserData02(bytes, status, completion)));
    }

    private void Apply_CloudUserData02(byte[]? bytes, int status, Action<NetResultCode, int> completion)
    {
        if (status != 1)
        {
            LockSaves();
            completion(NetResultCode.F_ERROR, 0);
            return;
        }
        if (bytes is not { Length: > 0 })
        {
            StoreMarkerOnce(SaveTexts.CloudEmptyKey);
            Keep_UnreadableFiles(SaveTexts.UserData02File, SaveTexts.UserData02Backup);
            Set_UserGameData(null);
            Save_UserDatas02_ToLocal(null);
            completion(NetResultCode.S_OK, 0);
            return;
        }
        if (!Load_FromBytes(bytes, out User_GameData? record))
        {
            LockSaves();
            completion(NetResultCode.F_ERROR, 0);
            return;
        }
        if (Checking_SaveOwner(record!, E_UserData.Userdata02) != 1)
        {
            LockSaves();
            completion(NetResultCode.S_OK, -2);
            return;
        }
        StoreMarkerOnce(SaveTexts.CloudRestoredKey);
        if (Set_UserGameData(record) && Save_UserDatas02_ToLocal(null) == 1) StoreMarkerOnce(SaveTexts.CloudRestoredSavedKey);
        completion(NetResultCode.S_OK, 1);
    }

    // The destroyed-battle-ship count comes from the platform board when no local user data 02 exists.
    private void Load_BSDestroyCount(Action next)
    {
        string? tag = Get_Leaderboard(E_BoardType.ObjDestroy, SaveTexts.DestroyBoardKey)?.Tag_Leaderboard;
        PlatformServices.Get_LeaderboardScore(tag, score =>
        {
            if (SpaceWork is { } work) work.BSDestroyCount = unchecked((int)score);
            next();
        });
    }

    /// <summary>Asks the server for the account block; a refused sign-in completes with (F_ERROR, -1).</summary>
    public void Req_AccountData(Action<NetResultCode, int>? completion) =>
        Post_AfterPlatformLogin(ExchangePaths.AccountData, Parse_AccountData, completion);

    public int Parse_AccountData(byte[] bytes)
    {
        if (!PacketCodec.Unpack(out Ack_User_AccountData? answer, bytes) || answer is null) return -1;
        if (answer.Result == ExchangeResults.Ok)
        {
            Set_AccountData(answer.AccountInfo);
            Ads.Apply_Account(answer.AccountInfo);
        }
        return answer.Result;
    }

    // The sign-in step, then the player's work record with its account posted; a refused sign-in completes with (F_ERROR, -1).
    private void Post_AfterPlatformLogin(string path, BytesParser parser, Action<NetResultCode, int>? completion) =>
        Run_PlatformLogin(ok =>
        {
            if (ok) Http.Post(ServerUrl(path), _UserInfo.Get_UserWork(), parser, completion);
            else HttpWorker.InvokeCallback(NetResultCode.F_ERROR, -1, completion);
        });

    // Nothing fills the sign-in slot in this program: the step then continues with the platform's sign-in state.
    private void Run_PlatformLogin(Action<bool> next)
    {
        if (PlatformLogin is { } login) login(next);
        else next(PlatformServices.IsLogined);
    }
}
