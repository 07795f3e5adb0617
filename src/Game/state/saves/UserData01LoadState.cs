using CrystalNebula.Net;
using CrystalNebula.Platform;
using CrystalNebula.State.Achievements;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Saves;

/// <summary>
/// The start-up load: user data 01 from the local file, else from the cloud save, else a fresh player, then
/// user data 02. A record of another account or a blocked player stops the load and locks the saves; so does a
/// cloud copy that cannot be stored.
/// </summary>
public sealed class UserData01LoadState
{
    private readonly StateContext context;
    private readonly SaveFileState files;
    private readonly SaveIdentityState identity;
    private readonly UserApplyState apply;
    private readonly LocalSaveState localSave;
    private readonly PlayerImageState images;
    private readonly UserData02LoadState userData02;
    private readonly AutoSaveState autoSave;
    private readonly AchievementState achievements;
    private readonly Func<IPlatformService> platform;

    public UserData01LoadState(StateContext context, SaveFileState files, SaveIdentityState identity, UserApplyState apply,
        LocalSaveState localSave, PlayerImageState images, UserData02LoadState userData02, AutoSaveState autoSave,
        AchievementState achievements, Func<IPlatformService> platform)
    {
        this.context = context;
        this.files = files;
        this.identity = identity;
        this.apply = apply;
        this.localSave = localSave;
        this.images = images;
        this.userData02 = userData02;
        this.autoSave = autoSave;
        this.achievements = achievements;
        this.platform = platform;
    }

    /// <summary>
    /// The start-up load; the completion comes from the load of user data 02 or from a refusal. Always true. A file
    /// neither of whose copies can be read is kept aside and listed in <see cref="SaveFileState.UnreadableSaves"/>;
    /// when nothing takes its place, the saves wait for the player's word (see <see cref="SaveFileState.Keep_UnreadableFiles"/>).
    /// </summary>
    public bool Load_InitUserData(Action<NetResultCode, int>? completion)
    {
        files.UnlockSaves();
        files.Clear_UnreadableSaves();
        completion = autoSave.TrackLoad(completion);
        if (Read_UserData01(out GameData? local))
        {
            if (!IsUsableRecord(local!, completion)) return true;
            Apply_UserData01(local, true, completion);
            return true;
        }
        platform().LoadToCloud(SaveTexts.CloudUserData01, (bytes, _) =>
        {
            if (bytes is not { Length: > 0 })
            {
                files.Keep_UnreadableFiles(SaveTexts.UserData01File, SaveTexts.UserData01Backup, UnreadableOutcome.StartedOver);
                Apply_UserData01(null, true, completion);
                return;
            }
            // The copies that cannot be read are kept before a usable cloud copy replaces them.
            bool usable = images.Is_UsableImage<GameData>(bytes);
            if (usable) files.Keep_UnreadableFiles(SaveTexts.UserData01File, SaveTexts.UserData01Backup, UnreadableOutcome.CloudCopyLoaded);
            if (usable && files.Write_Image<GameData>(SaveTexts.UserData01File, SaveTexts.UserData01Backup, bytes))
            {
                identity.IsRegistered = true;
                Load_UserDataOld(completion);
                return;
            }
            // The cloud copy is unusable here: the files stay as they are and nothing is saved this run.
            files.LockSaves();
            context.Complete(NetResultCode.F_ERROR, -1, completion, nameof(Load_InitUserData));
        });
        return true;
    }

    /// <summary>Local user data 01 or a fresh player, then user data 02. Always true.</summary>
    public bool Load_UserDataOld(Action<NetResultCode, int>? completion)
    {
        files.UnlockSaves();
        completion = autoSave.TrackLoad(completion);
        bool read = Read_UserData01(out GameData? local);
        if (read && !IsUsableRecord(local!, completion)) return true;
        if (!read) files.Keep_UnreadableFiles(SaveTexts.UserData01File, SaveTexts.UserData01Backup, UnreadableOutcome.StartedOver);
        Apply_UserData01(local, read, completion);
        return true;
    }

    // The local user data 01; a main file that cannot be read beside a backup that can is kept and listed.
    private bool Read_UserData01(out GameData? record)
    {
        bool read = files.Load_LocalFile(files.LocalFile(SaveTexts.UserData01File), files.LocalFile(SaveTexts.UserData01Backup),
            out record, out bool mainUnreadable);
        if (mainUnreadable) files.Keep_UnreadableMain(SaveTexts.UserData01File);
        return read;
    }

    // A record that reads but does not apply (a goods text that is no number) fails the load: nothing is
    // saved over it, and the completion reports the failure.
    private void Apply_UserData01(GameData? record, bool rewrite, Action<NetResultCode, int>? completion)
    {
        try
        {
            apply.Set_GameData(record, null);
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidDataException or KeyNotFoundException)
        {
            context.DebugLine(e.Message);
            files.LockSaves();
            context.Complete(NetResultCode.F_ERROR, -1, completion, nameof(Load_InitUserData));
            return;
        }
        Continue_AfterUserData01(rewrite, completion);
    }

    // The marker step (a file read with another codec entry is written once more with entry 0), then user data 02.
    // The writer builds the file: at the start the build's first use costs tens of milliseconds the title would wait.
    private void Continue_AfterUserData01(bool rewrite, Action<NetResultCode, int>? completion)
    {
        if (rewrite && !files.IsMarkerStored(SaveTexts.Rewrite01Key) && localSave.Write(localSave.Gather_UserData01(onWriter: true)))
            files.StoreMarkerOnce(SaveTexts.Rewrite01Key);
        achievements.Set_AchieveFromPlatform();
        userData02.Req_UserData(completion ?? IgnoreCompletion);
    }

    private bool IsUsableRecord(GameData_Parent record, Action<NetResultCode, int>? completion)
    {
        if (identity.Checking_SaveOwner(record) == 1) return true;
        files.LockSaves();
        context.Complete(NetResultCode.S_OK, -2, completion, nameof(Load_InitUserData));
        return false;
    }

    /// <summary>Local user data 01 and then 02; true to the callback only when both were applied.</summary>
    public void Load_UserData(Action<bool>? callback) =>
        Load_UserData01(result => callback?.Invoke(result == 1 && userData02.Load_UserData02(null) == 1));

    /// <summary>Local user data 01: the callback gets 1 when applied, -2 when refused, -1 when no file could be read.</summary>
    public void Load_UserData01(Action<int>? callback)
    {
        if (!files.Load_LocalFile(files.LocalFile(SaveTexts.UserData01File), files.LocalFile(SaveTexts.UserData01Backup), out GameData? local))
        {
            callback?.Invoke(-1);
            return;
        }
        if (identity.Checking_SaveOwner(local!) != 1)
        {
            files.LockSaves();
            callback?.Invoke(-2);
            return;
        }
        apply.Set_GameData(local, null);
        if (!files.IsMarkerStored(SaveTexts.Rewrite01Key) && localSave.Save_UserData01_ToLocal()) files.StoreMarkerOnce(SaveTexts.Rewrite01Key);
        achievements.Set_AchieveFromPlatform();
        callback?.Invoke(1);
    }

    private static void IgnoreCompletion(NetResultCode code, int number) { }
}
