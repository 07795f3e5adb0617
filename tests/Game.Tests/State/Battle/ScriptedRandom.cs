/*
 * Replaces the randomness in a test: two separate queues feed the float and int draws, and an
 * empty queue falls back to the seeded base generator, so a run repeats.
 */
namespace CrystalNebula.Game.Tests.State.Battle;

/// <summary>A seeded random source that first hands out the numbers a test queued, then seeded ones.</summary>
public sealed class ScriptedRandom(int seed = 7) : Random(seed)
{
    private readonly Queue<float> singles = new();
    private readonly Queue<int> ints = new();

    public ScriptedRandom Floats(params float[] values)
    {
        foreach (float v in values) singles.Enqueue(v);
        return this;
    }

    public ScriptedRandom Ints(params int[] values)
    {
        foreach (int v in values) ints.Enqueue(v);
        return this;
    }

    public override float NextSingle() => singles.Count > 0 ? singles.Dequeue() : base.NextSingle();

    /// <summary>
    /// Both int overloads share one queue and return its value unclamped, even outside the asked
    /// range.
    /// </summary>
    public override int Next(int maxValue) => ints.Count > 0 ? ints.Dequeue() : base.Next(maxValue);

    public override int Next(int minValue, int maxValue) => ints.Count > 0 ? ints.Dequeue() : base.Next(minValue, maxValue);
}
