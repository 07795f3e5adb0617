namespace CrystalNebula.TestShards;

/// <summary>How a shard's test process ended and what it reported.</summary>
/// <param name="Shard">The shard.</param>
/// <param name="Started">When it started, from the start of the whole run.</param>
/// <param name="Ended">When it ended, from the start of the whole run.</param>
/// <param name="ExitCode">The test command's exit code.</param>
/// <param name="Results">The results in its results file.</param>
/// <param name="Missing">The shard's methods of which no result came back (the process crashed or was stopped).</param>
/// <param name="Unfinished">Tests that started and never completed, by the blame collector.</param>
/// <param name="HangLimit">How long one test could run before the process was stopped as hung.</param>
/// <param name="LogPath">The test command's output.</param>
public sealed record ShardOutcome(Shard Shard, TimeSpan Started, TimeSpan Ended, int ExitCode, IReadOnlyList<TestResult> Results,
    IReadOnlyList<string> Missing, IReadOnlyList<string> Unfinished, TimeSpan HangLimit, string LogPath)
{
    public int Passed => Results.Count(r => r.Passed);

    public int Skipped => Results.Count(r => r.Skipped);

    /// <summary>Failed results, and each method without a result; a failed command with neither counts as one.</summary>
    public int Failed
    {
        get
        {
            int failed = Results.Count(r => r.Failed) + Missing.Count;
            return failed == 0 && ExitCode != 0 ? 1 : failed;
        }
    }
}
