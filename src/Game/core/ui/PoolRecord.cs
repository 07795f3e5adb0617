namespace CrystalNebula.Core.UI;

/// <summary>
/// One pool: its source, its capacity, how to make and how to dispose of an item, and its first-in first-out queue
/// of idle items. Disposing hands every idle item to <see cref="Release"/>, oldest first.
/// </summary>
public sealed class PoolRecord : IDisposable
{
    public PoolKind Key;

    /// <summary>What <see cref="Create"/> is given; usually the template to copy.</summary>
    public object? Source;

    /// <summary>The item type the pool was registered for.</summary>
    public Type? ItemType;

    /// <summary>Most idle items kept; 0 for no limit.</summary>
    public int Capacity;

    public Func<object, object?>? Create;

    /// <summary>Disposes of an item the pool does not keep.</summary>
    public Action<object>? Release;

    /// <summary>Empties the queue into <see cref="Release"/> when given true.</summary>
    public Action<bool>? OnClear;

    /// <summary>The queue of idle items, a <see cref="Queue{T}"/> of the item type.</summary>
    public object? Container;

    ~PoolRecord() => Clear(false);

    public void Dispose()
    {
        Clear(true);
        GC.SuppressFinalize(this);
    }

    private void Clear(bool disposing)
    {
        OnClear?.Invoke(disposing);
        Source = null;
        ItemType = null;
        Create = null;
        Release = null;
        OnClear = null;
        Container = null;
    }
}
