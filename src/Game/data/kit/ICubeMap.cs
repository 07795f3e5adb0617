namespace DataKit;

/// <summary>A two-level keyed container seen as the sequence of its items.</summary>
public interface ICubeMap<IDicType, GKey, IKey, IData> : IEnumerable<IData>
{
    /// <summary>Starts a new walk over the items; a walk cannot be restarted.</summary>
    new IEnumerator<IData> GetEnumerator();
}
