using CrystalNebula.Engine.Art;

namespace CrystalNebula.Engine.Assets;

/// <summary>
/// The rule for asset paths: one or more <see cref="AssetName"/>s joined by '/' (so letters, digits, '_', '.',
/// '-' and '/', no "..", no empty segment, no leading or trailing '/'), at most 256 characters. Paths are keys
/// to look up, never joined into file paths; anything outside the rule is a miss before any lookup.
/// </summary>
public static class AssetPath
{
    public const int MaxLength = 256;

    public static bool IsValid(string? path)
    {
        if (string.IsNullOrEmpty(path) || path.Length > MaxLength) return false;
        int start = 0;
        while (true)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            if (!AssetName.IsValid(path[start..end])) return false;
            if (slash < 0) return true;
            start = slash + 1;
        }
    }
}
