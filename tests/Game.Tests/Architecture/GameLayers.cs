/*
 * Turns the README's markdown table into patterns and answers which layer a namespace lies in.
 * Read is the way in, since the constructor is private: it finds the repository root by climbing
 * from the test binaries, then keeps one pattern for each backticked name of a row. LayerOf tries
 * the patterns in table order and the first match wins, so a narrow row must stand above a wider
 * one.
 */
using System.Text.RegularExpressions;

namespace CrystalNebula.Game.Tests.Architecture;

/// <summary>
/// The layer table of <c>src/Game/README.md</c>: each row's number and namespaces (a trailing <c>.*</c> takes the
/// sub-namespaces). The README is the rule; the tests only read it.
/// </summary>
public sealed partial class GameLayers
{
    private readonly List<(int Number, string Name, string Pattern)> patterns = [];

    private GameLayers() { }

    public static string RepositoryRoot
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "CrystalNebula.slnx"))) dir = dir.Parent;
            return dir?.FullName ?? throw new InvalidOperationException("The repository root is not above " + AppContext.BaseDirectory);
        }
    }

    public static GameLayers Read()
    {
        var layers = new GameLayers();
        foreach (string line in File.ReadLines(Path.Combine(RepositoryRoot, "src", "Game", "README.md")))
        {
            Match row = Row().Match(line);
            if (!row.Success) continue;
            int number = int.Parse(row.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            foreach (Match name in Backticked().Matches(row.Groups[3].Value))
                layers.patterns.Add((number, row.Groups[2].Value.Trim(), name.Groups[1].Value));
        }
        // Without patterns LayerOf would return null for every namespace, and a check that
        // compares layers would find nothing to report.
        if (layers.patterns.Count == 0) throw new InvalidOperationException("src/Game/README.md has no layer table");
        return layers;
    }

    /// <summary>The layer of a namespace, or none when no row names it.</summary>
    public (int Number, string Name)? LayerOf(string ns)
    {
        foreach (var (number, name, pattern) in patterns)
        {
            // Only the star is cut, so "A.B.*" takes "A.B.C" but neither "A.B" itself nor "A.Bc".
            bool match = pattern.EndsWith(".*", StringComparison.Ordinal)
                ? ns.StartsWith(pattern[..^1], StringComparison.Ordinal)
                : ns == pattern;
            if (match) return (number, name);
        }
        return null;
    }

    [GeneratedRegex(@"^\|\s*(\d+)\s*\|([^|]*)\|([^|]*)\|")]
    private static partial Regex Row();

    [GeneratedRegex(@"`([\w.*]+)`")]
    private static partial Regex Backticked();
}
