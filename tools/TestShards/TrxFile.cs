/*
 * Turns a .trx document into one TestResult per UnitTestResult element, in document order. Parse
 * first maps each test id to its class and method name. It then looks up each result's testId
 * there, so the map must be complete before the results are read.
 */
using System.Globalization;
using System.Xml.Linq;

namespace CrystalNebula.TestShards;

/// <summary>Reads the results out of a test platform results file (.trx).</summary>
public static class TrxFile
{
    /// <summary>
    /// Elements are found only when qualified with this namespace; the attributes are read without
    /// one.
    /// </summary>
    private static readonly XNamespace Ns = "http://microsoft.com/schemas/VisualStudio/TeamTest/2010";

    public static IReadOnlyList<TestResult> Read(string path) => Parse(XDocument.Load(path));

    public static IReadOnlyList<TestResult> Parse(XDocument trx)
    {
        var methods = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var test in trx.Descendants(Ns + "UnitTest"))
        {
            var method = test.Element(Ns + "TestMethod");
            if (method is null) continue;
            methods[(string?)test.Attribute("id") ?? ""] = (string?)method.Attribute("className") + "." + (string?)method.Attribute("name");
        }
        var results = new List<TestResult>();
        foreach (var result in trx.Descendants(Ns + "UnitTestResult"))
        {
            string id = (string?)result.Attribute("testId") ?? "";
            string name = (string?)result.Attribute("testName") ?? "";
            // A result whose id has no definition takes its display name as the method name.
            string method = methods.TryGetValue(id, out var m) ? m : name;
            // A missing or unreadable duration becomes zero, so the result is kept but adds
            // nothing to the sums in TimesRecorder.
            var duration = TimeSpan.TryParse((string?)result.Attribute("duration"), CultureInfo.InvariantCulture, out var d) ? d : TimeSpan.Zero;
            string message = result.Element(Ns + "Output")?.Element(Ns + "ErrorInfo")?.Element(Ns + "Message")?.Value ?? "";
            results.Add(new TestResult(method, name, (string?)result.Attribute("outcome") ?? "", duration, message));
        }
        return results;
    }
}
