using CrystalNebula.Engine.Art;

namespace CrystalNebula.Core.Resources.Art;

/// <summary>
/// A galaxy's sky, opaque, taller than wide: deep space that fades to black at the top and bottom edges (so
/// stacked galaxies meet in darkness), two layers of clouds in the galaxy's hue and a neighbouring one, a brighter
/// core band across the middle and seeded stars.
/// </summary>
internal sealed class NebulaRecipe(int seed, float hue, float spread, int width, int height) : SpriteRecipe(width, height)
{
    protected override void Draw(Painter painter)
    {
        var noise = new SeededNoise(seed);
        var image = painter.Target;
        var deep = Rgba.FromHsv(hue, 0.75f, 0.05f);
        var night = Rgba.FromHsv(hue + 0.5f * spread, 0.65f, 0.16f);
        var cloud = Rgba.FromHsv(hue, 0.6f, 0.42f);
        var second = Rgba.FromHsv(hue + spread + 0.06f, 0.55f, 0.36f);
        float scale = 5f / Width;
        for (int y = 0; y < Height; y++)
        {
            float v = (y + 0.5f) / Height;
            // Dark at both ends, brightest in a wavy band through the middle.
            float edge = MathF.Min(v, 1f - v) * 2f;
            float fade = edge * edge * (3f - 2f * edge);
            for (int x = 0; x < Width; x++)
            {
                float u = (x + 0.5f) / Width;
                float band = MathF.Exp(-MathF.Pow((v - 0.5f + 0.12f * MathF.Sin(u * 5.5f + seed)) * 3.2f, 2f));
                float a = noise.Fractal(x * scale, y * scale, 4);
                float b = noise.Fractal(x * scale * 1.7f + 40f, y * scale * 1.7f + 9f, 3);
                var c = Rgba.Lerp(deep, night, fade * 0.8f);
                c = Rgba.Lerp(c, cloud, Math.Clamp((a - 0.42f) * 2.2f, 0f, 1f) * fade * (0.35f + 0.65f * band));
                c = Rgba.Lerp(c, second, Math.Clamp((b - 0.55f) * 2.6f, 0f, 1f) * fade * 0.7f);
                image.SetPixel(x, y, c with { A = 255 });
            }
        }
        int stars = Width * Height / 200;
        for (int i = 0; i < stars; i++)
        {
            float x = noise.Next() * Width, y = noise.Next() * Height, b = noise.Next();
            var star = Rgba.FromHsv(noise.Range(hue - 0.08f, hue + 0.08f), noise.Range(0f, 0.25f), 1f, 0.3f + 0.7f * b);
            painter.FillCircle(x, y, 0.25f + b * b * 0.55f, star);
            if (b > 0.97f) painter.Glow(x, y, 2.5f + b * 1.5f, star.WithAlpha(0.4f));
        }
    }
}
