/*
 * Paints a badge from back to front: rim, metal hexagon, darker inner hexagon, gem, then the star
 * row. Sizes are shares of the picture's width, so the badge scales with it, and nothing is
 * random.
 */
namespace CrystalNebula.Engine.Art;

/// <summary>
/// A grade badge: a metal hexagon in <see cref="Metal"/> with an inner gem and a row of 0 to 5 stars below,
/// for ranks and tiers.
/// </summary>
public sealed class BadgeRecipe(Rgba metal, int stars, int size = 96) : SpriteRecipe(size, size)
{
    public Rgba Metal { get; } = metal;
    /// <summary>
    /// Held to the range, so 7 gives five stars and -1 gives none.
    /// </summary>
    public int Stars { get; } = Math.Clamp(stars, 0, 5);

    protected override void Draw(Painter painter)
    {
        float c = Width * 0.5f, cy = Height * 0.42f, r = Width * 0.36f;
        var rim = Rim(Metal);
        var outer = Polygons.Regular(c, cy, r, 6);
        // Stroked before the fill, which then covers the part of the rim lying inside the hexagon.
        painter.StrokePolygon(outer, Math.Max(2f, Width / 32f), rim);
        painter.FillPolygon(outer, Paint.Linear(c - r, cy - r, c + r, cy + r, Metal.Tint(0.6f), Metal, Metal.Scale(0.6f), Metal.Tint(0.2f)));
        var inner = Polygons.Regular(c, cy, r * 0.7f, 6);
        painter.FillPolygon(inner, Paint.Linear(0, cy - r, 0, cy + r, Metal.Scale(0.55f), Metal.Scale(0.85f)));
        painter.StrokePolygon(inner, 1.5f, Metal.Tint(0.5f));
        var gem = Rgba.FromHsv(0.55f, 0.6f, 1f);
        var gemShape = Polygons.Regular(c, cy, r * 0.38f, 4);
        painter.FillPolygon(gemShape, Paint.Linear(c - r * 0.3f, cy - r * 0.3f, c + r * 0.3f, cy + r * 0.3f, gem.Tint(0.7f), gem, gem.Scale(0.6f)));
        painter.StrokePolygon(gemShape, 1.2f, Rim(gem));

        float starR = Width * 0.075f, gap = starR * 2.1f;
        // Centres the row for any count. At size 96 the gap is 15.12, so five stars run from 17.76
        // to 78.24, and one star sits at 48.
        float x0 = c - (Stars - 1) * gap * 0.5f, sy = Height * 0.86f;
        var gold = Rgba.FromHsv(0.13f, 0.8f, 1f);
        for (int i = 0; i < Stars; i++)
        {
            var star = Polygons.Star(x0 + i * gap, sy, starR, starR * 0.45f, 5);
            painter.StrokePolygon(star, 2f, Rim(gold));
            painter.FillPolygon(star, Paint.Linear(0, sy - starR, 0, sy + starR, gold.Tint(0.5f), gold));
        }
    }
}
