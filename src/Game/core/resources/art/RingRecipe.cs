using CrystalNebula.Engine.Art;

namespace CrystalNebula.Core.Resources.Art;

/// <summary>
/// A ring of <paramref name="colour"/> with soft edges, its band <paramref name="thickness"/> of the radius wide,
/// with a faint glow inside and out: a gauge tinted and filled radially, or a halo.
/// </summary>
internal sealed class RingRecipe(Rgba colour, float thickness, float glow, int size) : SpriteRecipe(size, size)
{
    protected override void Draw(Painter painter)
    {
        float c = Width * 0.5f;
        float outer = c * 0.94f;
        float band = outer * thickness;
        if (glow > 0f) painter.Glow(c, c, c, colour.WithAlpha(glow), outer - band * 1.5f);
        painter.StrokeCircle(c, c, outer - band * 0.5f, band, colour);
    }
}
