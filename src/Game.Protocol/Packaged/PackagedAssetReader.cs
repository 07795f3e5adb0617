using CrystalNebula.Protocol.Codec;

namespace CrystalNebula.Protocol.Packaged;

/// <summary>
/// Reads files packaged with the program (the game tables and their version header) by a path relative to
/// the package folder. Rooted paths and paths that climb out of the folder are refused.
/// </summary>
public sealed class PackagedAssetReader
{
    /// <summary>Folder beside the program that holds the packaged files.</summary>
    public const string DefaultFolderName = "packaged";

    private readonly string root;

    public PackagedAssetReader(string rootFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(rootFolder);
        root = Path.GetFullPath(rootFolder);
    }

    public static PackagedAssetReader BesideProgram { get; } =
        new(Path.Combine(AppContext.BaseDirectory, DefaultFolderName));

    public string RootFolder => root;

    /// <summary>All bytes of the packaged file, or null when it is missing, outside the folder or too large.</summary>
    public byte[]? ReadAll(string relativePath)
    {
        if (string.IsNullOrWhiteSpace(relativePath) || Path.IsPathRooted(relativePath)) return null;
        string full = Path.GetFullPath(Path.Combine(root, relativePath));
        string prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal) || !File.Exists(full)) return null;
        try
        {
            using var stream = new FileStream(full, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > NetLimits.MaxBodyLength) return null;
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
