using System.Runtime.CompilerServices;

namespace CrystalNebula.Core.Base;

/// <summary>
/// Tick callbacks in ascending order of their key, a 32-bit hash of the callback's method and target, so a callback
/// made again from the same method and target finds its entry. Only an equal callback replaces an entry: two
/// different callbacks whose keys collide both stay, in registration order. The lock is re-entrant, so a callback
/// may add to or remove from the list it runs in; the run then still runs every entry once: one added with a
/// higher key (or the same key) later in this run, one added with a lower key from the next run on.
/// </summary>
internal sealed class TickList
{
    private readonly struct Entry(int key, long sequence, DateTime registered, TickCallback callback)
    {
        public readonly int Key = key;
        public readonly long Sequence = sequence;
        public readonly DateTime Registered = registered;
        public readonly TickCallback Callback = callback;

        public Entry Renewed(DateTime at, TickCallback with) => new(Key, Sequence, at, with);
    }

    private readonly List<Entry> entries = new(64);
    private readonly Func<TickCallback, int> keyOf;
    private readonly object gate = new();
    private long nextSequence;
    // Index of the entry being run, or −1 outside a run; edits before it shift it so no entry runs twice or is skipped.
    private int cursor = -1;

    /// <param name="keyOf">The key function; the hash of method and target when none (tests force collisions with their own).</param>
    public TickList(Func<TickCallback, int>? keyOf = null) => this.keyOf = keyOf ?? KeyOf;

    public int Count => entries.Count;

    public static int KeyOf(TickCallback callback) =>
        HashCode.Combine(callback.Method, callback.Target is null ? 0 : RuntimeHelpers.GetHashCode(callback.Target));

    public void Set(TickCallback callback, DateTime registered)
    {
        int key = keyOf(callback);
        lock (gate)
        {
            int end = UpperBound(key);
            for (int i = end - 1; i >= 0 && entries[i].Key == key; i--)
            {
                if (entries[i].Callback != callback) continue;
                entries[i] = entries[i].Renewed(registered, callback);
                return;
            }
            entries.Insert(end, new Entry(key, nextSequence++, registered, callback));
            if (cursor >= 0 && end <= cursor) cursor++;
        }
    }

    public bool Remove(TickCallback callback)
    {
        int key = keyOf(callback);
        lock (gate)
        {
            for (int i = UpperBound(key) - 1; i >= 0 && entries[i].Key == key; i--)
            {
                if (entries[i].Callback != callback) continue;
                entries.RemoveAt(i);
                if (cursor >= 0 && i <= cursor) cursor--;
                return true;
            }
            return false;
        }
    }

    public bool Contains(TickCallback callback)
    {
        int key = keyOf(callback);
        lock (gate)
        {
            for (int i = UpperBound(key) - 1; i >= 0 && entries[i].Key == key; i--)
                if (entries[i].Callback == callback) return true;
            return false;
        }
    }

    /// <summary>The registration time of the entry of <paramref name="callback"/>, or none.</summary>
    public DateTime? RegisteredAt(TickCallback callback)
    {
        int key = keyOf(callback);
        lock (gate)
        {
            for (int i = UpperBound(key) - 1; i >= 0 && entries[i].Key == key; i--)
                if (entries[i].Callback == callback) return entries[i].Registered;
            return null;
        }
    }

    /// <summary>
    /// Calls every callback once, in key order, under the lock. An error a callback raises goes to
    /// <paramref name="errors"/> and the run goes on. A run started from inside a run of the same list does nothing.
    /// </summary>
    public void Run(ITickTime time, TickErrorReport errors)
    {
        if (entries.Count == 0) return;
        lock (gate)
        {
            if (cursor >= 0) return;
            try
            {
                for (cursor = 0; cursor < entries.Count; cursor++)
                {
                    var entry = entries[cursor];
                    try
                    {
                        entry.Callback(time, entry.Registered);
                    }
                    catch (Exception e)
                    {
                        errors.Report(entry.Callback, e);
                    }
                }
            }
            finally
            {
                cursor = -1;
            }
        }
    }

    public void Clear()
    {
        lock (gate) entries.Clear();
    }

    // First index whose key is above the given one.
    private int UpperBound(int key)
    {
        int lo = 0, hi = entries.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (entries[mid].Key <= key) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
