namespace CrystalNebula.Engine.Art;

/// <summary>
/// Deterministic hash-based randomness for recipes: the same seed gives the same picture on every machine and
/// runtime (no dependence on <see cref="System.Random"/>'s algorithm). <see cref="Next"/> walks a sequence;
/// <see cref="Value"/> and <see cref="Fractal"/> are smooth 2-D value noise in 0..1.
/// </summary>
public sealed class SeededNoise(int seed)
{
    // Mixed once, so that neighbouring seeds start far apart: without it the sequence of seed n + 1 is the one of
    // seed n shifted by a step, and neighbouring seeds draw alike.
    private ulong _state = Mix((ulong)(uint)seed * 0x9E3779B97F4A7C15ul + 0x632BE59BD9B4E019ul);

    public int Seed { get; } = seed;

    /// <summary>Next value of the sequence in [0, 1).</summary>
    public float Next()
    {
        _state += 0x9E3779B97F4A7C15ul;
        return (Mix(_state) >> 40) / (float)(1 << 24);
    }

    /// <summary>Next value of the sequence in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>Lattice hash in [0, 1) for integer coordinates.</summary>
    public float Hash(int x, int y)
    {
        ulong h = (ulong)(uint)x * 0xD6E8FEB86659FD93ul ^ (ulong)(uint)y * 0xCA5A826395121157ul ^ (ulong)(uint)Seed * 0x9E3779B97F4A7C15ul;
        return (Mix(h) >> 40) / (float)(1 << 24);
    }

    /// <summary>Smooth value noise, one feature per unit.</summary>
    public float Value(float x, float y)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float a = Hash(ix, iy), b = Hash(ix + 1, iy), c = Hash(ix, iy + 1), d = Hash(ix + 1, iy + 1);
        float top = a + (b - a) * fx, bottom = c + (d - c) * fx;
        return top + (bottom - top) * fy;
    }

    /// <summary>Sum of <paramref name="octaves"/> octaves of value noise, each twice as fine and half as strong.</summary>
    public float Fractal(float x, float y, int octaves)
    {
        float sum = 0f, weight = 1f, total = 0f;
        for (int i = 0; i < octaves; i++)
        {
            sum += Value(x, y) * weight;
            total += weight;
            weight *= 0.5f;
            x = x * 2f + 17.3f;
            y = y * 2f + 31.7f;
        }
        return sum / total;
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
        return z ^ (z >> 31);
    }
}
