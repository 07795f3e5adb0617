/*
 * Checks that TrxFile.Parse joins each result of a test report to the method it ran. A result
 * names only its test id and display name; the class and method names stand in the definition with
 * the same id, so both parts of the document are needed.
 */
using System.Xml.Linq;

namespace CrystalNebula.TestShards.Tests;

public sealed class TrxFileTests
{
    /// <summary>
    /// Two rows of one theory share the id t1. The third result has neither duration nor output, as
    /// for a skipped test.
    /// </summary>
    private const string Trx = """
        <?xml version="1.0" encoding="utf-8"?>
        <TestRun xmlns="http://microsoft.com/schemas/VisualStudio/TeamTest/2010">
          <Results>
            <UnitTestResult testId="t1" testName="Ns.A.Sums(a: 1)" duration="00:00:01.5000000" outcome="Passed" />
            <UnitTestResult testId="t1" testName="Ns.A.Sums(a: 2)" duration="00:01:02.2500000" outcome="Failed">
              <Output><ErrorInfo><Message>Assert.Equal() Failure
        Expected: 3</Message></ErrorInfo></Output>
            </UnitTestResult>
            <UnitTestResult testId="t2" testName="Ns.B.Waits" outcome="NotExecuted" />
          </Results>
          <TestDefinitions>
            <UnitTest name="Ns.A.Sums" id="t1"><TestMethod className="Ns.A" name="Sums" /></UnitTest>
            <UnitTest name="Ns.B.Waits" id="t2"><TestMethod className="Ns.B" name="Waits" /></UnitTest>
          </TestDefinitions>
        </TestRun>
        """;

    [Fact]
    public void Each_result_carries_its_method_outcome_duration_and_message()
    {
        var results = TrxFile.Parse(XDocument.Parse(Trx));

        // The names come without the arguments that testName carries.
        Assert.Equal(["Ns.A.Sums", "Ns.A.Sums", "Ns.B.Waits"], results.Select(r => r.Method));
        Assert.Equal("Ns.A.Sums(a: 2)", results[1].DisplayName);
        Assert.Equal([true, false, false], results.Select(r => r.Passed));
        // A skipped result is neither passed nor failed.
        Assert.Equal([false, true, false], results.Select(r => r.Failed));
        Assert.True(results[2].Skipped);
        // 00:01:02.25 is 60 + 2.25 seconds.
        Assert.Equal(TimeSpan.FromSeconds(62.25), results[1].Duration);
        Assert.Equal(TimeSpan.Zero, results[2].Duration);
        // XML parsing turns line breaks into "\n", whichever the source text has.
        Assert.StartsWith("Assert.Equal() Failure\n", results[1].Message, StringComparison.Ordinal);
        Assert.Equal("Ns.B", results[2].Class);
    }
}
