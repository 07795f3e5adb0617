namespace CrystalNebula.Engine.Art;

/// <summary>
/// A stylised character card: a bust (hair, face, outfit) on a coloured card with a frame. The seed picks the
/// hairstyle and fringe, the face shape, eyes, brows, mouth, skin tone and an accessory; the hues colour the card,
/// the hair and the outfit. Everything after the card is painted atop it, so the bust is clipped to the card's corners.
/// An <see cref="Expression"/> changes the face; <see cref="FaceOnly"/> paints only the face and what lies over it
/// (front hair, brows, accessory) on a clear picture, to lay over the card of the same seed and size.
/// </summary>
public sealed partial class PortraitRecipe(int seed, float cardHue, float hairHue, float outfitHue, int width = 128, int height = 160,
    PortraitExpression expression = PortraitExpression.Natural, bool faceOnly = false)
    : SpriteRecipe(width, height)
{
    public int Seed { get; } = seed;
    public float CardHue { get; } = cardHue;
    public float HairHue { get; } = hairHue;
    public float OutfitHue { get; } = outfitHue;
    public PortraitExpression Expression { get; } = expression;
    public bool FaceOnly { get; } = faceOnly;

    // Eye colours: browns, hazel, green, blue, grey, violet, amber, red.
    private static readonly float[] IrisHues = [0.07f, 0.09f, 0.2f, 0.33f, 0.58f, 0.62f, 0.75f, 0.12f, 0.98f];

    protected override void Draw(Painter painter)
    {
        var noise = new SeededNoise(Seed);
        float W = Width, H = Height;
        var look = new Look(noise, W, H, HairHue, OutfitHue) { Expression = Expression };
        if (FaceOnly)
        {
            Face(painter, look);
            FrontHair(painter, look);
            Brows(painter, look);
            Accessory(painter, look);
            return;
        }
        float radius = W * 0.1f;
        var card = Rgba.FromHsv(CardHue, 0.55f, 0.85f);

        painter.FillRoundedRect(0, 0, W, H, radius, Paint.Linear(0, 0, 0, H, card.Tint(0.35f), card, card.Scale(0.55f)));
        painter.Mode = PaintMode.Atop;
        for (int i = 0; i < 3; i++)
            painter.Line(W * (0.1f + 0.35f * i), H * 1.1f, W * (0.6f + 0.35f * i), -H * 0.1f, W * 0.09f, Rgba.White.WithAlpha(0.08f));
        painter.FillCircle(look.Cx, look.Hy, W * 0.42f, Paint.Radial(look.Cx, look.Hy, W * 0.42f, card.Tint(0.6f).WithAlpha(0.7f), card.WithAlpha(0f)));

        BackHair(painter, look);
        Bust(painter, look, W, H);
        Face(painter, look);
        FrontHair(painter, look);
        Brows(painter, look);
        Accessory(painter, look);

        painter.FillRoundedRect(0, H * 0.86f, W, H * 0.14f, 0, Paint.Linear(0, H * 0.86f, 0, H, Rgba.Black.WithAlpha(0f), Rgba.Black.WithAlpha(0.45f)));
        painter.Mode = PaintMode.Normal;
        painter.StrokeRoundedRect(1.5f, 1.5f, W - 3f, H - 3f, radius - 1.5f, 3f, Rim(card));
        painter.StrokeRoundedRect(4f, 4f, W - 8f, H - 8f, radius - 4f, 1.2f, card.Tint(0.7f).WithAlpha(0.7f));
    }

    private void Bust(Painter painter, Look l, float W, float H)
    {
        float cx = l.Cx;
        var outfit = Rgba.FromHsv(OutfitHue, 0.6f, 0.7f);
        var body = Polygons.Mirrored(cx, W * 0.1f, H * 0.64f, W * 0.33f, H * 0.7f, W * 0.43f, H * 0.82f, W * 0.47f, H * 1.02f, 0f, H * 1.02f);
        painter.FillRoundedRect(cx - W * 0.07f, l.Hy + l.Ry * 0.6f, W * 0.14f, H * 0.16f, W * 0.04f, l.Skin.Scale(0.85f));
        painter.FillPolygon(body, Paint.Linear(cx - W * 0.45f, 0, cx + W * 0.45f, 0, outfit.Scale(0.7f), outfit.Tint(0.2f), outfit.Scale(0.7f)));
        painter.FillPolygon([cx - W * 0.1f, H * 0.64f, cx, H * 0.76f, cx + W * 0.1f, H * 0.64f, cx + W * 0.16f, H * 0.67f, cx, H * 0.84f, cx - W * 0.16f, H * 0.67f], outfit.Tint(0.65f));
        painter.FillCircle(cx - W * 0.26f, H * 0.8f, W * 0.035f, Rgba.FromHsv(0.13f, 0.8f, 1f));
    }

    /// <summary>A quadratic curve through (x0, y0) and (x1, y1) pulled towards (xm, ym), drawn as short round-capped lines.</summary>
    private static void Curve(Painter painter, float x0, float y0, float xm, float ym, float x1, float y1, float width, Paint paint)
    {
        const int steps = 6;
        float px = x0, py = y0;
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps, u = 1f - t;
            float x = u * u * x0 + 2f * u * t * xm + t * t * x1, y = u * u * y0 + 2f * u * t * ym + t * t * y1;
            painter.Line(px, py, x, y, width, paint);
            px = x;
            py = y;
        }
    }

    /// <summary>Everything the seed picks, drawn in a fixed order so the same seed always paints the same card.</summary>
    private sealed class Look
    {
        public Look(SeededNoise n, float W, float H, float hairHue, float outfitHue)
        {
            Cx = W * 0.5f; Hy = H * 0.4f; Rx = W * 0.19f; Ry = W * 0.22f; Unit = W;
            Style = (int)(n.Next() * 5.999f);
            Fringe = (int)(n.Next() * 2.999f);
            float depth = n.Next();
            Skin = Rgba.FromHsv(0.055f + 0.03f * n.Next(), 0.2f + 0.38f * depth, 1f - 0.52f * depth * depth);
            FaceWidth = n.Range(0.9f, 1.1f);
            Jaw = n.Range(0.55f, 0.95f);
            Chin = n.Range(0.15f, 0.5f);
            ChinDrop = n.Range(0.92f, 1.08f);
            EyeShape = (int)(n.Next() * 3.999f);
            EyeSize = n.Range(0.85f, 1.2f);
            EyeGap = n.Range(0.36f, 0.46f);
            Iris = Rgba.FromHsv(IrisHues[(int)(n.Next() * (IrisHues.Length - 0.001f))], n.Range(0.45f, 0.75f), n.Range(0.4f, 0.7f));
            BrowTilt = n.Range(-0.12f, 0.14f);
            BrowWeight = n.Range(0.7f, 1.6f);
            BrowLift = n.Range(0f, 0.1f);
            Mouth = (int)(n.Next() * 4.999f);
            Blush = n.Next() < 0.55f;
            Freckles = n.Next() < 0.2f;
            Accessory = (int)(n.Next() * 6.999f);
            Sweep = (n.Next() - 0.5f) * Rx * 0.5f;
            for (int i = 0; i < StrandTips.Length; i++) StrandTips[i] = 0.02f + 0.22f * n.Next();
            AccentHue = n.Next() < 0.5f ? outfitHue : hairHue + 0.5f;
            var hair = Rgba.FromHsv(hairHue, n.Range(0.5f, 0.7f), n.Range(0.62f, 0.82f));
            Hair = hair;
            HairPaint = Paint.Linear(0, Hy - Ry, 0, H * 0.8f, hair.Tint(0.25f), hair, hair.Scale(0.7f));
        }

        public PortraitExpression Expression { get; init; }
        public float Cx { get; }
        public float Hy { get; }
        public float Rx { get; }
        public float Ry { get; }
        public float Unit { get; }
        /// <summary>0 bob, 1 long, 2 twin tails, 3 bun, 4 side ponytail, 5 spiky crop.</summary>
        public int Style { get; }
        /// <summary>0 swept strands, 1 blunt bangs, 2 parted.</summary>
        public int Fringe { get; }
        public Rgba Skin { get; }
        public float FaceWidth { get; }
        public float Jaw { get; }
        public float Chin { get; }
        public float ChinDrop { get; }
        /// <summary>0 round, 1 almond, 2 narrow, 3 closed smile.</summary>
        public int EyeShape { get; }
        public float EyeSize { get; }
        public float EyeGap { get; }
        public Rgba Iris { get; }
        public float BrowTilt { get; }
        public float BrowWeight { get; }
        public float BrowLift { get; }
        /// <summary>0 smile, 1 grin, 2 neutral, 3 smirk, 4 small "o".</summary>
        public int Mouth { get; }
        public bool Blush { get; }
        public bool Freckles { get; }
        /// <summary>0 and 1 none, 2 glasses, 3 visor, 4 earrings, 5 headset, 6 hair ornament.</summary>
        public int Accessory { get; }
        public float Sweep { get; }
        public float[] StrandTips { get; } = new float[5];
        public float AccentHue { get; }
        public Rgba Hair { get; }
        public Paint HairPaint { get; }
        public float FaceRx => Rx * FaceWidth;
        public float EyeY => Hy + Ry * 0.12f;
    }
}
