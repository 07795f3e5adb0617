namespace CrystalNebula.Game.Tests.Architecture;

/// <summary>
/// The game's source (<c>src/Game</c> without its data library), compiled and read once for a test class, with
/// the layer table of its README.
/// </summary>
public sealed class GameSource
{
    public GameSource()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Layers = GameLayers.Read();
        Uses = SourceUses.Read(Files().Select(f => (f, File.ReadAllText(Path.Combine(Folder, f)))),
            SourceUses.ReferencesOf(typeof(CrystalNebula.State.GameDataManager).Assembly));
        ReadIn = watch.Elapsed;
    }

    public static string Folder { get; } = Path.Combine(GameLayers.RepositoryRoot, "src", "Game");

    public GameLayers Layers { get; }

    public SourceUses Uses { get; }

    /// <summary>How long parsing and binding took, for the test log.</summary>
    public TimeSpan ReadIn { get; }

    /// <summary>The game's own source files, relative to <see cref="Folder"/> with forward slashes.</summary>
    public static IEnumerable<string> Files()
    {
        foreach (string file in Directory.EnumerateFiles(Folder, "*.cs", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(Folder, file).Replace('\\', '/');
            if (relative.StartsWith("data/", StringComparison.Ordinal) || IsBuildOutput(relative)) continue;
            yield return relative;
        }
    }

    /// <summary>Whether a path relative to a project folder lies in its build output.</summary>
    public static bool IsBuildOutput(string relative) =>
        relative.Contains("/obj/", StringComparison.Ordinal) || relative.Contains("/bin/", StringComparison.Ordinal)
        || relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal);
}
