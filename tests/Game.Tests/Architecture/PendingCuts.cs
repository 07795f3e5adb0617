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
        ("CrystalNebula.Battle", "CrystalNebula.App"),
        ("CrystalNebula.Battle", "CrystalNebula.Popups.Weapons"),
        ("CrystalNebula.Popups.AdGift", "CrystalNebula.App"),
        ("CrystalNebula.Popups.Campaign", "CrystalNebula.App"),
        ("CrystalNebula.Popups.Campaign", "CrystalNebula.Screens.Characters"),
        ("CrystalNebula.Popups.Characters", "CrystalNebula.Screens.Characters"),
        ("CrystalNebula.Popups.Characters", "CrystalNebula.Screens.Satellites"),
        ("CrystalNebula.Popups.Close", "CrystalNebula.App"),
        ("CrystalNebula.Popups.Common", "CrystalNebula.App"),
        ("CrystalNebula.Popups.Exit", "CrystalNebula.App"),
        ("CrystalNebula.Popups.NewClient", "CrystalNebula.App"),
        ("CrystalNebula.Popups.Option", "CrystalNebula.App"),
        ("CrystalNebula.Popups.Quit", "CrystalNebula.App"),
        ("CrystalNebula.Popups.SatelliteInfo", "CrystalNebula.App"),
        ("CrystalNebula.Popups.SaveSlot", "CrystalNebula.App"),
        ("CrystalNebula.Popups.ScreenSaver", "CrystalNebula.App"),
        ("CrystalNebula.Popups.Store", "CrystalNebula.App"),
        ("CrystalNebula.Popups.Summon", "CrystalNebula.App"),
        ("CrystalNebula.Popups.Title", "CrystalNebula.App"),
        ("CrystalNebula.Popups.TouchView", "CrystalNebula.App"),
        ("CrystalNebula.Popups.Weapons", "CrystalNebula.Screens.Main"),
        ("CrystalNebula.Screens.Characters", "CrystalNebula.App"),
        ("CrystalNebula.Screens.Characters", "CrystalNebula.Popups.Campaign"),
        ("CrystalNebula.Screens.Characters", "CrystalNebula.Popups.Characters"),
        ("CrystalNebula.Screens.Characters", "CrystalNebula.Screens.Satellites"),
        ("CrystalNebula.Screens.Galaxy", "CrystalNebula.App"),
        ("CrystalNebula.Screens.Main", "CrystalNebula.App"),
        ("CrystalNebula.Screens.Main", "CrystalNebula.Popups.Weapons"),
        ("CrystalNebula.Screens.Satellites", "CrystalNebula.Screens.Characters"),
        ("CrystalNebula.Screens.Skills", "CrystalNebula.App"),
        ("CrystalNebula.Screens.Touch", "CrystalNebula.App"),
    ];

    /// <summary>Types still over the line limit, each held to the size it has until it is split.</summary>
    public static readonly IReadOnlyDictionary<string, int> TypeLineCeilings = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["CrystalNebula.State.GameDataManager"] = 2469,
    };

    private static readonly HashSet<(string, string)> Set = [.. Pairs];

    public static bool Contains(string from, string to) => Set.Contains((from, to));
}
