namespace CrystalNebula.Core.Util;

// Both forms keep an item exactly when no earlier item that stays matches it, so the first
// occurrence of each value stays and the order is kept. They compact in place (each kept item
// moves at most once) and cut the tail once, instead of removing items one by one.
public static partial class CollectionUtil
{
    // Up to about this size comparing every pair beats building a hash set (see the dedup benchmark).
    private const int PairwiseLimit = 32;

    /// <summary>Removes every item equal to an earlier one; absent entries are equal to each other.</summary>
    public static void RemoveDuplicates<T>(IList<T>? list)
    {
        if (list is null || list.Count < 2 || list.IsReadOnly) return;
        var comparer = EqualityComparer<T>.Default;
        if (list.Count <= PairwiseLimit)
        {
            Compact(list, default(DefaultEquality<T>));
            return;
        }
        var seen = new HashSet<T>(list.Count, comparer);
        int kept = 0;
        for (int read = 0; read < list.Count; read++)
        {
            var item = list[read];
            if (!seen.Add(item)) continue;
            if (kept != read) list[kept] = item;
            kept++;
        }
        CutTail(list, kept);
    }

    /// <summary>
    /// Removes every later item that <paramref name="test"/> matches with an earlier item that stays;
    /// the earlier item is the test's first argument.
    /// </summary>
    public static void RemoveDuplicatesBy<T>(IList<T>? list, PairPredicate<T>? test)
    {
        if (list is null || test is null || list.Count < 2 || list.IsReadOnly) return;
        Compact(list, new PredicateMatch<T>(test));
    }

    // Generic over a struct so the JIT specialises and inlines the test in the inner loop.
    private static void Compact<T, TMatch>(IList<T> list, TMatch match) where TMatch : struct, IPairMatch<T>
    {
        int kept = 1;
        for (int read = 1; read < list.Count; read++)
        {
            var item = list[read];
            bool duplicate = false;
            for (int i = 0; i < kept && !duplicate; i++)
                duplicate = match.Matches(list[i], item);
            if (duplicate) continue;
            if (kept != read) list[kept] = item;
            kept++;
        }
        CutTail(list, kept);
    }

    private static void CutTail<T>(IList<T> list, int count)
    {
        if (list is List<T> concrete)
        {
            concrete.RemoveRange(count, concrete.Count - count);
            return;
        }
        for (int i = list.Count - 1; i >= count; i--) list.RemoveAt(i);
    }

    private interface IPairMatch<in T>
    {
        bool Matches(T earlier, T later);
    }

    private readonly struct DefaultEquality<T> : IPairMatch<T>
    {
        public bool Matches(T earlier, T later) => EqualityComparer<T>.Default.Equals(earlier, later);
    }

    private readonly struct PredicateMatch<T>(PairPredicate<T> test) : IPairMatch<T>
    {
        public bool Matches(T earlier, T later) => test(earlier, later);
    }
}
