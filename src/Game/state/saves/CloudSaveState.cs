using System.Globalization;
using CrystalNebula.Net;
using CrystalNebula.Platform;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Saves;

/// <summary>
/// The save that must not be lost: both local files, then their bytes as written uploaded to the cloud save.
/// A save asked for while a cloud request is in flight is remembered once and run when that request ends.
/// </summary>
public sealed class CloudSaveState
{
    private readonly StateContext context;
    private readonly SaveFileState files;
    private readonly LocalSaveState localSave;
    private readonly SaveIdentityState identity;
    private readonly PlayerRecordSteps steps;
    private readonly Func<IPlatformService> platform;

    /// <param name="steps">The slot times the upload stamps.</param>
    public CloudSaveState(StateContext context, SaveFileState files, LocalSaveState localSave, SaveIdentityState identity,
        PlayerRecordSteps steps, Func<IPlatformService> platform)
    {
        this.context = context;
        this.files = files;
        this.localSave = localSave;
        this.identity = identity;
        this.steps = steps;
        this.platform = platform;
    }

    public bool IsSavePending { get; private set; }

    /// <summary>
    /// Told true when an upload starts and false when it ends; a screen replaces the listener of the screen
    /// before it and clears it only while it is its own, so this stays one settable listener.
    /// </summary>
    public Action<bool>? SaveEvent { get; set; }

    /// <summary>
    /// Saves locally, then uploads both files. The completion (always S_OK) gets 1 uploaded, 0 a file was not
    /// readable for the upload, -1 not uploaded (signed out, cloud busy, an upload failed), -10 user data 01
    /// was not written locally. The writes and the read of the bytes to upload run on the save writer's thread;
    /// the rest continues on the main thread once they are done, so the completion comes a frame or so later.
    /// </summary>
    public void Req_SaveGameData(Action<NetResultCode, int>? completion)
    {
        string path01 = files.LocalFile(SaveTexts.UserData01File), backup01 = files.LocalFile(SaveTexts.UserData01Backup);
        string path02 = files.LocalFile(SaveTexts.UserData02File), backup02 = files.LocalFile(SaveTexts.UserData02Backup);
        bool handedOver = localSave.Save_UserDataAndWait(written =>
        {
            byte[]? image01 = written ? files.ReadUploadImage(path01, backup01) : null;
            byte[]? image02 = written ? files.ReadUploadImage(path02, backup02) : null;
            context.PostToMainThread(() => Continue_SaveGameData(written, image01, image02, completion));
        });
        if (!handedOver) Continue_SaveGameData(false, null, null, completion);
    }

    private void Continue_SaveGameData(bool written, byte[]? first, byte[]? second, Action<NetResultCode, int>? completion)
    {
        if (!written)
        {
            context.DebugLine(SaveTexts.Save01FailedMessage);
            SaveEvent?.Invoke(false);
            RunPendingSave();
            context.Complete(NetResultCode.S_OK, -10, completion, nameof(Req_SaveGameData));
            return;
        }
        if (!platform().IsLogined || platform().IsCloudRequest)
        {
            if (platform().IsLogined) IsSavePending = true;
            context.Complete(NetResultCode.S_OK, -1, completion, nameof(Req_SaveGameData));
            return;
        }
        SaveEvent?.Invoke(true);
        if (first is null)
        {
            Fail_UploadRead(SaveTexts.Upload01ReadFailed, completion);
            return;
        }
        if (second is null)
        {
            Fail_UploadRead(SaveTexts.Upload02ReadFailed, completion);
            return;
        }
        platform().SaveToCloud(SaveTexts.CloudUserData01, first, ok =>
        {
            if (!ok)
            {
                context.DebugLine(string.Format(CultureInfo.InvariantCulture, SaveTexts.UploadFailedFormat, ok));
                End_SaveGameData(-1, completion);
                return;
            }
            platform().SaveToCloud(SaveTexts.CloudUserData02, second, ok2 =>
            {
                if (!ok2)
                {
                    context.DebugLine(string.Format(CultureInfo.InvariantCulture, SaveTexts.UploadFailedFormat, ok2));
                    End_SaveGameData(-1, completion);
                    return;
                }
                int n = Set_SaveSlotStamp();
                if (n == 1) files.StoreMarkerOnce(SaveTexts.CloudSavedKey);
                identity.IsRegistered = true;
                End_SaveGameData(n, completion);
            });
        });
    }

    private void Fail_UploadRead(string line, Action<NetResultCode, int>? completion)
    {
        context.DebugLine(line);
        SaveEvent?.Invoke(false);
        context.Complete(NetResultCode.S_OK, 0, completion, nameof(Req_SaveGameData));
        RunPendingSave();
    }

    private void End_SaveGameData(int n, Action<NetResultCode, int>? completion)
    {
        SaveEvent?.Invoke(false);
        context.Complete(NetResultCode.S_OK, n, completion, nameof(Req_SaveGameData));
        Set_SavePending(false);
    }

    private void RunPendingSave()
    {
        if (!IsSavePending) return;
        IsSavePending = false;
        Req_SaveGameData(null);
    }

    /// <summary>Clearing a pending save runs it: every save asked for during a cloud request collapses into this one.</summary>
    public void Set_SavePending(bool value)
    {
        bool old = IsSavePending;
        IsSavePending = value;
        if (old && !value) Req_SaveGameData(null);
    }

    public int Set_SaveSlotStamp()
    {
        if (steps.SlotTimes() is { } slots) slots.Slot01_Time = steps.Now();
        identity.IsRegistered = true;
        return 1;
    }
}
