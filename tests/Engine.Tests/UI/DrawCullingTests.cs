using System.Numerics;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
using Xunit;

namespace CrystalNebula.Engine.Tests.UI;

/// <summary>The draw walk leaves out what cannot show: graphics wholly outside their mask or the screen.</summary>
public class DrawCullingTests
{
    private static (HeadlessHost Host, RectNode Canvas) Scene()
    {
        var host = new HeadlessHost();
        return (host, (RectNode)Canvas.Create(host.World, "Canvas").Node);
    }

    private static Image Box(RectNode parent, string name, Vector2 topLeft, Vector2 size)
    {
        var image = UiFactory.Image(UiFactory.Rect(parent.SceneObject, name, topLeft, size), null);
        image.Color = new Color(10, 20, 30);
        return image;
    }

    private static int Fills(HeadlessHost host) => host.Renderer.Commands.Count(c => c.Kind == DrawCommandKind.FillRect);

    /// <summary>Inside, across the edge and outside the mask, and past the screen's edges.</summary>
    [Theory]
    [InlineData(10f, 10f, true)]
    [InlineData(150f, 90f, true)]
    [InlineData(10f, 250f, false)]
    [InlineData(-200f, 10f, false)]
    [InlineData(10f, -120f, false)]
    public void A_graphic_draws_only_when_it_can_show_in_its_mask(float x, float y, bool drawn)
    {
        var (host, canvas) = Scene();
        using var owner = host;
        var mask = UiFactory.Rect(canvas.SceneObject, "Mask", new Vector2(100, 100), new Vector2(200, 200));
        mask.SceneObject.AddPart(new RectMask());
        Box(mask, "Box", new Vector2(x, y), new Vector2(60, 40));
        host.Step();
        Assert.Equal(drawn ? 1 : 0, Fills(host));
    }

    [Theory]
    [InlineData(700f, 1200f, true)]
    [InlineData(730f, 100f, false)]
    [InlineData(100f, 1290f, false)]
    [InlineData(-70f, 100f, false)]
    public void A_graphic_off_the_screen_is_not_drawn(float x, float y, bool drawn)
    {
        var (host, canvas) = Scene();
        using var owner = host;
        Box(canvas, "Box", new Vector2(x, y), new Vector2(60, 40));
        host.Step();
        Assert.Equal(drawn ? 1 : 0, Fills(host));
    }

    /// <summary>Text runs on past a narrow rectangle: the label is judged by what it paints, not by its rectangle.</summary>
    [Fact]
    public void A_label_whose_text_runs_into_the_mask_is_drawn()
    {
        var (host, canvas) = Scene();
        using var owner = host;
        var mask = UiFactory.Rect(canvas.SceneObject, "Mask", new Vector2(100, 100), new Vector2(300, 100));
        mask.SceneObject.AddPart(new RectMask());
        var rect = UiFactory.Rect(mask.SceneObject, "Label", new Vector2(-60, 30), new Vector2(40, 40));
        UiFactory.Label(rect, UiTestScene.Font(), "A long line that runs on", 30f, Color.White, TextAnchor.MiddleLeft);
        host.Step();
        Assert.Contains(host.Renderer.Commands, c => c.Kind == DrawCommandKind.Glyph);

        rect.AnchoredPosition = new Vector2(-60, -300);
        host.Step();
        Assert.DoesNotContain(host.Renderer.Commands, c => c.Kind == DrawCommandKind.Glyph);
    }

    /// <summary>A mask off the screen hides its whole subtree, children that lie elsewhere included, and keeps its clip balanced.</summary>
    [Fact]
    public void The_children_of_a_mask_outside_the_clip_are_not_visited()
    {
        var (host, canvas) = Scene();
        using var owner = host;
        var mask = UiFactory.Rect(canvas.SceneObject, "Mask", new Vector2(800, 100), new Vector2(200, 200));
        mask.SceneObject.AddPart(new RectMask());
        // Placed on the screen, but under the mask, so it could never show.
        Box(mask, "Inside", new Vector2(-700, 0), new Vector2(60, 40));
        host.Step();
        Assert.Equal(0, Fills(host));
        Assert.Equal(0, host.Renderer.ClipDepth);
        Assert.Equal(1, host.Renderer.Commands.Count(c => c.Kind == DrawCommandKind.PushClip));

        mask.AnchoredPosition -= new Vector2(700, 0);
        host.Step();
        Assert.Equal(0, Fills(host));
        mask.AnchoredPosition += new Vector2(-50, 0);
        Box(mask, "Visible", new Vector2(10, 10), new Vector2(60, 40));
        host.Step();
        Assert.Equal(1, Fills(host));
    }
}
