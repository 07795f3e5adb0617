namespace CrystalNebula.Game.Tests.Architecture;

/// <summary>
/// Uses against the layer order that are still to be cut, as namespace pairs. The list only shrinks:
/// <see cref="LayerOrderTests.Every_pending_cut_is_still_a_use_against_the_order"/> fails once a pair is no
/// longer used upward or inside a cycle.
/// </summary>
public static class PendingCuts
{
    public static readonly IReadOnlyList<(string From, string To)> Pairs =
    [
    ];

    /// <summary>Types still over the line limit, each held to the size it has until it is split.</summary>
    public static readonly IReadOnlyDictionary<string, int> TypeLineCeilings = new Dictionary<string, int>(StringComparer.Ordinal)
    {
    };

    private static readonly HashSet<(string, string)> Set = [.. Pairs];

    public static bool Contains(string from, string to) => Set.Contains((from, to));
}
