using System.Globalization;

namespace CrystalNebula.TestShards;

/// <summary>
/// Measured seconds per test class, and per method for the long classes, by project: lines of
/// project, class or method name and seconds, separated by tabs; '#' starts a comment.
/// </summary>
public sealed class TestTimes
{
    /// <summary>What a class that was never measured is taken to need.</summary>
    public const double UnknownClassSeconds = 2;

    private readonly Dictionary<(string Project, string Name), double> _seconds;

    public TestTimes(IReadOnlyDictionary<(string Project, string Name), double> seconds) => _seconds = new(seconds);

    public IReadOnlyDictionary<(string Project, string Name), double> Entries => _seconds;

    public static TestTimes Load(string path)
    {
        var seconds = new Dictionary<(string, string), double>();
        if (!File.Exists(path)) return new TestTimes(seconds);
        foreach (var line in File.ReadLines(path))
        {
            if (line.Length == 0 || line[0] == '#') continue;
            var parts = line.Split('\t');
            if (parts.Length == 3 && double.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out double s))
                seconds[(parts[0], parts[1])] = s;
        }
        return new TestTimes(seconds);
    }

    public void Save(string path)
    {
        var lines = new List<string>
        {
            "# Seconds each test class took in the last recorded run (tools/TestShards --record), and each method of the long",
            "# classes: project, class or method, seconds. The test runner balances its shards by them.",
        };
        lines.AddRange(_seconds.OrderBy(e => e.Key.Project, StringComparer.Ordinal).ThenBy(e => e.Key.Name, StringComparer.Ordinal)
            .Select(e => e.Key.Project + "\t" + e.Key.Name + "\t" + e.Value.ToString("0.0", CultureInfo.InvariantCulture)));
        File.WriteAllLines(path, lines);
    }

    public double ClassSeconds(string project, TestClass testClass) =>
        _seconds.TryGetValue((project, testClass.Name), out double s) ? s : UnknownClassSeconds;

    /// <summary>A method's own time, or an even share of its class's.</summary>
    public double MethodSeconds(string project, TestClass testClass, string method) =>
        _seconds.TryGetValue((project, method), out double s) ? s : ClassSeconds(project, testClass) / testClass.Methods.Count;

    /// <summary>The longest single method of the class: the least time a shard holding any of it can take.</summary>
    public double LongestMethodSeconds(string project, TestClass testClass) =>
        testClass.Methods.Max(m => MethodSeconds(project, testClass, m));
}
