/*
 * Checks the three two-level containers, which hold items by a group key and an item key and
 * differ in how they order each level. The tests cover lookups, adding and replacing, removal, the
 * views and the enumerator that walks all items across the groups. Groups are shared by reference
 * with whoever passes them in or fetches them, so the difference between dropping a group and
 * emptying it matters to other holders. Empty groups still count as groups, but the walk passes
 * over them.
 */
using DataKit;

namespace CrystalNebula.Game.Data.Tests.Kit;

/// <summary>Guards the grouped containers: add, replace, remove, both clears, ordering and the walk.</summary>
public class CubeMapTests
{
    /// <summary>
    /// Records compare by value, so expected lists can use fresh rows; where the instance itself
    /// matters, the tests use Assert.Same.
    /// </summary>
    private sealed record Row(int Id);

    [Fact]
    public void GetItem_of_a_missing_group_creates_nothing()
    {
        var map = new CubeMenuList<int, int, Row>();
        Assert.Null(map.GetItem(1, 1));
        Assert.Null(map.GetGroup(1));
        // The lookups must not create the group they asked for, or merely reading would change the
        // count.
        Assert.Equal(0, map.CountGroup);
    }

    [Fact]
    public void AddItem_never_replaces_and_AddChangeItem_does()
    {
        var map = new CubeDictionary<int, int, Row>();
        Row first = new(1), second = new(2), third = new(3);
        Assert.True(map.AddItem(5, 1, first));
        Assert.False(map.AddItem(5, 1, second));
        Assert.Same(first, map.GetItem(5, 1));
        map.AddChangeItem(5, 1, third);
        Assert.Same(third, map.GetItem(5, 1));
    }

    [Fact]
    public void An_absent_item_is_refused_before_a_group_is_made()
    {
        var map = new CubeDictionary<int, int, Row>();
        Assert.False(map.AddItem(1, 1, null));
        map.AddChangeItem(2, 1, null);
        // Both calls name new groups, so a count of 0 shows that the null check comes before the
        // group is created.
        Assert.Equal(0, map.CountGroup);
    }

    [Fact]
    public void A_refused_item_still_leaves_its_new_group()
    {
        var map = new CubeDictionary<int, int, Row>();
        var taken = new Dictionary<int, Row> { [1] = new Row(1) };
        Assert.True(map.AddGroup(9, taken));
        // Key 1 is already taken inside the supplied group, so the item is refused while group 9
        // stays in place.
        Assert.False(map.AddItem(9, 1, new Row(2)));
        Assert.Equal(1, map.CountGroup);
    }

    [Fact]
    public void AddGroup_refuses_an_existing_key_or_an_absent_group()
    {
        var map = new CubeMenuList<int, int, Row>();
        map.AddItem(1, 1, new Row(1));
        SortedList<int, Row> original = map.GetGroup(1)!;
        Assert.False(map.AddGroup(1, new SortedList<int, Row>()));
        Assert.False(map.AddGroup(2, null));
        // The refused call must leave the very same group object in place, not an equal one.
        Assert.Same(original, map.GetGroup(1));
        Assert.Equal(1, map.CountGroup);
    }

    [Fact]
    public void RemoveItem_of_the_last_item_keeps_an_empty_group_that_the_walk_skips()
    {
        var map = new CubeMenuList<int, int, Row>();
        map.AddItem(1, 1, new Row(1));
        map.AddItem(2, 1, new Row(2));
        Assert.True(map.RemoveItem(1, 1));
        // Removing the item again, or from a group that does not exist, reports false instead of
        // throwing.
        Assert.False(map.RemoveItem(1, 1));
        Assert.False(map.RemoveItem(7, 1));
        // Group 1 is now empty but still counted, so CountGroup does not say how many groups hold
        // items.
        Assert.Equal(2, map.CountGroup);
        Assert.Equal([new Row(2)], map.ToList());
    }

    [Fact]
    public void Clear_drops_a_shared_group_untouched_while_ClearAll_and_RemoveGroup_empty_it()
    {
        var source = new CubeDictionary<int, int, Row>();
        source.AddItem(1, 10, new Row(10));
        source.AddItem(1, 11, new Row(11));
        source.AddItem(2, 20, new Row(20));

        var selection = new CubeDictionary<int, int, Row>();
        // Stores the source's own group object, not a copy, so from here on both containers refer
        // to the same items.
        selection.AddGroup(1, source.GetGroup(1));
        selection.Clear();
        Assert.Equal(0, selection.CountGroup);
        // Clear only forgets the groups, so the source keeps both of its items.
        Assert.Equal(2, source.GetGroup(1)!.Count);

        selection.AddGroup(1, source.GetGroup(1));
        Assert.True(selection.RemoveGroup(1));
        Assert.False(selection.RemoveGroup(1));
        // RemoveGroup empties the group before letting it go, and the source loses its items too.
        // Use Clear when the groups belong to another container.
        Assert.Empty(source.GetGroup(1)!);

        selection.AddGroup(2, source.GetGroup(2));
        selection.ClearAll();
        Assert.Equal(0, selection.CountGroup);
        Assert.Empty(source.GetGroup(2)!);
        // ClearAll empties the shared group but does not take it out of the source, which still
        // counts two groups.
        Assert.Equal(2, source.CountGroup);
    }

    [Fact]
    public void Hash_kinds_keep_first_added_order_and_sorted_kinds_sort()
    {
        var dict = new CubeDictionary<int, int, Row>();
        var menu = new CubeMenuList<int, int, Row>();
        var sorted = new CubeSortedList<int, int, Row>();
        // The keys are added in neither rising nor falling order, so sorting and added order give
        // different results. Each Id is group plus item: 33 is item 3 of group 30.
        foreach (int g in new[] { 30, 10, 20 })
            foreach (int i in new[] { 3, 1, 2 })
            {
                dict.AddItem(g, i, new Row(g + i));
                menu.AddItem(g, i, new Row(g + i));
                sorted.AddItem(g, i, new Row(g + i));
            }

        Assert.Equal([30, 10, 20], dict.GroupKeys);
        Assert.Equal([33, 31, 32, 13, 11, 12, 23, 21, 22], dict.Select(r => r.Id));
        Assert.Equal([30, 10, 20], menu.GroupKeys);
        // The menu kind mixes both orders: groups stay as added, while the items inside a group
        // are sorted.
        Assert.Equal([31, 32, 33], menu.ItemValues(30)!.Select(r => r.Id));
        Assert.Null(menu.ItemValues(99));
        Assert.Equal([11, 21, 31], sorted.GroupValues.Select(g => g.Values[0].Id));
        Assert.Equal([11, 12, 13, 21, 22, 23, 31, 32, 33], sorted.Select(r => r.Id));
    }

    [Fact]
    public void Views_are_live()
    {
        var menu = new CubeMenuList<byte, int, Row>();
        menu.AddItem(1, 5, new Row(5));
        // Both views are taken before the later additions, so they must show items and groups that
        // did not exist yet.
        IList<Row> items = menu.ItemValues(1)!;
        var keys = menu.GroupKeys;
        menu.AddItem(1, 2, new Row(2));
        menu.AddItem(2, 2, new Row(2));
        Assert.Equal([2, 5], items.Select(r => r.Id));
        Assert.Equal(2, keys.Count);
        // The values view of a sorted list is read-only; items can only be added through the
        // container.
        Assert.Throws<NotSupportedException>(() => items.Add(new Row(9)));
    }

    [Fact]
    public void The_walk_skips_empty_groups_and_absent_items_and_cannot_restart()
    {
        var map = new CubeDictionary<int, int, Row?>();
        map.AddGroup(1, new Dictionary<int, Row?>());
        // A null can get in through a ready-made group, although AddItem refuses it, so the walk
        // has to skip nulls itself.
        map.AddGroup(2, new Dictionary<int, Row?> { [1] = null, [2] = new Row(2) });
        Assert.Equal([new Row(2)], map.ToList());

        using IEnumerator<Row?> walk = map.GetEnumerator();
        Assert.True(walk.MoveNext());
        Assert.Throws<NotSupportedException>(walk.Reset);
        // The failed Reset did not rewind the walk: the only row was already handed out, so it
        // ends here and stays ended on a further call.
        Assert.False(walk.MoveNext());
        Assert.False(walk.MoveNext());
        Assert.Equal([new Row(2)], map.ToList());
    }

    [Fact]
    public void A_walk_over_only_empty_groups_hands_out_nothing()
    {
        var map = new CubeSortedList<int, int, Row>();
        map.AddItem(1, 1, new Row(1));
        map.RemoveItem(1, 1);
        // The group still exists after the removal, so the walk must run past it to the end rather
        // than stop on an item that is not there.
        Assert.Empty(map);
    }

    [Fact]
    public void Masked_flag_items_read_false_when_missing()
    {
        // MaskBool is a value type, so a missing item comes back as its default, which reads
        // false, and not as null.
        var map = new CubeMenuList<int, int, MaskBool>();
        Assert.True(map.AddItem(1, 1, true));
        Assert.True(map.GetItem(1, 1));
        Assert.False(map.GetItem(1, 2));
        Assert.False(map.GetItem(2, 1));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void IsNullOrZero_answers_for_absent_and_empty_collections(int? count, bool expected)
    {
        // The row's count builds the list: null gives no list, 0 an empty one.
        List<int>? list = count is null ? null : Enumerable.Range(0, count.Value).ToList();
        Assert.Equal(expected, CubeDictionary<int, int, int>.IsNullOrZero(list));
    }
}
