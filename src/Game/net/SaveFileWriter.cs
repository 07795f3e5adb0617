using CrystalNebula.Engine.Tasks;

namespace CrystalNebula.Net;

/// <summary>
/// Runs the disk work of the player files on one background thread, one job at a time, in the order the jobs
/// were handed over, so no frame waits on a flush.
/// </summary>
/// <remarks>
/// A write of one file that is still waiting is joined by a newer write of the same file (<see cref="Post(ISaveFileWrite)"/>):
/// the joined write leaves the file and its backup as the two in turn would, so saves made faster than the disk
/// takes them never pile up, and at most one write per file waits. Other jobs are barriers: a write is never moved
/// past one, nor joined across it.
/// <see cref="WaitIdle"/> blocks until everything handed over has finished; whoever reads or writes
/// the same files on its own calls it first, so it never sees a half-written save. A reader of one file may call
/// <see cref="WaitFor"/> instead, which lets other files' writes go on. Disposing waits the same way,
/// so a save in progress when the game ends completes before the program exits; a job posted after that runs at
/// once on the caller's thread.
/// </remarks>
public sealed class SaveFileWriter : IDisposable
{
    private readonly object gate = new();
    private readonly List<Job> queue = new(4);
    private readonly Action<Exception>? faulted;
    private readonly BackgroundWork? background;
    private Thread? thread;
    private Job current;
    private bool running;
    private bool disposed;

    /// <param name="faulted">Told, on the writer's thread, of an error a job let through; the next job still runs.</param>
    /// <param name="background">Where each job handed to the thread is counted until it has run.</param>
    public SaveFileWriter(Action<Exception>? faulted = null, BackgroundWork? background = null)
    {
        this.faulted = faulted;
        this.background = background;
    }

    /// <summary>True when no job is queued or running.</summary>
    public bool IsIdle
    {
        get
        {
            lock (gate) return queue.Count == 0 && !running;
        }
    }

    /// <summary>The number of jobs waiting, the running one left out.</summary>
    public int Waiting
    {
        get
        {
            lock (gate) return queue.Count;
        }
    }

    /// <summary>Hands a job to the writer's thread, behind every job handed over before it.</summary>
    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        Post(null, work);
    }

    /// <summary>
    /// Hands a file's write to the writer's thread. A write of the same file that has not started and has only other
    /// files' writes behind it is joined by this one, in its place; otherwise it goes last.
    /// </summary>
    public void Post(ISaveFileWrite write)
    {
        ArgumentNullException.ThrowIfNull(write);
        Post(write, write.Run);
    }

    private void Post(ISaveFileWrite? write, Action work)
    {
        lock (gate)
        {
            if (!disposed)
            {
                if (write is not null && Join(write)) return;
                background?.Begin();
                queue.Add(new Job(write, work));
                if (thread is null) StartThread();
                else Monitor.PulseAll(gate);
                return;
            }
        }
        Run(work);
    }

    /// <summary>Blocks until every job handed over so far has finished. Called on the writer's own thread it returns at once.</summary>
    public void WaitIdle()
    {
        if (Thread.CurrentThread == thread) return;
        lock (gate)
        {
            while (queue.Count > 0 || running) Monitor.Wait(gate);
        }
    }

    /// <summary>
    /// Blocks until no write of <paramref name="file"/> and no job of another kind (which may touch any file) is
    /// waiting or running, so the file and its backup can be read whole; other files' writes may still run. Called on
    /// the writer's own thread it returns at once.
    /// </summary>
    public void WaitFor(string file)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (Thread.CurrentThread == thread) return;
        lock (gate)
        {
            while (Touches(file)) Monitor.Wait(gate);
        }
    }

    // Under the gate.
    private bool Touches(string file)
    {
        if (running && Concerns(current, file)) return true;
        foreach (var job in queue)
            if (Concerns(job, file)) return true;
        return false;
    }

    private static bool Concerns(Job job, string file) =>
        job.Write is not { } write || string.Equals(write.File, file, StringComparison.Ordinal);

    /// <summary>Finishes every job handed over, then ends the thread.</summary>
    public void Dispose()
    {
        Thread? worker;
        lock (gate)
        {
            if (disposed) return;
            while (queue.Count > 0 || running) Monitor.Wait(gate);
            disposed = true;
            worker = thread;
            Monitor.PulseAll(gate);
        }
        if (worker is not null && worker != Thread.CurrentThread) worker.Join();
    }

    // Under the gate. Writes of other files commute with this one; any other job ends the search.
    private bool Join(ISaveFileWrite newer)
    {
        for (int i = queue.Count - 1; i >= 0 && queue[i].Write is { } waiting; i--)
        {
            if (!string.Equals(waiting.File, newer.File, StringComparison.Ordinal)) continue;
            var joined = waiting.Then(newer);
            queue[i] = new Job(joined, joined.Run);
            return true;
        }
        return false;
    }

    private void StartThread()
    {
        // A background thread: a hung disk must not keep a crashed program alive. Normal exits wait in Dispose.
        thread = new Thread(Loop) { IsBackground = true, Name = "Save files" };
        thread.Start();
    }

    private void Loop()
    {
        while (true)
        {
            Action work;
            lock (gate)
            {
                running = false;
                // The job done may free a reader of its file, or whoever waits for the writer to be idle.
                Monitor.PulseAll(gate);
                while (queue.Count == 0)
                {
                    if (disposed) return;
                    Monitor.Wait(gate);
                }
                current = queue[0];
                work = current.Work;
                queue.RemoveAt(0);
                running = true;
            }
            try
            {
                Run(work);
            }
            finally
            {
                background?.End();
            }
        }
    }

    private readonly record struct Job(ISaveFileWrite? Write, Action Work);

    private void Run(Action work)
    {
        try
        {
            work();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            faulted?.Invoke(e);
        }
    }
}
