namespace CrystalNebula.Engine.Art;

/// <summary>
/// A large hostile ship seen from above, facing down: a dark armoured hull whose outline the seed shapes,
/// spiked wings, a glowing core and turrets. Symmetric about the vertical axis.
/// </summary>
public sealed class BossRecipe(int seed, float hue, int size = 256) : SpriteRecipe(size, size)
{
    public int Seed { get; } = seed;
    public float Hue { get; } = hue;

    protected override void Draw(Painter painter)
    {
        var noise = new SeededNoise(Seed);
        float c = Width * 0.5f, s = Width * 0.47f;
        var armour = Rgba.FromHsv(Hue, 0.35f, 0.5f);
        var glow = Rgba.FromHsv(Hue + 0.5f, 0.8f, 1f);

        // Hull: widths picked per row, smoothed so the outline reads as plates rather than noise.
        int rows = 5 + (int)(noise.Next() * 3.99f);
        var half = new float[rows * 2];
        for (int i = 0; i < rows; i++)
        {
            float t = i / (float)(rows - 1);
            float body = MathF.Sin(MathF.PI * (0.15f + 0.8f * t));
            half[2 * i] = (0.12f + 0.32f * body + noise.Range(-0.06f, 0.06f)) * s;
            half[2 * i + 1] = c + (-0.82f + 1.6f * t) * s;
        }
        half[0] = 0.1f * s;
        var hull = Polygons.Mirrored(c, half);

        float wingY = c + noise.Range(-0.25f, 0.05f) * s;
        var wing = Polygons.Mirrored(c,
            0.25f * s, wingY - 0.25f * s,
            noise.Range(0.8f, 0.95f) * s, wingY - noise.Range(0.35f, 0.55f) * s,
            noise.Range(0.7f, 0.85f) * s, wingY + 0.05f * s,
            0.9f * s, wingY + noise.Range(0.35f, 0.55f) * s,
            0.3f * s, wingY + 0.3f * s);

        float hornBase = half[2 * (rows - 2) + 1], hornReach = noise.Range(0.12f, 0.3f) * s;
        var horns = Polygons.Mirrored(c,
            half[2 * (rows - 2)] * 0.5f, hornBase - 0.1f * s,
            half[2 * (rows - 2)] * 0.95f, hornBase,
            half[2 * (rows - 1)] * 0.9f + noise.Range(0.05f, 0.2f) * s, half[2 * (rows - 1) + 1] + hornReach,
            half[2 * (rows - 1)] * 0.5f, half[2 * (rows - 1) + 1]);

        painter.Glow(c, c, s * 1.05f, glow.WithAlpha(0.25f), s * 0.4f);
        painter.FillPolygon(horns, armour.Scale(0.5f));
        painter.StrokePolygon(horns, Math.Max(1.5f, s / 50f), Rim(armour));
        var armourPaint = Paint.Linear(c - s, 0, c + s, 0, armour.Scale(0.45f), armour.Scale(1.05f), armour.Scale(0.45f));
        painter.FillPolygon(wing, armourPaint);
        painter.FillPolygon(hull, Paint.Linear(c - s * 0.5f, 0, c + s * 0.5f, 0, armour.Scale(0.6f), armour.Scale(1.3f), armour.Scale(0.6f)));

        painter.Mode = PaintMode.Atop;
        for (int i = 1; i < rows - 1; i++)
            painter.Line(c - half[2 * i] * 0.92f, half[2 * i + 1], c + half[2 * i] * 0.92f, half[2 * i + 1], Math.Max(1.5f, s / 60f), armour.Scale(0.3f));
        painter.Line(c - s * 0.9f, wingY + 0.1f * s, c - s * 0.3f, wingY, s * 0.05f, glow.WithAlpha(0.8f));
        painter.Line(c + s * 0.9f, wingY + 0.1f * s, c + s * 0.3f, wingY, s * 0.05f, glow.WithAlpha(0.8f));
        painter.Mode = PaintMode.Normal;

        float rim = Math.Max(1.5f, s / 50f);
        painter.StrokePolygon(wing, rim, Rim(armour));
        painter.StrokePolygon(hull, rim, Rim(armour));

        int turrets = 1 + (int)(noise.Next() * 2.99f);
        for (int i = 0; i < turrets; i++)
        {
            float tx = (0.45f + 0.15f * i) * s, ty = wingY + (0.1f + 0.12f * i) * s;
            DrawTurret(painter, c + tx, ty, s * 0.07f, armour);
            DrawTurret(painter, c - tx, ty, s * 0.07f, armour);
        }

        float coreY = c + 0.05f * s;
        painter.FillCircle(c, coreY, s * 0.17f, Rim(armour));
        painter.FillCircle(c, coreY, s * 0.13f, Paint.Radial(c, coreY, s * 0.13f, glow.Tint(0.8f), glow, glow.Scale(0.5f)));
        painter.Glow(c, coreY, s * 0.32f, glow.WithAlpha(0.6f), s * 0.08f);
        painter.FillEllipse(c, coreY, s * 0.03f, s * 0.09f, Rim(glow));
    }

    internal static void DrawTurret(Painter painter, float x, float y, float r, Rgba armour)
    {
        painter.Line(x, y, x, y + r * 2.2f, r * 0.55f, armour.Scale(0.4f));
        painter.FillCircle(x, y, r, Paint.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.3f, armour.Scale(1.4f), armour.Scale(0.6f)));
        painter.StrokeCircle(x, y, r, Math.Max(1f, r / 5f), armour.Scale(0.3f));
    }
}
