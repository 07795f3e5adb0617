namespace CrystalNebula.Desktop;

/// <summary>
/// The paths a command line names, tried before anything starts: a file to read, a folder or a file to write. Each
/// answers why it cannot be used, or none. A folder to write into is made when missing, as the run would make it.
/// </summary>
internal static class CommandLinePaths
{
    private const string Empty = "the path is empty";

    public static string? CannotRead(string file)
    {
        if (string.IsNullOrWhiteSpace(file)) return Empty;
        if (Directory.Exists(file)) return "it is a folder";
        if (!File.Exists(file)) return "there is no such file";
        return Tried(() => new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite).Dispose());
    }

    public static string? CannotWriteInto(string folder)
    {
        if (string.IsNullOrWhiteSpace(folder)) return Empty;
        if (File.Exists(folder)) return "it is a file";
        return Tried(() =>
        {
            Directory.CreateDirectory(folder);
            // A file made and gone at once: only a write shows that the folder takes one.
            string probe = Path.Combine(folder, "." + Guid.NewGuid().ToString("N") + ".tmp");
            new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();
        });
    }

    public static string? CannotWriteFile(string file)
    {
        if (string.IsNullOrWhiteSpace(file)) return Empty;
        if (Directory.Exists(file)) return "it is a folder";
        string? folder = Path.GetDirectoryName(Path.GetFullPath(file));
        if (!string.IsNullOrEmpty(folder) && CannotWriteInto(folder) is { } why) return why;
        // An existing file is opened for writing and left as it is.
        return File.Exists(file) ? Tried(() => new FileStream(file, FileMode.Open, FileAccess.Write, FileShare.ReadWrite).Dispose()) : null;
    }

    private static string? Tried(Action attempt)
    {
        try
        {
            attempt();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return e.Message;
        }
    }
}
