using System.Numerics;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.Engine.UI.Scrolling;
using Xunit;

namespace CrystalNebula.Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>Records the events it receives, in order.</summary>
    private sealed class Recorder : Part, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Log { get; } = new();
        public void OnPointerEnter(PointerEventData eventData) => Log.Add("enter");
        public void OnPointerExit(PointerEventData eventData) => Log.Add("exit");
        public void OnPointerDown(PointerEventData eventData) => Log.Add("down");
        public void OnPointerUp(PointerEventData eventData) => Log.Add("up");
        public void OnPointerClick(PointerEventData eventData) => Log.Add("click");
    }

    private static RectNode Box(SceneObject parent, string name, Vector2 centre, Vector2 size)
    {
        var r = UiTestScene.Rect(parent, name);
        r.SetAnchors(Vector2.Zero, Vector2.Zero);
        r.SizeDelta = size;
        // Centre given in screen pixels (y down), relative to the parent's bottom-left corner (y-up).
        var p = ((RectNode)parent.Node).ScreenBounds;
        r.AnchoredPosition = new Vector2(centre.X - p.X, p.Bottom - centre.Y);
        r.SceneObject.AddPart(new EmptyGraphic());
        return r;
    }

    private static (HeadlessHost Host, Canvas Canvas) Scene()
    {
        var host = new HeadlessHost();
        host.World.CreateObject("Events").AddPart(new EventSystem());
        return (host, Canvas.Create(host.World, "Canvas"));
    }

    /// <summary>
    /// Of overlapping targets the later sibling is hit, a child beats its parent, a graphic that takes no hits
    /// lets the press through, and a mask hides its children outside it.
    /// </summary>
    [Fact]
    public void The_topmost_target_in_hierarchy_order_is_hit()
    {
        var (host, canvas) = Scene();
        using var owner = host;
        var events = host.World.FindPart<EventSystem>()!;
        var back = Box(canvas.SceneObject, "Back", new Vector2(360, 640), new Vector2(300, 300));
        var front = Box(canvas.SceneObject, "Front", new Vector2(360, 640), new Vector2(100, 100));
        var child = Box(back.SceneObject, "Child", new Vector2(400, 640), new Vector2(40, 40));

        Assert.Same(front.SceneObject, events.Raycast(new Vector2(360, 640)));
        Assert.Same(back.SceneObject, events.Raycast(new Vector2(250, 640)));
        // The child is inside Back, which Front covers.
        Assert.Same(front.SceneObject, events.Raycast(new Vector2(400, 640)));
        front.SceneObject.GetPart<EmptyGraphic>()!.RaycastTarget = false;
        Assert.Same(child.SceneObject, events.Raycast(new Vector2(400, 640)));
        Assert.Null(events.Raycast(new Vector2(10, 10)));

        front.SetAsFirstSibling();
        front.SceneObject.GetPart<EmptyGraphic>()!.RaycastTarget = true;
        Assert.Same(back.SceneObject, events.Raycast(new Vector2(360, 640)));

        // A mask of Back's middle hides the part of the child that lies outside it.
        var masked = Box(back.SceneObject, "Masked", new Vector2(360, 640), new Vector2(60, 60));
        masked.SceneObject.AddPart(new RectMask());
        var inner = Box(masked.SceneObject, "Inner", new Vector2(360, 700), new Vector2(60, 200));
        Assert.Same(inner.SceneObject, events.Raycast(new Vector2(360, 650)));
        Assert.Same(back.SceneObject, events.Raycast(new Vector2(360, 760)));
    }

    /// <summary>A click runs down, up, click; moving past the drag threshold turns it into a drag with no click.</summary>
    [Theory]
    [InlineData(0f, "enter down up click")]
    [InlineData(9f, "enter down up click")]
    [InlineData(11f, "enter down up")]
    [InlineData(80f, "enter down exit up")]
    public void A_drag_past_the_threshold_suppresses_the_click(float move, string expected)
    {
        var (host, canvas) = Scene();
        using var owner = host;
        var target = Box(canvas.SceneObject, "Target", new Vector2(360, 640), new Vector2(100, 100));
        var recorder = target.SceneObject.AddPart(new Recorder());
        // A dragger above it takes the drag, as a scroll view would.
        target.SceneObject.AddPart(new ScrollView { Content = null });
        var start = new Vector2(360, 640);

        host.PointerDown(start);
        host.Step();
        host.PointerMove(start + new Vector2(0, move));
        host.Step();
        host.PointerUp(start + new Vector2(0, move));
        host.Step();

        Assert.Equal(expected, string.Join(' ', recorder.Log));
    }

    /// <summary>A button inside a scroll view takes clicks; dragging on it scrolls the view and does not click it.</summary>
    [Fact]
    public void A_press_on_a_button_inside_a_scroll_view_still_scrolls()
    {
        var (host, canvas) = Scene();
        using var owner = host;
        var list = ScrollListFixture.Build(canvas, cells: 20);
        int clicks = 0;
        var button = list.Cells[1].SceneObject.AddPart(new Button());
        button.OnClick.AddListener(() => clicks++);
        host.Step();
        float before = list.View.VerticalNormalizedPosition;
        Assert.Equal(1f, before, 3);

        var at = list.Cells[1].ScreenBounds.Center;
        host.Click(at);
        host.Step();
        Assert.Equal(1, clicks);

        UiTestScene.Drag(host, at, new Vector2(0, -20), 10);

        Assert.Equal(1, clicks);
        Assert.True(list.Content.AnchoredPosition.Y > 150f, "content moved up by " + list.Content.AnchoredPosition.Y);
        Assert.True(list.View.VerticalNormalizedPosition < before);
    }

    /// <summary>The wheel over a cell scrolls the list that holds it.</summary>
    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer()
    {
        var (host, canvas) = Scene();
        using var owner = host;
        var list = ScrollListFixture.Build(canvas, cells: 20);
        host.Step();
        host.Scroll(list.Cells[0].ScreenBounds.Center, -2f);
        host.Step();
        Assert.Equal(2 * list.View.ScrollSensitivity, list.Content.AnchoredPosition.Y, 2);
    }

    /// <summary>An event trigger calls its entries for the kinds bound, in order.</summary>
    [Fact]
    public void An_event_trigger_calls_bound_entries()
    {
        var (host, canvas) = Scene();
        using var owner = host;
        var target = Box(canvas.SceneObject, "Target", new Vector2(360, 640), new Vector2(100, 100));
        var trigger = target.SceneObject.AddPart(new EventTrigger());
        var log = new List<string>();
        trigger.Add(PointerEventKind.PointerClick, _ => log.Add("a"));
        trigger.Add(PointerEventKind.PointerDown, _ => log.Add("down"));
        trigger.Add(PointerEventKind.PointerClick, _ => log.Add("b"));
        host.Click(new Vector2(360, 640));
        host.Step();
        Assert.Equal("down a b", string.Join(' ', log));
    }
}
