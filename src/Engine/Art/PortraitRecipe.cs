namespace CrystalNebula.Engine.Art;

/// <summary>
/// A stylised character card: a bust (hair, face, outfit) on a coloured card with a frame. The seed picks the
/// hairstyle (seed mod 3: short, long, twin tails), the skin tone and the fringe; the hues colour the card, the hair and the outfit.
/// Everything after the card is painted atop it, so the bust is clipped to the card's rounded corners.
/// </summary>
public sealed class PortraitRecipe(int seed, float cardHue, float hairHue, float outfitHue, int width = 128, int height = 160)
    : SpriteRecipe(width, height)
{
    public int Seed { get; } = seed;
    public float CardHue { get; } = cardHue;
    public float HairHue { get; } = hairHue;
    public float OutfitHue { get; } = outfitHue;

    protected override void Draw(Painter painter)
    {
        var noise = new SeededNoise(Seed);
        int style = ((Seed % 3) + 3) % 3;
        float W = Width, H = Height, cx = W * 0.5f;
        float radius = W * 0.1f;
        var card = Rgba.FromHsv(CardHue, 0.55f, 0.85f);
        var hair = Rgba.FromHsv(HairHue, 0.6f, 0.75f);
        var outfit = Rgba.FromHsv(OutfitHue, 0.6f, 0.7f);
        var skin = Rgba.Lerp(Rgba.FromHsv(0.07f, 0.28f, 1f), Rgba.FromHsv(0.07f, 0.45f, 0.8f), noise.Next());

        painter.FillRoundedRect(0, 0, W, H, radius, Paint.Linear(0, 0, 0, H, card.Tint(0.35f), card, card.Scale(0.55f)));
        painter.Mode = PaintMode.Atop;
        for (int i = 0; i < 3; i++)
            painter.Line(W * (0.1f + 0.35f * i), H * 1.1f, W * (0.6f + 0.35f * i), -H * 0.1f, W * 0.09f, Rgba.White.WithAlpha(0.08f));
        float hy = H * 0.4f, rx = W * 0.19f, ry = W * 0.22f;
        painter.FillCircle(cx, hy, W * 0.42f, Paint.Radial(cx, hy, W * 0.42f, card.Tint(0.6f).WithAlpha(0.7f), card.WithAlpha(0f)));

        var hairPaint = Paint.Linear(0, hy - ry, 0, H * 0.8f, hair.Tint(0.25f), hair, hair.Scale(0.7f));
        // Back hair frames the head for every style; long hair falls to the shoulders, twin tails hang at the sides.
        painter.FillEllipse(cx, hy - ry * 0.08f, rx * 1.24f, ry * 1.12f, hairPaint);
        if (style == 1) painter.FillRoundedRect(cx - rx * 1.3f, hy - ry * 0.4f, rx * 2.6f, H * 0.4f, rx * 0.6f, hairPaint);
        if (style == 2)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                painter.FillEllipse(cx + side * rx * 1.45f, hy + ry * 0.75f, rx * 0.42f, ry * 1.15f, hairPaint);
                painter.FillCircle(cx + side * rx * 1.2f, hy - ry * 0.45f, rx * 0.2f, Rgba.FromHsv(OutfitHue, 0.7f, 0.95f));
            }
        }

        var body = Polygons.Mirrored(cx, W * 0.1f, H * 0.64f, W * 0.33f, H * 0.7f, W * 0.43f, H * 0.82f, W * 0.47f, H * 1.02f, 0f, H * 1.02f);
        painter.FillRoundedRect(cx - W * 0.07f, hy + ry * 0.6f, W * 0.14f, H * 0.16f, W * 0.04f, skin.Scale(0.85f));
        painter.FillPolygon(body, Paint.Linear(cx - W * 0.45f, 0, cx + W * 0.45f, 0, outfit.Scale(0.7f), outfit.Tint(0.2f), outfit.Scale(0.7f)));
        painter.FillPolygon([cx - W * 0.1f, H * 0.64f, cx, H * 0.76f, cx + W * 0.1f, H * 0.64f, cx + W * 0.16f, H * 0.67f, cx, H * 0.84f, cx - W * 0.16f, H * 0.67f], outfit.Tint(0.65f));
        painter.FillCircle(cx - W * 0.26f, H * 0.8f, W * 0.035f, Rgba.FromHsv(0.13f, 0.8f, 1f));

        painter.FillEllipse(cx, hy, rx, ry, Paint.Linear(0, hy - ry, 0, hy + ry, skin.Tint(0.2f), skin));
        float eyeY = hy + ry * 0.12f, eyeDx = rx * 0.42f;
        var iris = Rgba.FromHsv(HairHue + 0.5f, 0.5f, 0.45f);
        for (int side = -1; side <= 1; side += 2)
        {
            float ex = cx + side * eyeDx;
            painter.FillEllipse(ex, eyeY, rx * 0.17f, ry * 0.2f, Paint.Linear(0, eyeY - ry * 0.2f, 0, eyeY + ry * 0.2f, iris.Scale(0.5f), iris.Tint(0.3f)));
            painter.FillCircle(ex - rx * 0.05f, eyeY - ry * 0.08f, rx * 0.06f, Rgba.White);
            painter.FillEllipse(ex + side * rx * 0.2f, eyeY + ry * 0.3f, rx * 0.12f, ry * 0.06f, Rgba.FromHsv(0.98f, 0.5f, 1f, 0.5f));
        }
        painter.Line(cx - rx * 0.12f, hy + ry * 0.55f, cx + rx * 0.12f, hy + ry * 0.55f, Math.Max(1f, W / 90f), skin.Scale(0.55f));

        // Cap over the crown, side locks down past the cheeks, and a fringe of strands swept to one side.
        painter.FillEllipse(cx, hy - ry * 0.5f, rx * 1.1f, ry * 0.66f, hairPaint);
        float lockEnd = style == 0 ? 0.55f : 0.95f;
        for (int side = -1; side <= 1; side += 2)
        {
            painter.FillPolygon(
            [
                cx + side * rx * 1.1f, hy - ry * 0.45f, cx + side * rx * 0.72f, hy - ry * 0.35f,
                cx + side * rx * 0.8f, hy + ry * lockEnd * 0.7f, cx + side * rx * 0.98f, hy + ry * lockEnd,
                cx + side * rx * 1.14f, hy + ry * lockEnd * 0.4f,
            ], hairPaint);
        }
        float sweep = (noise.Next() - 0.5f) * rx * 0.5f;
        const int strands = 5;
        for (int i = 0; i < strands; i++)
        {
            float x0 = cx - rx * 0.95f + i * rx * 1.9f / strands, x1 = x0 + rx * 1.9f / strands;
            float tipY = hy - ry * (0.02f + 0.22f * noise.Next());
            painter.FillPolygon([x0 - rx * 0.06f, hy - ry * 0.6f, x1 + rx * 0.06f, hy - ry * 0.6f, (x0 + x1) * 0.5f + sweep, tipY], hairPaint);
        }
        painter.FillEllipse(cx - rx * 0.25f, hy - ry * 0.82f, rx * 0.5f, ry * 0.09f, Rgba.White.WithAlpha(0.3f));

        painter.FillRoundedRect(0, H * 0.86f, W, H * 0.14f, 0, Paint.Linear(0, H * 0.86f, 0, H, Rgba.Black.WithAlpha(0f), Rgba.Black.WithAlpha(0.45f)));
        painter.Mode = PaintMode.Normal;
        painter.StrokeRoundedRect(1.5f, 1.5f, W - 3f, H - 3f, radius - 1.5f, 3f, Rim(card));
        painter.StrokeRoundedRect(4f, 4f, W - 8f, H - 8f, radius - 4f, 1.2f, card.Tint(0.7f).WithAlpha(0.7f));
    }
}
