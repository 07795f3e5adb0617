using CrystalNebula.Core.Base;
using CrystalNebula.Core.Util;

namespace CrystalNebula.Core.UI;

/// <summary>
/// The pools of reusable objects. A pool makes nothing ahead of time and never counts the items that are out;
/// it keeps returned items in a first-in first-out queue up to its capacity and hands the oldest out again.
/// Taking and returning allocate nothing once the queue has grown to its working size. Main thread only.
/// </summary>
public sealed class PoolWorker : ServiceWorkerBase
{
    public Dictionary<PoolKind, PoolRecord>? Pools = new();

    public override string WorkerName => "PoolWorker";

    /// <summary>
    /// Makes a pool. False, changing nothing, for <see cref="PoolKind.None"/>, a missing source, maker or release,
    /// or a kind that already has a pool. A negative capacity counts as no limit.
    /// </summary>
    public bool Register<T>(PoolKind key, T? source, int capacity, Func<object, object?>? create, Action<object>? release)
        where T : class
    {
        if (key == PoolKind.None || source is null || create is null || release is null) return false;
        if (Pools is null || Pools.ContainsKey(key)) return false;
        var record = new PoolRecord
        {
            Key = key,
            Source = source,
            Capacity = Math.Max(0, capacity),
            ItemType = typeof(T),
            Create = create,
            Release = release,
        };
        var queue = record.Capacity >= 1 ? new Queue<T>(record.Capacity) : new Queue<T>();
        record.Container = queue;
        record.OnClear = disposing =>
        {
            if (!disposing) return;
            while (queue.TryDequeue(out var item)) release(item);
        };
        Pools.Add(key, record);
        return true;
    }

    /// <summary>The oldest idle item, or a new one from the maker; none without a pool of T or when the maker gives no T.</summary>
    public T? Take<T>(PoolKind key) where T : class
    {
        var record = CollectionUtil.GetValue(Pools, key);
        if (record?.Container is not Queue<T> queue) return null;
        if (!GameUtil.IsNullOrEmpty(queue)) return queue.Dequeue();
        return record.Create?.Invoke(record.Source!) as T;
    }

    /// <summary>
    /// Queues the item and answers true. False for none or a kind without a pool of T (the item stays the caller's),
    /// or when the pool is full (the item has gone to its release).
    /// </summary>
    public bool Return<T>(PoolKind key, T? item) where T : class
    {
        if (item is null) return false;
        var record = CollectionUtil.GetValue(Pools, key);
        if (record?.Container is not Queue<T> queue) return false;
        if (record.Capacity >= 1 && queue.Count >= record.Capacity)
        {
            record.Release?.Invoke(item);
            return false;
        }
        queue.Enqueue(item);
        return true;
    }

    /// <summary>
    /// Removes the pool of <paramref name="key"/> and hands its idle items to its release, so the owner of the
    /// source can go away and register a new pool later; false when there is none. Items still out stay the caller's.
    /// </summary>
    public bool Unregister(PoolKind key)
    {
        if (Pools is null || !Pools.Remove(key, out var record)) return false;
        record.Dispose();
        return true;
    }

    protected override void OnDispose(bool disposing)
    {
        if (!disposing || Pools is null) return;
        foreach (var record in Pools.Values) record.Dispose();
        Pools.Clear();
        Pools = null;
    }
}
