namespace CrystalNebula.Engine.Art;

/// <summary>
/// The rule for package and item names that come from tables: letters, digits, '_', '.', '-' only, and never "..".
/// Names are looked up in catalogues, never joined into paths, and this keeps any stray name from looking like one.
/// </summary>
public static class AssetName
{
    public const int MaxLength = 128;

    public static bool IsValid(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxLength) return false;
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            bool ok = c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' or '_' or '-'
                || (c == '.' && (i == 0 || name[i - 1] != '.'));
            if (!ok) return false;
        }
        return true;
    }
}
