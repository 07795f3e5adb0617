namespace CrystalNebula.State.Kernel;

/// <summary>
/// Makes the generators of the parts that draw numbers of their own (the screen shake, the lobby character, the
/// ship girls' blinks, the order of a summon's reveal). The game's are seeded by the system; a preview's come from
/// one fixed seed in the order they are asked for, so the same run draws the same numbers. Main thread only.
/// </summary>
public sealed class RandomSource
{
    private readonly Random? seeds;

    private RandomSource(Random? seeds) => this.seeds = seeds;

    /// <summary>Every generator seeded by the system, as <c>new Random()</c>.</summary>
    public static RandomSource Unseeded { get; } = new(null);

    /// <summary>Generators whose seeds follow from <paramref name="seed"/>.</summary>
    public static RandomSource Seeded(int seed) => new(new Random(seed));

    public Random Create() => seeds is null ? new Random() : new Random(seeds.Next());
}
