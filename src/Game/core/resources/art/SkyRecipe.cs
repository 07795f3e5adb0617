using CrystalNebula.Engine.Art;

namespace CrystalNebula.Core.Resources.Art;

/// <summary>
/// The deep sky behind the title and the game, at half the design size: a vertical gradient, two faint nebula
/// glows and seeded stars. Rendered once; drawn as one picture, so the sky costs a single quad a frame.
/// </summary>
internal sealed class SkyRecipe(int seed) : SpriteRecipe(360, 640)
{
    private static readonly Rgba Top = new(6, 8, 26), Bottom = new(26, 12, 52);

    protected override void Draw(Painter painter)
    {
        var image = painter.Target;
        for (int y = 0; y < Height; y++)
        {
            var row = Rgba.Lerp(Top, Bottom, y / (float)(Height - 1));
            for (int x = 0; x < Width; x++) image.SetPixel(x, y, row);
        }
        painter.Glow(Width * 0.25f, Height * 0.72f, Height * 0.24f, new Rgba(110, 40, 170, 40));
        painter.Glow(Width * 0.8f, Height * 0.22f, Height * 0.19f, new Rgba(30, 90, 190, 44));
        var noise = new SeededNoise(seed);
        for (int i = 0; i < 320; i++)
        {
            float x = noise.Next() * Width, y = noise.Next() * Height, b = noise.Next();
            float tint = noise.Next();
            var star = tint < 0.7f ? Rgba.White : tint < 0.85f ? new Rgba(180, 210, 255) : new Rgba(255, 230, 190);
            painter.FillCircle(x, y, 0.35f + b * b * 0.9f, star.WithAlpha(0.3f + 0.5f * b));
        }
        // A few bright ones with a soft halo, the sky's landmarks.
        for (int i = 0; i < 36; i++)
        {
            float x = noise.Next() * Width, y = noise.Next() * Height;
            painter.Glow(x, y, 5f, new Rgba(150, 190, 255, 120));
            painter.FillCircle(x, y, 1.6f + noise.Next() * 0.8f, Rgba.White);
        }
    }
}
