using CrystalNebula.Core.Util;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.State.Goods;
using CrystalNebula.State.Kernel;
using CrystalNebula.State.Saves;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// The player files: the save steps every feature calls, the local files and their loads, the cloud save and load,
// the automatic save and the clear, each a part of its own. Every save runs the steps of the local save (gather a
// file, write it, save both now or wait for the writer) and the frame save (a change asks for its save, made at the
// frame's end); the members here forward to them.
public partial class GameDataManager
{
    /// <summary>The save's number when the local files could not be written.</summary>
    public const int LocalSaveFailed = StateLimits.LocalSaveFailed;

    // The two local player files: the file part (codecs, writer, lock, markers) and the local save of both.
    internal SaveFileState SaveFiles => parts.SaveFiles;
    internal LocalSaveState LocalSave => parts.LocalSave;
    internal FrameSaveState FrameSave => parts.FrameSave;

    /// <inheritdoc cref="SaveFileState.FileCodecs"/>
    public List<Protocol.Cipher.FileCodec>? FileCodecs => SaveFiles.FileCodecs;

    /// <inheritdoc cref="SaveFileState.IsSaveLocked"/>
    public bool IsSaveLocked => SaveFiles.IsSaveLocked;

    internal SaveFileWriter SaveWriter => SaveFiles.SaveWriter;

    /// <inheritdoc cref="SaveWriteFailures.Faulted"/>
    public Action<Protocol.Storage.StorageFault, string>? SaveStorageFaulted
    {
        get => SaveFiles.WriteFailures.Faulted;
        set => SaveFiles.WriteFailures.Faulted = value;
    }

    public void FinishSaves() => SaveFiles.FinishSaves();
    /// <summary>Saves both local files now (a change waiting for the end of the frame is in it); pause and quit wait with <see cref="FinishSaves"/>.</summary>
    public bool Save_UserData() => FrameSave.SaveNow();
    public bool Save_UserData01_ToLocal() => LocalSave.Save_UserData01_ToLocal();

    /// <summary>1 handed over, 0 refused. The callback is accepted for callers that pass one and never called.</summary>
    public int Save_UserDatas02_ToLocal(Action<bool, string>? callback) => LocalSave.Save_UserDatas02_ToLocal();

    /// <summary>The saves handed to the writer land before the manager goes; the end of the program waits here.</summary>
    protected override void OnDestroyed()
    {
        FrameSave.Detach();
        SaveFiles.Dispose();
        base.OnDestroyed();
    }

    public bool Load_LocalFile<T>(string mainPath, string backupPath, out T? record) where T : class =>
        SaveFiles.Load_LocalFile(mainPath, backupPath, out record);
    public bool Load_FromBytes<T>(byte[]? image, out T? record) where T : class => SaveFiles.Load_FromBytes(image, out record);
    public bool SaveFileCheck() => SaveFiles.SaveFileCheck();
    public bool Clear_UserData() => SaveFiles.Clear_UserData();
    public bool Clear_UserData_Local() => SaveFiles.Clear_UserData_Local();

    // The start-up load of user data 01 and the older-format files.
    internal UserData01LoadState UserData01Load => parts.UserData01Load;
    internal OldFilesLoadState OldFilesLoad => parts.OldFilesLoad;
    public bool Load_InitUserData(Action<NetResultCode, int>? completion) => UserData01Load.Load_InitUserData(completion);
    public bool Load_UserDataOld(Action<NetResultCode, int>? completion) => UserData01Load.Load_UserDataOld(completion);
    public void Load_UserData(Action<bool>? callback) => UserData01Load.Load_UserData(callback);
    public void Load_UserData01(Action<int>? callback) => UserData01Load.Load_UserData01(callback);
    public int Load_UserData02(Action<int>? callback) => UserData02Load.Load_UserData02(callback);
    public bool Load_OldData() => OldFilesLoad.Load_OldData();

    /// <inheritdoc cref="SaveFileState.UnreadableSaves"/>
    public IReadOnlyList<UnreadableSave> UnreadableSaves => SaveFiles.UnreadableSaves;

    /// <summary>
    /// Writes both player files once the player has been told that part of the saved game could not be read and
    /// starts over; until then the load held every save. False when nothing was held or a file was not written.
    /// </summary>
    public bool Save_StartedOver() => SaveFiles.Release_StartedOver() && Save_UserData();

    // Loading user data 02 and the account-block request.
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
            if (SpaceWork is { } work) work.BSDestroyCount = unchecked((int)(score ?? 0));
            next();
        });
    }

    // The save that must not be lost: both local files, then the cloud copy.
    internal CloudSaveState CloudSave => parts.CloudSave;
    public bool IsSavePending => CloudSave.IsSavePending;

    /// <inheritdoc cref="CloudSaveState.SaveEvent"/>
    public Action<bool>? SaveEvent
    {
        get => CloudSave.SaveEvent;
        set => CloudSave.SaveEvent = value;
    }

    public void Req_SaveGameData(Action<NetResultCode, int>? completion) => CloudSave.Req_SaveGameData(completion);
    public void Set_SavePending(bool value) => CloudSave.Set_SavePending(value);
    public int Set_SaveSlotStamp() => CloudSave.Set_SaveSlotStamp();
    public void Set_IsRegistered(MaskBool value) => IsRegistered = value;

    // Bringing the player files back from the cloud save or the game server into the local files, for a reload.
    internal PlayerImageState PlayerImages => parts.PlayerImages;
    internal CloudLoadState CloudLoad => parts.CloudLoad;

    /// <inheritdoc cref="CloudLoadState.LoadEvent"/>
    public Action<bool>? LoadEvent
    {
        get => CloudLoad.LoadEvent;
        set => CloudLoad.LoadEvent = value;
    }

    public void Req_LoadGameData(Action<NetResultCode, int>? completion) => CloudLoad.Req_LoadGameData(completion);
    public void Req_FindGameData(Action<NetResultCode, int> completion) => CloudLoad.Req_FindGameData(completion);
    public bool Write_FoundGameData() => CloudLoad.Write_FoundGameData();
    public int Parse_GameLoad(byte[] bytes) => CloudLoad.Parse_GameLoad(bytes);
    public int Save_BytesToLocal(string name, byte[]? bytes) => SaveFiles.Save_BytesToLocal(name, bytes);

    // The automatic save.
    internal AutoSaveState AutoSave => parts.AutoSave;
    internal const float AutoSaveSec = AutoSaveState.AutoSaveSec;

    /// <inheritdoc cref="AutoSaveState.IsInGame"/>
    public Func<bool>? IsInGame
    {
        get => AutoSave.IsInGame;
        set => AutoSave.IsInGame = value;
    }

    public bool IsLoadRunning => AutoSave.IsLoadRunning;
    internal bool IsSaved => AutoSave.IsSaved;
    internal TaskSlot AutoSaveTask => AutoSave.AutoSaveTask;
    public void StartAutoSave() => AutoSave.Start();
    public void StopAutoSave() => AutoSave.Stop();
    internal Action<Net.NetResultCode, int> TrackLoad(Action<Net.NetResultCode, int>? completion) => AutoSave.TrackLoad(completion);

    // Emptying the player state before a saved game is read into it.
    internal PlayerClearState PlayerClear => parts.PlayerClear;

    /// <inheritdoc cref="PlayerClearState.Set_PlayerStateClear"/>
    public void Set_PlayerStateClear()
    {
        // A change of the state being cleared is saved as it was, never as the empty state.
        FrameSave.Flush();
        PlayerClear.Set_PlayerStateClear();
    }
}
