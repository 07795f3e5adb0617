namespace CrystalNebula.Bench.Load;

/// <summary>Every exchange's time and whether it succeeded; the percentiles are read after the run.</summary>
public sealed class LoadTally
{
    private readonly Lock _gate = new();
    private readonly List<double> _milliseconds = [];
    private int _errors;

    public int Count
    {
        get
        {
            lock (_gate) return _milliseconds.Count;
        }
    }

    public int Errors => Volatile.Read(ref _errors);

    public void Add(TimeSpan took, bool ok)
    {
        lock (_gate) _milliseconds.Add(took.TotalMilliseconds);
        if (!ok) Interlocked.Increment(ref _errors);
    }

    /// <summary>The time that <paramref name="share"/> of the exchanges took at most (0.99 for p99); 0 before any.</summary>
    public double Percentile(double share)
    {
        double[] sorted;
        lock (_gate) sorted = [.. _milliseconds];
        if (sorted.Length == 0) return 0;
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
