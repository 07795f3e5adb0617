using System.Xml.Linq;

namespace CrystalNebula.TestShards;

/// <summary>
/// The order in which a test process ran its tests, which the test platform's blame collector writes when the
/// process crashed or was stopped as hung; a test there that never completed is the one that was running.
/// </summary>
public static class BlameSequence
{
    public const string FilePattern = "Sequence_*.xml";

    /// <summary>The display names of the tests that started and did not complete, from every sequence file under the folder.</summary>
    public static IReadOnlyList<string> Unfinished(string folder) =>
        Directory.EnumerateFiles(folder, FilePattern, SearchOption.AllDirectories)
            .SelectMany(f => XDocument.Load(f).Descendants("Test"))
            .Where(t => string.Equals((string?)t.Attribute("Completed"), "false", StringComparison.OrdinalIgnoreCase))
            .Select(t => (string?)t.Attribute("DisplayName") ?? (string?)t.Attribute("Name") ?? "")
            .Distinct(StringComparer.Ordinal)
            .ToList();

    /// <summary>Settings that have the blame collector stop a test process whose test runs longer than the limit, without a memory dump.</summary>
    public static string HangSettings(TimeSpan limit) =>
        new XDocument(new XElement("RunSettings",
            new XElement("DataCollectionRunSettings",
                new XElement("DataCollectors",
                    new XElement("DataCollector", new XAttribute("friendlyName", "blame"), new XAttribute("enabled", "True"),
                        new XElement("Configuration",
                            new XElement("CollectDumpOnTestSessionHang",
                                new XAttribute("TestTimeout", (long)limit.TotalMilliseconds),
                                new XAttribute("HangDumpType", "None")))))))).ToString();
}
