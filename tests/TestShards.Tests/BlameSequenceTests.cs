/*
 * Checks the two halves of BlameSequence: reading unfinished tests from the sequence files below a
 * folder, and writing the settings that make the blame collector stop a hanging test.
 */
using System.Xml.Linq;

namespace CrystalNebula.TestShards.Tests;

public sealed class BlameSequenceTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cn-blame-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder may be missing, since the hang settings test never creates it.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_tests_that_never_completed_are_read_from_every_sequence_file_once()
    {
        const string sequence = """
            <?xml version="1.0"?>
            <TestSequence>
              <Test Name="Ns.A.Done" DisplayName="Ns.A.Done" Completed="True" />
              <Test Name="Ns.A.Stuck" DisplayName="Ns.A.Stuck(n: 2)" Completed="False" />
            </TestSequence>
            """;
        Directory.CreateDirectory(Path.Combine(_folder, "run", "In"));
        File.WriteAllText(Path.Combine(_folder, "run", "Sequence_1.xml"), sequence);
        // The same sequence lies at two depths, so the search must go into subfolders and still
        // report the stuck test once.
        File.WriteAllText(Path.Combine(_folder, "run", "In", "Sequence_1.xml"), sequence);

        // The display name is reported, arguments included, which tells apart the rows of a
        // theory.
        Assert.Equal(["Ns.A.Stuck(n: 2)"], BlameSequence.Unfinished(_folder));
    }

    [Fact]
    public void The_hang_settings_stop_a_test_after_the_limit_without_a_dump()
    {
        var hang = XDocument.Parse(BlameSequence.HangSettings(TimeSpan.FromMinutes(20))).Descendants("CollectDumpOnTestSessionHang").Single();

        // The limit is written in milliseconds: 20 × 60 × 1000 = 1200000.
        Assert.Equal("1200000", (string?)hang.Attribute("TestTimeout"));
        Assert.Equal("None", (string?)hang.Attribute("HangDumpType"));
        Assert.Equal("blame", (string?)hang.Ancestors("DataCollector").Single().Attribute("friendlyName"));
    }
}
