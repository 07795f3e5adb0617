using System.Numerics;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Scrolling;
using CrystalNebula.UI;
using Xunit;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>Cells of an engine scroll view that pass their drags and the wheel on to it, driven by real pointer input.</summary>
[Collection(UiCollection.Name)]
public sealed class UIEventTriggerScrollTests : IDisposable
{
    private readonly UiScene ui = new();
    private readonly ScrollView list;
    private readonly List<UIEventTriggerHelper> cells = new();
    private readonly List<int> clicks = new();

    /// <summary>20 cells of 100 with 10 between them in a 500-high list; each cell records its clicks.</summary>
    public UIEventTriggerScrollTests()
    {
        list = UiFactory.VerticalList(ui.Canvas.SceneObject, "List", new Vector2(60, 200), new Vector2(600, 500), 100f, 10f,
            Color.Black, Color.White);
        for (int i = 0; i < 20; i++)
        {
            var rect = UiFactory.Rect(list.Content!.SceneObject, "Cell" + i);
            rect.SceneObject.AddPart(new EmptyGraphic());
            var cell = rect.SceneObject.AddPart(new UIEventTriggerHelper { IDX = i });
            cell.AddScrollRectEvent(list);
            cell.AddClickEvent(_ => clicks.Add(cell.IDX));
            cells.Add(cell);
        }
        UiFactory.FitContent(list);
        ui.Step();
    }

    public void Dispose() => ui.Dispose();

    private float ContentY => list.Content!.AnchoredPosition.Y;

    private Vector2 At(int cell) => cells[cell].UITransform!.ScreenBounds.Center;

    /// <summary>Dragging a cell scrolls the list and clicks nothing; the wheel over a cell scrolls it; a tap clicks that cell.</summary>
    [Fact]
    public void A_cell_scrolls_its_list_and_clicks_only_when_tapped()
    {
        ui.Engine.Scroll(At(2), -1f);
        ui.Step();
        Assert.True(ContentY > 30f, "the wheel moved the content to " + ContentY);
        list.VerticalNormalizedPosition = 1f;
        ui.Step();
        ui.Click(At(2));
        Assert.Equal([2], clicks);

        clicks.Clear();
        var from = At(3);
        ui.Down(from);
        ui.Engine.PointerMove(from - new Vector2(0, 100));
        ui.Step();
        Assert.True(cells[3].IsDraging);
        Assert.True(list.IsDragging);
        ui.Engine.PointerMove(from - new Vector2(0, 200));
        ui.Step();
        ui.Up(from - new Vector2(0, 200));
        Assert.False(cells[3].IsDraging);
        // The drag begins where the pointer first moved, 100 above the press, so the content follows the second 100.
        Assert.True(ContentY > 80f, "content at " + ContentY);
        Assert.Empty(clicks);
    }

    /// <summary>
    /// A locked cell keeps the list still under drags and the wheel, yet its drag flag still rises and falls, and a
    /// press on it still stops the list's coasting (the potential drag is always passed on).
    /// </summary>
    [Fact]
    public void A_scroll_locked_cell_leaves_the_list_still()
    {
        var locked = cells[2];
        locked.IsScrollLock = true;
        var from = At(2);

        ui.Down(from);
        ui.Engine.PointerMove(from - new Vector2(0, 150));
        ui.Step();
        Assert.True(locked.IsDraging);
        ui.Up(from - new Vector2(0, 150));
        ui.Engine.Scroll(from, -1f);
        ui.Step();
        Assert.False(locked.IsDraging);
        Assert.Equal(0f, ContentY, 1);

        // A flick on a free cell sets the list coasting; a press on the locked cell stops it.
        ui.Drag(At(4), At(4) - new Vector2(0, 120), steps: 3);
        Assert.True(list.Velocity.Y > 100f, "speed " + list.Velocity.Y);
        ui.Down(At(2));
        Assert.Equal(0f, list.Velocity.Y);
        ui.Up(At(2));
        Assert.Equal([2], clicks);
    }

    /// <summary>A cell switched off in the middle of its drag ends that drag and the list's, and taps again once back.</summary>
    [Fact]
    public void A_cell_switched_off_mid_drag_ends_the_drag()
    {
        var cell = cells[3];
        var from = At(3);
        ui.Down(from);
        ui.Engine.PointerMove(from - new Vector2(0, 100));
        ui.Step();
        Assert.True(list.IsDragging);

        cell.SceneObject.SetActive(false);
        Assert.False(cell.IsDraging);
        Assert.False(list.IsDragging);
        ui.Up(from - new Vector2(0, 100));
        cell.SceneObject.SetActive(true);
        list.StopMovement();
        ui.Step();
        ui.Click(At(3));

        Assert.Equal([3], clicks);
    }
}
