namespace CrystalNebula.Engine.Scene;

/// <summary>Pairs each object, node and part of a cloned subtree with its copy.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copy of <paramref name="original"/> when it was in the cloned subtree; otherwise the original itself.</summary>
    public T? Map<T>(T? original) where T : class =>
        original is not null && _copies.TryGetValue(original, out var copy) ? (T)copy : original;

    internal void Add(object original, object copy) => _copies[original] = copy;
}
