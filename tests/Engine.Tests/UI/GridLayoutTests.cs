using System.Numerics;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using Xunit;

namespace CrystalNebula.Engine.Tests.UI;

public class GridLayoutTests
{
    /// <summary>
    /// Seven children of a 400-wide grid with 100x100 cells and 10 spacing, the third hidden: the six active ones
    /// take cells in child order (column, row), the hidden one keeps its place and takes no cell.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 3, new[] { 0, 0, 1, 0, -1, -1, 2, 0, 0, 1, 1, 1, 2, 1 })]
    [InlineData(GridConstraint.FixedRowCount, 3, new[] { 0, 0, 1, 0, -1, -1, 0, 1, 1, 1, 0, 2, 1, 2 })]
    [InlineData(GridConstraint.Flexible, 0, new[] { 0, 0, 1, 0, -1, -1, 2, 0, 0, 1, 1, 1, 2, 1 })]
    public void Active_children_fill_the_cells_in_child_order(GridConstraint constraint, int count, int[] cells)
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create(host.World, "Canvas");
        var gridRect = UiTestScene.Rect(canvas.SceneObject, "Grid");
        gridRect.SizeDelta = new Vector2(400, 400);
        var grid = gridRect.SceneObject.AddPart(new GridLayoutGroup
        {
            CellSize = new Vector2(100, 100),
            Spacing = new Vector2(10, 10),
            Constraint = constraint,
            ConstraintCount = Math.Max(1, count),
        });
        var children = new RectNode[7];
        for (int i = 0; i < 7; i++)
        {
            children[i] = UiTestScene.Rect(gridRect.SceneObject, "c" + i);
            children[i].AnchoredPosition = new Vector2(-999, -999);
        }
        children[2].SceneObject.SetActive(false);
        host.Step();

        for (int i = 0; i < 7; i++)
        {
            int column = cells[i * 2], row = cells[i * 2 + 1];
            if (column < 0)
            {
                Assert.Equal(new Vector2(-999, -999), children[i].AnchoredPosition);
                continue;
            }
            // Pivot in the middle: the cell's centre, from the grid's top-left.
            Assert.Equal(new Vector2(column * 110 + 50, -(row * 110) - 50), children[i].AnchoredPosition);
            Assert.Equal(new Vector2(100, 100), children[i].Size);
        }
    }

    /// <summary>Showing a hidden child moves the later ones along at the next frame; a steady grid writes nothing.</summary>
    [Fact]
    public void Showing_a_child_lays_the_grid_out_again()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create(host.World, "Canvas");
        var gridRect = UiTestScene.Rect(canvas.SceneObject, "Grid");
        gridRect.SceneObject.AddPart(new GridLayoutGroup { CellSize = new Vector2(50, 50), Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 1 });
        var a = UiTestScene.Rect(gridRect.SceneObject, "a");
        var b = UiTestScene.Rect(gridRect.SceneObject, "b");
        a.SceneObject.SetActive(false);
        host.Step();
        Assert.Equal(-25f, b.AnchoredPosition.Y);
        int stamp = b.LayoutStamp;
        host.RunFrames(3);
        Assert.Equal(stamp, b.LayoutStamp);

        a.SceneObject.SetActive(true);
        host.Step();
        Assert.Equal(-25f, a.AnchoredPosition.Y);
        Assert.Equal(-75f, b.AnchoredPosition.Y);
    }

    /// <summary>A child destroyed during a frame gives up its cell in that frame's layout, not a frame later.</summary>
    [Fact]
    public void A_child_being_destroyed_takes_no_cell()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create(host.World, "Canvas");
        var gridRect = UiTestScene.Rect(canvas.SceneObject, "Grid");
        var grid = gridRect.SceneObject.AddPart(new GridLayoutGroup { CellSize = new Vector2(50, 50), Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 1 });
        var a = UiTestScene.Rect(gridRect.SceneObject, "a");
        var b = UiTestScene.Rect(gridRect.SceneObject, "b");
        host.Step();
        Assert.Equal(-75f, b.AnchoredPosition.Y);

        a.SceneObject.Destroy();
        grid.LayoutNow();

        Assert.Equal(-25f, b.AnchoredPosition.Y);
        Assert.Equal(50f, grid.PreferredHeight);
    }
}
