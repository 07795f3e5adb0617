using CrystalNebula.Engine.Art;
using CrystalNebula.Net;

namespace CrystalNebula.Core.Resources;

/// <summary>
/// Local files for <see cref="ResourcePackage{TKey, TValue}.Load_Binary"/>, inside one folder only. A path is
/// relative, '/'-separated, and every part keeps the <see cref="AssetName"/> rule; anything else (a rooted path,
/// "..", a backslash, a character outside letters, digits, '_', '.', '-') is read as no file, never an error.
/// </summary>
public static class LocalResourceFiles
{
    public static LocalFileReader Under(string root)
    {
        var full = Path.GetFullPath(root);
        var prefix = Path.EndsInDirectorySeparator(full) ? full : full + Path.DirectorySeparatorChar;
        return (string path, out byte[]? bytes) =>
        {
            bytes = null;
            if (!IsSafeRelative(path)) return false;
            var target = Path.GetFullPath(Path.Join(full, path));
            return target.StartsWith(prefix, StringComparison.Ordinal) && SaveFileIO.ReadRawFile(target, out bytes);
        };
    }

    public static bool IsSafeRelative(string? path)
    {
        if (string.IsNullOrEmpty(path)) return false;
        var parts = path.Split('/');
        for (int i = 0; i < parts.Length; i++)
            if (!AssetName.IsValid(parts[i]) || parts[i] == ".") return false;
        return true;
    }
}
