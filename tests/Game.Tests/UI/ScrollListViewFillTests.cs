using System.Numerics;
using CrystalNebula.Engine.UI;
using Xunit;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>Filling a scroll list: cells reused, made or removed by the difference, bound in order, pooled out of manage mode.</summary>
[Collection(UiCollection.Name)]
public sealed class ScrollListViewFillTests : IDisposable
{
    private readonly UiScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>Eight cells refilled with five items: the first five cells stay and show items 0 to 4; the last three go.</summary>
    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 8)]
    public void A_shorter_fill_keeps_the_first_cells_and_removes_the_rest(bool manage, int holdersLeft)
    {
        var f = ListFixture.Build(scene, manage);
        f.Fill(8);
        var kept = f.List.GetFormList.Take(5).ToArray();
        var removed = f.List.GetFormList.Skip(5).ToArray();

        f.List.Work<int, TestCell>(new List<int> { 10, 11, 12, 13, 14 }, false);
        scene.Step();

        Assert.Equal(kept, f.List.GetFormList);
        Assert.Equal(new object?[] { 10, 11, 12, 13, 14 }, f.Items());
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, f.Indices());
        Assert.Equal(holdersLeft, f.Content.ChildCount);
        Assert.All(removed, cell => Assert.Equal(manage, cell.IsDestroyed));
        Assert.Equal(new Vector2(110, 5 * 110), f.Content.SizeDelta);
    }

    /// <summary>Out of manage mode the pooled cells serve the next growth: no new cell until the pool is used up.</summary>
    [Fact]
    public void Out_of_manage_mode_a_longer_fill_reuses_pooled_cells_first()
    {
        var f = ListFixture.Build(scene, manage: false);
        f.Fill(8);
        f.Fill(5);
        Assert.Equal(8, f.Log.Made);

        f.Fill(7);
        scene.Step();
        Assert.Equal(8, f.Log.Made);
        Assert.Equal(7, f.List.GetFormList.Count);
        Assert.All(f.List.GetFormList, cell => Assert.True(cell.SceneObject.Parent!.ActiveSelf));

        f.Fill(10);
        Assert.Equal(10, f.Log.Made);
    }

    [Fact]
    public void A_reversed_fill_binds_the_first_cell_to_the_last_item()
    {
        var f = ListFixture.Build(scene);
        f.List.Work<int, TestCell>(new List<int> { 1, 2, 3, 4 }, true);

        Assert.Equal(new object?[] { 4, 3, 2, 1 }, f.Items());
        Assert.Equal(new[] { 0, 1, 2, 3 }, f.Indices());
    }

    /// <summary>The head goes in cell 0 and the items after it; without items the head stands alone.</summary>
    [Theory]
    [InlineData(3, new object[] { "head", 0, 1, 2 })]
    [InlineData(0, new object[] { "head" })]
    public void A_head_fill_puts_the_head_first(int items, object[] expected)
    {
        var f = ListFixture.Build(scene);
        f.Fill(6);
        f.List.Work<int, TestCell>("head", ListFixture.Numbers(items));

        Assert.Equal(expected, f.Items());
        Assert.Equal(Enumerable.Range(0, expected.Length), f.Indices());
        Assert.Equal(expected.Length * 110, f.Content.SizeDelta.Y);
    }

    public enum Refusal { EmptyList, NoList, OtherCellClass, SyncOff, NoHead }

    /// <summary>An empty or absent list empties the list; the wrong cell class, a sync-off list or no head change nothing.</summary>
    [Theory]
    [InlineData(Refusal.EmptyList, 0)]
    [InlineData(Refusal.NoList, 0)]
    [InlineData(Refusal.OtherCellClass, 3)]
    [InlineData(Refusal.SyncOff, 3)]
    [InlineData(Refusal.NoHead, 3)]
    public void Fills_that_cannot_be_made(Refusal refusal, int cellsLeft)
    {
        var f = ListFixture.Build(scene);
        f.Fill(3);
        switch (refusal)
        {
            case Refusal.EmptyList: f.List.Work<int, TestCell>(new List<int>(), false); break;
            case Refusal.NoList: f.List.Work<int, TestCell>(null, false); break;
            case Refusal.OtherCellClass: f.List.Work<int, OtherCell>(ListFixture.Numbers(5), false); break;
            case Refusal.SyncOff:
                f.List.IsSyncFomCreate = false;
                f.Fill(5);
                break;
            case Refusal.NoHead: f.List.Work<int, TestCell>(null, ListFixture.Numbers(5)); break;
        }
        scene.Step();

        Assert.Equal(cellsLeft, f.List.GetFormList.Count);
        Assert.Equal(cellsLeft, f.Content.ChildCount);
        Assert.Equal(cellsLeft == 0 ? Vector2.Zero : new Vector2(110, 330), f.Content.SizeDelta);
    }

    /// <summary>
    /// A new cell is a copy of the template named after it, alone in a holder under the grid, anchored at the holder's
    /// top centre with the cell size, owned by the list and set up with the list's init argument before it shows
    /// anything. Cells outside the visible window keep their holders and are not shown themselves.
    /// </summary>
    [Fact]
    public void New_cells_are_template_copies_in_holders()
    {
        var f = ListFixture.Build(scene);
        f.List.Init("setting");
        f.Fill(10);
        scene.Step();

        var first = f.Cell(0);
        var holder = ListFixture.HolderOf(first);
        Assert.Equal("Cell", first.SceneObject.Name);
        Assert.StartsWith("ListCell_", holder.SceneObject.Name);
        Assert.Same(f.Content, holder.Parent);
        Assert.Equal(1, holder.ChildCount);
        Assert.Equal(new Vector2(400, 100), first.rectTransform!.Size);
        Assert.Equal(new Vector2(0.5f, 1f), first.rectTransform.AnchorMin);
        Assert.Same(f.List, first.IsParent);
        Assert.Same(f.List, first.ParentAtInit);
        Assert.Equal("setting", first.InitArgument);
        Assert.False(f.Template.SceneObject.ActiveSelf);

        // A 500-high view over 110-high lines holds six of them.
        for (int i = 0; i < 10; i++)
        {
            Assert.True(ListFixture.HolderOf(f.Cell(i)).SceneObject.ActiveSelf);
            Assert.Equal(i < 6, f.Cell(i).SceneObject.ActiveSelf);
        }
        Assert.Equal(6, f.Log.FormSetUps);
        // Laid out top-down in list order.
        Assert.Equal(new Vector2(200, -330), ListFixture.HolderOf(f.Cell(3)).AnchoredPosition);
    }

    [Fact]
    public void The_init_argument_reaches_only_cells_made_later()
    {
        var f = ListFixture.Build(scene);
        f.Fill(2);
        f.List.Init<int>(7);
        f.Fill(3);

        Assert.Null(f.Cell(1).InitArgument);
        Assert.Equal(7, f.Cell(2).InitArgument);
    }

    [Fact]
    public void Setting_the_template_it_holds_keeps_the_cells_and_another_one_destroys_them()
    {
        var f = ListFixture.Build(scene);
        f.Fill(3);
        var cells = f.List.GetFormList.ToArray();

        f.List.OriginForm = f.Template;
        Assert.Equal(cells, f.List.GetFormList);

        var other = ListFixture.MakeTemplate(scene, new OtherCell(), "Other");
        f.List.OriginForm = other;
        scene.Step();
        Assert.Empty(f.List.GetFormList);
        Assert.Equal(0, f.Content.ChildCount);
        Assert.All(cells, cell => Assert.True(cell.IsDestroyed));

        f.List.Work<int, OtherCell>(ListFixture.Numbers(2), false);
        Assert.All(f.List.GetFormList, cell => Assert.IsType<OtherCell>(cell));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Clean_destroys_the_cells_and_the_pool(bool manage)
    {
        var f = ListFixture.Build(scene, manage);
        f.Fill(6);
        f.Fill(2);
        f.List.Clear();
        scene.Step();

        Assert.Empty(f.List.GetFormList);
        Assert.Equal(0, f.Content.ChildCount);
        Assert.Equal(Vector2.Zero, f.Content.SizeDelta);
        f.Fill(1);
        Assert.Equal(7, f.Log.Made);
    }

    /// <summary>A list inside a copied page works on the copy's own scroll view, grid and cells.</summary>
    [Fact]
    public void A_copied_list_fills_and_scrolls_its_own_copy()
    {
        var f = ListFixture.Build(scene);
        var copyObject = f.List.SceneObject.Clone(scene.Canvas.SceneObject)!;
        var copy = copyObject.GetPart<CrystalNebula.UI.ScrollListView>()!;
        var copyContent = (RectNode)copyObject.Node.FindChild("Content")!;

        copy.Work<int, TestCell>(ListFixture.Numbers(20), false);
        copyContent.AnchoredPosition = new Vector2(0, 345);
        scene.Step();

        Assert.NotSame(f.View, copy.ScrollView);
        Assert.Same(copyContent, copy.ScrollView!.Content);
        Assert.Equal(20, copyContent.ChildCount);
        Assert.Equal(0, f.Content.ChildCount);
        Assert.Empty(f.List.GetFormList);
        Assert.False(copy.GetFormList[2].SceneObject.ActiveSelf);
        Assert.True(copy.GetFormList[3].SceneObject.ActiveSelf);
    }
}
