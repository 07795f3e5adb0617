using CrystalNebula.Net;
using CrystalNebula.Platform;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Saves;

/// <summary>Loading user data 02: the local file, else the cloud save, else fresh defaults.</summary>
public sealed class UserData02LoadState
{
    private readonly StateContext context;
    private readonly SaveFileState files;
    private readonly SaveIdentityState identity;
    private readonly UserApplyState apply;
    private readonly LocalSaveState localSave;
    private readonly Func<IPlatformService> platform;
    private readonly Action<Action> loadDestroyCount;

    /// <param name="loadDestroyCount">Reads the destroyed-battle-ship count from the platform board, then continues.</param>
    public UserData02LoadState(StateContext context, SaveFileState files, SaveIdentityState identity, UserApplyState apply,
        LocalSaveState localSave, Func<IPlatformService> platform, Action<Action> loadDestroyCount)
    {
        this.context = context;
        this.files = files;
        this.identity = identity;
        this.apply = apply;
        this.localSave = localSave;
        this.platform = platform;
        this.loadDestroyCount = loadDestroyCount;
    }

    /// <summary>
    /// Loads and applies user data 02. (S_OK, 1) applied; (S_OK, -2) the local file was refused; (S_OK, 0) the
    /// cloud was empty and fresh defaults were applied (and saved, unless unreadable copies wait for the player's
    /// word); (F_ERROR, 0) the local file or the cloud copy did not apply, or the cloud could not be read or its
    /// copy is unreadable — then nothing is saved over the files.
    /// </summary>
    public void Req_UserData(Action<NetResultCode, int> completion)
    {
        context.Clock.SetSyncTime();
        int local = Load_LocalUserData02(null, out bool unapplied);
        if (unapplied)
        {
            completion(NetResultCode.F_ERROR, 0);
            return;
        }
        if (local != 0)
        {
            context.PostToMainThread(() => completion(NetResultCode.S_OK, local));
            return;
        }
        loadDestroyCount(() => platform().LoadToCloud(SaveTexts.CloudUserData02, (bytes, status) =>
            Apply_CloudUserData02(bytes, status, completion)));
    }

    /// <summary>Local user data 02: 1 applied, 0 nothing applied, -2 refused (the saves are then locked, as after a failed apply).</summary>
    public int Load_UserData02(Action<int>? callback) => Load_LocalUserData02(callback, out _);

    // As Load_UserData02; unapplied tells a file that was read but did not apply whole (the saves are then locked).
    private int Load_LocalUserData02(Action<int>? callback, out bool unapplied)
    {
        unapplied = false;
        if (files.Load_LocalFile(files.LocalFile(SaveTexts.UserData02File), files.LocalFile(SaveTexts.UserData02Backup),
                out User_GameData? local, out bool mainUnreadable))
        {
            if (mainUnreadable) files.Keep_UnreadableMain(SaveTexts.UserData02File);
            if (identity.Checking_SaveOwner(local!) != 1)
            {
                files.LockSaves();
                callback?.Invoke(-2);
                return -2;
            }
            if (apply.Set_UserGameData(local))
            {
                if (!files.IsMarkerStored(SaveTexts.Rewrite02Key) && localSave.Save_UserDatas02_ToLocal() == 1) files.StoreMarkerOnce(SaveTexts.Rewrite02Key);
                return 1;
            }
            // Read but not applied whole: it must not be replaced by what is now in memory.
            files.LockSaves();
            unapplied = true;
        }
        callback?.Invoke(0);
        return 0;
    }

    private void Apply_CloudUserData02(byte[]? bytes, int status, Action<NetResultCode, int> completion)
    {
        if (status != 1)
        {
            files.LockSaves();
            completion(NetResultCode.F_ERROR, 0);
            return;
        }
        if (bytes is not { Length: > 0 })
        {
            files.StoreMarkerOnce(SaveTexts.CloudEmptyKey);
            files.Keep_UnreadableFiles(SaveTexts.UserData02File, SaveTexts.UserData02Backup, UnreadableOutcome.StartedOver);
            apply.Set_UserGameData(null);
            // A new player's first file: built by the writer, so the title need not wait for the build's first use.
            // Refused while copies that could not be read wait for the player's word.
            localSave.Write(localSave.Gather_UserData02(onWriter: true));
            completion(NetResultCode.S_OK, 0);
            return;
        }
        if (!files.Load_FromBytes(bytes, out User_GameData? record))
        {
            files.LockSaves();
            completion(NetResultCode.F_ERROR, 0);
            return;
        }
        if (identity.Checking_SaveOwner(record!) != 1)
        {
            files.LockSaves();
            completion(NetResultCode.S_OK, -2);
            return;
        }
        files.StoreMarkerOnce(SaveTexts.CloudRestoredKey);
        // The local copies that cannot be read are kept before the cloud copy's save replaces them.
        files.Keep_UnreadableFiles(SaveTexts.UserData02File, SaveTexts.UserData02Backup, UnreadableOutcome.CloudCopyLoaded);
        if (!apply.Set_UserGameData(record))
        {
            // Applied in part: the player must not play on, nor save, a half of the cloud copy as if it were loaded.
            files.LockSaves();
            completion(NetResultCode.F_ERROR, 0);
            return;
        }
        if (localSave.Save_UserDatas02_ToLocal() == 1) files.StoreMarkerOnce(SaveTexts.CloudRestoredSavedKey);
        completion(NetResultCode.S_OK, 1);
    }
}
