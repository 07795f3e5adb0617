/*
 * Edits a filled scroll list one or a few cells at a time and checks the list order, the cells'
 * numbers, the holders' grid slots and the content size. Tests build a ListFixture on the shared
 * scene field, fill it so that item and index start out equal, make the edit and compare. Holder
 * positions are read only after scene.Step() has run a frame, while items, numbers and content
 * size are also checked straight after the call. Lines are 110 apart, a 100-high cell plus
 * spacing.
 */
using Xunit;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>Adding, inserting, removing, hiding and sorting single cells of a scroll list.</summary>
[Collection(UiCollection.Name)]
public sealed class ScrollListViewEditTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so no case sees another's
    /// scene.
    /// </summary>
    private readonly UiScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>Holder positions from the top, in list order: the grid slots follow the list.</summary>
    private static float[] SlotsFromTop(ListFixture f)
    {
        var slots = new float[f.List.GetFormList.Count];
        // Anchored Y falls below zero going down, so it is negated to give a distance from the
        // top.
        for (int i = 0; i < slots.Length; i++) slots[i] = -ListFixture.HolderOf(f.Cell(i)).AnchoredPosition.Y;
        return slots;
    }

    private static float[] Slots(int count) => Enumerable.Range(0, count).Select(i => i * 110f).ToArray();

    /// <summary>
    /// With three cells, a negative index such as -2 lands at the front and one past the end, such
    /// as 7, is appended. The cells are renumbered 0 to 3 either way.
    /// </summary>
    [Theory]
    [InlineData(1, new object[] { 0, "new", 1, 2 })]
    [InlineData(0, new object[] { "new", 0, 1, 2 })]
    [InlineData(-2, new object[] { "new", 0, 1, 2 })]
    [InlineData(3, new object[] { 0, 1, 2, "new" })]
    [InlineData(7, new object[] { 0, 1, 2, "new" })]
    public void An_inserted_cell_takes_its_place_in_the_list_and_the_layout(int index, object[] expected)
    {
        var f = ListFixture.Build(scene);
        f.Fill(3);

        f.List.Insert_Item(index, "new");
        scene.Step();

        Assert.Equal(expected, f.Items());
        Assert.Equal(new[] { 0, 1, 2, 3 }, f.Indices());
        Assert.Equal(Slots(4), SlotsFromTop(f));
        Assert.Equal(4 * 110, f.Content.SizeDelta.Y);
        Assert.True(f.List.GetFormList.Single(c => "new".Equals(((TestCell)c).Item)).SceneObject.ActiveSelf);
    }

    /// <summary>An added cell is shown whatever the visible window; only then numbered, and the content sized when asked.</summary>
    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 4)]
    public void An_added_cell_is_shown_and_sizes_the_content_when_asked(bool updateSize, int lines)
    {
        // A one-line view: its window holds cells 0 and 1.
        var f = ListFixture.Build(scene, viewSize: new(400, 110));
        f.Fill(4);
        Assert.False(f.Cell(3).SceneObject.ActiveSelf);

        // No frame runs before the checks, so the call itself must show and number the cell. The
        // content goes from 440 to 550 when asked, and otherwise keeps the 440 of the fill.
        f.List.Add_Item("new", updateSize);

        Assert.Equal(4, f.Cell(4).IDX);
        Assert.Equal("new", f.Cell(4).Item);
        Assert.True(f.Cell(4).SceneObject.ActiveSelf);
        Assert.Equal(lines * 110, f.Content.SizeDelta.Y);
    }

    /// <summary>Removing keeps the later cells' numbers; several removals each work on the list the ones before left.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Removed_cells_leave_the_others_numbered_as_they_were(bool manage)
    {
        var f = ListFixture.Build(scene, manage);
        f.Fill(5);
        f.List.Remove_Item(2, true);
        scene.Step();

        Assert.Equal(new[] { 0, 1, 3, 4 }, f.Indices());
        Assert.Equal(new object?[] { 0, 1, 3, 4 }, f.Items());
        Assert.Equal(4 * 110, f.Content.SizeDelta.Y);
        Assert.Equal(Slots(4), SlotsFromTop(f));

        f.Fill(5);
        // The indices apply one after the other: removing 1 from 0, 1, 2, 3, 4 leaves 0, 2, 3, 4,
        // and index 2 is then item 3, giving 0, 2, 4. Positions taken from the starting list would
        // have left 0, 3, 4.
        f.List.Remove_Item(new[] { 1, 2 });
        Assert.Equal(new object?[] { 0, 2, 4 }, f.Items());
        Assert.Equal(3 * 110, f.Content.SizeDelta.Y);
    }

    /// <summary>Out of manage mode a pooled cell taken again joins the end of the list and of the layout.</summary>
    [Fact]
    public void A_reused_pooled_cell_takes_the_last_slot()
    {
        var f = ListFixture.Build(scene, manage: false);
        f.Fill(5);
        f.List.Remove_Item(1, true);

        // Takes back the cell pooled by the removal, so the count of cells made stays at 5. Its
        // holder has to move behind the others: left in second place it would sit at 110 and push
        // items 2, 3 and 4 to 220, 330 and 440.
        f.List.Add_Item("again", true);
        scene.Step();

        Assert.Equal(new object?[] { 0, 2, 3, 4, "again" }, f.Items());
        Assert.Equal(Slots(5), SlotsFromTop(f));
        Assert.Equal(5, f.Log.Made);
    }

    /// <summary>
    /// Public because it is a parameter type of a public test method.
    /// </summary>
    public enum Outside { Remove, Hide, Get }

    /// <summary>
    /// Four cells make 0 to 3 the valid range, so 4 is the first index past the end.
    /// </summary>
    [Theory]
    [InlineData(Outside.Remove, 9)]
    [InlineData(Outside.Remove, -1)]
    [InlineData(Outside.Hide, 9)]
    [InlineData(Outside.Get, 4)]
    [InlineData(Outside.Get, -1)]
    public void An_index_outside_the_list_changes_nothing(Outside call, int index)
    {
        var f = ListFixture.Build(scene);
        f.Fill(4);
        switch (call)
        {
            case Outside.Remove: f.List.Remove_Item(index, true); break;
            case Outside.Hide: f.List.Set_ItemActive(false, index); break;
            case Outside.Get: Assert.Null(f.List.Get_Item(index)); break;
        }
        scene.Step();

        Assert.Equal(4, f.List.GetFormList.Count);
        Assert.All(f.List.GetFormList, c => Assert.True(c.SceneObject.ActiveSelf && c.SceneObject.Parent!.ActiveSelf));
    }

    /// <summary>A hidden cell gives up its slot with its holder, and takes it back when shown.</summary>
    [Fact]
    public void Hiding_a_cell_hides_its_holder_and_frees_its_slot()
    {
        var f = ListFixture.Build(scene);
        f.Fill(4);

        // With 0 and 2 gone, cell 1 moves up to slot 0 and cell 3 to 110; showing 0 again pushes
        // cell 1 back to 110.
        f.List.Set_ItemActive(false, new[] { 0, 2 });
        scene.Step();
        Assert.False(ListFixture.HolderOf(f.Cell(2)).SceneObject.ActiveSelf);
        Assert.False(f.Cell(2).SceneObject.ActiveSelf);
        Assert.Equal(0f, -ListFixture.HolderOf(f.Cell(1)).AnchoredPosition.Y);
        Assert.Equal(110f, -ListFixture.HolderOf(f.Cell(3)).AnchoredPosition.Y);

        f.List.Set_ItemActive(true, 0);
        scene.Step();
        Assert.True(f.Cell(0).SceneObject.ActiveSelf);
        Assert.Equal(110f, -ListFixture.HolderOf(f.Cell(1)).AnchoredPosition.Y);
    }

    [Fact]
    public void Sorting_renumbers_the_cells_and_lays_them_out_in_the_new_order()
    {
        var f = ListFixture.Build(scene);
        f.List.Work<int, TestCell>(new List<int> { 3, 1, 4, 1, 5 }, false);

        // The casts need a non-null int in every cell. The two equal items are not told apart, so
        // their relative order is not checked.
        f.List.Sort((a, b) => ((int)((TestCell)a).Item!).CompareTo((int)((TestCell)b).Item!));
        scene.Step();

        Assert.Equal(new object?[] { 1, 1, 3, 4, 5 }, f.Items());
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, f.Indices());
        Assert.Equal(Slots(5), SlotsFromTop(f));
    }

    [Fact]
    public void Sorting_without_a_comparison_only_renumbers_after_removals()
    {
        var f = ListFixture.Build(scene);
        f.Fill(5);
        // Leaves the cells numbered 1 to 4, as removal does not renumber; Sort() then closes the
        // gap to 0 to 3 and keeps the item order.
        f.List.Remove_Item(0, false);

        f.List.Sort();

        Assert.Equal(new object?[] { 1, 2, 3, 4 }, f.Items());
        Assert.Equal(new[] { 0, 1, 2, 3 }, f.Indices());
    }
}
