namespace DataKit;

/// <summary>Sorted maps at both levels, ascending by key.</summary>
public class CubeSortedList<GKey, IKey, IData>
    : CubeMap<SortedList<GKey, SortedList<IKey, IData>>, SortedList<IKey, IData>, GKey, IKey, IData>
    where GKey : notnull
    where IKey : notnull
{
    /// <summary>Live, read-only, indexable list of the groups in ascending group-key order.</summary>
    public IList<SortedList<IKey, IData>> GroupValues => CubeData.Values;
}
