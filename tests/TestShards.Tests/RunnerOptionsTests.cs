/*
 * Checks that RunnerOptions.Parse sorts a mixed command line into options and projects, and
 * answers null when it cannot.
 */
namespace CrystalNebula.TestShards.Tests;

public sealed class RunnerOptionsTests
{
    [Fact]
    public void Options_and_projects_are_read_in_any_order()
    {
        var o = RunnerOptions.Parse(["a.csproj", "--results", "R", "--slots", "6", "--record", "b.csproj", "--counts", "c", "--times", "t.tsv"])!;

        // Release is not on the command line; it is the default configuration.
        Assert.Equal(("R", "t.tsv", "c", 6, true, "Release"), (o.ResultsFolder, o.TimesFile, o.CountsFile, o.Slots, o.Record, o.Configuration));
        Assert.Equal(["a.csproj", "b.csproj"], o.Projects);
    }

    /// <summary>
    /// Covers a number out of range, a non-number, an option without its value and an unknown
    /// option.
    /// </summary>
    [Theory]
    [InlineData("--slots", "0")]
    [InlineData("--slots", "many")]
    [InlineData("--results")]
    [InlineData("--unknown")]
    public void Wrong_arguments_give_no_options(params string[] args) => Assert.Null(RunnerOptions.Parse(args));

    /// <summary>
    /// On a machine with 2 processors LeastSlots wins.
    /// </summary>
    [Fact]
    public void The_slots_are_the_processor_count_and_never_fewer_than_four() =>
        Assert.Equal(Math.Max(Environment.ProcessorCount, RunnerOptions.LeastSlots), RunnerOptions.Parse(["x.csproj"])!.Slots);
}
