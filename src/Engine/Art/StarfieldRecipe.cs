/*
 * Paints a square space background in two passes over the painter's target. The first sets every
 * pixel from wrapped value noise blended between two colours; the second scatters stars over it,
 * so it has to come after. Both draw on one noise source built from the seed.
 */
namespace CrystalNebula.Engine.Art;

/// <summary>
/// A seamless tile of deep space: a dark gradient, faint nebula clouds and seeded stars. Stars near an edge are
/// drawn again across it, so tiles repeat without seams.
/// </summary>
public sealed class StarfieldRecipe(int seed, float hue = 0.66f, int size = 256) : SpriteRecipe(size, size)
{
    public int Seed { get; } = seed;
    public float Hue { get; } = hue;

    protected override void Draw(Painter painter)
    {
        var noise = new SeededNoise(Seed);
        var image = painter.Target;
        var deep = Rgba.FromHsv(Hue, 0.7f, 0.07f);
        var cloud = Rgba.FromHsv(Hue + 0.08f, 0.6f, 0.35f);
        int period = 4;
        float cell = Width / (float)period;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                // The tile spans four cells each way: at size 128 a cell is 32 pixels, so x = 96
                // samples at 3.
                float n = TileNoise(noise, x / cell, y / cell, period);
                // Noise up to 0.45 leaves the plain deep colour; a value of 0.85 blends 0.64 of
                // the way to the cloud colour.
                image.SetPixel(x, y, Rgba.Lerp(deep, cloud, MathF.Max(0f, n - 0.45f) * 1.6f));
            }

        // One star per 300 pixels, rounded down: 218 at size 256, 54 at 128.
        int count = Width * Height / 300;
        for (int i = 0; i < count; i++)
        {
            float x = noise.Next() * Width, y = noise.Next() * Height, b = noise.Next();
            var star = Rgba.FromHsv(noise.Range(0.55f, 0.7f), noise.Range(0f, 0.3f), 1f, 0.35f + 0.65f * b);
            // Squaring b keeps most stars small: 0.5 gives a radius of 0.725, 1 gives 1.55.
            float r = 0.45f + b * b * 1.1f;
            for (int oy = -1; oy <= 1; oy++)
                for (int ox = -1; ox <= 1; ox++)
                {
                    float px = x + ox * Width, py = y + oy * Height;
                    // The margin of 8 covers the widest glow, 1.55 * 5 = 7.75; a larger glow needs
                    // a larger margin, or it is cut at the seam.
                    if (px < -8 || py < -8 || px > Width + 8 || py > Height + 8) continue;
                    painter.FillCircle(px, py, r, star);
                    if (b > 0.93f) painter.Glow(px, py, r * 5f, star.WithAlpha(0.5f));
                }
        }
    }

    /// <summary>Fractal noise whose lattice wraps every <paramref name="period"/> cells, so the tile repeats.</summary>
    private static float TileNoise(SeededNoise noise, float x, float y, int period)
    {
        float sum = 0f, weight = 1f, total = 0f;
        for (int octave = 0; octave < 4; octave++)
        {
            int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
            float fx = x - ix, fy = y - iy;
            fx = fx * fx * (3f - 2f * fx);
            fy = fy * fy * (3f - 2f * fy);
            // In the last cell ix + 1 is 4 and wraps to 0, so the right edge blends into the left
            // edge's values.
            int x0 = Wrap(ix, period), x1 = Wrap(ix + 1, period), y0 = Wrap(iy, period), y1 = Wrap(iy + 1, period);
            float top = noise.Hash(x0, y0) + (noise.Hash(x1, y0) - noise.Hash(x0, y0)) * fx;
            float bottom = noise.Hash(x0, y1) + (noise.Hash(x1, y1) - noise.Hash(x0, y1)) * fx;
            sum += (top + (bottom - top) * fy) * weight;
            total += weight;
            weight *= 0.5f;
            x *= 2f;
            y *= 2f;
            // Doubles with the coordinates; left at 4, the finer octaves would repeat inside the
            // tile.
            period *= 2;
        }
        return sum / total;
    }

    /// <summary>
    /// The second remainder is for negatives, as % keeps the sign: -1 with period 4 gives -1, then
    /// 3.
    /// </summary>
    private static int Wrap(int v, int period) => ((v % period) + period) % period;
}
