namespace DataKit;

/// <summary>Hash maps at both levels; keys come out in the order they were first added while nothing is removed.</summary>
public class CubeDictionary<GKey, IKey, IData>
    : CubeMap<Dictionary<GKey, Dictionary<IKey, IData>>, Dictionary<IKey, IData>, GKey, IKey, IData>
    where GKey : notnull
    where IKey : notnull
{
    /// <summary>Live, read-only view of the group keys.</summary>
    public Dictionary<GKey, Dictionary<IKey, IData>>.KeyCollection GroupKeys => CubeData.Keys;

    /// <summary>Live, read-only view of the groups.</summary>
    public Dictionary<GKey, Dictionary<IKey, IData>>.ValueCollection GroupValues => CubeData.Values;
}
