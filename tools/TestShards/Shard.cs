namespace CrystalNebula.TestShards;

/// <summary>The tests of one project that one test process runs.</summary>
/// <param name="Project">The project.</param>
/// <param name="Index">Its number among the project's shards, from 1.</param>
/// <param name="Units">What it runs; all of the project when it is the project's only shard.</param>
/// <param name="WholeProject">Whether it is the project's only shard, which needs no filter.</param>
public sealed record Shard(TestProject Project, int Index, IReadOnlyList<ShardUnit> Units, bool WholeProject)
{
    /// <summary>The name of its results: the project's name and its number.</summary>
    public string Name => Project.Name + "-" + Index;

    public double Seconds => Units.Sum(u => u.Seconds);

    public IEnumerable<string> Methods => Units.SelectMany(u => u.Methods);
}
