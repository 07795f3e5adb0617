namespace CrystalNebula.Engine.Assets;

/// <summary>
/// The rule for asset paths: letters, digits and '_', '.', '-', '/' only, no "..", no empty segment, no
/// leading or trailing '/', at most 256 characters. Paths are keys to look up, never joined into file paths;
/// anything outside the rule is a miss before any lookup.
/// </summary>
public static class AssetPath
{
    public const int MaxLength = 256;

    public static bool IsValid(string? path)
    {
        if (string.IsNullOrEmpty(path) || path.Length > MaxLength) return false;
        if (path[0] == '/' || path[^1] == '/') return false;
        for (int i = 0; i < path.Length; i++)
        {
            char c = path[i];
            bool ok = c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' or '_' or '-';
            if (c == '.') ok = i == 0 || path[i - 1] != '.';
            else if (c == '/') ok = path[i - 1] != '/';
            if (!ok) return false;
        }
        return true;
    }
}
