namespace CrystalNebula.Game.Tests.Battle;

/// <summary>A seeded random source that first hands out the draws a test queued (integers, and rates for float draws), then seeded ones.</summary>
public sealed class FieldRandom(int seed = 11) : Random(seed)
{
    // The battle field draws a float in [a, b] as a + (b − a) × n / 2^24 with n in [0, 2^24].
    private const int FloatSteps = 1 << 24;

    private readonly Queue<int> draws = new();

    /// <summary>Queues integer draws, in order.</summary>
    public FieldRandom Ints(params int[] values)
    {
        foreach (int v in values) draws.Enqueue(v);
        return this;
    }

    /// <summary>Queues float draws by where they fall between their bounds (0 the lower, 1 the upper).</summary>
    public FieldRandom Rates(params float[] rates)
    {
        foreach (float r in rates) draws.Enqueue((int)MathF.Round(r * FloatSteps));
        return this;
    }

    public override int Next(int minValue, int maxValue) => draws.Count > 0 ? draws.Dequeue() : base.Next(minValue, maxValue);
}
