namespace CrystalNebula.Protocol.Storage;

/// <summary>
/// Asks the disk whether a folder takes writes: one small file made in it, flushed and removed. The game asks after
/// a save that failed, the server before it opens its database, so either can tell the player what is wrong.
/// </summary>
public static class StorageProbe
{
    /// <summary>One block: a disk with no block left refuses it.</summary>
    private const int ProbeLength = 4096;

    private const string ProbePrefix = ".write-check-";

    // Unix errno and Windows error numbers the runtime puts in an I/O error's HResult.
    private const int NoSpace = 28, ReadOnlyFileSystem = 30;
    private const int WindowsDiskFull = 112, WindowsHandleDiskFull = 39, WindowsWriteProtect = 19;

    /// <summary>
    /// What keeps <paramref name="folder"/> from being written, made first when missing (one that cannot be made is
    /// not writable); none when a write there succeeds, or fails for a reason of another kind.
    /// </summary>
    public static StorageFault Check(string folder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be made (a file in its way, a parent that refuses) cannot be written either.
            return Of(e) == StorageFault.DiskFull ? StorageFault.DiskFull : StorageFault.NotWritable;
        }
        try
        {
            string probe = Path.Combine(folder, ProbePrefix + Guid.NewGuid().ToString("N"));
            using var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            stream.Write(new byte[ProbeLength]);
            stream.Flush(flushToDisk: true);
            return StorageFault.None;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Of(e);
        }
    }

    /// <summary>What an error of a write says of its folder: not writable, full, or nothing of the kind.</summary>
    public static StorageFault Of(Exception error) => error switch
    {
        UnauthorizedAccessException => StorageFault.NotWritable,
        IOException io => (io.HResult & 0xFFFF) switch
        {
            NoSpace or WindowsDiskFull or WindowsHandleDiskFull => StorageFault.DiskFull,
            ReadOnlyFileSystem or WindowsWriteProtect => StorageFault.NotWritable,
            _ => StorageFault.None,
        },
        _ => StorageFault.None,
    };
}
