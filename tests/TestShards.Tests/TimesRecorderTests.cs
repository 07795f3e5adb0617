/*
 * Checks how measured times are carried from run to run. TimesRecorder.Record merges a run's
 * results into the earlier times, and TestTimes saves and loads them as a tab-separated file. Keys
 * pair a project's name with a class or method name.
 */
namespace CrystalNebula.TestShards.Tests;

public sealed class TimesRecorderTests
{
    private static readonly string P = Sample.Project.Name;

    private static TestResult Result(string method, double seconds) => new(method, method, "Passed", TimeSpan.FromSeconds(seconds), "");

    [Fact]
    public void A_run_records_class_sums_and_the_methods_of_long_classes_and_keeps_what_it_did_not_measure()
    {
        var before = new TestTimes(new Dictionary<(string, string), double>
        {
            // The four old entries differ in fate: C0 is measured again, C2 is found but has no
            // result, Gone is no longer found, and Other.Tests is not among the projects of this
            // run, so its entry stays.
            [(P, "Ns.C0")] = 1, [(P, "Ns.C2")] = 7, [(P, "Ns.Gone")] = 3, [("Other.Tests", "Os.X")] = 9,
        });
        var tests = Sample.Tests(2, 2, 1);
        // Ns.C0 sums to 15 + 5 + 1 = 21 s and passes the 20 s limit; Ns.C1 has 2 s and gets only
        // its class entry.
        TestResult[] results = [Result("Ns.C0.M0", 15), Result("Ns.C0.M0", 5), Result("Ns.C0.M1", 1), Result("Ns.C1.M0", 2)];

        var after = TimesRecorder.Record(before, [tests], results).Entries;

        var expected = new Dictionary<(string, string), double>
        {
            // Two rows of one method add up; a class of 20 s or more keeps its methods' times too.
            [(P, "Ns.C0")] = 21, [(P, "Ns.C0.M0")] = 20, [(P, "Ns.C0.M1")] = 1,
            [(P, "Ns.C1")] = 2,
            // No result this time (its shard crashed, say): the old time stays. A class no longer found goes.
            [(P, "Ns.C2")] = 7,
            [("Other.Tests", "Os.X")] = 9,
        };
        // Both sides are sorted by key, because a dictionary promises no order.
        Assert.Equal(expected.OrderBy(e => e.Key), after.OrderBy(e => e.Key));
    }

    [Fact]
    public void The_file_reads_back_what_was_saved()
    {
        string path = Path.Combine(Path.GetTempPath(), "cn-times-" + Guid.NewGuid().ToString("N") + ".tsv");
        try
        {
            // Given out of order and with two decimals, to show that saving sorts the entries and
            // keeps one decimal.
            new TestTimes(new Dictionary<(string, string), double> { [(P, "Ns.B")] = 12.34, [(P, "Ns.A")] = 0.04 }).Save(path);
            var read = TestTimes.Load(path);

            Assert.Equal(12.3, read.ClassSeconds(P, new TestClass("Ns.B", ["Ns.B.M"])));
            // 0.04 is stored as 0.0, which is still a known time; only a class without an entry
            // gets UnknownClassSeconds.
            Assert.Equal(0, read.ClassSeconds(P, new TestClass("Ns.A", ["Ns.A.M"])));
            Assert.Equal(TestTimes.UnknownClassSeconds, read.ClassSeconds(P, new TestClass("Ns.New", ["Ns.New.M"])));
            Assert.Equal([$"{P}\tNs.A\t0.0", $"{P}\tNs.B\t12.3"], File.ReadLines(path).Where(l => !l.StartsWith('#')));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
