/*
 * Tests the software painter by drawing into small pictures and reading single pixels back. Shape
 * cases check coverage through alpha, on an empty picture, with bounds wide enough for antialiased
 * edges. Blend cases skip the painter and call the picture's own blend methods on one pixel, each
 * with a given coverage. The remaining tests cover gradients, whose colour must hold beyond both
 * ends, and shapes reaching far outside the picture.
 */
using CrystalNebula.Engine.Art;
using Xunit;

namespace CrystalNebula.Engine.Tests.Art;

/// <summary>Guards the rasteriser's coverage at known pixels and the blend arithmetic of each paint mode.</summary>
public sealed class PainterTests
{
    private static readonly Rgba Red = new(255, 0, 0);

    public static TheoryData<string, int, int, int, int> Coverage => new()
    {
        // shape, x, y, min alpha, max alpha
        { "circle", 16, 16, 255, 255 },    // centre: fully covered
        { "circle", 16, 6, 255, 255 },     // just inside the top (r = 10, centre at 16)
        { "circle", 16, 5, 90, 165 },      // the edge pixel straddles the outline: about half
        { "circle", 16, 3, 0, 0 },         // outside
        { "circle", 24, 24, 0, 0 },        // past the diagonal: 11.3 px from the centre
        { "rect", 4, 4, 0, 60 },           // rounded corner is cut away
        { "rect", 16, 4, 255, 255 },       // top edge away from the corners is full
        { "rect", 16, 28, 255, 255 },
        { "rect", 16, 29, 0, 0 },          // below the bottom edge at y = 29
        { "triangle", 16, 20, 255, 255 },
        { "triangle", 3, 3, 0, 0 },
        { "line", 16, 16, 255, 255 },
        { "line", 16, 19, 0, 0 },          // 3 px off a 4 px wide line
        { "ring", 16, 16, 0, 0 },          // the stroke leaves the middle empty
        { "ring", 16, 6, 255, 255 },       // on the outline
    };

    [Theory]
    [MemberData(nameof(Coverage))]
    public void Shapes_cover_the_pixels_they_should(string shape, int x, int y, int minAlpha, int maxAlpha)
    {
        var image = new PixelImage(32, 32);
        var painter = new Painter(image);
        switch (shape)
        {
            // Whole coordinates are pixel edges, so pixel row 5 spans 5 to 6. A radius of 10.5
            // puts the top of the circle at 5.5, which is why that row is about half covered.
            case "circle": painter.FillCircle(16, 16, 10.5f, Red); break;
            // The last two sizes are width and height: the bottom edge is 4 + 25 = 29, so row 28
            // is the last one filled.
            case "rect": painter.FillRoundedRect(4, 4, 24, 25, 6, Red); break;
            case "triangle": painter.FillPolygon([16, 4, 28, 28, 4, 28], Red); break;
            // Width 4 around y = 16.5 reaches from 14.5 to 18.5, so row 16 is full and row 19 is
            // untouched.
            case "line": painter.Line(4, 16.5f, 28, 16.5f, 4, Red); break;
            // The stroke is centred on the outline: width 3 at radius 10 covers radii 8.5 to 11.5,
            // at the top from y = 4.5 to 7.5, so row 6 is full.
            case "ring": painter.StrokeCircle(16, 16, 10, 3, Red); break;
        }
        int alpha = image.GetPixel(x, y).A;
        Assert.InRange(alpha, minAlpha, maxAlpha);
        // Colour is stored unmultiplied, so a half covered edge pixel is still pure red and only
        // its alpha falls.
        if (alpha > 0) Assert.Equal((255, 0, 0), (image.GetPixel(x, y).R, image.GetPixel(x, y).G, image.GetPixel(x, y).B));
    }

    /// <summary>
    /// Normal mixes by paint alpha times coverage: red at alpha 128 over opaque blue gives 128 red
    /// and 127 blue. Atop keeps the alpha below, so nothing appears on a transparent pixel. Add
    /// stops at 255, as 100 + 200 does in green. Erase scales alpha only, 200 * (1 - 0.5) = 100.
    /// </summary>
    public static TheoryData<Rgba, PaintMode, Rgba, float, Rgba> Blends => new()
    {
        // below, mode, paint, coverage, result
        { new Rgba(0, 0, 255), PaintMode.Normal, Red, 0.5f, new Rgba(128, 0, 128) },
        { Rgba.Transparent, PaintMode.Normal, Red, 0.5f, new Rgba(255, 0, 0, 128) },
        { new Rgba(0, 0, 255), PaintMode.Normal, new Rgba(255, 0, 0, 128), 1f, new Rgba(128, 0, 127) },
        { new Rgba(0, 0, 255, 128), PaintMode.Normal, Red, 1f, Red },
        { Rgba.Transparent, PaintMode.Atop, Red, 1f, Rgba.Transparent },
        { new Rgba(0, 0, 255, 100), PaintMode.Atop, Red, 1f, new Rgba(255, 0, 0, 100) },
        { new Rgba(100, 100, 100), PaintMode.Add, new Rgba(100, 200, 0), 1f, new Rgba(200, 255, 100) },
        { new Rgba(10, 20, 30, 200), PaintMode.Erase, Red, 0.5f, new Rgba(10, 20, 30, 100) },
    };

    [Theory]
    [MemberData(nameof(Blends))]
    public void Paint_modes_blend_by_their_formula(Rgba below, PaintMode mode, Rgba paint, float coverage, Rgba expected)
    {
        var image = new PixelImage(1, 1);
        image.SetPixel(0, 0, below);
        switch (mode)
        {
            case PaintMode.Atop: image.BlendAtop(0, 0, paint, coverage); break;
            case PaintMode.Add: image.Add(0, 0, paint, coverage); break;
            // Erase takes no colour, so the paint given in its row has no effect.
            case PaintMode.Erase: image.Erase(0, 0, coverage); break;
            default: image.Blend(0, 0, paint, coverage); break;
        }
        var actual = image.GetPixel(0, 0);
        // One step either way is allowed for rounding. The bounds are worked out as int, so 0 - 1
        // is -1 and does not wrap.
        Assert.InRange(actual.R, expected.R - 1, expected.R + 1);
        Assert.InRange(actual.G, expected.G - 1, expected.G + 1);
        Assert.InRange(actual.B, expected.B - 1, expected.B + 1);
        Assert.InRange(actual.A, expected.A - 1, expected.A + 1);
    }

    [Fact]
    public void Gradients_run_from_first_to_last_colour_and_hold_beyond_the_ends()
    {
        var image = new PixelImage(40, 1);
        // The gradient runs from x = 10 to 30 while the shape spans 0 to 40, so pixels 2 and 37
        // lie beyond its ends and pixel 20 about halfway, near 127.
        new Painter(image).FillRoundedRect(0, 0, 40, 1, 0, Paint.Linear(10, 0, 30, 0, Rgba.Black, Rgba.White));
        Assert.Equal(0, image.GetPixel(2, 0).R);
        Assert.Equal(255, image.GetPixel(37, 0).R);
        Assert.InRange(image.GetPixel(20, 0).R, 120, 135);

        var radial = new PixelImage(21, 21);
        // Pixel (10, 10) has its middle exactly on the centre and is white. Pixel (10, 1) is 9 of
        // 10 units out, so about a tenth of 255 is left, roughly 26.
        new Painter(radial).FillCircle(10.5f, 10.5f, 10, Paint.Radial(10.5f, 10.5f, 10, Rgba.White, Rgba.Black));
        Assert.True(radial.GetPixel(10, 10).R > 230);
        Assert.True(radial.GetPixel(10, 1).R < 40);
    }

    [Fact]
    public void Shapes_hanging_over_the_edge_are_clipped_without_error()
    {
        var image = new PixelImage(8, 8);
        var painter = new Painter(image);
        // The centre is outside, but radius 200 reaches past the far corner, some 82 away, so the
        // whole picture is covered. Clipping must limit the drawing and not drop the shape.
        painter.FillCircle(-50, -50, 200, Red);
        painter.FillPolygon([-10, -10, 100, 0, 0, 100], Red);
        painter.Glow(4, 4, 100, Red);
        Assert.Equal(255, image.GetPixel(7, 7).A);
    }
}
