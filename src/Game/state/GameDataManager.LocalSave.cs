using CrystalNebula.Net;
using Space_Data;

namespace CrystalNebula.State;

// The two local player files (each with a backup), their once-only markers, and deleting them.
// Every write goes to a temporary file that is read back before it replaces the old one; only a main file
// that decodes becomes the backup.
public partial class GameDataManager
{
    /// <summary>
    /// Set when a load refused or could not read the player's data: nothing is written over the files until
    /// the next load succeeds, so a save of the wrong or an empty state never replaces them.
    /// </summary>
    public bool IsSaveLocked { get; private set; }

    /// <summary>Writes user data 02, then user data 01; true only when both were written.</summary>
    public bool Save_UserData()
    {
        IsSaved = true;
        bool second = Save_UserDatas02_ToLocal(null) == 1;
        bool first = Save_UserData01_ToLocal();
        return first && second;
    }

    public bool Save_UserData01_ToLocal()
    {
        if (IsSaveLocked) return false;
        return WritePlayerFile(SaveTexts.UserData01File, SaveTexts.UserData01Backup, Get_GameData(), SaveTexts.UserData01UserText);
    }

    /// <summary>Writes user data 02: 1 written, 0 not. The callback is accepted for callers that pass one and never called.</summary>
    public int Save_UserDatas02_ToLocal(Action<bool, string>? callback)
    {
        if (IsSaveLocked) return 0;
        if (!WritePlayerFile(SaveTexts.UserData02File, SaveTexts.UserData02Backup, Get_UserGameData(), SaveTexts.UserData02UserText))
            return 0;
        StoreMarkerOnce(SaveTexts.FirstWrite02Key);
        return 1;
    }

    private bool WritePlayerFile<T>(string main, string backup, T? record, string userText) where T : class
    {
        if (FileCodecs is not { Count: > 0 } codecs) return false;
        string path = LocalFile(main);
        try
        {
            return SaveFileIO.WriteFileWithBackup(path, LocalFile(backup), record, userText, SaveFileIO.DefaultCallerCode,
                codecs[0].Encipher, DecipherAny);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder or disk that refuses the write is a failed save, not a crash of the caller.
            DebugLine(e.Message);
            return false;
        }
    }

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
    public bool SaveFileCheck() =>
        SaveFileIO.FileExists(LocalFile(SaveTexts.UserData01File)) || SaveFileIO.FileExists(LocalFile(SaveTexts.UserData02File));

    /// <summary>Deletes both player files and their backups and the stored markers; the state in memory stays.</summary>
    public bool Clear_UserData()
    {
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
