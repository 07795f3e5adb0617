using System.Globalization;
using CrystalNebula.Engine.Settings;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Cipher;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.Protocol.Storage;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Saves;

/// <summary>
/// The local player files (each with a backup): their codecs, the thread they are written on, the lock after a
/// refused load, the once-only markers, reading, writing and deleting them.
/// </summary>
/// <remarks>
/// A save gathers its record on the main thread, so it writes a consistent snapshot, builds the file there (a direct
/// save) or on the writer's thread (a frame's end), and hands the disk work (backup copy, temporary file, flush,
/// read-back, move) to the writer's thread, in order; a newer save of a file joins
/// one still waiting (the older becomes the backup, the newer the file). Every read or direct write of
/// the player files first waits for that work, so none ever sees a half-written save.
/// </remarks>
public sealed class SaveFileState : IDisposable
{
    private readonly StateContext context;
    private readonly Func<string, string> localFile;
    private readonly Func<StoredSettings?> settings;
    private readonly Func<BackgroundWork?> background;
    private readonly Func<TimeProvider> deviceClock;
    private readonly Action savePending;
    private readonly List<UnreadableSave> unreadable = [];
    private SaveFileWriter? saveWriter;

    /// <param name="localFile">The full path of a file in the local folder.</param>
    /// <param name="settings">The stored settings the markers live in; none keeps no markers.</param>
    /// <param name="background">The world's count of background work, which the writer's jobs join; none outside a world.</param>
    /// <param name="deviceClock">The clock the files' headers are stamped with.</param>
    /// <param name="savePending">Saves a change still waiting for the end of its frame, so a wait for the saves includes it.</param>
    /// <param name="storageCheck">What keeps a folder from being written, asked after a failed save there; the disk's own probe when none.</param>
    public SaveFileState(StateContext context, Func<string, string> localFile, Func<StoredSettings?> settings,
        Func<BackgroundWork?> background, Func<TimeProvider> deviceClock, Action? savePending = null,
        Func<string, StorageFault>? storageCheck = null)
    {
        this.savePending = savePending ?? (() => { });
        WriteFailures = new SaveWriteFailures(context, storageCheck ?? StorageProbe.Check);
        this.context = context;
        this.localFile = localFile;
        this.settings = settings;
        this.background = background;
        this.deviceClock = deviceClock;
    }

    /// <summary>Entry 0 writes every local file and reads the tables and the version header; entry 1 reads the full-table answer.</summary>
    public List<FileCodec>? FileCodecs { get; private set; }

    /// <summary>
    /// Set when a load refused or could not read the player's data: nothing is written over the files until
    /// the next load succeeds, so a save of the wrong or an empty state never replaces them.
    /// </summary>
    public bool IsSaveLocked { get; private set; }

    /// <summary>Where the writer's failed writes are counted and a folder that takes no writes is told.</summary>
    public SaveWriteFailures WriteFailures { get; }

    /// <summary>The player files the last start-up load could not read, in the order it met them, and what it did about each.</summary>
    public IReadOnlyList<UnreadableSave> UnreadableSaves => unreadable;

    /// <summary>The thread the player files are written on; made with the first save.</summary>
    internal SaveFileWriter SaveWriter => saveWriter ??= new SaveFileWriter(OnWriterFault, background());

    public string LocalFile(string name) => localFile(name);

    /// <summary>Takes the codecs the one-time set-up made.</summary>
    public void Start(List<FileCodec> codecs) => FileCodecs = codecs;

    public void LockSaves() => IsSaveLocked = true;

    public void UnlockSaves() => IsSaveLocked = false;

    /// <summary>
    /// Blocks until every save handed to the writer, and a change waiting for the end of its frame, has landed or
    /// failed. Never needed within a frame.
    /// </summary>
    public void FinishSaves()
    {
        savePending();
        saveWriter?.WaitIdle();
    }

    /// <summary>The saves handed to the writer land before the manager goes.</summary>
    public void Dispose() => saveWriter?.Dispose();

    /// <summary>
    /// Builds the file on this thread (serialise, LZ4, encipher, digest) and answers its disk step for the writer.
    /// While <see cref="SaveFileIO.WriteLocked"/> is set, or when the record is missing, the step only makes the backup copy.
    /// </summary>
    public PlayerFileWrite Prepare_PlayerFile<T>(string main, string backup, T? record, string userText) where T : class
    {
        if (FileCodecs is not { Count: > 0 } codecs) return default;
        string path = LocalFile(main), backupPath = LocalFile(backup);
        byte[][]? parts = SaveFileIO.WriteLocked ? null
            : SaveFileIO.BuildFile(record, userText, SaveFileIO.DefaultCallerCode, codecs[0].Encipher, deviceClock());
        if (parts is null) return new PlayerFileWrite(false, () => Write_PlayerFile<T>(path, backupPath, null));
        return Step<T>(path, backupPath, PlayerFileImage.Of(parts));
    }

    /// <summary>
    /// As <see cref="Prepare_PlayerFile{T}"/>, but the file is built on the writer's thread from the gathered record,
    /// which nothing else holds, with the header stamped now; this thread pays only the checks. Answered as built:
    /// a build that then fails is reported from the writer, and the step makes only the backup copy.
    /// </summary>
    public PlayerFileWrite Prepare_PlayerFileOnWriter<T>(string main, string backup, T? record, string userText) where T : class
    {
        if (FileCodecs is not { Count: > 0 } codecs) return default;
        if (record is null || SaveFileIO.WriteLocked) return Prepare_PlayerFile<T>(main, backup, null, userText);
        string path = LocalFile(main), backupPath = LocalFile(backup);
        ByteTransform encipher = codecs[0].Encipher;
        long stamp = ZoneClock.NowTicks(deviceClock());
        return Step<T>(path, backupPath, PlayerFileImage.Deferred(() => Build_OnWriter(path, record, userText, encipher, stamp)));
    }

    // The disk step of a built (or to be built) file, as a write a newer save of the file can join.
    private PlayerFileWrite Step<T>(string path, string backupPath, PlayerFileImage image) where T : class =>
        new(true, () => Write_PlayerFile<T>(path, backupPath, image.Parts),
            new PlayerFileJob(path, backupPath, image, null, Write_PlayerFile<T>, Write_PlayerFiles));

    // On the writer's thread.
    private byte[][]? Build_OnWriter<T>(string path, T record, string userText, ByteTransform encipher, long stamp) where T : class
    {
        byte[][]? parts = SaveFileIO.BuildFile(record, userText, SaveFileIO.DefaultCallerCode, encipher, stamp);
        if (parts is null)
        {
            string line = string.Format(CultureInfo.InvariantCulture, SaveTexts.BuildFailedFormat, Path.GetFileName(path));
            PostDebugLine(line);
            context.Failures.Report(line);
        }
        return parts;
    }

    /// <summary>Hands the file's disk step to the writer, joining an older write of the file still waiting; true when the file was built.</summary>
    public bool Queue_PlayerFile(PlayerFileWrite file)
    {
        if (file.Write is not { } write) return false;
        if (file.Job is { } job) SaveWriter.Post(job);
        else SaveWriter.Post(() => write());
        return file.Built;
    }

    /// <summary>Posts the writer's work to be run after the saves handed over before it.</summary>
    public void Post(Action work) => SaveWriter.Post(work);

    // On the writer's thread. Parts that were not built are no disk failure: their refusal was reported when they were.
    private bool Write_PlayerFile<T>(string path, string backupPath, byte[][]? parts) where T : class =>
        Write_OnDisk(path, () => SaveFileIO.WriteBuiltFileWithBackup<T>(path, backupPath, parts, DecipherAny), parts is not null);

    // On the writer's thread: a joined save, the older one's bytes as the backup and the newer one's as the file.
    private bool Write_PlayerFiles(string path, string backupPath, byte[][] backupParts, byte[][] parts) =>
        Write_OnDisk(path, () =>
        {
            SaveFileIO.WriteParts(backupPath, backupParts);
            return SaveFileIO.WriteParts(path, parts);
        }, countFailure: true);

    // On the writer's thread: a write of the player file at path, a failure counted and told; a folder or disk that
    // refuses the write is a failed save, not a crash of the writer.
    private bool Write_OnDisk(string path, Func<bool> write, bool countFailure)
    {
        try
        {
            if (write())
            {
                Landed(path);
                return true;
            }
            if (!countFailure) return false;
            string line = string.Format(CultureInfo.InvariantCulture, SaveTexts.WriteFailedFormat, Path.GetFileName(path));
            PostDebugLine(line);
            WriteFailures.Report(path, line);
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PostDebugLine(e.Message);
            WriteFailures.Report(path, "the save of " + Path.GetFileName(path) + " failed", e);
            return false;
        }
    }

    // On the writer's thread: the first write of user data 02 is marked once it is on the disk, never before.
    private void Landed(string path)
    {
        if (string.Equals(path, LocalFile(SaveTexts.UserData02File), StringComparison.Ordinal))
            context.PostToMainThread(() => StoreMarkerOnce(SaveTexts.FirstWrite02Key));
    }

    /// <summary>On the writer's thread: the bytes as they lie on the disk, the backup's when the main file is gone.</summary>
    public byte[]? ReadUploadImage(string path, string backupPath)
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

    public void PostDebugLine(string text) => context.PostToMainThread(() => context.DebugLine(text));

    // On the writer's thread: work it was handed threw.
    private void OnWriterFault(Exception error)
    {
        PostDebugLine(error.Message);
        context.Failures.Report("the save writer's work threw", error);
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
    public bool Load_LocalFile<T>(string mainPath, string backupPath, out T? record) where T : class =>
        Load_LocalFile(mainPath, backupPath, out record, out _);

    /// <summary>
    /// As <see cref="Load_LocalFile{T}(string, string, out T)"/>; <paramref name="mainUnreadable"/> tells that the
    /// record came from the backup because the main file exists but no codec entry reads it.
    /// </summary>
    public bool Load_LocalFile<T>(string mainPath, string backupPath, out T? record, out bool mainUnreadable) where T : class
    {
        record = null;
        mainUnreadable = false;
        FinishSavesOf(mainPath);
        if (FileCodecs is not { } codecs) return false;
        for (int i = 0; i < codecs.Count; i++)
        {
            if (SaveFileIO.TryReadFile(mainPath, out record, codecs[i].Decipher) && record is not null) return true;
            if (!SaveFileIO.TryReadFile(backupPath, out record, codecs[i].Decipher) || record is null) continue;
            // The backup won with this entry; the main file may still read with a later one (an older codec's file).
            mainUnreadable = SaveFileIO.FileExists(mainPath) && !ReadsWithAnyCodec<T>(mainPath, codecs, i + 1);
            return true;
        }
        record = null;
        return false;
    }

    private static bool ReadsWithAnyCodec<T>(string path, List<FileCodec> codecs, int from) where T : class
    {
        for (int i = from; i < codecs.Count; i++)
            if (SaveFileIO.TryReadFile(path, out T? record, codecs[i].Decipher) && record is not null) return true;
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
        if (settings() is not { } stored) return true;
        stored.DeleteKey(SaveTexts.Rewrite01Key);
        stored.DeleteKey(SaveTexts.FirstWrite02Key);
        stored.DeleteKey(SaveTexts.Rewrite02Key);
        stored.DeleteKey(SaveTexts.CloudSavedKey);
        stored.DeleteKey(SaveTexts.CloudRestoredSavedKey);
        stored.Save();
        return true;
    }

    public bool IsMarkerStored(string key) =>
        settings()?.GetString(key) is { } value && string.Equals(value, SaveTexts.MarkerValue, StringComparison.Ordinal);

    public void StoreMarkerOnce(string key)
    {
        if (settings() is not { } stored || IsMarkerStored(key)) return;
        stored.SetString(key, SaveTexts.MarkerValue);
        stored.Save();
    }

    /// <summary>
    /// The player has been told that part of the saved game could not be read and starts over: the saves held since
    /// the load are released. False when the last load held none (nothing started over, or the load was refused).
    /// </summary>
    public bool Release_StartedOver()
    {
        if (!IsSaveLocked || !unreadable.Exists(save => save.IsLost)) return false;
        UnlockSaves();
        return true;
    }

    /// <summary>Forgets what an earlier load could not read; each start-up load begins with it.</summary>
    public void Clear_UnreadableSaves() => unreadable.Clear();

    /// <summary>
    /// Neither copy of a player file can be read: before anything replaces them, the copies that exist are kept
    /// under another name (a damaged save is never silently destroyed), the file is listed in
    /// <see cref="UnreadableSaves"/> with <paramref name="outcome"/>, and the failure is counted. When what the file
    /// held starts over, nothing is written over the files until the player has been told
    /// (<see cref="IsSaveLocked"/>). False when neither copy exists: nothing was lost, a first start.
    /// </summary>
    public bool Keep_UnreadableFiles(string main, string backup, UnreadableOutcome outcome)
    {
        string path = LocalFile(main), backupPath = LocalFile(backup);
        FinishSavesOf(path);
        if (!SaveFileIO.FileExists(path) && !SaveFileIO.FileExists(backupPath)) return false;
        List<string> kept = [];
        if (KeepAside(path) is { } mainCopy) kept.Add(mainCopy);
        if (KeepAside(backupPath) is { } backupCopy) kept.Add(backupCopy);
        Note(new UnreadableSave(main, kept, outcome));
        if (outcome == UnreadableOutcome.StartedOver) LockSaves();
        return true;
    }

    /// <summary>
    /// The main file of a player file cannot be read and its backup was loaded: the main file is kept under another
    /// name before the next save replaces it, listed, and counted.
    /// </summary>
    public void Keep_UnreadableMain(string main)
    {
        string path = LocalFile(main);
        FinishSavesOf(path);
        Note(new UnreadableSave(main, KeepAside(path) is { } copy ? [copy] : [], UnreadableOutcome.BackupLoaded));
    }

    private void Note(UnreadableSave save)
    {
        unreadable.Add(save);
        context.Failures.Report(save.LogLine);
    }

    // As FinishSaves, for a reader of one player file (its main path) and its backup: the other file's writes go on.
    private void FinishSavesOf(string mainPath)
    {
        savePending();
        saveWriter?.WaitFor(mainPath);
    }

    // Copies the file aside under the first name free of another copy (the same bytes kept before count as kept),
    // so no copy kept at an earlier start is ever written over. Its path, or none when it cannot be copied.
    private string? KeepAside(string path)
    {
        if (!SaveFileIO.FileExists(path)) return null;
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            for (int n = 1; ; n++)
            {
                string copy = AsideName(path, n);
                if (!File.Exists(copy))
                {
                    File.Copy(path, copy, overwrite: false);
                    return copy;
                }
                if (bytes.AsSpan().SequenceEqual(File.ReadAllBytes(copy))) return copy;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The load still goes on; the damaged file it replaces must not go unseen.
            context.DebugLine(e.Message);
            context.Failures.Report("the unreadable file " + Path.GetFileName(path) + " could not be kept aside", e);
            return null;
        }
    }

    /// <summary>Where the <paramref name="n"/>th copy of an unreadable file is kept: beside it, the suffix last.</summary>
    public static string AsideName(string path, int n) =>
        n <= 1 ? path + SaveTexts.UnreadableSuffix : path + "." + n.ToString(CultureInfo.InvariantCulture) + SaveTexts.UnreadableSuffix;

    /// <summary>Writes the bytes unchanged as a local file: 0 when there are none or the write fails, else 1.</summary>
    public int Save_BytesToLocal(string name, byte[]? bytes)
    {
        if (bytes is not { Length: > 0 }) return 0;
        FinishSaves();
        return SaveFileIO.WriteParts(LocalFile(name), [bytes]) ? 1 : 0;
    }

    /// <summary>Writes an image as the main file; the old main file becomes the backup only when it decodes whole, as a local save's backup copy does.</summary>
    public bool Write_Image<T>(string main, string backup, byte[] image) where T : class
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
            context.DebugLine(e.Message);
            return false;
        }
    }

    /// <summary>
    /// Runs <paramref name="write"/> over the local files of <paramref name="names"/> all or none: the files as they
    /// lie are kept first and put back when it fails; nothing is written when they cannot be read to be put back.
    /// </summary>
    public bool Write_AllOrNone(IReadOnlyList<string> names, Func<bool> write)
    {
        ArgumentNullException.ThrowIfNull(write);
        if (Copy_Files(names) is not { } before) return false;
        bool whole;
        try
        {
            whole = write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            context.DebugLine(e.Message);
            whole = false;
        }
        if (whole) return true;
        Put_Back(before);
        return false;
    }

    /// <summary>
    /// The local files as they lie on the disk once the saves handed to the writer have landed, to be put back with
    /// <see cref="Put_Back"/>; none when one of them cannot be read.
    /// </summary>
    private List<LocalFileCopy>? Copy_Files(IReadOnlyList<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        FinishSaves();
        var copies = new List<LocalFileCopy>(names.Count);
        try
        {
            foreach (string name in names)
            {
                string path = LocalFile(name);
                byte[]? bytes = null;
                if (SaveFileIO.FileExists(path) && !SaveFileIO.ReadRawFile(path, out bytes)) return null;
                copies.Add(new LocalFileCopy(name, bytes));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            context.DebugLine(e.Message);
            return null;
        }
        return copies;
    }

    /// <summary>
    /// Puts the files back as <see cref="Copy_Files"/> found them: each that changed is written back whole, or deleted
    /// when it was missing. False when one could not be, which is reported as a failure.
    /// </summary>
    private bool Put_Back(IReadOnlyList<LocalFileCopy> copies)
    {
        ArgumentNullException.ThrowIfNull(copies);
        FinishSaves();
        bool whole = true;
        foreach (var copy in copies)
        {
            if (Put_Back(copy)) continue;
            context.Failures.Report(copy.Name + " could not be put back as it was");
            whole = false;
        }
        return whole;
    }

    private bool Put_Back(LocalFileCopy copy)
    {
        string path = LocalFile(copy.Name);
        try
        {
            if (copy.Bytes is null)
            {
                SaveFileIO.DeleteFile(path);
                return true;
            }
            if (SaveFileIO.ReadRawFile(path, out byte[]? now) && now.AsSpan().SequenceEqual(copy.Bytes)) return true;
            return SaveFileIO.WriteParts(path, [copy.Bytes]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            context.DebugLine(e.Message);
            return false;
        }
    }

    /// <summary>An older-format file: plain JSON enciphered with entry 1; none when missing or it does not decipher.</summary>
    public T? ReadOld<T>(string name) where T : class =>
        SaveFileIO.ReadJsonFile<T>(LocalFile(name), FileCodecs is { Count: > 1 } codecs ? codecs[1].Decipher : null);
}
