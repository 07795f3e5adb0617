using System.Collections;
using System.Runtime.CompilerServices;

namespace CrystalNebula.Core.Util;

/// <summary>
/// Small stateless helpers called from nearly everywhere: emptiness tests, type-tested casts,
/// array membership, text overlay and byte-array helpers. Absent (null) arguments are accepted
/// where a parameter is nullable; bad input is refused with false, zero or null, never an error.
/// </summary>
/// <remarks>
/// The collection tests come in three shapes so that every container with a count resolves
/// without ambiguity: <see cref="ICollection{T}"/> (lists, arrays, sets, dictionaries) wins,
/// then <see cref="IReadOnlyCollection{T}"/> (queues, stacks), then the untyped
/// <see cref="ICollection"/>.
/// </remarks>
public static partial class GameUtil
{
    /// <summary>True when the collection is absent or holds no item.</summary>
    public static bool IsNullOrEmpty(ICollection? collection) => collection is null || collection.Count < 1;

    /// <inheritdoc cref="IsNullOrEmpty(ICollection?)"/>
    [OverloadResolutionPriority(2)]
    public static bool IsNullOrEmpty<T>(ICollection<T>? collection) => collection is null || collection.Count < 1;

    /// <inheritdoc cref="IsNullOrEmpty(ICollection?)"/>
    [OverloadResolutionPriority(1)]
    public static bool IsNullOrEmpty<T>(IReadOnlyCollection<T>? collection) => collection is null || collection.Count < 1;

    /// <summary>True when the collection is absent or holds fewer than <paramref name="n"/> items.</summary>
    public static bool HasFewerThan(ICollection? collection, int n) => collection is null || collection.Count < n;

    /// <inheritdoc cref="HasFewerThan(ICollection?, int)"/>
    [OverloadResolutionPriority(2)]
    public static bool HasFewerThan<T>(ICollection<T>? collection, int n) => collection is null || collection.Count < n;

    /// <inheritdoc cref="HasFewerThan(ICollection?, int)"/>
    [OverloadResolutionPriority(1)]
    public static bool HasFewerThan<T>(IReadOnlyCollection<T>? collection, int n) => collection is null || collection.Count < n;

    /// <summary>True when the array is absent or empty, or any entry is absent.</summary>
    public static bool HasNullItem(object?[]? array)
    {
        if (array is null || array.Length == 0) return true;
        for (int i = 0; i < array.Length; i++)
            if (array[i] is null) return true;
        return false;
    }

    /// <summary>The object as a <typeparamref name="T"/> (derived types match), else the default of T.</summary>
    public static T? As<T>(object? value) => value is T typed ? typed : default;

    /// <summary>True and the object as a <typeparamref name="T"/> when it is one; false and the default otherwise.</summary>
    public static bool As<T>(object? value, out T? result)
    {
        if (value is T typed)
        {
            result = typed;
            return true;
        }
        result = default;
        return false;
    }

    /// <summary>Sum of the inner collections' counts; absent inner collections add nothing.</summary>
    /// <remarks>Saturates at <see cref="int.MaxValue"/> rather than wrapping to a negative count.</remarks>
    public static int TotalCount<T>(IEnumerable<IReadOnlyCollection<T>?>? collections)
    {
        long total = TotalCountLong(collections);
        return total > int.MaxValue ? int.MaxValue : (int)total;
    }

    /// <inheritdoc cref="TotalCount{T}"/>
    public static long TotalCountLong<T>(IEnumerable<IReadOnlyCollection<T>?>? collections)
    {
        if (collections is null) return 0;
        long total = 0;
        foreach (var inner in collections)
            if (inner is not null) total += inner.Count;
        return total;
    }

    /// <summary>True when the array is present and holds an item equal to <paramref name="value"/>.</summary>
    public static bool Contains<T>(T[]? array, T value)
    {
        if (array is null) return false;
        var comparer = EqualityComparer<T>.Default;
        for (int i = 0; i < array.Length; i++)
            if (comparer.Equals(array[i], value)) return true;
        return false;
    }

    /// <summary>Whether <paramref name="value"/> is one of <paramref name="array"/>; absent array gives false.</summary>
    public static bool IsOneOf<T>(T value, params T[]? array) => Contains(array, value);
}
