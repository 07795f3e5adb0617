namespace CrystalNebula.Core.Util;

/// <summary>
/// Finds and remembers the game's data folder under the program's folder, and searches folders by name pattern.
/// The searches stay inside the root they are given: they follow no symbolic link or junction, take no pattern
/// that names a path, go at most <see cref="MaxDepth"/> folders deep, and list each folder in ordinal name order
/// so the answer is the same on every platform. Unreadable folders are skipped. Main thread only.
/// </summary>
public static class SmallStaticHelper
{
    /// <summary>The name pattern of the data folder.</summary>
    public const string DataFolderPattern = "*_Data";

    /// <summary>How many folders below the root a search looks.</summary>
    public const int MaxDepth = 8;

    private static readonly EnumerationOptions Listing = new()
    {
        MatchType = MatchType.Simple,
        IgnoreInaccessible = true,
        RecurseSubdirectories = false,
        AttributesToSkip = FileAttributes.ReparsePoint,
    };

    private static string cached = string.Empty;

    /// <summary>The folder <see cref="FindDataFolder()"/> found; it searches on first use only.</summary>
    public static string DataFolder
    {
        get
        {
            if (cached.Length == 0) FindDataFolder();
            return cached;
        }
    }

    /// <summary>Searches the program's folder for the data folder; the program's folder itself when none matches.</summary>
    public static void FindDataFolder() => FindDataFolder(AppContext.BaseDirectory);

    /// <summary>Searches <paramref name="applicationFolder"/> for the data folder and caches the answer.</summary>
    internal static void FindDataFolder(string applicationFolder)
    {
        var found = FindDirectory(applicationFolder, DataFolderPattern);
        cached = found.Length > 0 ? found : applicationFolder;
    }

    /// <summary>Forgets the cached folder.</summary>
    internal static void ResetCache() => cached = string.Empty;

    /// <summary>
    /// The first folder directly under <paramref name="root"/> whose name matches (<c>*</c> any run, <c>?</c> one
    /// character), else the first match inside each folder in turn, depth first; empty when none.
    /// </summary>
    public static string FindDirectory(string? root, string? pattern) => Find(root, pattern, files: false);

    /// <summary>The same search for files.</summary>
    public static string FindFile(string? root, string? pattern) => Find(root, pattern, files: true);

    private static string Find(string? root, string? pattern, bool files)
    {
        if (string.IsNullOrEmpty(root) || !IsNamePattern(pattern) || !Directory.Exists(root)) return string.Empty;
        return Search(root, pattern!, files, 0);
    }

    private static string Search(string folder, string pattern, bool files, int depth)
    {
        var matches = List(folder, pattern, files);
        if (matches.Length > 0) return matches[0];
        if (depth >= MaxDepth) return string.Empty;
        var subfolders = List(folder, "*", files: false);
        for (int i = 0; i < subfolders.Length; i++)
        {
            var found = Search(subfolders[i], pattern, files, depth + 1);
            if (found.Length > 0) return found;
        }
        return string.Empty;
    }

    private static string[] List(string folder, string pattern, bool files)
    {
        try
        {
            var names = files ? Directory.GetFiles(folder, pattern, Listing) : Directory.GetDirectories(folder, pattern, Listing);
            Array.Sort(names, StringComparer.Ordinal);
            return names;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    // A pattern names entries of one folder: no separators, no parent steps.
    private static bool IsNamePattern(string? pattern) =>
        !string.IsNullOrEmpty(pattern) && pattern.IndexOfAny(['/', '\\', '\0']) < 0 && pattern != ".." && pattern != ".";
}
