using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using Space_Data;
using CrystalNebula.Protocol;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// Bringing the player files back from the cloud save or the game server into the local files, for a reload.
// Both images are fetched and checked (layout, digest, content, owner) before either replaces a local file,
// and each local file that is replaced first becomes the backup when it is sound.
public partial class GameDataManager
{
    /// <summary>
    /// Loads the current player files. (S_OK, 1): the local files now hold the loaded copy. (S_OK, -1): signed
    /// out or cloud busy. (S_OK, 0) or (F_ERROR, 0) from the cloud, the runner's codes from the server; in every
    /// case but 1 the local files are as they were.
    /// </summary>
    public void Req_LoadGameData(Action<NetResultCode, int>? completion)
    {
        if (!PlatformServices.IsLogined || PlatformServices.IsCloudRequest)
        {
            HttpWorker.InvokeCallback(NetResultCode.S_OK, -1, completion);
            return;
        }
        Action<NetResultCode, int> end = TrackLoad((code, number) =>
        {
            LoadEvent?.Invoke(false);
            HttpWorker.InvokeCallback(code, number, completion);
        });
        LoadEvent?.Invoke(true);
        if (IsMarkerStored(SaveTexts.CloudSavedKey))
        {
            Load_FromCloud(end);
            return;
        }
        var request = new Req_GameLoad { SlotNumber = 0 }.Set_UserWork(_UserInfo.Get_UserWork(), false);
        Http.Post(ServerUrl(ExchangePaths.GameLoad), request, Parse_GameLoad, end);
    }

    private void Load_FromCloud(Action<NetResultCode, int> end) =>
        PlatformServices.LoadToCloud(SaveTexts.CloudUserData01, (first, status) =>
        {
            if (status != 1)
            {
                end(NetResultCode.F_ERROR, 0);
                return;
            }
            if (!Is_UsableImage<GameData>(first))
            {
                end(NetResultCode.S_OK, 0);
                return;
            }
            PlatformServices.LoadToCloud(SaveTexts.CloudUserData02, (second, status2) =>
            {
                if (status2 != 1)
                {
                    end(NetResultCode.F_ERROR, 0);
                    return;
                }
                if (!Is_UsableImage<User_GameData>(second))
                {
                    end(NetResultCode.S_OK, 0);
                    return;
                }
                end(NetResultCode.S_OK, Write_PlayerImages(first!, second) ? 1 : 0);
            });
        });

    /// <summary>
    /// The game-data load answer: the image of user data 01 (required) and of user data 02 (when the server has
    /// one) are checked, then written. -1 for an unreadable answer, a missing or unusable image, or a failed write.
    /// </summary>
    public int Parse_GameLoad(byte[] bytes)
    {
        if (!PacketCodec.Unpack(out Ack_GameLoad? answer, bytes) || answer is null) return -1;
        if (answer.Result != ExchangeResults.Ok) return answer.Result;
        SortedList<string, byte[]>? data = answer.LoadData;
        if (data is null || !data.TryGetValue(SaveTexts.LoadEntry01, out byte[]? first) || first is not { Length: > 0 }) return -1;
        if (!Is_UsableImage<GameData>(first)) return -1;
        byte[]? second = data.TryGetValue(SaveTexts.LoadEntry02, out byte[]? entry) && entry is { Length: > 0 } ? entry : null;
        if (second is not null && !Is_UsableImage<User_GameData>(second)) return -1;
        return Write_PlayerImages(first, second) ? answer.Result : -1;
    }

    /// <summary>Writes the bytes unchanged as a local file: 0 when there are none or the write fails, else 1.</summary>
    public int Save_BytesToLocal(string name, byte[]? bytes)
    {
        if (bytes is not { Length: > 0 }) return 0;
        FinishSaves();
        return SaveFileIO.WriteParts(LocalFile(name), [bytes]) ? 1 : 0;
    }

    /// <summary>Checks a save-file image of another place and, when usable, stores it as the main file (the old one becomes the backup).</summary>
    private int Save_VerifiedImage<T>(string main, string backup, byte[] bytes) where T : GameData_Parent =>
        Is_UsableImage<T>(bytes) && Write_Image<T>(main, backup, bytes) ? 1 : 0;

    // Sound layout and digest with a clear Cmd bit (a local read refuses it otherwise), a record that decodes,
    // and an owner the owner check accepts.
    private bool Is_UsableImage<T>(byte[]? image) where T : GameData_Parent =>
        image is { Length: > 0 }
        && SaveFileIO.IsSoundImage(image, checkCmd: true, out _)
        && Load_FromBytes(image, out T? record)
        && Checking_SaveOwner(record!, E_UserData.Userdata02) == 1;

    private bool Write_PlayerImages(byte[] first, byte[]? second)
    {
        if (second is not null && !Write_Image<User_GameData>(SaveTexts.UserData02File, SaveTexts.UserData02Backup, second)) return false;
        return Write_Image<GameData>(SaveTexts.UserData01File, SaveTexts.UserData01Backup, first);
    }

    // The old main file becomes the backup only when it decodes whole, as a local save's backup copy does.
    private bool Write_Image<T>(string main, string backup, byte[] image) where T : class
    {
        string path = LocalFile(main);
        FinishSaves();
        try
        {
            SaveFileIO.CopyToBackup<T>(path, LocalFile(backup), DecipherAny);
            return SaveFileIO.WriteParts(path, [image]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLine(e.Message);
            return false;
        }
    }
}
