/*
 * Checks the removal of duplicates in place, where the first of several equal items stays and the
 * order is kept. RemoveDuplicates compares by equality, and RemoveDuplicatesBy asks a test
 * supplied by the caller. Fixed examples cover the plain cases, and a property compares random
 * input with LINQ's Distinct. The last test holds the inputs that are refused without an
 * exception.
 */
using System.Collections.ObjectModel;
using CrystalNebula.Core.Util;
using FsCheck.Xunit;
using Xunit;

namespace CrystalNebula.Game.Tests.Core.Util;

public class CollectionUtilDedupTests
{
    [Theory]
    [InlineData(new[] { 3, 1, 3, 2, 1 }, new[] { 3, 1, 2 })]
    [InlineData(new[] { 1, 1, 1 }, new[] { 1 })]
    [InlineData(new[] { 1, 2 }, new[] { 1, 2 })]
    [InlineData(new[] { 4 }, new[] { 4 })]
    [InlineData(new int[0], new int[0])]
    public void RemoveDuplicates_keeps_first_occurrences_in_order(int[] items, int[] expected)
    {
        var list = new List<int>(items);
        CollectionUtil.RemoveDuplicates(list);
        Assert.Equal(expected, list);
    }

    [Property]
    public bool RemoveDuplicates_matches_a_stable_distinct_for_any_size(int[] items)
    {
        // Small arrays take the pairwise path; FsCheck's larger ones take the hashed one.
        var list = new List<int>(items.Select(i => i % 7));
        // The remainder keeps its sign, so values fall between -6 and 6 and duplicates are common.
        // A Collection is tried as well, to cover a list type other than List.
        var collection = new Collection<int>(items.Select(i => i % 7).ToList());
        // Must be computed before the removal, which changes the list itself.
        var expected = list.Distinct().ToList();
        CollectionUtil.RemoveDuplicates(list);
        CollectionUtil.RemoveDuplicates(collection);
        return list.SequenceEqual(expected) && collection.SequenceEqual(expected);
    }

    [Fact]
    public void RemoveDuplicates_treats_absent_entries_as_equal()
    {
        var small = new List<string?> { null, "a", null, "a" };
        CollectionUtil.RemoveDuplicates(small);
        Assert.Equal(new[] { null, "a" }, small);

        // Forty entries, to test nulls in a longer list too. Indexes 0 to 8 give null, 1, 2, null,
        // 4, 0, null, 2, 3, hence the expected order.
        var large = Enumerable.Range(0, 40).Select(i => i % 3 == 0 ? null : (i % 5).ToString()).ToList();
        CollectionUtil.RemoveDuplicates(large);
        Assert.Equal(new[] { null, "1", "2", "4", "0", "3" }, large);
    }

    [Fact]
    public void RemoveDuplicatesBy_removes_later_items_the_test_matches()
    {
        var list = new List<string> { "apple", "avocado", "banana" };
        CollectionUtil.RemoveDuplicatesBy(list, (a, b) => a[0] == b[0]);
        Assert.Equal(new[] { "apple", "banana" }, list);
    }

    [Fact]
    public void RemoveDuplicatesBy_gives_the_earlier_item_first_and_only_tests_items_that_stay()
    {
        // "Later is bigger by one": 1 removes 2, and 2 (gone) must not remove 3.
        var list = new List<int> { 1, 2, 3, 5, 4 };
        // Records each pair tested. 1 removes 2, 3 stays and removes 4, and 5 stays, which leaves
        // 1, 3, 5.
        var calls = new List<(int, int)>();
        CollectionUtil.RemoveDuplicatesBy(list, (a, b) =>
        {
            calls.Add((a, b));
            return b == a + 1;
        });
        Assert.Equal(new[] { 1, 3, 5 }, list);
        // The first item of each pair must be one that stayed, so a removed item is never used to
        // remove others. The pair (3, 4) shows that items apart from each other are compared too,
        // since 5 stands between them.
        Assert.All(calls, c => Assert.Contains(c.Item1, list));
        Assert.Contains((3, 4), calls);
    }

    [Fact]
    public void Refused_inputs_change_nothing()
    {
        CollectionUtil.RemoveDuplicates<int>(null);
        CollectionUtil.RemoveDuplicatesBy<int>(null, (a, b) => true);
        var list = new List<int> { 1, 1 };
        CollectionUtil.RemoveDuplicatesBy(list, null);
        Assert.Equal(2, list.Count);
        // A fixed-size list cannot shrink: refuse rather than half-compact it.
        int[] array = [1, 1, 2];
        CollectionUtil.RemoveDuplicates(array);
        Assert.Equal(new[] { 1, 1, 2 }, array);
    }
}
