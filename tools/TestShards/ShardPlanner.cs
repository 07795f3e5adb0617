namespace CrystalNebula.TestShards;

/// <summary>
/// Splits the projects into shards of about equal time: a project's shards each take about its target time, which
/// is the time all tests of all projects need shared over the slots, or the project's longest single method when
/// that is longer (a project of short tests is not held to another's long one). A class longer than the target is
/// split into its methods. Units go longest first to the shard with least time so far.
/// </summary>
public sealed class ShardPlanner(TestTimes times, int slots)
{
    /// <summary>What starting a test process, discovering and loading costs a shard.</summary>
    public const double ShardStartSeconds = 3;

    /// <summary>Below this a shard's start costs more than running its tests beside another shard's saves.</summary>
    public const double LeastTargetSeconds = 20;

    public IReadOnlyList<Shard> Plan(IReadOnlyList<ProjectTests> projects, Func<TestProject, bool> mayShard)
    {
        double share = Share(projects);
        var shards = new List<Shard>();
        foreach (var tests in projects)
        {
            double target = Target(tests, share);
            var units = Units(tests, target);
            double seconds = units.Sum(u => u.Seconds);
            int count = mayShard(tests.Project) ? Math.Clamp((int)Math.Ceiling(seconds / target), 1, Math.Max(1, units.Count)) : 1;
            shards.AddRange(Deal(tests.Project, units, count));
        }
        return shards;
    }

    /// <summary>The time all tests need, their shards' starts included, shared over the slots.</summary>
    public double Share(IReadOnlyList<ProjectTests> projects) =>
        projects.Sum(p => ShardStartSeconds + p.Classes.Sum(c => times.ClassSeconds(p.Project.Name, c))) / Math.Max(1, slots);

    /// <summary>The time each shard of the project should take, given the <see cref="Share"/> of all projects.</summary>
    public double Target(ProjectTests tests, double share)
    {
        double longest = tests.Classes.Select(c => times.LongestMethodSeconds(tests.Project.Name, c)).DefaultIfEmpty(0).Max();
        return Math.Max(Math.Max(longest, share), LeastTargetSeconds);
    }

    private List<ShardUnit> Units(ProjectTests tests, double target)
    {
        string project = tests.Project.Name;
        var units = new List<ShardUnit>();
        foreach (var c in tests.Classes)
        {
            double seconds = times.ClassSeconds(project, c);
            if (seconds > target && c.Methods.Count > 1)
                units.AddRange(c.Methods.Select(m => new ShardUnit(c.Name, [m], false, times.MethodSeconds(project, c, m))));
            else
                units.Add(new ShardUnit(c.Name, c.Methods, true, seconds));
        }
        return units;
    }

    private static IEnumerable<Shard> Deal(TestProject project, List<ShardUnit> units, int count)
    {
        if (count == 1) return [new Shard(project, 1, units, WholeProject: true)];
        var bins = Enumerable.Range(0, count).Select(_ => new List<ShardUnit>()).ToArray();
        var load = new double[count];
        foreach (var unit in units.OrderByDescending(u => u.Seconds).ThenBy(u => u.Methods[0], StringComparer.Ordinal))
        {
            int least = Array.IndexOf(load, load.Min());
            bins[least].Add(unit);
            load[least] += unit.Seconds;
        }
        return bins.Where(b => b.Count > 0).Select((b, i) => new Shard(project, i + 1, b, WholeProject: false));
    }
}
