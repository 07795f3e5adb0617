namespace CrystalNebula.Battle;

/// <summary>The randomness of the spawn choices, the take-off paths and the bosses' places; the game passes its own, tests a seeded one.</summary>
internal sealed class BattleDice
{
    public Random Random { get; set; } = new();

    /// <summary>An integer in [<paramref name="min"/>, <paramref name="max"/>): the upper bound is never drawn.</summary>
    public int Int(int min, int max) => max <= min ? min : Random.Next(min, max);

    /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>], both bounds drawable.</summary>
    public float Float(float min, float max)
    {
        const int steps = 1 << 24;
        return min + (max - min) * (Random.Next(0, steps + 1) / (float)steps);
    }
}
