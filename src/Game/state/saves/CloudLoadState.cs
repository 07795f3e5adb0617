using CrystalNebula.Net;
using CrystalNebula.Platform;
using CrystalNebula.Protocol;
using CrystalNebula.Protocol.Codec;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Saves;

/// <summary>
/// Bringing the player files back from the cloud save or the game server into the local files, for a reload.
/// Both images are fetched and checked (layout, digest, content, owner) before either replaces a local file.
/// </summary>
public sealed class CloudLoadState
{
    private readonly StateContext context;
    private readonly SaveFileState files;
    private readonly PlayerImageState images;
    private readonly AutoSaveState autoSave;
    private readonly Func<IPlatformService> platform;
    private (byte[] First, byte[]? Second)? found;

    public CloudLoadState(StateContext context, SaveFileState files, PlayerImageState images, AutoSaveState autoSave,
        Func<IPlatformService> platform)
    {
        this.context = context;
        this.files = files;
        this.images = images;
        this.autoSave = autoSave;
        this.platform = platform;
    }

    /// <summary>
    /// Told true when a load starts and false when it ends; a screen replaces the listener of the screen before
    /// it and clears it only while it is its own, so this stays one settable listener.
    /// </summary>
    public Action<bool>? LoadEvent { get; set; }

    /// <summary>
    /// Loads the current player files. (S_OK, 1): the local files now hold the loaded copy. (S_OK, -1): signed
    /// out or cloud busy. (S_OK, 0) or (F_ERROR, 0) from the cloud, the runner's codes from the server; in every
    /// case but 1 the local files are as they were.
    /// </summary>
    public void Req_LoadGameData(Action<NetResultCode, int>? completion)
    {
        if (!platform().IsLogined || platform().IsCloudRequest)
        {
            context.Complete(NetResultCode.S_OK, -1, completion, nameof(Req_LoadGameData));
            return;
        }
        Action<NetResultCode, int> end = autoSave.TrackLoad((code, number) =>
        {
            LoadEvent?.Invoke(false);
            context.Complete(code, number, completion, nameof(Req_LoadGameData));
        });
        LoadEvent?.Invoke(true);
        if (files.IsMarkerStored(SaveTexts.CloudSavedKey))
        {
            Load_FromCloud(end);
            return;
        }
        var request = new Req_GameLoad { SlotNumber = 0 }.Set_UserWork(context.UserInfo.Get_UserWork(), false);
        context.Http.Post(context.ServerUrl(ExchangePaths.GameLoad), request, Parse_GameLoad, end);
    }

    private void Load_FromCloud(Action<NetResultCode, int> end) =>
        Fetch_FromCloud((code, number, first, second) =>
            end(code, number == 1 ? images.Write_PlayerImages(first!, second) ? 1 : 0 : number));

    // Both cloud images, each checked before the next is asked for: (S_OK, 1) with both, else the load's answer.
    private void Fetch_FromCloud(Action<NetResultCode, int, byte[]?, byte[]?> done) =>
        platform().LoadToCloud(SaveTexts.CloudUserData01, (first, status) =>
        {
            if (status != 1)
            {
                done(NetResultCode.F_ERROR, 0, null, null);
                return;
            }
            if (!images.Is_UsableImage<GameData>(first))
            {
                done(NetResultCode.S_OK, 0, null, null);
                return;
            }
            platform().LoadToCloud(SaveTexts.CloudUserData02, (second, status2) =>
            {
                if (status2 != 1)
                {
                    done(NetResultCode.F_ERROR, 0, null, null);
                    return;
                }
                if (!images.Is_UsableImage<User_GameData>(second))
                {
                    done(NetResultCode.S_OK, 0, null, null);
                    return;
                }
                done(NetResultCode.S_OK, 1, first, second);
            });
        });

    /// <summary>
    /// The game-data load answer: the image of user data 01 (required) and of user data 02 (when the server has
    /// one) are checked, then written. -1 for an unreadable answer, a missing or unusable image, or a failed write.
    /// </summary>
    public int Parse_GameLoad(byte[] bytes)
    {
        int result = Check_GameLoad(bytes, out byte[]? first, out byte[]? second);
        if (result != ExchangeResults.Ok) return result;
        return images.Write_PlayerImages(first!, second) ? result : -1;
    }

    // The answer's images, checked: 1 when user data 01 (and user data 02 when present) are usable; else the number to report.
    private int Check_GameLoad(byte[] bytes, out byte[]? first, out byte[]? second)
    {
        first = second = null;
        if (!PacketCodec.Unpack(out Ack_GameLoad? answer, bytes) || answer is null) return -1;
        if (answer.Result != ExchangeResults.Ok) return answer.Result;
        SortedList<string, byte[]>? data = answer.LoadData;
        if (data is null || !data.TryGetValue(SaveTexts.LoadEntry01, out first) || first is not { Length: > 0 }) return -1;
        if (!images.Is_UsableImage<GameData>(first)) return -1;
        second = data.TryGetValue(SaveTexts.LoadEntry02, out byte[]? entry) && entry is { Length: > 0 } ? entry : null;
        if (second is not null && !images.Is_UsableImage<User_GameData>(second)) return -1;
        return answer.Result;
    }

    /// <summary>
    /// Asks the place <see cref="Req_LoadGameData"/> loads from for the player files and checks them as it does,
    /// but writes nothing: (S_OK, 1) a usable copy is held for <see cref="Write_FoundGameData"/>; (S_OK, -1) signed
    /// out or cloud busy; otherwise none was found (the same numbers as the load). Raises no load event.
    /// </summary>
    public void Req_FindGameData(Action<NetResultCode, int> completion)
    {
        found = null;
        if (!platform().IsLogined || platform().IsCloudRequest)
        {
            context.Complete(NetResultCode.S_OK, -1, completion, nameof(Req_FindGameData));
            return;
        }
        if (files.IsMarkerStored(SaveTexts.CloudSavedKey))
        {
            Fetch_FromCloud((code, number, first, second) =>
            {
                if (number == 1) found = (first!, second);
                context.Complete(code, number, completion, nameof(Req_FindGameData));
            });
            return;
        }
        var request = new Req_GameLoad { SlotNumber = 0 }.Set_UserWork(context.UserInfo.Get_UserWork(), false);
        context.Http.Post(context.ServerUrl(ExchangePaths.GameLoad), request, Parse_FoundGameLoad, completion);
    }

    private int Parse_FoundGameLoad(byte[] bytes)
    {
        int result = Check_GameLoad(bytes, out byte[]? first, out byte[]? second);
        if (result == ExchangeResults.Ok) found = (first!, second);
        return result;
    }

    /// <summary>Writes the copy <see cref="Req_FindGameData"/> found into the local files as the load does; false when none is held or the write failed.</summary>
    public bool Write_FoundGameData()
    {
        if (found is not { } copy) return false;
        found = null;
        return images.Write_PlayerImages(copy.First, copy.Second);
    }
}
