/*
 * Drives a button, an empty graphic, a size fitter, a line renderer and a cloned scroll list
 * through a headless host, and checks them by their own state or by the draw commands the
 * recording renderer collected. Each test builds its own host and canvas, so no widget state
 * passes from one to the next. Tests that depend on input, layout or drawing change a property or
 * the pointer, call Step for one frame, and only then read the result. The clone test reads
 * straight after each change, without a Step of its own.
 */
using System.Numerics;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.Engine.UI.Scrolling;
using Xunit;

namespace CrystalNebula.Engine.Tests.UI;

public class WidgetTests
{
    /// <summary>A button shows pressed while held, clicks once on release, and neither tints nor clicks when not interactable.</summary>
    [Fact]
    public void Button_states_follow_the_pointer_and_the_interactable_flag()
    {
        using var host = new HeadlessHost();
        host.World.CreateObject("Events").AddPart(new EventSystem());
        var canvas = Canvas.Create(host.World, "Canvas");
        var rect = UiFactory.Rect(canvas.SceneObject, "Button", new Vector2(300, 600), new Vector2(120, 80));
        var image = rect.SceneObject.AddPart(new Image());
        var button = rect.SceneObject.AddPart(new Button());
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The centre of the button: 300 + 120 / 2 = 360 and 600 + 80 / 2 = 640.
        var at = new Vector2(360, 640);

        // Press and release get a frame each, so the pressed state can be read before the release
        // ends it.
        host.PointerDown(at);
        host.Step();
        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Equal(button.PressedTint, image.Tint);
        host.PointerUp(at);
        host.Step();
        Assert.Equal(1, clicks);
        // The pointer has not moved off the button, so the release leads to Highlighted.
        Assert.Equal(SelectionState.Highlighted, button.State);

        button.Interactable = false;
        host.Click(at);
        host.Step();
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Disabled, button.State);
        Assert.Equal(button.DisabledTint, image.Tint);
        // State colours go into Tint alone; the image's own Color must stay as it was, or enabling
        // the button again could not bring it back.
        Assert.Equal(Color.White, image.Color);
    }

    /// <summary>An empty graphic is an invisible hit target by default and paints its rectangle once it has a colour.</summary>
    [Fact]
    public void An_empty_graphic_takes_hits_and_paints_only_its_colour()
    {
        using var host = new HeadlessHost();
        var events = host.World.CreateObject("Events").AddPart(new EventSystem());
        var canvas = Canvas.Create(host.World, "Canvas");
        var rect = UiFactory.Rect(canvas.SceneObject, "Area", new Vector2(100, 200), new Vector2(300, 150));
        var area = rect.SceneObject.AddPart(new EmptyGraphic());
        var tint = new Color(200, 40, 40, 128);

        host.Step();
        // The hit has to come before any colour is set: a graphic that paints nothing must still
        // be found at its centre, (250, 275).
        Assert.Same(rect.SceneObject, events.Raycast(new Vector2(250, 275)));
        Assert.DoesNotContain(host.Renderer.Commands, c => c.Kind != DrawCommandKind.Clear);

        area.Color = tint;
        host.Step();
        // The alpha of 128 must reach the command too, and a single command shows that the area is
        // painted once.
        var painted = Assert.Single(host.Renderer.Commands, c => c.Kind != DrawCommandKind.Clear);
        Assert.Equal(tint, painted.Color);
    }

    /// <summary>A size fitter gives a label its text's size, and follows a change of text.</summary>
    [Fact]
    public void A_size_fitter_sizes_the_rectangle_to_its_text()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create(host.World, "Canvas");
        var rect = UiFactory.Rect(canvas.SceneObject, "Label");
        var label = rect.SceneObject.AddPart(new Label { Font = UiTestScene.Font(), FontSize = 30, Text = "Short" });
        rect.SceneObject.AddPart(new SizeFitter());
        host.Step();
        // One line of text is as high as the font size, hence 30.
        Assert.Equal(new Vector2(label.PreferredWidth, 30f), rect.Size);

        label.Text = "A much longer caption";
        host.Step();
        Assert.Equal(label.PreferredWidth, rect.Width, 3);
        // The comparison above would also pass if label and rectangle both kept the size of
        // "Short"; this bound rules that out.
        Assert.True(rect.Width > 200f);
    }

    /// <summary>A path line is a band between its points; the material's scale repeats and its offset slides the texture.</summary>
    [Fact]
    public void Line_renderer_maps_a_repeating_texture_along_the_band()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create(host.World, "Canvas");
        var rect = UiFactory.Rect(canvas.SceneObject, "Path", Vector2.Zero, new Vector2(720, 1280));
        var sprite = UiTestScene.Sprites(host).Get("stock", "icon.arrow");
        // Y points up from the rectangle's top edge, so -100 lands at 100 on the screen, and a
        // width of 20 puts the edges at 90 and 110.
        var line = rect.SceneObject.AddPart(new LineRenderer { Start = new Vector2(100, -100), End = new Vector2(500, -100), Width = 20, Sprite = sprite });
        line.Material.MainTextureScale = new Vector2(8, 1);
        line.Material.MainTextureOffset = new Vector2(0.25f, 0);
        host.Step();

        var band = Assert.Single(host.Renderer.Commands, c => c.Kind == DrawCommandKind.Polygon);
        // The commands hold only a start and a count; the corners and their texture coordinates
        // lie at the same indices in two parallel lists.
        var points = Enumerable.Range(band.VertexStart, band.VertexCount).Select(i => host.Renderer.PolygonPoints[i]).ToList();
        var uvs = Enumerable.Range(band.VertexStart, band.VertexCount).Select(i => host.Renderer.PolygonUvs[i]).ToList();
        Assert.Equal(new[] { 100f, 500f, 500f, 100f }, points.Select(p => MathF.Round(p.X)));
        Assert.Equal(new[] { 90f, 90f, 110f, 110f }, points.Select(p => MathF.Round(p.Y)));
        // Along the line u runs from the offset to offset + scale: 0.25 at the start and 0.25 + 8
        // = 8.25 at the end, which is eight repeats.
        Assert.Equal(0.25f, uvs[0].X, 4);
        Assert.Equal(8.25f, uvs[1].X, 4);

        // A line whose ends meet has no length to span, so no polygon may be recorded.
        line.End = line.Start;
        host.Step();
        Assert.DoesNotContain(host.Renderer.Commands, c => c.Kind == DrawCommandKind.Polygon);
    }

    /// <summary>
    /// A cloned list template is a list of its own: its scroll view moves its copied content, its label lays out
    /// in its own buffers, and its button starts without the original's listeners.
    /// </summary>
    [Fact]
    public void Cloned_widgets_point_at_their_copies()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create(host.World, "Canvas");
        var list = ScrollListFixture.Build(canvas, cells: 20);
        // The label and the button must be on the cell before the list is cloned, or the copy
        // would have neither.
        var caption = list.Cells[0].SceneObject.AddPart(new Label { Font = UiTestScene.Font(), Text = "Original" });
        var button = list.Cells[0].SceneObject.AddPart(new Button());
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        var copy = list.View.SceneObject.Clone(canvas.SceneObject)!;
        var view = copy.GetPart<ScrollView>()!;
        Assert.NotSame(list.Content, view.Content);
        Assert.True(view.Content!.IsChildOf(copy.Node));
        // Normalised position 0 is the far end of the scroll range, 1700 units along. The original
        // must stay at 0, which fails if the copied view still moves the content it was cloned
        // from.
        view.VerticalNormalizedPosition = 0f;
        Assert.Equal(1700f, view.Content.AnchoredPosition.Y, 1);
        Assert.Equal(0f, list.Content.AnchoredPosition.Y);

        var copiedCaption = view.Content.GetChild(0)!.SceneObject.GetPart<Label>()!;
        copiedCaption.Text = "A different and longer text";
        Assert.Equal("Original", caption.Text);
        // Measuring the copy's longer text must not disturb the original's width, as it would if
        // both labels laid out in one buffer.
        Assert.True(copiedCaption.PreferredWidth > caption.PreferredWidth);
        Assert.Equal(0, view.Content.GetChild(0)!.SceneObject.GetPart<Button>()!.OnClick.ListenerCount);
        Assert.Equal(1, button.OnClick.ListenerCount);
    }
}
