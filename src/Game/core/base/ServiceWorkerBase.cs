namespace CrystalNebula.Core.Base;

/// <summary>
/// A worker singleton's one object: a plain disposable that does its work through tasks on the host of its
/// <see cref="WorkerRegistry{TWorker}"/>. It stops everything it started there in <see cref="OnDispose"/>(true).
/// </summary>
public abstract class ServiceWorkerBase : IDisposable
{
    ~ServiceWorkerBase() => OnDispose(false);

    /// <summary>A name for log messages.</summary>
    public abstract string WorkerName { get; }

    public void Dispose()
    {
        OnDispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Releases what the worker holds. <paramref name="disposing"/> is false on the finaliser thread, where only
    /// unmanaged state may be touched and nothing may throw.
    /// </summary>
    protected abstract void OnDispose(bool disposing);
}
