using CrystalNebula.Engine.Logging;

namespace CrystalNebula.Engine.Tasks;

/// <summary>
/// Work of a world's parts that runs off the main thread, counted until it ends: threads started here, and jobs
/// handed to a worker thread of a part's own (which reports them with <see cref="Begin"/> and <see cref="End"/>).
/// A host that steps fixed frames begins a frame only once the work of the frames before it is over, so what that
/// work hands back arrives on the same frame however fast the machine is. Safe from any thread.
/// </summary>
public sealed class BackgroundWork(ILog log)
{
    private readonly object _gate = new();
    private int _running;

    /// <summary>Errors of work that has no one to answer to, reported here by the parts that started it.</summary>
    public FailureLog Failures { get; } = new(log);

    /// <summary>Work begun and not ended yet.</summary>
    public int RunningCount
    {
        get
        {
            lock (_gate) return _running;
        }
    }

    /// <summary>
    /// Runs <paramref name="work"/> on a new thread called <paramref name="name"/>. An error the work lets out ends the
    /// program as on any thread; the work catches what it can answer.
    /// </summary>
    public void Start(string name, Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        var thread = new Thread(() =>
        {
            try
            {
                work();
            }
            finally
            {
                End();
            }
        }) { Name = name };
        Begin();
        try
        {
            thread.Start();
        }
        catch
        {
            End();
            throw;
        }
    }

    /// <summary>Counts one job handed to another thread; that thread calls <see cref="End"/> once the job is over.</summary>
    public void Begin()
    {
        lock (_gate) _running++;
    }

    public void End()
    {
        lock (_gate)
        {
            if (_running > 0) _running--;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Waits until no work runs, at most <paramref name="timeout"/>; true when none runs.</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        long deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (_gate)
        {
            while (_running > 0)
            {
                long left = deadline - Environment.TickCount64;
                if (left <= 0) return false;
                Monitor.Wait(_gate, TimeSpan.FromMilliseconds(left));
            }
            return true;
        }
    }
}
