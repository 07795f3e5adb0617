using System.Globalization;
using CrystalNebula.Net;
using DataKit;

namespace CrystalNebula.State;

// The save that must not be lost: both local files, then their bytes as written uploaded to the cloud save.
// A save asked for while a cloud request is in flight is remembered once and run when that request ends.
public partial class GameDataManager
{
    public bool IsSavePending { get; private set; }

    /// <summary>
    /// Saves locally, then uploads both files. The completion (always S_OK) gets 1 uploaded, 0 a file was not
    /// readable for the upload, -1 not uploaded (signed out, cloud busy, an upload failed), -10 user data 01
    /// was not written locally.
    /// </summary>
    public void Req_SaveGameData(Action<NetResultCode, int>? completion)
    {
        IsSaved = true;
        Save_UserDatas02_ToLocal(null);
        if (!Save_UserData01_ToLocal())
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
        if (!SaveFileIO.ReadRawFileOrBackup(LocalFile(SaveTexts.UserData01File), LocalFile(SaveTexts.UserData01Backup), out byte[]? first)
            || first is null)
        {
            Fail_UploadRead(SaveTexts.Upload01ReadFailed, completion);
            return;
        }
        if (!SaveFileIO.ReadRawFileOrBackup(LocalFile(SaveTexts.UserData02File), LocalFile(SaveTexts.UserData02Backup), out byte[]? second)
            || second is null)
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
