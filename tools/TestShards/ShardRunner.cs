using System.Diagnostics;
using System.Globalization;
using System.Xml;

namespace CrystalNebula.TestShards;

/// <summary>
/// Runs one shard as its own test process (its own Xvfb when its tests need a display), with its results,
/// settings and output in a folder of its own under the results folder.
/// </summary>
public sealed class ShardRunner(ChildProcesses children, string resultsFolder, Stopwatch clock)
{
    /// <summary>The least time one test may run before its process is taken as hung.</summary>
    public static readonly TimeSpan LeastHangLimit = TimeSpan.FromMinutes(10);

    /// <summary>How many times its usual time a test may take before its process is taken as hung.</summary>
    public const int HangFactor = 10;

    /// <summary>
    /// How much lower the shards without a display run: the screen tests drive the real program against the
    /// clock, so its frames go first and the tests that only compute take the cores left over.
    /// </summary>
    public const int ComputeNiceness = 10;

    private static readonly bool CanNice = SearchPath.Has("nice");

    /// <summary>The display for tests that need one when there is no Xvfb to give each shard its own.</summary>
    public string? SharedDisplay { get; init; }

    public async Task<ShardOutcome> RunAsync(Shard shard, ShardFilter? filter)
    {
        string folder = Path.Combine(resultsFolder, shard.Name);
        Directory.CreateDirectory(folder);
        string trx = Path.Combine(folder, shard.Name + ".trx");
        string log = Path.Combine(folder, shard.Name + ".log");
        var limit = HangLimit(shard);
        string settings = Path.Combine(folder, "hang.runsettings");
        await File.WriteAllTextAsync(settings, BlameSequence.HangSettings(limit));

        var arguments = new List<string>
        {
            "test", shard.Project.AssemblyPath, "--nologo",
            "--logger", "trx;LogFileName=" + Path.GetFileName(trx),
            "--results-directory", folder,
            "--settings", settings,
        };
        if (filter is not null) arguments.AddRange(["--filter", filter.Text]);

        var started = clock.Elapsed;
        int exit;
        try
        {
            using var display = shard.Project.NeedsDisplay && SharedDisplay is null ? await PrivateDisplay.StartAsync(children) : null;
            var environment = new Dictionary<string, string>();
            if (display is not null) environment["DISPLAY"] = display.Name;
            else if (shard.Project.NeedsDisplay && SharedDisplay is not null) environment["DISPLAY"] = SharedDisplay;
            exit = shard.Project.NeedsDisplay || !CanNice
                ? await children.LogAsync("dotnet", arguments, log, environment)
                : await children.LogAsync("nice", ["-n", ComputeNiceness.ToString(CultureInfo.InvariantCulture), "dotnet", .. arguments], log, environment);
        }
        catch (InvalidOperationException e)
        {
            await File.WriteAllTextAsync(log, e.Message + Environment.NewLine);
            exit = -1;
        }
        var ended = clock.Elapsed;

        var results = ReadResults(trx);
        var reported = results.Select(r => r.Method).ToHashSet(StringComparer.Ordinal);
        var missing = shard.Methods.Where(m => !reported.Contains(m)).ToList();
        return new ShardOutcome(shard, started, ended, exit, results, missing, ReadUnfinished(folder), limit, log);
    }

    // A process killed while it wrote leaves a file cut short: its tests then count as without results.
    private static IReadOnlyList<TestResult> ReadResults(string trx)
    {
        try
        {
            return File.Exists(trx) ? TrxFile.Read(trx) : [];
        }
        catch (XmlException)
        {
            return [];
        }
    }

    private static IReadOnlyList<string> ReadUnfinished(string folder)
    {
        try
        {
            return BlameSequence.Unfinished(folder);
        }
        catch (XmlException)
        {
            return [];
        }
    }

    /// <summary>Ten times the longest unit's usual time (a unit's time bounds each of its tests'), and never under ten minutes.</summary>
    public static TimeSpan HangLimit(Shard shard)
    {
        double longest = shard.Units.Count == 0 ? 0 : shard.Units.Max(u => u.Seconds);
        var limit = TimeSpan.FromSeconds(longest * HangFactor);
        return limit > LeastHangLimit ? limit : LeastHangLimit;
    }
}
