using System.Collections;

namespace DataKit;

/// <summary>
/// A map from a group key to a group, each group a map from an item key to an item. Items are
/// shared references: the container never copies them. Missing groups and items are ordinary
/// answers (nothing, false), never errors. Not thread-safe; do not change it during a walk.
/// </summary>
public abstract partial class CubeMap<GDicType, IDicType, GKey, IKey, IData> : ICubeMap<IDicType, GKey, IKey, IData>
    where GDicType : IDictionary<GKey, IDicType>, new()
    where IDicType : class, IDictionary<IKey, IData>, new()
    where GKey : notnull
    where IKey : notnull
{
    /// <summary>The outer map from group key to group.</summary>
    protected readonly GDicType CubeData = new();

    protected CubeMap() { }

    public virtual IEnumerator<IData> GetEnumerator() => new Walk(CubeData);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Empties every group object, then drops all groups. Groups shared with another container are emptied there too.</summary>
    public virtual void ClearAll()
    {
        foreach (IDicType group in CubeData.Values)
            group?.Clear();
        CubeData.Clear();
    }

    /// <summary>The number of groups, empty ones included.</summary>
    public virtual int CountGroup => CubeData.Count;

    public virtual IDicType? GetGroup(GKey key) => CubeData.TryGetValue(key, out IDicType? group) ? group : null;

    /// <summary>Stores a group under a new key; never replaces an existing group.</summary>
    public virtual bool AddGroup(GKey key, IDicType? group)
    {
        if (group is null || CubeData.ContainsKey(key)) return false;
        CubeData.Add(key, group);
        return true;
    }

    /// <summary>Empties the group object under the key, then removes the key.</summary>
    public virtual bool RemoveGroup(GKey key)
    {
        if (!CubeData.TryGetValue(key, out IDicType? group)) return false;
        group?.Clear();
        return CubeData.Remove(key);
    }

    /// <summary>Drops all groups without emptying them, so groups shared with another container stay intact.</summary>
    public virtual void Clear() => CubeData.Clear();

    /// <summary>The item under the two keys, or the item type's default when either is missing.</summary>
    public virtual IData? GetItem(GKey groupKey, IKey itemKey)
    {
        if (!CubeData.TryGetValue(groupKey, out IDicType? group) || group is null) return default;
        return group.TryGetValue(itemKey, out IData? item) ? item : default;
    }

    /// <summary>
    /// Adds an item; never replaces one. The group is created on first use, even when the item
    /// key is already taken. An absent item is refused before anything is created.
    /// </summary>
    public virtual bool AddItem(GKey groupKey, IKey itemKey, IData? item)
    {
        if (item is null) return false;
        IDicType group = GroupFor(groupKey);
        if (group.ContainsKey(itemKey)) return false;
        group.Add(itemKey, item);
        return true;
    }

    /// <summary>Like <see cref="AddItem"/>, but an item already under the item key is replaced.</summary>
    public virtual void AddChangeItem(GKey groupKey, IKey itemKey, IData? item)
    {
        if (item is null) return;
        GroupFor(groupKey)[itemKey] = item;
    }

    /// <summary>Removes one item; its group stays, even when empty.</summary>
    public virtual bool RemoveItem(GKey groupKey, IKey itemKey) =>
        CubeData.TryGetValue(groupKey, out IDicType? group) && group is not null && group.Remove(itemKey);

    /// <summary>True when the collection is absent or has no element.</summary>
    public static bool IsNullOrZero<T>(ICollection<T>? collection) => collection is null || collection.Count < 1;

    private IDicType GroupFor(GKey groupKey)
    {
        if (CubeData.TryGetValue(groupKey, out IDicType? group) && group is not null) return group;
        group = new IDicType();
        CubeData[groupKey] = group;
        return group;
    }
}
