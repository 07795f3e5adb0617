/*
 * Draws one rock from a single noise sequence started by the seed: first the outline, then the
 * shaded body, six craters and a dark edge. The draws come in a fixed order, so adding, removing
 * or swapping one reshapes the rock of each seed.
 */
namespace CrystalNebula.Engine.Art;

/// <summary>A lumpy rock with craters, lit from the top-left; the seed shapes its outline.</summary>
public sealed class AsteroidRecipe(int seed, float hue = 0.08f, int size = 96) : SpriteRecipe(size, size)
{
    public int Seed { get; } = seed;
    public float Hue { get; } = hue;

    protected override void Draw(Painter painter)
    {
        var noise = new SeededNoise(Seed);
        float c = Width * 0.5f, r = Width * 0.42f;
        const int corners = 15;
        var outline = new float[corners * 2];
        for (int i = 0; i < corners; i++)
        {
            float a = i / (float)corners * MathF.Tau;
            float d = r * noise.Range(0.72f, 1f);
            outline[2 * i] = c + MathF.Cos(a) * d;
            outline[2 * i + 1] = c + MathF.Sin(a) * d * 0.85f;
        }
        var rock = Rgba.FromHsv(Hue, 0.25f, 0.62f);
        // The gradient is centred up and left of the middle, which puts the light there.
        painter.FillPolygon(outline, Paint.Radial(c - r * 0.35f, c - r * 0.35f, r * 1.6f, rock.Scale(1.35f), rock, rock.Scale(0.3f)));
        painter.Mode = PaintMode.Atop;
        for (int i = 0; i < 6; i++)
        {
            float a = noise.Next() * MathF.Tau, d = noise.Next() * r * 0.6f, cr = noise.Range(0.07f, 0.18f) * r;
            float x = c + MathF.Cos(a) * d, y = c + MathF.Sin(a) * d;
            // The pale disc is larger and shifted down-right, so the dark pit painted next leaves
            // a lit lip on that side.
            painter.FillCircle(x + cr * 0.15f, y + cr * 0.15f, cr * 1.1f, rock.Scale(1.3f).WithAlpha(0.5f));
            painter.FillCircle(x, y, cr, rock.Scale(0.5f).WithAlpha(0.8f));
        }
        painter.Mode = PaintMode.Normal;
        painter.StrokePolygon(outline, Math.Max(1.2f, Width / 70f), rock.Scale(0.25f));
    }
}
