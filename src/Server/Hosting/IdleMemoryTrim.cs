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
    private readonly Func<long> _allocatedBytes;
    private readonly Func<long> _workingSet;
    private readonly Action _collect;
    private long _allocated;
    private long _trimmedAt;

    /// <param name="allocatedBytes">The process's allocation so far; the runtime's count when none is given.</param>
    /// <param name="workingSet">The process's working set; the runtime's when none is given.</param>
    /// <param name="collect">The full collection; a blocking, compacting, decommitting one when none is given.</param>
    public IdleMemoryTrim(TimeProvider time, Func<long>? allocatedBytes = null, Func<long>? workingSet = null, Action? collect = null)
    {
        ArgumentNullException.ThrowIfNull(time);
        _allocatedBytes = allocatedBytes ?? (static () => GC.GetTotalAllocatedBytes());
        _workingSet = workingSet ?? (static () => Environment.WorkingSet);
        _collect = collect ?? (static () => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true));
        _allocated = _allocatedBytes();
        _trimmedAt = _workingSet();
        _timer = time.CreateTimer(_ => Look(), null, Period, Period);
    }

    /// <summary>Full collections this trim has run.</summary>
    public int Trims { get; private set; }

    public void Dispose() => _timer.Dispose();

    /// <summary>One look, as the timer takes it every <see cref="Period"/>.</summary>
    internal void Look()
    {
        lock (_gate)
        {
            long allocated = _allocatedBytes();
            bool idle = allocated - _allocated < IdleAllocation;
            _allocated = allocated;
            if (!idle || _workingSet() < _trimmedAt + Growth) return;
            _collect();
            _trimmedAt = _workingSet();
            _allocated = _allocatedBytes();
            Trims++;
        }
    }
}
