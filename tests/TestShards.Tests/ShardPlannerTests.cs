/*
 * Checks how ShardPlanner spreads test classes over shards by their recorded times. Share gives
 * the time each slot would carry if all projects were divided evenly, Target turns it into a limit
 * for one project, and Plan splits classes above that limit and hands out the units. The inputs
 * come from Sample, whose classes are named Ns.C0, Ns.C1 and onwards. The delegate given to Plan
 * says whether a project may be split.
 */
namespace CrystalNebula.TestShards.Tests;

public sealed class ShardPlannerTests
{
    private static readonly Func<TestProject, bool> Always = _ => true;

    [Fact]
    public void Classes_go_longest_first_to_the_shard_with_least_time()
    {
        var tests = Sample.Tests(1, 1, 1, 1, 1, 1);
        var planner = new ShardPlanner(Sample.Times(60, 50, 40, 30, 20, 10), slots: 3);

        var shards = planner.Plan([tests], Always);

        // 60, 50 and 40 open the three shards; then 30 joins 40, 20 joins 50 and 10 joins 60, so
        // each ends at 70.
        Assert.Equal([["Ns.C0", "Ns.C5"], ["Ns.C1", "Ns.C4"], ["Ns.C2", "Ns.C3"]], shards.Select(s => s.Units.Select(u => u.Class)));
        Assert.All(shards, s => Assert.Equal(70, s.Seconds));
    }

    [Fact]
    public void A_class_longer_than_the_target_is_split_into_its_methods()
    {
        var tests = Sample.Tests(4, 1);
        var times = new TestTimes(new Dictionary<(string, string), double>
        {
            // The class takes 100 s in all, but only M0 of its four methods has a time of its own.
            [(Sample.Project.Name, "Ns.C0")] = 100, [(Sample.Project.Name, "Ns.C0.M0")] = 40, [(Sample.Project.Name, "Ns.C1")] = 20,
        });
        var planner = new ShardPlanner(times, slots: 4);

        var shards = planner.Plan([tests], Always);

        // The target is the longest method, 40 s; a method without a time of its own takes an even share of its class's.
        Assert.Equal(40, planner.Target(tests, planner.Share([tests])));
        var units = shards.SelectMany(s => s.Units).ToList();
        // Four single methods of Ns.C0, whose 100 s exceed the target, plus Ns.C1, whose 20 s do
        // not.
        Assert.Equal(5, units.Count);
        Assert.All(units.Where(u => u.Class == "Ns.C0"), u => Assert.False(u.WholeClass));
        Assert.Equal(40, units.Single(u => u.Methods[0] == "Ns.C0.M0").Seconds);
        // The even share is 100 / 4 = 25; the 40 s known for M0 are not taken off first.
        Assert.Equal(25, units.Single(u => u.Methods[0] == "Ns.C0.M3").Seconds);
        Assert.True(units.Single(u => u.Class == "Ns.C1").WholeClass);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(15)]
    [InlineData(64)]
    public void Every_method_lands_in_exactly_one_shard_of_its_project(int slots)
    {
        // These classes hold 45 methods, so 64 slots are more than there are methods to fill them,
        // and 1 slot takes everything.
        var tests = Sample.Tests(3, 7, 1, 12, 2, 5, 9, 1, 1, 4);
        var planner = new ShardPlanner(Sample.Times(80, 5, 0.1, 300, 40, 2, 33, 1, 0, 12), slots);

        var shards = planner.Plan([tests], Always);
        var methods = tests.Methods.ToList();
        var filters = shards.Select(s => ShardFilter.For(s, methods)).ToList();

        // Comparing sorted lists catches a lost method as well as a doubled one.
        Assert.Equal(methods.Order(), shards.SelectMany(s => s.Methods).Order());
        // The filters are checked too, since a right plan would still run a test twice if a
        // filter's text picked too much.
        Assert.Empty(ShardFilter.Overlaps(methods, filters));
        // Shards are numbered from 1, without gaps, in the order of the plan.
        Assert.Equal(Enumerable.Range(1, shards.Count), shards.Select(s => s.Index));
    }

    [Fact]
    public void A_project_of_short_tests_is_not_held_to_another_projects_long_method()
    {
        var slow = new ProjectTests(new TestProject("Slow.Tests", "/nowhere/Slow.dll", NeedsDisplay: true), [new TestClass("S.Long", ["S.Long.M"])]);
        var quick = Sample.Tests(1, 1, 1, 1, 1, 1);
        var times = new TestTimes(new Dictionary<(string, string), double>(
            Sample.Times(20, 20, 20, 20, 20, 20).Entries) { [("Slow.Tests", "S.Long")] = 100 });
        var planner = new ShardPlanner(times, slots: 8);

        var shards = planner.Plan([slow, quick], Always);

        // A share is (3 + 100 + 3 + 120) / 8 s, about 28 s: the quick project takes five shards, not two of 100 s.
        Assert.Equal(100, planner.Target(slow, planner.Share([slow, quick])));
        Assert.Single(shards, s => s.Project == slow.Project);
        Assert.Equal(5, shards.Count(s => s.Project == quick.Project));
    }

    [Fact]
    public void A_project_that_may_not_be_shared_out_runs_whole_in_one_shard()
    {
        var tests = Sample.Tests(1, 1, 1);
        var planner = new ShardPlanner(Sample.Times(100, 100, 100), slots: 8);

        var split = planner.Plan([tests], Always);
        var whole = planner.Plan([tests], _ => false);

        // Each class has one method of 100 s, which sets the target, so no two classes share a
        // shard.
        Assert.Equal(3, split.Count);
        Assert.False(split[0].WholeProject);
        Assert.True(Assert.Single(whole).WholeProject);
    }

    [Fact]
    public void Small_projects_are_not_split_below_the_least_target()
    {
        var tests = Sample.Tests(1, 1, 1, 1);
        var planner = new ShardPlanner(Sample.Times(2, 2, 2, 2), slots: 15);

        // Eight seconds over 15 slots would give a share below one second, so the floor decides.
        Assert.Equal(ShardPlanner.LeastTargetSeconds, planner.Target(tests, planner.Share([tests])));
        // When everything fits one shard, it counts as the whole project even though splitting was
        // allowed.
        Assert.True(Assert.Single(planner.Plan([tests], Always)).WholeProject);
    }
}
