using System.Collections.Concurrent;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Logging;

namespace CrystalNebula.Net;

/// <summary>
/// The plain <see cref="IMainThreadQueue"/>: work posted from any thread waits here until the main thread calls
/// <see cref="Drain"/>, once per frame (<see cref="AttachTo"/> has the engine do it at the end of every frame). Work
/// runs in the order it was posted. Work that throws is reported to <see cref="Failures"/> by the name of its method.
/// </summary>
public sealed class CompletionPump : IMainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();
    private readonly Action<float> drainHook;

    public CompletionPump(ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        Failures = new FailureLog(log);
        drainHook = _ => Drain();
    }

    /// <summary>The posted work that threw.</summary>
    public FailureLog Failures { get; }

    /// <summary>Drains the pump in the world's end-of-frame hooks, on the main thread; attaching twice drains once.</summary>
    public void AttachTo(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.AddEndOfFrameHook(drainHook);
    }

    public void DetachFrom(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.RemoveEndOfFrameHook(drainHook);
    }

    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        queue.Enqueue(work);
    }

    /// <summary>Items waiting.</summary>
    public int Count => queue.Count;

    /// <summary>
    /// Runs the work that was waiting when the call began (work posted meanwhile waits for the next call) and
    /// returns how many ran. An item that throws is reported and the others still run.
    /// </summary>
    public int Drain()
    {
        int n = queue.Count;
        int ran = 0;
        for (int i = 0; i < n && queue.TryDequeue(out Action? work); i++)
        {
            try
            {
                work();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // One failure must not stall the rest of the frame's completions.
                Failures.Report("posted work " + FailureLog.NameOf(work) + " threw", e);
            }
            ran++;
        }
        return ran;
    }
}
