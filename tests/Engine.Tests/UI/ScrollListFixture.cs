/*
 * Builds a ready-laid-out scrolling list under a caller's canvas and returns its parts for tests
 * to drive and measure. One object carries the view, its mask and its hit target, with the content
 * and cells nested below. No EventSystem is made here, so tests that send pointer input add their
 * own.
 */
using System.Numerics;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.Engine.UI.Scrolling;

namespace CrystalNebula.Engine.Tests.UI;

/// <summary>A vertical list: a 400x500 view at the canvas centre with a masked viewport and a grid of 100-high cells.</summary>
internal sealed class ScrollListFixture
{
    public required ScrollView View { get; init; }
    public required RectNode Content { get; init; }
    public required GridLayoutGroup Grid { get; init; }
    public required List<RectNode> Cells { get; init; }

    public static ScrollListFixture Build(Canvas canvas, int cells, float cellHeight = 100f, float spacing = 10f)
    {
        var viewRect = UiTestScene.Rect(canvas.SceneObject, "List");
        viewRect.SizeDelta = new Vector2(400, 500);
        viewRect.SceneObject.AddPart(new EmptyGraphic());
        viewRect.SceneObject.AddPart(new RectMask());
        var content = UiTestScene.Rect(viewRect.SceneObject, "Content");
        // Stretched across the view's top edge with a top pivot, the content has anchored Y 0 at
        // the top and a larger Y as it scrolls down.
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = new Vector2(0.5f, 1f);
        // Spacing is counted after the last cell too: 20 cells give 20 * (100 + 10) = 2200,
        // leaving 1700 hidden by the 500-high view.
        float height = cells * (cellHeight + spacing);
        content.SizeDelta = new Vector2(0, height);
        var grid = content.SceneObject.AddPart(new GridLayoutGroup
        {
            CellSize = new Vector2(400, cellHeight),
            Spacing = new Vector2(0, spacing),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = 1,
        });
        var list = new List<RectNode>();
        for (int i = 0; i < cells; i++)
        {
            var cell = UiTestScene.Rect(content.SceneObject, "Cell" + i);
            cell.SceneObject.AddPart(new EmptyGraphic());
            list.Add(cell);
        }
        // Runs once all cells exist, so they have their places without waiting for a frame.
        grid.LayoutNow();
        var view = viewRect.SceneObject.AddPart(new ScrollView { Content = content, Horizontal = false, MovementType = ScrollMovement.Elastic });
        return new ScrollListFixture { View = view, Content = content, Grid = grid, Cells = list };
    }
}
