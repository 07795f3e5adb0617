using System.Collections;

namespace CrystalNebula.Core.Util;

// Each locked form tests for an absent (or empty) collection without the lock, then holds the
// collection's synchronisation object for the whole operation; the tick scheduler holds the same
// object around its passes, so these exclude it too. The lock is released on every exit.
public static partial class CollectionUtil
{
    public static bool TryAddLocked<K, V>(IDictionary<K, V>? dictionary, K key, V value)
    {
        if (dictionary is null) return false;
        lock (SyncRootOf(dictionary)) return TryAdd(dictionary, key, value);
    }

    public static bool AddUniqueLocked<V>(ICollection<V>? collection, V value)
    {
        if (collection is null) return false;
        lock (SyncRootOf(collection)) return AddUnique(collection, value);
    }

    public static void SetValueLocked<K, V>(IDictionary<K, V>? dictionary, K key, V value)
    {
        if (dictionary is null) return;
        lock (SyncRootOf(dictionary)) SetValue(dictionary, key, value);
    }

    public static V? GetValueLocked<K, V>(IDictionary<K, V>? dictionary, K key)
    {
        if (dictionary is null || dictionary.Count == 0) return default;
        lock (SyncRootOf(dictionary)) return GetValue(dictionary, key);
    }

    public static V? GetValueLocked<V>(IList<V>? list, int index)
    {
        if (list is null || list.Count == 0) return default;
        lock (SyncRootOf(list)) return GetValue(list, index);
    }

    /// <summary>Removes the key; a key not held, or an absent key, changes nothing.</summary>
    public static void RemoveLocked<K, V>(IDictionary<K, V>? dictionary, K key)
    {
        if (dictionary is null || dictionary.Count == 0 || key is null) return;
        lock (SyncRootOf(dictionary)) dictionary.Remove(key);
    }

    /// <summary>Removes the item at the index, which must lie within the list; the list's own error passes on after the lock is released.</summary>
    public static void RemoveAtLocked<V>(IList<V>? list, int index)
    {
        if (list is null || list.Count == 0) return;
        lock (SyncRootOf(list)) list.RemoveAt(index);
    }

    /// <summary>Appends the item, an absent one too.</summary>
    public static void EnqueueLocked<T>(Queue<T>? queue, T item)
    {
        if (queue is null) return;
        lock (SyncRootOf(queue)) queue.Enqueue(item);
    }

    /// <summary>Removes and returns the front item, or the default when there is none.</summary>
    public static T? DequeueLocked<T>(Queue<T>? queue)
    {
        if (queue is null || queue.Count == 0) return default;
        lock (SyncRootOf(queue)) return queue.TryDequeue(out var item) ? item : default;
    }

    /// <summary>Pushes the item; an absent item is ignored.</summary>
    public static void PushLocked<T>(Stack<T>? stack, T item)
    {
        if (stack is null || item is null) return;
        lock (SyncRootOf(stack)) stack.Push(item);
    }

    /// <summary>Removes and returns the top item, or the default when there is none.</summary>
    public static T? PopLocked<T>(Stack<T>? stack)
    {
        if (stack is null || stack.Count == 0) return default;
        lock (SyncRootOf(stack)) return stack.TryPop(out var item) ? item : default;
    }

    /// <summary>The top item without removing it, or the default when there is none.</summary>
    public static T? PeekLocked<T>(Stack<T>? stack)
    {
        if (stack is null || stack.Count == 0) return default;
        lock (SyncRootOf(stack)) return stack.TryPeek(out var item) ? item : default;
    }

    /// <summary>
    /// The object the locked forms hold for this collection: its own synchronisation root, or the
    /// collection itself when it has none (collections that are thread-safe by themselves refuse one).
    /// </summary>
    public static object SyncRootOf(object collection)
    {
        if (collection is not ICollection untyped) return collection;
        try
        {
            return untyped.SyncRoot;
        }
        catch (NotSupportedException)
        {
            return collection;
        }
    }

    /// <summary>Whether the collection says it is thread-safe by itself.</summary>
    public static bool IsSynchronized(object collection) => collection is ICollection { IsSynchronized: true };
}
