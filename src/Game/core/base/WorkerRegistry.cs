using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Core.Base;

/// <summary>
/// Keeps at most one <typeparamref name="TWorker"/> and the part it is hosted on. A worker singleton is a facade
/// class derived from this (with a private constructor) whose static members reach <see cref="Worker"/> and
/// <see cref="Host"/>. Lifecycle: none → live (<see cref="CreateWorker(Part?)"/> or <see cref="RecreateWorker(Part?)"/>)
/// → disposed and none (<see cref="ReleaseWorker"/>). Main thread only.
/// </summary>
public abstract class WorkerRegistry<TWorker> where TWorker : ServiceWorkerBase
{
    private static TWorker? worker;
    private static Part? host;

    protected WorkerRegistry() { }

    /// <summary>True when a worker exists.</summary>
    public static bool IsCreated => worker is not null;

    /// <summary>The worker; throws when none exists.</summary>
    protected static TWorker Worker =>
        worker ?? throw new InvalidOperationException("No " + typeof(TWorker).Name + " worker has been created.");

    /// <summary>The part the worker starts its tasks on; none while no worker exists.</summary>
    protected static Part? Host => host;

    /// <summary>Makes the worker (with its parameterless constructor) when none exists; otherwise nothing, the host included.</summary>
    public static void CreateWorker(Part? newHost)
    {
        if (worker is null) RecreateWorker(newHost);
    }

    /// <summary>Makes the worker with <paramref name="make"/> when none exists, for workers that take their services.</summary>
    public static void CreateWorker(Part? newHost, Func<TWorker> make)
    {
        if (worker is null) RecreateWorker(newHost, make);
    }

    /// <summary>Disposes the live worker and makes a new one on <paramref name="newHost"/>; nothing for a missing host.</summary>
    public static void RecreateWorker(Part? newHost) => RecreateWorker(newHost, Activator.CreateInstance<TWorker>);

    /// <summary>
    /// Nothing for a missing host. Otherwise releases the live worker, sets the host, then makes the new worker, so
    /// its constructor may start tasks on <see cref="Host"/> at once. A constructor that throws leaves no worker and no host.
    /// </summary>
    public static void RecreateWorker(Part? newHost, Func<TWorker> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        if (!EngineObject.IsAlive(newHost)) return;
        ReleaseWorker();
        host = newHost;
        try
        {
            worker = make();
        }
        catch
        {
            host = null;
            throw;
        }
    }

    /// <summary>Disposes the worker and forgets it and its host; nothing when none exists.</summary>
    public static void ReleaseWorker()
    {
        var live = worker;
        if (live is null) return;
        try
        {
            live.Dispose();
        }
        finally
        {
            host = null;
            worker = null;
        }
    }
}
