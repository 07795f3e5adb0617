using System.Globalization;
using CrystalNebula.Net;
using DataKit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// The save that must not be lost: both local files, then their bytes as written uploaded to the cloud save.
// A save asked for while a cloud request is in flight is remembered once and run when that request ends.
public partial class GameDataManager
{
    public bool IsSavePending { get; private set; }

    /// <summary>
    /// Saves locally, then uploads both files. The completion (always S_OK) gets 1 uploaded, 0 a file was not
    /// readable for the upload, -1 not uploaded (signed out, cloud busy, an upload failed), -10 user data 01
    /// was not written locally. The writes and the read of the bytes to upload run on the save writer's thread;
    /// the rest continues on the main thread once they are done, so the completion comes a frame or so later.
    /// </summary>
    public void Req_SaveGameData(Action<NetResultCode, int>? completion)
    {
        IsSaved = true;
        PlayerFileWrite second = Prepare_UserData02(), first = Prepare_UserData01();
        if (second.Built) StoreMarkerOnce(SaveTexts.FirstWrite02Key);
        if (first.Write is not { } writeFirst)
        {
            Continue_SaveGameData(false, null, null, completion);
            return;
        }
        string path01 = LocalFile(SaveTexts.UserData01File), backup01 = LocalFile(SaveTexts.UserData01Backup);
        string path02 = LocalFile(SaveTexts.UserData02File), backup02 = LocalFile(SaveTexts.UserData02Backup);
        SaveWriter.Post(() =>
        {
            second.Write?.Invoke();
            bool written = writeFirst();
            byte[]? image01 = written ? ReadUploadImage(path01, backup01) : null;
            byte[]? image02 = written ? ReadUploadImage(path02, backup02) : null;
            PostToMainThread(() => Continue_SaveGameData(written, image01, image02, completion));
        });
    }

    // On the writer's thread: the bytes as they lie on the disk, the backup's when the main file is gone.
    private byte[]? ReadUploadImage(string path, string backupPath)
    {
        try
        {
            return SaveFileIO.ReadRawFileOrBackup(path, backupPath, out byte[]? bytes) ? bytes : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PostDebugLine(e.Message);
            return null;
        }
    }

    private void Continue_SaveGameData(bool written, byte[]? first, byte[]? second, Action<NetResultCode, int>? completion)
    {
        if (!written)
        {
            DebugLine(SaveTexts.Save01FailedMessage);
            SaveEvent?.Invoke(false);
            RunPendingSave();
            HttpWorker.InvokeCallback(NetResultCode.S_OK, -10, completion);
            return;
        }
        if (!PlatformServices.IsLogined || PlatformServices.IsCloudRequest)
        {
            if (PlatformServices.IsLogined) IsSavePending = true;
            HttpWorker.InvokeCallback(NetResultCode.S_OK, -1, completion);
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
        PlatformServices.SaveToCloud(SaveTexts.CloudUserData01, first, ok =>
        {
            if (!ok)
            {
                DebugLine(string.Format(CultureInfo.InvariantCulture, SaveTexts.UploadFailedFormat, ok));
                End_SaveGameData(-1, completion);
                return;
            }
            PlatformServices.SaveToCloud(SaveTexts.CloudUserData02, second, ok2 =>
            {
                if (!ok2)
                {
                    DebugLine(string.Format(CultureInfo.InvariantCulture, SaveTexts.UploadFailedFormat, ok2));
                    End_SaveGameData(-1, completion);
                    return;
                }
                int n = Set_SaveSlotStamp();
                if (n == 1) StoreMarkerOnce(SaveTexts.CloudSavedKey);
                IsRegistered = true;
                End_SaveGameData(n, completion);
            });
        });
    }

    private void Fail_UploadRead(string line, Action<NetResultCode, int>? completion)
    {
        DebugLine(line);
        SaveEvent?.Invoke(false);
        HttpWorker.InvokeCallback(NetResultCode.S_OK, 0, completion);
        RunPendingSave();
    }

    private void End_SaveGameData(int n, Action<NetResultCode, int>? completion)
    {
        SaveEvent?.Invoke(false);
        HttpWorker.InvokeCallback(NetResultCode.S_OK, n, completion);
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
        if (SaveSlotInfo is { } slots) slots.Slot01_Time = NowTime;
        IsRegistered = true;
        return 1;
    }

    public void Set_IsRegistered(MaskBool value) => IsRegistered = value;
}
