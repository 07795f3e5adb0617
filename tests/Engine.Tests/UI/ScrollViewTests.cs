using System.Numerics;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.Engine.UI.Scrolling;
using Xunit;

namespace CrystalNebula.Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>
    /// 20 cells of 110 make 2200 of content in a 500 view: 1 shows the top (content at rest), 0 the bottom
    /// (moved up by the 1700 hidden), and positions in between move proportionally.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1700f)]
    [InlineData(0.5f, 850f)]
    [InlineData(0.25f, 1275f)]
    public void Normalised_position_maps_to_the_content_offset(float normalised, float contentY)
    {
        using var host = new HeadlessHost();
        var list = ScrollListFixture.Build(Canvas.Create(host.World, "Canvas"), cells: 20);
        Assert.Equal(1f, list.View.VerticalNormalizedPosition, 3);

        list.View.VerticalNormalizedPosition = normalised;

        Assert.Equal(contentY, list.Content.AnchoredPosition.Y, 2);
        Assert.Equal(normalised, list.View.VerticalNormalizedPosition, 3);
        // An elastic view at an end or inside stays put.
        host.RunFrames(30);
        Assert.Equal(contentY, list.Content.AnchoredPosition.Y, 2);
    }

    /// <summary>Content shorter than the view reads 0, accepts any position without moving, and reports finite values.</summary>
    [Fact]
    public void Content_smaller_than_the_view_never_divides_by_zero()
    {
        using var host = new HeadlessHost();
        host.World.CreateObject("Events").AddPart(new EventSystem());
        var list = ScrollListFixture.Build(Canvas.Create(host.World, "Canvas"), cells: 3);
        var seen = new List<Vector2>();
        list.View.OnValueChanged.AddListener(seen.Add);

        host.Step();
        Assert.Equal(0f, list.View.VerticalNormalizedPosition);
        list.View.VerticalNormalizedPosition = 0.5f;
        list.View.VerticalNormalizedPosition = 0f;
        Assert.Equal(0f, list.Content.AnchoredPosition.Y);

        // Dragged down, it springs back to the top, where its pivot holds it.
        var at = list.Cells[0].ScreenBounds.Center;
        // The drag begins where the pointer crosses the threshold and moves the content from there.
        UiTestScene.Drag(host, at, new Vector2(0, 60), 2, release: false);
        Assert.True(list.Content.AnchoredPosition.Y < -10f);
        host.PointerUp(at + new Vector2(0, 120));
        host.RunFor(1.5f);
        Assert.Equal(0f, list.Content.AnchoredPosition.Y, 1);
        Assert.NotEmpty(seen);
        Assert.All(seen, v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y), "value " + v));
    }

    /// <summary>After a flick the content coasts and slows down; a clamped view stops at the end instead of overshooting.</summary>
    [Theory]
    [InlineData(ScrollMovement.Elastic)]
    [InlineData(ScrollMovement.Clamped)]
    public void A_flick_coasts_and_stays_within_the_ends(ScrollMovement movement)
    {
        using var host = new HeadlessHost();
        host.World.CreateObject("Events").AddPart(new EventSystem());
        var list = ScrollListFixture.Build(Canvas.Create(host.World, "Canvas"), cells: 20);
        list.View.MovementType = movement;
        host.Step();
        var at = list.Cells[2].ScreenBounds.Center;
        UiTestScene.Drag(host, at, new Vector2(0, -40), 5);
        float released = list.Content.AnchoredPosition.Y;
        Assert.True(list.View.Velocity.Y > 100f, "speed " + list.View.Velocity.Y);
        host.RunFor(0.5f);
        Assert.True(list.Content.AnchoredPosition.Y > released + 20f);
        host.RunFor(6f);
        Assert.Equal(0f, list.View.Velocity.Y);
        Assert.InRange(list.Content.AnchoredPosition.Y, 0f, 1700f);

        // Pulled past the top: a clamped view never shows the gap.
        UiTestScene.Drag(host, at, new Vector2(0, 1500), 2, release: false);
        if (movement == ScrollMovement.Clamped) Assert.Equal(0f, list.Content.AnchoredPosition.Y, 2);
        else Assert.True(list.Content.AnchoredPosition.Y < 0f);
        host.PointerUp(at + new Vector2(0, 3000));
        host.RunFor(2f);
        Assert.Equal(0f, list.Content.AnchoredPosition.Y, 1);
    }

    /// <summary>The scroll bar's handle shows the visible share and follows the position; dragging it scrolls the view.</summary>
    [Fact]
    public void The_scroll_bar_tracks_and_drives_the_view()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create(host.World, "Canvas");
        var list = ScrollListFixture.Build(canvas, cells: 20);
        var track = UiTestScene.Rect(canvas.SceneObject, "Bar");
        var handle = UiTestScene.Rect(track.SceneObject, "Handle");
        handle.SizeDelta = Vector2.Zero;
        var bar = track.SceneObject.AddPart(new Scrollbar { Handle = handle });
        list.View.VerticalScrollbar = bar;
        host.Step();
        Assert.Equal(500f / 2200f, bar.Size, 3);
        Assert.Equal(1f, bar.Value, 3);
        Assert.Equal(1f, handle.AnchorMax.Y, 3);

        bar.Value = 0f;
        Assert.Equal(1700f, list.Content.AnchoredPosition.Y, 1);
        Assert.Equal(0f, handle.AnchorMin.Y, 3);
    }
}
