using System.Collections;
using System.Globalization;

namespace CrystalNebula.Core.Util;

/// <summary>
/// Stateless, tolerant operations on the game's containers and a few other values. Reads of
/// anything missing answer the default; writes with an absent container or key do nothing;
/// no operation raises an error of its own. The unlocked forms must not race with another
/// thread changing the same collection; the <c>*Locked</c> forms may.
/// </summary>
public static partial class CollectionUtil
{
    /// <summary>A test of two items; the earlier item is given first.</summary>
    public delegate bool PairPredicate<in T>(T first, T second);

    /// <summary>Adds the pair unless the dictionary or key is absent or the key is already held; never overwrites.</summary>
    public static bool TryAdd<K, V>(IDictionary<K, V>? dictionary, K key, V value)
    {
        if (dictionary is null || key is null || dictionary.ContainsKey(key)) return false;
        dictionary.Add(key, value);
        return true;
    }

    /// <summary>Stores the value under the key, replacing any value held; nothing when the dictionary or key is absent.</summary>
    public static void SetValue<K, V>(IDictionary<K, V>? dictionary, K key, V value)
    {
        if (dictionary is null || key is null) return;
        dictionary[key] = value;
    }

    /// <summary>The value held under the key, or the default of V for anything missing.</summary>
    public static V? GetValue<K, V>(IDictionary<K, V>? dictionary, K key)
    {
        GetValue(dictionary, key, out V? value);
        return value;
    }

    /// <summary>True and the value held under the key; false and the default of V for anything missing.</summary>
    public static bool GetValue<K, V>(IDictionary<K, V>? dictionary, K key, out V? value)
    {
        if (dictionary is null || dictionary.Count == 0 || key is null)
        {
            value = default;
            return false;
        }
        if (dictionary.TryGetValue(key, out var found))
        {
            value = found;
            return true;
        }
        value = default;
        return false;
    }

    /// <summary>The item at the index, or the default of V when the list is absent or the index lies outside it.</summary>
    public static V? GetValue<V>(IList<V>? list, int index)
    {
        if (list is null || index < 0 || index >= list.Count) return default;
        return list[index];
    }

    /// <summary>Adds the value unless the collection is absent or already contains it.</summary>
    public static bool AddUnique<V>(ICollection<V>? collection, V value)
    {
        if (collection is null || collection.Contains(value)) return false;
        collection.Add(value);
        return true;
    }

    /// <summary>
    /// Reads a loosely typed value as a <typeparamref name="T"/>: the fallback when the key, the entry
    /// or its value is absent; the value itself when it is a T; an enumeration member by number; else
    /// the value converted under the invariant culture. A value that cannot be converted raises the
    /// platform's conversion error.
    /// </summary>
    public static T GetConverted<T>(IDictionary dictionary, string? key, T fallback)
    {
        if (dictionary is null || key is null || !dictionary.Contains(key)) return fallback;
        object? stored = dictionary[key];
        if (stored is null) return fallback;
        if (stored is T typed) return typed;
        var target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        if (target.IsEnum)
        {
            var number = Convert.ChangeType(stored, Enum.GetUnderlyingType(target), CultureInfo.InvariantCulture);
            return (T)Enum.ToObject(target, number);
        }
        return (T)Convert.ChangeType(stored, target, CultureInfo.InvariantCulture);
    }
}
