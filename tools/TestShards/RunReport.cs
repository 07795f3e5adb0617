namespace CrystalNebula.TestShards;

/// <summary>
/// What the run comes to: per project its wall time and counts, the slowest tests, and for each failure the
/// test with the first lines of its message, or the shard whose process did not report all its tests.
/// </summary>
public sealed class RunReport(IReadOnlyList<ShardOutcome> outcomes)
{
    public const int SlowestShown = 10;

    /// <summary>How many lines of a failure's message are shown.</summary>
    public const int MessageLines = 3;

    /// <summary>How many lines of the output of a shard that ended without all its results are shown.</summary>
    public const int LogLines = 25;

    public int Passed => outcomes.Sum(o => o.Passed);

    public int Failed => outcomes.Sum(o => o.Failed);

    public int Skipped => outcomes.Sum(o => o.Skipped);

    public void Print(TextWriter output)
    {
        output.WriteLine("test projects:");
        foreach (var project in outcomes.GroupBy(o => o.Shard.Project.Name).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            var wall = project.Max(o => o.Ended) - project.Min(o => o.Started);
            int shards = project.Count();
            output.WriteLine($"  {project.Key,-20} {shards,2} shard{(shards == 1 ? " " : "s")}  wall {DurationText.Of(wall),7}  " +
                $"{project.Sum(o => o.Passed),5} passed, {project.Sum(o => o.Failed)} failed, {project.Sum(o => o.Skipped)} skipped");
        }
        output.WriteLine("slowest tests:");
        foreach (var r in outcomes.SelectMany(o => o.Results).OrderByDescending(r => r.Duration).Take(SlowestShown))
            output.WriteLine($"  {DurationText.Of(r.Duration),7}  {r.DisplayName}");
        PrintFailures(output);
    }

    private void PrintFailures(TextWriter output)
    {
        var failed = outcomes.SelectMany(o => o.Results).Where(r => r.Failed).OrderBy(r => r.DisplayName, StringComparer.Ordinal).ToList();
        var broken = outcomes.Where(o => o.Missing.Count > 0 || (o.ExitCode != 0 && !o.Results.Any(r => r.Failed))).ToList();
        if (failed.Count == 0 && broken.Count == 0) return;
        output.WriteLine("failed:");
        foreach (var r in failed)
        {
            output.WriteLine("  " + r.DisplayName + " [" + r.Outcome + "]");
            foreach (var line in r.Message.Split('\n').Select(l => l.TrimEnd()).Where(l => l.Length > 0).Take(MessageLines))
                output.WriteLine("      " + line);
        }
        foreach (var o in broken) PrintBroken(output, o);
    }

    private static void PrintBroken(TextWriter output, ShardOutcome o)
    {
        output.WriteLine($"  {o.Shard.Name}: the test process ended with exit code {o.ExitCode} and no result for {o.Missing.Count} of its methods");
        foreach (var m in o.Missing.Take(SlowestShown)) output.WriteLine("      no result: " + m);
        if (o.Missing.Count > SlowestShown) output.WriteLine($"      and {o.Missing.Count - SlowestShown} more");
        foreach (var t in o.Unfinished)
            output.WriteLine($"      still running when the process stopped: {t} (a test is stopped as hung after {DurationText.Of(o.HangLimit)})");
        output.WriteLine("      its output (" + o.LogPath + "), last lines:");
        if (!File.Exists(o.LogPath)) return;
        foreach (var line in File.ReadLines(o.LogPath).TakeLast(LogLines)) output.WriteLine("        " + line);
    }
}
