namespace CrystalNebula.ContentPack.Tests;

/// <summary>Helpers that list broken references as readable lines ("Planet 12 -> Galaxy 9").</summary>
internal static class References
{
    public static HashSet<int> Ids<T>(IEnumerable<T> rows, Func<T, int> key) => [.. rows.Select(key)];

    /// <summary>Rows whose key names no target; a key of 0 means "none" when <paramref name="zeroIsNone"/>.</summary>
    public static IEnumerable<string> Missing<T>(IEnumerable<T> rows, Func<T, string> label, Func<T, int> key,
        IReadOnlySet<int> targets, string targetName, bool zeroIsNone = false)
    {
        foreach (T row in rows)
        {
            int value = key(row);
            if (zeroIsNone && value == 0) continue;
            if (!targets.Contains(value)) yield return $"{label(row)} -> {targetName} {value}";
        }
    }

    /// <summary>Targets that no row refers to (a galaxy without planets, a skill without a requisite row).</summary>
    public static IEnumerable<string> Unreferenced(IEnumerable<int> targets, IReadOnlySet<int> referenced, string what) =>
        targets.Where(t => !referenced.Contains(t)).Select(t => $"{what} {t} has none");
}
