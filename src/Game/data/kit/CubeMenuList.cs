namespace DataKit;

/// <summary>A hash map of groups, each group sorted ascending by item key.</summary>
public class CubeMenuList<GKey, IKey, IData>
    : CubeMap<Dictionary<GKey, SortedList<IKey, IData>>, SortedList<IKey, IData>, GKey, IKey, IData>
    where GKey : notnull
    where IKey : notnull
{
    /// <summary>Live, read-only view of the group keys.</summary>
    public Dictionary<GKey, SortedList<IKey, IData>>.KeyCollection GroupKeys => CubeData.Keys;

    /// <summary>Live, read-only, indexable list of one group's items in ascending item-key order; null for a missing group.</summary>
    public IList<IData>? ItemValues(GKey Group) => CubeData.TryGetValue(Group, out SortedList<IKey, IData>? group) ? group.Values : null;
}
