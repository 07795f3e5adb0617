namespace CrystalNebula.Server.Hosting;

/// <summary>
/// Gives memory back once the server is idle again. Thousands of connections that come and go leave their
/// buffers and records as garbage; an idle server allocates nothing, so no collection runs and the process keeps
/// that memory for good. Every few seconds this looks whether almost nothing was allocated since the last look
/// while the working set stands well above where it was after the last trim, and only then collects fully,
/// compacting and decommitting. A busy server is never paused by it.
/// </summary>
internal sealed class IdleMemoryTrim : IDisposable
{
    public static readonly TimeSpan Period = TimeSpan.FromSeconds(10);

    /// <summary>Allocation within one period below which the server counts as idle.</summary>
    public const long IdleAllocation = 1024 * 1024;

    /// <summary>Growth of the working set over the last trim's that is worth a full collection.</summary>
    public const long Growth = 32 * 1024 * 1024;

    private readonly ITimer _timer;
    private readonly Lock _gate = new();
    private long _allocated;
    private long _trimmedAt;

    public IdleMemoryTrim(TimeProvider time)
    {
        _allocated = GC.GetTotalAllocatedBytes();
        _trimmedAt = Environment.WorkingSet;
        _timer = time.CreateTimer(_ => Look(), null, Period, Period);
    }

    /// <summary>Full collections this trim has run.</summary>
    public int Trims { get; private set; }

    public void Dispose() => _timer.Dispose();

    private void Look()
    {
        lock (_gate)
        {
            long allocated = GC.GetTotalAllocatedBytes();
            bool idle = allocated - _allocated < IdleAllocation;
            _allocated = allocated;
            if (!idle || Environment.WorkingSet < _trimmedAt + Growth) return;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            _trimmedAt = Environment.WorkingSet;
            _allocated = GC.GetTotalAllocatedBytes();
            Trims++;
        }
    }
}
