/*
 * Compares what a label reports about its text with the glyph commands recorded by the headless
 * renderer. Make puts one label on a fresh canvas, and each test steps the host before reading,
 * since glyphs are recorded only when a frame is drawn. Expected extents are rebuilt from the
 * glyph positions and the advances of the label's own font, so no font metrics are hard-coded. The
 * layout test counts layout passes instead of looking at glyphs.
 */
using System.Numerics;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Text;
using CrystalNebula.Engine.UI;
using Xunit;

namespace CrystalNebula.Engine.Tests.UI;

public class LabelTests
{
    /// <summary>
    /// The caller disposes the host. The rectangle is centred on the canvas, so on screen it starts
    /// at x = 360 - width / 2 and spans y 440..840; a width of 600 gives a left edge of 60.
    /// </summary>
    private static (HeadlessHost Host, Label Label) Make(string text, float width, bool wrap, TextAnchor anchor = TextAnchor.UpperLeft)
    {
        var host = new HeadlessHost();
        var canvas = Canvas.Create(host.World, "Canvas");
        var rect = UiTestScene.Rect(canvas.SceneObject, "Label");
        rect.SizeDelta = new Vector2(width, 400);
        var label = rect.SceneObject.AddPart(new Label { Font = UiTestScene.Font(), FontSize = 30, Text = text, Wrap = wrap, Alignment = anchor });
        return (host, label);
    }

    /// <summary>The preferred width and height are the extents of the glyphs actually drawn, in English and Korean.</summary>
    [Theory]
    [InlineData("Crystal Nebula", 600f, false)]
    [InlineData("수정 성운에 오신 것을 환영합니다", 600f, false)]
    [InlineData("A long line of words that wraps inside a narrow box of text", 240f, true)]
    [InlineData("두 줄\nTwo lines", 600f, false)]
    public void Preferred_size_equals_the_drawn_glyph_extents(string text, float width, bool wrap)
    {
        var (host, label) = Make(text, width, wrap);
        using var owner = host;
        host.Step();
        var glyphs = host.Renderer.Commands.Where(c => c.Kind == DrawCommandKind.Glyph).ToList();
        Assert.NotEmpty(glyphs);
        // Has to use the label's face and size, or the advances below would not match the drawn
        // glyphs.
        var font = new ScaledFont(label.Font!.Face, label.FontSize);
        float left = glyphs.Min(g => g.From.X);
        // From is a glyph's left edge, so the right extent needs its advance added. The maximum
        // runs over all glyphs because the widest line need not be the last.
        float right = glyphs.Max(g => g.From.X + font.Advance(g.Codepoint));
        // (Spaces are not drawn, so the extents are those of the ink-bearing glyphs, as the layout measures.)
        float top = glyphs.Min(g => g.From.Y);
        // From.Y is the top of the line box, so the last line reaches one font size further down.
        float bottom = glyphs.Max(g => g.From.Y) + label.FontSize;

        // Wrapped text is as wide as its widest line after breaking, which is LaidOutWidth;
        // unwrapped text has to give the same value for both widths.
        Assert.Equal(wrap ? label.LaidOutWidth : label.PreferredWidth, right - left, 2);
        if (!wrap) Assert.Equal(label.PreferredWidth, label.LaidOutWidth, 3);
        Assert.Equal(label.PreferredHeight, bottom - top, 2);
        // Upper-left anchor: the block starts at the rectangle's top-left.
        UiTestScene.Near(new Vector2(360 - width / 2, 440), new Vector2(left, top), 0.5f);
        if (wrap) Assert.True(label.LineCount > 1 && right - left <= width + 0.01f);
    }

    /// <summary>The text's screen bounds are the extents of the glyphs drawn, wherever the anchor puts them, past the rectangle too.</summary>
    [Theory]
    [InlineData("Crystal Nebula", 600f, false, TextAnchor.MiddleCenter)]
    [InlineData("수정 성운에 오신 것을 환영합니다", 200f, false, TextAnchor.LowerRight)]
    [InlineData("A long line of words that wraps inside a narrow box of text", 240f, true, TextAnchor.UpperCenter)]
    public void Text_bounds_are_where_the_glyphs_are_drawn(string text, float width, bool wrap, TextAnchor anchor)
    {
        var (host, label) = Make(text, width, wrap, anchor);
        using var owner = host;
        host.Step();
        var glyphs = host.Renderer.Commands.Where(c => c.Kind == DrawCommandKind.Glyph).ToList();
        var font = new ScaledFont(label.Font!.Face, label.FontSize);
        // In the LowerRight case wrapping is off in a 200-wide rectangle, so a longer line runs
        // out past the left edge. The bounds have to follow it there and not stop at the
        // rectangle.
        var bounds = label.TextScreenBounds;
        Assert.Equal(glyphs.Min(g => g.From.X), bounds.X, 1);
        Assert.Equal(glyphs.Max(g => g.From.X + font.Advance(g.Codepoint)), bounds.Right, 1);
        Assert.Equal(glyphs.Min(g => g.From.Y), bounds.Y, 1);
        Assert.Equal(glyphs.Max(g => g.From.Y) + label.FontSize, bounds.Bottom, 1);
    }

    /// <summary>The layout is kept across frames and redone only when the text, size or wrapping width change.</summary>
    [Fact]
    public void Layout_is_kept_until_text_size_or_width_change()
    {
        var (host, label) = Make("Steady text", 300f, wrap: true);
        using var owner = host;
        host.RunFrames(3);
        // Taken after a few frames, so the first layout is already in the count.
        int layouts = label.LayoutCount;
        host.RunFrames(10);
        Assert.Equal(layouts, label.LayoutCount);

        // Assigning an equal string must not count as a change.
        label.Text = "Steady text";
        host.Step();
        Assert.Equal(layouts, label.LayoutCount);

        label.Rect!.SizeDelta = new Vector2(200, 400);
        host.Step();
        Assert.Equal(layouts + 1, label.LayoutCount);
        label.FontSize = 20;
        host.Step();
        // Only a lower bound: a new font size may take more than one pass, unlike the width change
        // above.
        Assert.True(label.LayoutCount > layouts + 1);
    }

    /// <summary>Centre and right anchors move the block inside the rectangle; an outline draws four copies first.</summary>
    [Theory]
    [InlineData(TextAnchor.MiddleCenter)]
    [InlineData(TextAnchor.LowerRight)]
    public void Anchors_place_the_block_and_outlines_draw_behind(TextAnchor anchor)
    {
        var (host, label) = Make("Hi", 400f, wrap: false, anchor);
        using var owner = host;
        label.OutlineColor = Color.Black;
        host.Step();
        var glyphs = host.Renderer.Commands.Where(c => c.Kind == DrawCommandKind.Glyph).ToList();
        // Two letters, each drawn four times for the outline and once for the face: 8 + 2. Later
        // commands paint over earlier ones, so the face has to come last.
        Assert.Equal(10, glyphs.Count);
        Assert.All(glyphs.Take(8), g => Assert.Equal(Color.Black, g.Color));
        var face = glyphs.Skip(8).ToList();
        var bounds = label.Rect!.ScreenBounds;
        float left = face[0].From.X, top = face[0].From.Y;
        if (anchor == TextAnchor.MiddleCenter)
        {
            Assert.Equal(bounds.X + (bounds.Width - label.PreferredWidth) / 2, left, 1);
            Assert.Equal(bounds.Y + (bounds.Height - label.PreferredHeight) / 2, top, 1);
        }
        else
        {
            Assert.Equal(bounds.Right - label.PreferredWidth, left, 1);
            Assert.Equal(bounds.Bottom - label.PreferredHeight, top, 1);
        }
    }
}
