using CrystalNebula.Core.Base;

namespace CrystalNebula.Core.UI;

/// <summary>
/// The pools of floating cost labels, unlock and boost effects and weapon damage effects, kept by one
/// <see cref="PoolWorker"/> that the main game object makes when it is created and releases when it is destroyed.
/// Releasing the worker hands every idle item to its pool's release. Every call fails while no worker exists.
/// </summary>
public sealed class ObjectPoolManager : WorkerRegistry<PoolWorker>
{
    private ObjectPoolManager() { }

    /// <inheritdoc cref="PoolWorker.Register{T}"/>
    public static bool Register<T>(PoolKind key, T? source, int capacity, Func<object, object?>? create, Action<object>? release)
        where T : class => Worker.Register(key, source, capacity, create, release);

    /// <inheritdoc cref="PoolWorker.Unregister"/>
    public static bool Unregister(PoolKind key) => Worker.Unregister(key);

    /// <inheritdoc cref="PoolWorker.Take{T}"/>
    public static T? Take<T>(PoolKind key) where T : class => Worker.Take<T>(key);

    /// <inheritdoc cref="PoolWorker.Return{T}"/>
    public static bool Return<T>(PoolKind key, T? item) where T : class => Worker.Return(key, item);
}
