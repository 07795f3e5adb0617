namespace CrystalNebula.Engine.Art;

/// <summary>A four-pointed twinkle with a soft halo, for stars, rewards and hit flashes; meant for additive drawing.</summary>
public sealed class SparkleRecipe(Rgba colour, int size = 64) : SpriteRecipe(size, size)
{
    public Rgba Colour { get; } = colour;

    protected override void Draw(Painter painter)
    {
        float c = Width * 0.5f;
        painter.Glow(c, c, c * 0.8f, Colour.WithAlpha(0.6f));
        painter.FillPolygon(Polygons.Star(c, c, c * 0.98f, c * 0.12f, 4), Colour.Tint(0.5f));
        painter.FillPolygon(Polygons.Star(c, c, c * 0.5f, c * 0.1f, 4, 0.125f), Colour.Tint(0.3f).WithAlpha(0.8f));
        painter.Glow(c, c, c * 0.3f, Rgba.White, c * 0.05f);
    }
}
