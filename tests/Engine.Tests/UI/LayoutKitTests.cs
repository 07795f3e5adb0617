/*
 * Checks layout results as screen rectangles against sums worked out by hand. Frame supplies the
 * parent, whose top-left corner lies at (100, 100) on screen with y growing downward, and each
 * layout test adds the part under test to it. Stacks and pictures are read after a step, as the
 * frame's update places and draws them. The back key test needs no frame and works on the host's
 * input alone.
 */
using System.Numerics;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Input;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using Xunit;

namespace CrystalNebula.Engine.Tests.UI;

/// <summary>Stacks, text that shrinks to its frame, pictures kept to their aspect, and the back key taken once.</summary>
public class LayoutKitTests
{
    /// <summary>
    /// The caller disposes the host. Only the width varies; the height starts at 50, and a stack
    /// that fits its content replaces it.
    /// </summary>
    private static (HeadlessHost Host, RectNode Frame) Frame(float width = 400f)
    {
        var host = new HeadlessHost();
        var canvas = Canvas.Create(host.World, "Canvas");
        var frame = UiFactory.Rect(canvas.SceneObject, "Frame", new Vector2(100, 100), new Vector2(width, 50));
        return (host, frame);
    }

    /// <summary>Guards the vertical stack: children fill its width inside the padding, one below the other, and the frame fits them.</summary>
    [Fact]
    public void A_vertical_stack_places_children_in_order_and_fits_its_height()
    {
        var (host, frame) = Frame();
        // This declares a real variable named _, so the host is disposed when the method ends; a
        // plain discard assignment would not do that.
        using var _ = host;
        var stack = frame.SceneObject.AddPart(new StackLayout { Spacing = 10f, Padding = new Padding(20, 20, 15, 25) });
        var a = UiTestScene.Rect(frame.SceneObject, "a");
        a.SizeDelta = new Vector2(50, 40);
        var hidden = UiTestScene.Rect(frame.SceneObject, "hidden");
        hidden.SceneObject.SetActive(false);
        var b = UiTestScene.Rect(frame.SceneObject, "b");
        b.SizeDelta = new Vector2(50, 60);
        var ignored = UiTestScene.Rect(frame.SceneObject, "ignored");
        ignored.SceneObject.AddPart(new LayoutIgnore());
        host.Step();
        // The hidden child adds neither its height nor a gap, so there is one spacing of 10 and
        // the total is 150.
        Assert.Equal(15 + 40 + 10 + 60 + 25, frame.Height);
        // Left and top padding move a to (120, 115), and 400 - 20 - 20 leaves a width of 360 in
        // place of its own 50. Then b starts at 115 + 40 + 10 = 165.
        UiTestScene.Near(new Rendering.Rect(120, 115, 360, 40), a.ScreenBounds);
        UiTestScene.Near(new Rendering.Rect(120, 165, 360, 60), b.ScreenBounds);
        // Still at its starting size: a child marked with LayoutIgnore is not stretched to 360 and
        // adds nothing to the height.
        Assert.Equal(new Vector2(100), ignored.SizeDelta);

        // Once shown, the child takes its place between a and b, adding its height of 100 and a
        // second gap: 260 in all.
        hidden.SceneObject.SetActive(true);
        host.Step();
        Assert.Equal(15 + 40 + 10 + 100 + 10 + 60 + 25, frame.Height);
        Assert.Equal(stack.ContentSize, frame.Height);
    }

    /// <summary>A wrapped label in a stack is as tall as its lines at the width it is given, so the rows under it move down.</summary>
    [Fact]
    public void A_wrapped_label_grows_its_stack()
    {
        var (host, frame) = Frame(300f);
        using var _ = host;
        frame.SceneObject.AddPart(new StackLayout());
        var text = UiTestScene.Rect(frame.SceneObject, "text");
        var label = text.SceneObject.AddPart(new Label { Font = UiTestScene.Font(), FontSize = 24, Wrap = true, Text = "one" });
        var row = UiTestScene.Rect(frame.SceneObject, "row");
        row.SizeDelta = new Vector2(10, 30);
        host.Step();
        float oneLine = frame.Height;
        label.Text = "one two three four five six seven eight nine ten eleven twelve thirteen fourteen";
        host.Step();
        Assert.True(label.LineCount >= 3);
        // The default stack has no padding or spacing, so the frame is exactly the label plus the
        // 30 high row. One step must be enough for the new text to reach the frame's height.
        Assert.Equal(label.PreferredHeight + 30, frame.Height, 2);
        Assert.True(frame.Height > oneLine + 40);
        Assert.True(row.ScreenBounds.Y >= text.ScreenBounds.Y + text.ScreenBounds.Height - 0.01f);
    }

    /// <summary>A horizontal row that does not fit its content centres it.</summary>
    [Fact]
    public void A_row_centres_its_buttons()
    {
        var (host, frame) = Frame(400f);
        using var _ = host;
        frame.SceneObject.AddPart(new StackLayout { Vertical = false, Spacing = 20f, FitContent = false, MainAlign = StackAlign.Center });
        var a = UiTestScene.Rect(frame.SceneObject, "a");
        var b = UiTestScene.Rect(frame.SceneObject, "b");
        a.SizeDelta = b.SizeDelta = new Vector2(100, 10);
        host.Step();
        // The content takes 100 + 20 + 100 = 220 of 400, leaving 90 on each side: a starts at 100
        // + 90 = 190 and b at 190 + 120 = 310. Across the row both are stretched from 10 to the
        // frame's 50.
        UiTestScene.Near(new Rendering.Rect(190, 100, 100, 50), a.ScreenBounds);
        UiTestScene.Near(new Rendering.Rect(310, 100, 100, 50), b.ScreenBounds);
    }

    /// <summary>
    /// With a font size of 30 the floor is 15. The second caption must land on that floor, since
    /// atMost is 15 as well, while the other two may stay anywhere from 15 to 30.
    /// </summary>
    [Theory]
    [InlineData("OK", false, 30f)]
    [InlineData("A caption far too long for its button", false, 15f)]
    [InlineData("A caption far too long", true, 30f)]
    public void Shrink_to_fit_scales_a_line_down_to_its_frame_but_never_below_half(string text, bool wide, float atMost)
    {
        var (host, frame) = Frame(wide ? 600f : 120f);
        using var _ = host;
        var label = frame.SceneObject.AddPart(new Label { Font = UiTestScene.Font(), FontSize = 30, Text = text, ShrinkToFit = true });
        // No frame is stepped before this, so the drawn size has to be right as soon as it is
        // read.
        Assert.True(label.DrawnFontSize <= atMost + 0.01f);
        Assert.True(label.DrawnFontSize >= 15f);
        // At the floor the text may still be wider than the frame, so the width is checked only
        // above it.
        if (label.DrawnFontSize > 15f) Assert.True(label.LaidOutWidth <= frame.Width + 0.5f);
    }

    /// <summary>
    /// The frame is 400x50, so a stretched picture would have a ratio of 8 instead of the sprite's
    /// own. Its middle has to stay at 100 + 400 / 2 = 300.
    /// </summary>
    [Fact]
    public void Preserve_aspect_draws_the_picture_centred_at_its_proportions()
    {
        var (host, frame) = Frame(400f);
        using var _ = host;
        var sprites = UiTestScene.Sprites(host);
        var sprite = sprites.Get("stock", "button");
        var image = frame.SceneObject.AddPart(new Image { Sprite = sprite, PreserveAspect = true });
        host.Step();
        var quad = host.Renderer.Commands.Last(c => c.Kind == Rendering.DrawCommandKind.Texture);
        float aspect = sprite.NativeSize.X / sprite.NativeSize.Y;
        Assert.Equal(aspect, quad.Rect.Width / quad.Rect.Height, 2);
        Assert.Equal(300f, quad.Rect.X + quad.Rect.Width / 2, 1);
        // Where the picture is said to lie is where it was drawn.
        var said = image.PictureScreenBounds;
        Assert.Equal(quad.Rect.X, said.X, 1);
        Assert.Equal(quad.Rect.Y, said.Y, 1);
        Assert.Equal(quad.Rect.Width, said.Width, 1);
        Assert.Equal(quad.Rect.Height, said.Height, 1);
    }

    /// <summary>One back press reaches one owner: the first to take it in a frame gets it, later askers and frames do not.</summary>
    [Fact]
    public void A_back_press_is_taken_once()
    {
        using var host = new HeadlessHost();
        host.PressBack();
        host.Step();
        Assert.True(host.World.Input.UseBack());
        Assert.False(host.World.Input.UseBack());
        // A new frame clears both the press and the used flag, and the failed attempt that follows
        // must not set the flag again.
        host.Step();
        Assert.False(host.World.Input.UseBack());
        Assert.False(host.World.Input.BackUsed);
    }
}
