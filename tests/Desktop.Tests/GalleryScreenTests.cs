using CrystalNebula.Desktop.Gallery;
using CrystalNebula.Engine.Rendering;
using Xunit;

namespace CrystalNebula.Desktop.Tests;

/// <summary>Runs <c>--gallery</c> to a screenshot and checks that the exhibits appear where the layout puts them.</summary>
public sealed class GalleryScreenTests : IDisposable
{
    private readonly ProgramRun _run = new();

    public void Dispose() => _run.Dispose();

    private static bool Near((byte R, byte G, byte B, byte A) p, Color c, int tolerance) =>
        Math.Abs(p.R - c.R) <= tolerance && Math.Abs(p.G - c.G) <= tolerance && Math.Abs(p.B - c.B) <= tolerance;

    private static int Count(PngImage png, Rect r, Func<(byte R, byte G, byte B, byte A), bool> test)
    {
        int n = 0;
        for (int y = (int)r.Y; y < (int)r.Bottom; y++)
        for (int x = (int)r.X; x < (int)r.Right; x++)
        {
            if (test(png[x, y])) n++;
        }
        return n;
    }

    /// <summary>
    /// Text in both languages, the sliced panel's border, every stock sprite of the strip, the first list cells
    /// clipped at the list's bottom edge, a radial gauge filled clockwise from the top to 62.5%, the tweened ship
    /// inside its box, and one cell (not the whole sheet) of the sprite sheet.
    /// </summary>
    [Fact]
    public void Gallery_shows_text_images_and_the_radial_fill_in_place()
    {
        var png = _run.Screenshot(30, "--gallery");
        var background = GalleryLayout.Background;

        // Title text in its band, and none in the footer line.
        Assert.True(Count(png, GalleryLayout.Title, p => Near(p, GalleryLayout.TitleColor, 40)) > 1500, "title pixels");
        Assert.Equal(0, Count(png, GalleryLayout.Footer, p => Near(p, GalleryLayout.TitleColor, 40)));
        // Korean and English paragraphs.
        Assert.True(Count(png, GalleryLayout.Korean, p => Near(p, new Color(170, 220, 255), 50)) > 1500, "Korean text pixels");
        Assert.True(Count(png, GalleryLayout.English, p => Near(p, GalleryLayout.TextColor, 50)) > 1500, "English text pixels");

        // The radial gauge: filled from 12 o'clock clockwise to 7:30; the rest shows the track.
        var g = GalleryLayout.Gauge;
        float cx = g.X + g.Width / 2, cy = g.Y + g.Height / 2;
        foreach (var (degrees, filled) in new[] { (20, true), (60, true), (90, true), (135, true), (180, true), (210, true),
                     (240, false), (270, false), (300, false), (340, false) })
        {
            double a = degrees * Math.PI / 180;
            int x = (int)(cx + Math.Sin(a) * 50), y = (int)(cy - Math.Cos(a) * 50);
            var expected = filled ? GalleryLayout.GaugeColor : GalleryLayout.GaugeTrack;
            Assert.True(Near(png[x, y], expected, 12), $"gauge at {degrees}°: {png[x, y]}");
        }

        // The sliced panel's blue rim runs down its left edge, its middle stays dark.
        var panel = GalleryLayout.Panel;
        int rim = Count(png, new Rect(panel.X, panel.Y + 40, 6, panel.Height - 80), p => p.B > 150 && p.B > p.R + 40);
        Assert.True(rim > 200, "panel rim pixels " + rim);

        // Every cell of the sprite strip holds a picture.
        var strip = GalleryLayout.Sprites;
        for (int i = 0; i < 20; i++)
        {
            var cell = new Rect(strip.X + i % 10 * 68, strip.Y + i / 10 * 68, 60, 60);
            int ink = Count(png, cell, p => !Near(p, background, 20));
            Assert.True(ink > 300, $"sprite cell {i} has {ink} drawn pixels");
        }

        // The list: captions in the first cells, nothing drawn below its bottom edge (the mask clips the rest).
        var list = GalleryLayout.List;
        for (int i = 0; i < 3; i++)
        {
            var caption = new Rect(list.X + 76, list.Y + i * (GalleryLayout.CellHeight + GalleryLayout.CellSpacing), 300, GalleryLayout.CellHeight);
            Assert.True(Count(png, caption, p => Near(p, GalleryLayout.TextColor, 40)) > 150, "caption of cell " + i);
        }
        // The tween box holds the ship (and its glow) below the caption.
        var tween = GalleryLayout.TweenSpot;
        var inside = png[(int)tween.X + 12, (int)tween.Bottom - 12];
        bool Drawn((byte R, byte G, byte B, byte A) p) => Math.Abs(p.R - inside.R) + Math.Abs(p.G - inside.G) + Math.Abs(p.B - inside.B) > 60;
        Assert.True(Count(png, new Rect(tween.X + 15, tween.Y + 50, tween.Width - 30, tween.Height - 65), Drawn) > 2000, "tween box");
        // The sheet shows a single planet disc: drawn at its centre, empty in its corners.
        var sheet = GalleryLayout.SpriteSheetSpot;
        var disc = new Rect(sheet.X + 45, sheet.Y + 60, 120, 120);
        Assert.True(Drawn(png[(int)disc.Center.X, (int)disc.Center.Y]), "sheet centre");
        foreach (var (dx, dy) in new[] { (12, 12), (108, 12), (12, 108), (108, 108) })
            Assert.False(Drawn(png[(int)disc.X + dx, (int)disc.Y + dy]), $"sheet corner {dx},{dy}: {png[(int)disc.X + dx, (int)disc.Y + dy]}");

        Assert.Equal(0, Count(png, new Rect(list.X, list.Bottom + 2, list.Width, GalleryLayout.Footer.Y - list.Bottom - 4), p => !Near(p, background, 6)));
    }
}
