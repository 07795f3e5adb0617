namespace CrystalNebula.Net;

/// <summary>
/// One running game per data folder: an exclusive lock on a file in the folder, held for the whole run. The system
/// lets go of it when the process ends, however it ends, so a game that was killed never blocks the next start. The
/// file is opened for reading only and never written.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly FileStream? stream;

    private DataFolderLock(FileStream? stream, bool heldByAnother, string? problem)
    {
        this.stream = stream;
        HeldByAnother = heldByAnother;
        Problem = problem;
    }

    /// <summary>This run holds the folder.</summary>
    public bool Held => stream is not null;

    /// <summary>A running game holds the folder: this run must not touch it.</summary>
    public bool HeldByAnother { get; }

    /// <summary>Why no lock could be taken when the folder refuses the file (the run goes on without one); none otherwise.</summary>
    public string? Problem { get; }

    /// <summary>Takes the lock of <paramref name="folder"/>, making the folder when it is missing; never throws.</summary>
    public static DataFolderLock Take(string folder)
    {
        string path = Path.Join(folder, FileName);
        try
        {
            if (!Directory.Exists(folder)) Directory.CreateDirectory(folder);
            // Shared with no one: an exclusive lock the system holds for this process.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None), false, null);
        }
        catch (IOException) when (File.Exists(path) && IsHeldElsewhere(path))
        {
            return new DataFolderLock(null, true, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, false, e.Message);
        }
    }

    // The lock file exists and opens for reading shared, so what refused it was the lock another process holds.
    private static bool IsHeldElsewhere(string path)
    {
        try
        {
            using var shared = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose() => stream?.Dispose();
}
