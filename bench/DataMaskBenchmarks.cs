/*
 * Runs the same loops over plain and masked arrays, so the gap between a pair is the cost of the
 * masked type's conversions. The arrays are fields and aren't reset, so values carry over from
 * pass to pass. Each method returns its sum, which keeps the loop's work from being optimised
 * away.
 */
using BenchmarkDotNet.Attributes;
using DataKit;

namespace CrystalNebula.Bench;

/// <summary>
/// Cost of masked numbers against plain ones: a read-modify-write pass over 1024 counters, the
/// pattern of the calculators. The Ratio column is the figure to watch.
/// </summary>
[MemoryDiagnoser]
public class DataMaskBenchmarks
{
    private const int Count = 1024;
    private readonly int[] _ints = new int[Count];
    private readonly MaskInt[] _maskInts = new MaskInt[Count];
    private readonly float[] _floats = new float[Count];
    private readonly MaskFloat[] _maskFloats = new MaskFloat[Count];

    /// <summary>
    /// The only baseline, so the Ratio of MaskedFloat is also against this integer loop; compare it
    /// with PlainFloat by hand.
    /// </summary>
    [Benchmark(Baseline = true)]
    public int PlainInt()
    {
        int sum = 0;
        for (int i = 0; i < _ints.Length; i++)
        {
            _ints[i] = _ints[i] + 3;
            sum += _ints[i];
        }
        return sum;
    }

    [Benchmark]
    public int MaskedInt()
    {
        int sum = 0;
        for (int i = 0; i < _maskInts.Length; i++)
        {
            // One read and one write of the masked value, followed by a second read for the sum.
            _maskInts[i] = _maskInts[i] + 3;
            sum += _maskInts[i];
        }
        return sum;
    }

    [Benchmark]
    public float PlainFloat()
    {
        float sum = 0;
        for (int i = 0; i < _floats.Length; i++)
        {
            _floats[i] = _floats[i] * 1.0001f + 0.5f;
            sum += _floats[i];
        }
        return sum;
    }

    [Benchmark]
    public float MaskedFloat()
    {
        float sum = 0;
        for (int i = 0; i < _maskFloats.Length; i++)
        {
            _maskFloats[i] = _maskFloats[i] * 1.0001f + 0.5f;
            sum += _maskFloats[i];
        }
        return sum;
    }

    /// <summary>
    /// Reads without writing back; set against MaskedInt, it shows what the update adds.
    /// </summary>
    [Benchmark]
    public int MaskedReadOnly()
    {
        int sum = 0;
        for (int i = 0; i < _maskInts.Length; i++) sum += _maskInts[i];
        return sum;
    }
}
