using System.Numerics;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.Engine.UI.Scrolling;
using Xunit;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>The visible window, the content size and the scroll positions of a scroll list.</summary>
[Collection(UiCollection.Name)]
public sealed class ScrollListViewWindowTests : IDisposable
{
    private readonly UiScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The first visible index is the content's offset over the pitch (never below 0, and 0 for a content pulled the
    /// other way); the count is the view's extent over the pitch rounded up, plus one; both count cells when asked.
    /// A pitch of 0 makes every cell visible rather than dividing by zero.
    /// </summary>
    [Theory]
    //          horizontal cell     spacing  count cells  content   view      first count
    [InlineData(false, 400, 100, 0, 10, 1, false, 0, 345, 400, 500, 3, 6)]
    [InlineData(false, 400, 100, 0, 10, 3, true, 0, 345, 400, 500, 9, 18)]
    [InlineData(false, 400, 100, 0, 10, 3, false, 0, 345, 400, 500, 3, 6)]
    [InlineData(true, 100, 100, 15, 0, 1, false, -230, 0, 500, 120, 2, 6)]
    [InlineData(true, 100, 100, 15, 0, 1, false, 230, 0, 500, 120, 0, 6)]
    [InlineData(false, 400, 100, 0, 10, 1, false, 0, -50, 400, 500, 0, 6)]
    [InlineData(false, 400, 100, 0, 10, 1, false, 0, 0, 400, 550, 0, 6)]
    [InlineData(false, 0, 0, 0, 0, 1, false, 0, 345, 400, 500, 0, 40)]
    [InlineData(true, 0, 0, 0, 0, 1, false, -230, 0, 500, 120, 0, 40)]
    public void The_visible_window_follows_the_content_position(
        bool horizontal, float cellWidth, float cellHeight, float spacingX, float spacingY, int constraintCount, bool countCells,
        float x, float y, float viewWidth, float viewHeight, int first, int count)
    {
        var f = ListFixture.Build(scene, horizontal: horizontal, cellSize: new Vector2(cellWidth, cellHeight),
            spacing: new Vector2(spacingX, spacingY), constraint: horizontal ? GridConstraint.FixedRowCount : GridConstraint.FixedColumnCount,
            constraintCount: constraintCount, countCells: countCells, viewSize: new Vector2(viewWidth, viewHeight));
        f.Fill(40);
        f.Content.AnchoredPosition = new Vector2(x, y);

        Assert.Equal(first, f.List.ViewFirstIndex);
        Assert.Equal(count, f.List.ViewCount);
    }

    /// <summary>
    /// The content's size along the scroll axis is its lines of cells (a flexible grid counts a line per cell);
    /// across it, the scroll axis's cell extent times the constraint count plus one spacing (one cell when flexible).
    /// </summary>
    [Theory]
    [InlineData(false, GridConstraint.FixedColumnCount, 3, 7, 310, 330)]
    [InlineData(false, GridConstraint.FixedColumnCount, 1, 5, 110, 550)]
    [InlineData(false, GridConstraint.Flexible, 1, 4, 110, 440)]
    [InlineData(true, GridConstraint.FixedRowCount, 2, 5, 345, 215)]
    [InlineData(true, GridConstraint.FixedRowCount, 1, 3, 345, 115)]
    public void The_content_size_counts_lines_of_cells(bool horizontal, GridConstraint constraint, int constraintCount, int cells, float width, float height)
    {
        var f = ListFixture.Build(scene, horizontal: horizontal, cellSize: new Vector2(100, 100), spacing: new Vector2(15, 10),
            constraint: constraint, constraintCount: constraintCount);
        f.Fill(cells);

        Assert.Equal(new Vector2(width, height), f.Content.SizeDelta);
    }

    /// <summary>A scroll that keeps the first visible index touches no cell; one that moves it switches the window.</summary>
    [Fact]
    public void Scrolling_switches_cells_only_when_the_first_visible_index_changes()
    {
        var f = ListFixture.Build(scene, movement: ScrollMovement.Unrestricted);
        f.Fill(20);
        scene.Step();
        f.Log.SetActiveCalls = 0;

        f.Content.AnchoredPosition = new Vector2(0, 50);
        scene.Step();
        Assert.Equal(0, f.Log.SetActiveCalls);

        f.Content.AnchoredPosition = new Vector2(0, 345);
        scene.Step();
        Assert.Equal(20, f.Log.SetActiveCalls);
        for (int i = 0; i < 20; i++) Assert.Equal(i is >= 3 and < 9, f.Cell(i).SceneObject.ActiveSelf);
    }

    /// <summary>A drag on the list scrolls it and the shown cells follow, through the event system.</summary>
    [Fact]
    public void Dragging_the_list_shows_the_cells_that_come_into_view()
    {
        var f = ListFixture.Build(scene, movement: ScrollMovement.Clamped);
        f.Fill(30);
        var at = ListFixture.ViewTopLeft + new Vector2(200, 450);

        scene.Drag(at, at - new Vector2(0, 400), steps: 8);
        scene.RunFor(2f);

        int first = f.List.ViewFirstIndex;
        Assert.True(first >= 3, "first visible index " + first);
        for (int i = 0; i < 30; i++) Assert.Equal(i >= first && i < first + f.List.ViewCount, f.Cell(i).SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A list pulled past its end leaves the window at its last cell, so when it comes back to show that cell again
    /// the cell is shown although its index equals the one the list kept.
    /// </summary>
    [Fact]
    public void A_list_pulled_past_its_end_shows_its_last_cell_when_it_comes_back()
    {
        var f = ListFixture.Build(scene, viewSize: new Vector2(400, 110), movement: ScrollMovement.Unrestricted);
        f.Fill(10);
        f.Content.AnchoredPosition = new Vector2(0, 990);
        scene.Step();
        Assert.True(f.Cell(9).SceneObject.ActiveSelf);

        f.Content.AnchoredPosition = new Vector2(0, 1200);
        scene.Step();
        f.Content.AnchoredPosition = new Vector2(0, 990);
        scene.Step();

        Assert.True(f.Cell(9).SceneObject.ActiveSelf);
        Assert.False(f.Cell(7).SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Scrolling to a cell: its pitch offset over the free content length; an index past the end counts as the last
    /// cell, index 0 is the bottom (top: the top) end, and content no larger than the viewport stays at the start.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 20, 1.65f, -0.65f)]
    [InlineData(false, 10, 9, 1.65f, -0.65f)]
    [InlineData(false, 10, 3, 0.55f, 0.45f)]
    [InlineData(false, 10, 0, 0f, 1f)]
    [InlineData(false, 10, -4, 0f, 1f)]
    [InlineData(true, 12, 2, 0.2683f, 0.7317f)]
    public void Scrolling_to_a_cell_sets_the_normalised_position(bool horizontal, int cells, int index, float bottom, float top)
    {
        var f = ListFixture.Build(scene, horizontal: horizontal, movement: ScrollMovement.Unrestricted);
        f.Fill(cells);

        f.List.SetFormBottomPosition(index);
        Assert.Equal(bottom, horizontal ? f.View.HorizontalNormalizedPosition : f.View.VerticalNormalizedPosition, 3);
        f.List.SetFormTopPosition(index);
        Assert.Equal(top, horizontal ? f.View.HorizontalNormalizedPosition : f.View.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_content_no_larger_than_the_view_scrolls_to_its_start()
    {
        var f = ListFixture.Build(scene, movement: ScrollMovement.Unrestricted);
        f.Fill(3);
        f.Content.AnchoredPosition = new Vector2(0, 40);

        f.List.SetFormTopPosition(2);

        Assert.Equal(Vector2.Zero, f.Content.AnchoredPosition);
    }

    [Fact]
    public void Scroll_positions_are_set_and_the_grid_position_reset()
    {
        var f = ListFixture.Build(scene, movement: ScrollMovement.Unrestricted);
        f.Fill(10);

        f.List.SetScrollPosition(0.25f, 0f);
        Assert.Equal(0.25f, f.View.VerticalNormalizedPosition, 3);
        Assert.Equal(450f, f.Content.AnchoredPosition.Y, 2);

        f.List.Reset_GridPosition();
        Assert.Equal(Vector2.Zero, f.Content.AnchoredPosition);
    }
}
