/*
 * Checks how ShardOutcome turns a process's exit code, test results and missing methods into
 * counts of passed, failed and skipped.
 */
namespace CrystalNebula.TestShards.Tests;

public sealed class ShardOutcomeTests
{
    /// <summary>
    /// Results get the names Ns.A.M0, Ns.A.M1 and so on by position; only exit code, outcomes and
    /// missing methods vary.
    /// </summary>
    private static ShardOutcome Outcome(int exit, string[] outcomes, params string[] missing) =>
        new(new Shard(Sample.Project, 1, [], WholeProject: true), TimeSpan.Zero, TimeSpan.FromSeconds(1), exit,
            outcomes.Select((o, i) => new TestResult("Ns.A.M" + i, "Ns.A.M" + i, o, TimeSpan.Zero, "")).ToList(),
            missing, [], TimeSpan.FromMinutes(10), "shard.log");

    /// <summary>A process that crashed or hung leaves methods without results, and each counts as a failure.</summary>
    [Theory]
    [InlineData(0, new[] { "Passed", "Passed", "NotExecuted" }, new string[0], 2, 0, 1)]
    [InlineData(1, new[] { "Passed", "Failed", "Timeout" }, new string[0], 1, 2, 0)]
    [InlineData(1, new[] { "Passed" }, new[] { "Ns.B.M", "Ns.C.M" }, 1, 2, 0)]
    [InlineData(1, new[] { "Passed" }, new string[0], 1, 1, 0)]
    [InlineData(0, new string[0], new[] { "Ns.B.M" }, 0, 1, 0)]
    public void Failures_count_failed_results_missing_methods_or_else_a_failed_command(
        int exit, string[] outcomes, string[] missing, int passed, int failed, int skipped)
    {
        // The exit code counts only when nothing else explains it: exit 1 with two failed results
        // stays at 2 failures, while exit 1 with everything passed gives 1.
        var o = Outcome(exit, outcomes, missing);

        Assert.Equal((passed, failed, skipped), (o.Passed, o.Failed, o.Skipped));
    }
}
