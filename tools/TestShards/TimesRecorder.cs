namespace CrystalNebula.TestShards;

/// <summary>
/// The times file after a run: each class that ran gets its summed time, a long class also each method's; a
/// class with no results this time keeps what it had, and the classes of projects that did not run keep theirs.
/// Classes no longer found are dropped.
/// </summary>
public static class TimesRecorder
{
    /// <summary>Classes from this long on are recorded method by method, so a shard planner can split them.</summary>
    public const double MethodsFromSeconds = 20;

    public static TestTimes Record(TestTimes before, IReadOnlyList<ProjectTests> projects, IEnumerable<TestResult> results)
    {
        var ran = projects.Select(p => p.Project.Name).ToHashSet(StringComparer.Ordinal);
        var seconds = before.Entries.Where(e => !ran.Contains(e.Key.Project)).ToDictionary(e => e.Key, e => e.Value);
        var byMethod = results.GroupBy(r => r.Method, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.Sum(r => r.Duration.TotalSeconds), StringComparer.Ordinal);
        foreach (var tests in projects)
        {
            string project = tests.Project.Name;
            foreach (var c in tests.Classes)
            {
                var measured = c.Methods.Where(byMethod.ContainsKey).ToList();
                if (measured.Count == 0)
                {
                    foreach (var name in c.Methods.Prepend(c.Name))
                        if (before.Entries.TryGetValue((project, name), out double old)) seconds[(project, name)] = old;
                    continue;
                }
                double total = measured.Sum(m => byMethod[m]);
                seconds[(project, c.Name)] = total;
                if (total >= MethodsFromSeconds && c.Methods.Count > 1)
                    foreach (var m in measured) seconds[(project, m)] = byMethod[m];
            }
        }
        return new TestTimes(seconds);
    }
}
