using System.Globalization;
using CrystalNebula.Net;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// The two local player files (each with a backup), their once-only markers, and deleting them.
// A save gathers and builds both files on the main thread, so it writes a consistent snapshot, and hands the
// disk work (backup copy, temporary file, flush, read-back, move) to the save writer's thread, in order. Every
// read or direct write of the player files first waits for that work, so none ever sees a half-written save.
public partial class GameDataManager
{
    private SaveFileWriter? saveWriter;

    /// <summary>
    /// Set when a load refused or could not read the player's data: nothing is written over the files until
    /// the next load succeeds, so a save of the wrong or an empty state never replaces them.
    /// </summary>
    public bool IsSaveLocked { get; private set; }

    /// <summary>The thread the player files are written on; made with the first save.</summary>
    internal SaveFileWriter SaveWriter => saveWriter ??= new SaveFileWriter(e => PostDebugLine(e.Message));

    /// <summary>Blocks until every save handed to the writer has landed or failed. Never needed within a frame.</summary>
    public void FinishSaves() => saveWriter?.WaitIdle();

    /// <summary>
    /// Hands user data 02, then user data 01 to the writer; true when both were built (nothing refused them). A
    /// write that then fails on the disk leaves the old file and its backup as they were and is reported as a debug line.
    /// </summary>
    public bool Save_UserData()
    {
        IsSaved = true;
        bool second = Save_UserDatas02_ToLocal(null) == 1;
        bool first = Save_UserData01_ToLocal();
        return first && second;
    }

    /// <summary>Hands user data 01 to the writer; false when it is refused (locked saves, no player) before any disk work.</summary>
    public bool Save_UserData01_ToLocal() => Queue_PlayerFile(Prepare_UserData01());

    /// <summary>Hands user data 02 to the writer: 1 handed over, 0 refused. The callback is accepted for callers that pass one and never called.</summary>
    public int Save_UserDatas02_ToLocal(Action<bool, string>? callback)
    {
        if (!Queue_PlayerFile(Prepare_UserData02())) return 0;
        StoreMarkerOnce(SaveTexts.FirstWrite02Key);
        return 1;
    }

    private PlayerFileWrite Prepare_UserData01() => IsSaveLocked ? default
        : Prepare_PlayerFile(SaveTexts.UserData01File, SaveTexts.UserData01Backup, Get_GameData(), SaveTexts.UserData01UserText);

    private PlayerFileWrite Prepare_UserData02() => IsSaveLocked ? default
        : Prepare_PlayerFile(SaveTexts.UserData02File, SaveTexts.UserData02Backup, Get_UserGameData(), SaveTexts.UserData02UserText);

    /// <summary>
    /// Builds the file on this thread (serialise, LZ4, encipher, digest) and answers its disk step for the writer.
    /// While <see cref="SaveFileIO.WriteLocked"/> is set, or when the record is missing, the step only makes the backup copy.
    /// </summary>
    private PlayerFileWrite Prepare_PlayerFile<T>(string main, string backup, T? record, string userText) where T : class
    {
        if (FileCodecs is not { Count: > 0 } codecs) return default;
        string path = LocalFile(main), backupPath = LocalFile(backup);
        byte[][]? parts = SaveFileIO.WriteLocked ? null
            : SaveFileIO.BuildFile(record, userText, SaveFileIO.DefaultCallerCode, codecs[0].Encipher);
        return new PlayerFileWrite(parts is not null, () => Write_PlayerFile<T>(path, backupPath, parts));
    }

    private bool Queue_PlayerFile(PlayerFileWrite file)
    {
        if (file.Write is not { } write) return false;
        SaveWriter.Post(() => write());
        return file.Built;
    }

    // On the writer's thread.
    private bool Write_PlayerFile<T>(string path, string backupPath, byte[][]? parts) where T : class
    {
        try
        {
            bool written = SaveFileIO.WriteBuiltFileWithBackup<T>(path, backupPath, parts, DecipherAny);
            if (!written && parts is not null) PostDebugLine(string.Format(CultureInfo.InvariantCulture, SaveTexts.WriteFailedFormat, Path.GetFileName(path)));
            return written;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder or disk that refuses the write is a failed save, not a crash of the writer.
            PostDebugLine(e.Message);
            return false;
        }
    }

    /// <summary>The saves handed to the writer land before the manager goes; the end of the program waits here.</summary>
    protected override void OnDestroyed()
    {
        saveWriter?.Dispose();
        base.OnDestroyed();
    }

    private void PostDebugLine(string text) => PostToMainThread(() => DebugLine(text));

    /// <summary>A player file built on the main thread and its disk step; no step when the save was refused outright.</summary>
    private readonly record struct PlayerFileWrite(bool Built, Func<bool>? Write);

    // Tells whether a current file decodes with any codec entry, so a file an older codec wrote still becomes the backup.
    private byte[]? DecipherAny(byte[] stored)
    {
        if (FileCodecs is not { } codecs) return null;
        for (int i = 0; i < codecs.Count; i++)
        {
            byte[]? plain;
            try
            {
                plain = codecs[i].Decipher(stored);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                continue;
            }
            if (plain is { Length: > 0 }) return plain;
        }
        return null;
    }

    /// <summary>Reads a current file (then its backup) with each codec entry in turn; the first record read wins.</summary>
    public bool Load_LocalFile<T>(string mainPath, string backupPath, out T? record) where T : class
    {
        record = null;
        FinishSaves();
        if (FileCodecs is not { } codecs) return false;
        for (int i = 0; i < codecs.Count; i++)
            if (SaveFileIO.TryReadFileOrBackup(mainPath, backupPath, out record, codecs[i].Decipher) && record is not null)
                return true;
        record = null;
        return false;
    }

    /// <summary>Reads a save-file image held in memory with each codec entry in turn.</summary>
    public bool Load_FromBytes<T>(byte[]? image, out T? record) where T : class
    {
        record = null;
        if (image is null || FileCodecs is not { } codecs) return false;
        for (int i = 0; i < codecs.Count; i++)
            if (SaveFileIO.TryReadBytes(image, out record, codecs[i].Decipher) && record is not null)
                return true;
        record = null;
        return false;
    }

    /// <summary>True when either current main file exists.</summary>
    public bool SaveFileCheck()
    {
        FinishSaves();
        return SaveFileIO.FileExists(LocalFile(SaveTexts.UserData01File)) || SaveFileIO.FileExists(LocalFile(SaveTexts.UserData02File));
    }

    /// <summary>Deletes both player files and their backups and the stored markers; the state in memory stays.</summary>
    public bool Clear_UserData()
    {
        FinishSaves();
        SaveFileIO.DeleteFile(LocalFile(SaveTexts.UserData01File));
        SaveFileIO.DeleteFile(LocalFile(SaveTexts.UserData01Backup));
        SaveFileIO.DeleteFile(LocalFile(SaveTexts.UserData02File));
        SaveFileIO.DeleteFile(LocalFile(SaveTexts.UserData02Backup));
        return Clear_UserData_Local();
    }

    public bool Clear_UserData_Local()
    {
        if (ServicesOrDefault.Settings is not { } settings) return true;
        settings.DeleteKey(SaveTexts.Rewrite01Key);
        settings.DeleteKey(SaveTexts.FirstWrite02Key);
        settings.DeleteKey(SaveTexts.Rewrite02Key);
        settings.DeleteKey(SaveTexts.CloudSavedKey);
        settings.DeleteKey(SaveTexts.CloudRestoredSavedKey);
        settings.Save();
        return true;
    }

    private bool IsMarkerStored(string key) =>
        ServicesOrDefault.Settings?.GetString(key) is { } value && string.Equals(value, SaveTexts.MarkerValue, StringComparison.Ordinal);

    private void StoreMarkerOnce(string key)
    {
        if (ServicesOrDefault.Settings is not { } settings || IsMarkerStored(key)) return;
        settings.SetString(key, SaveTexts.MarkerValue);
        settings.Save();
    }

    /// <summary>
    /// Before a fresh start replaces player files that exist but cannot be read, they are kept under another
    /// name: a damaged save is never silently destroyed.
    /// </summary>
    private void Keep_UnreadableFiles(string main, string backup)
    {
        KeepAside(LocalFile(main));
        KeepAside(LocalFile(backup));
    }

    private void KeepAside(string path)
    {
        FinishSaves();
        if (!SaveFileIO.FileExists(path)) return;
        try
        {
            File.Copy(path, path + SaveTexts.UnreadableSuffix, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLine(e.Message);
        }
    }

    private void LockSaves() => IsSaveLocked = true;
}
