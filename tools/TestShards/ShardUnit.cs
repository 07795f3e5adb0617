namespace CrystalNebula.TestShards;

/// <summary>What a shard takes as one piece: a whole class, or one method of a class too long for one shard.</summary>
/// <param name="Class">The class the methods belong to.</param>
/// <param name="Methods">The full method names the unit covers.</param>
/// <param name="WholeClass">Whether the unit is the class with all its methods.</param>
/// <param name="Seconds">The time it is expected to take.</param>
public sealed record ShardUnit(string Class, IReadOnlyList<string> Methods, bool WholeClass, double Seconds);
