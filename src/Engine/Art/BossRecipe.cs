namespace CrystalNebula.Engine.Art;

/// <summary>
/// A large hostile ship seen from above, nose down, symmetric about the vertical axis. Seed mod 5 picks the
/// silhouette family (<see cref="BossFamily"/>), a hash of the seed a form within it (open ring, crescent disc…); the rest of the seed sets its proportions, engine count and detail.
/// A glowing core and turrets sit on every family.
/// </summary>
public sealed partial class BossRecipe(int seed, float hue, int size = 256) : SpriteRecipe(size, size)
{
    public int Seed { get; } = seed;
    public float Hue { get; } = hue;

    /// <summary>The silhouette family the seed picks: 0 wedge, 1 ring carrier, 2 catamaran, 3 crawler, 4 disc.</summary>
    public int BossFamily => ((Seed % 5) + 5) % 5;

    private const int Families = 5;

    protected override void Draw(Painter painter)
    {
        var noise = new SeededNoise(Seed);
        float c = Width * 0.5f, s = Width * 0.47f;
        var armour = Rgba.FromHsv(Hue, noise.Range(0.25f, 0.45f), noise.Range(0.45f, 0.58f));
        var glow = Rgba.FromHsv(Hue + noise.Range(0.42f, 0.58f), 0.8f, 1f);
        // The hull goes on its own layer, so that cutting notches and gaps out of it leaves the halo behind intact.
        var hullLayer = new PixelImage(Width, Height);
        var ship = new Kit(new Painter(hullLayer), noise, c, s, armour, glow, (int)(noise.Hash(Families, 1) * 6f));

        float coreY = BossFamily switch
        {
            0 => Wedge(ship),
            1 => RingCarrier(ship),
            2 => Catamaran(ship),
            3 => Crawler(ship),
            _ => Disc(ship),
        };
        painter.Glow(c, c, s * 1.05f, glow.WithAlpha(0.22f), s * 0.4f);
        painter.Target.DrawImage(hullLayer, 0, 0);

        float coreR = s * noise.Range(0.1f, 0.15f);
        painter.FillCircle(c, coreY, coreR * 1.3f, Rim(armour));
        painter.FillCircle(c, coreY, coreR, Paint.Radial(c, coreY, coreR, glow.Tint(0.8f), glow, glow.Scale(0.5f)));
        painter.Glow(c, coreY, coreR * 2.4f, glow.WithAlpha(0.6f), coreR * 0.6f);
        painter.FillEllipse(c, coreY, coreR * 0.22f, coreR * 0.7f, Rim(glow));
    }

    internal static void DrawTurret(Painter painter, float x, float y, float r, Rgba armour)
    {
        painter.Line(x, y, x, y + r * 2.2f, r * 0.55f, armour.Scale(0.4f));
        painter.FillCircle(x, y, r, Paint.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.3f, armour.Scale(1.4f), armour.Scale(0.6f)));
        painter.StrokeCircle(x, y, r, Math.Max(1f, r / 5f), armour.Scale(0.3f));
    }

    /// <summary>What every family paints with: the painter, the seed's sequence, the axis and scale, the palette.</summary>
    private sealed class Kit(Painter painter, SeededNoise noise, float c, float s, Rgba armour, Rgba glow, int form)
    {
        public Painter P { get; } = painter;
        public SeededNoise N { get; } = noise;
        public float C { get; } = c;
        public float S { get; } = s;
        public Rgba Armour { get; } = armour;
        public Rgba Glow { get; } = glow;
        /// <summary>The seed's pick among a family's forms (0..5); each family reads it modulo its own count.</summary>
        public int Form { get; } = form;
        public float RimWidth => Math.Max(1.5f, S / 50f);

        /// <summary>An armour plate lit across the axis, with a dark rim.</summary>
        public void Plate(float[] outline, float shade = 1f)
        {
            var a = Armour.Scale(shade);
            P.FillPolygon(outline, Paint.Linear(C - S * 0.8f, 0, C + S * 0.8f, 0, a.Scale(0.5f), a.Scale(1.25f), a.Scale(0.5f)));
            P.StrokePolygon(outline, RimWidth, Rim(a));
        }

        /// <summary>A mirrored pair of turrets at <paramref name="dx"/> either side of the axis.</summary>
        public void Turrets(float dx, float y, float r)
        {
            DrawTurret(P, C + dx, y, r, Armour);
            if (dx > 0.5f) DrawTurret(P, C - dx, y, r, Armour);
        }

        /// <summary><paramref name="count"/> engine bells across the back at <paramref name="y"/>, flames pointing up.</summary>
        public void Engines(int count, float y, float spread, float r)
        {
            for (int i = 0; i < count; i++)
            {
                float x = C + (count == 1 ? 0f : (i / (float)(count - 1) - 0.5f) * 2f * spread);
                P.Glow(x, y - r * 1.2f, r * 2.6f, Glow.WithAlpha(0.55f), r * 0.5f);
                P.FillRoundedRect(x - r, y - r * 0.6f, r * 2f, r * 1.8f, r * 0.4f, Armour.Scale(0.45f));
                P.FillEllipse(x, y - r * 0.5f, r * 0.75f, r * 0.45f, Glow.Tint(0.6f));
            }
        }

        /// <summary>Glowing seams across a plate, drawn atop what is already there.</summary>
        public void Seams(float x0, float x1, float y0, float y1, int count, float alpha)
        {
            P.Mode = PaintMode.Atop;
            for (int i = 1; i <= count; i++)
            {
                float y = y0 + (y1 - y0) * i / (count + 1);
                P.Line(C - x0 - (x1 - x0) * i / (count + 1), y, C + x0 + (x1 - x0) * i / (count + 1), y, Math.Max(1f, S / 70f), Armour.Scale(0.3f));
            }
            P.Line(C, y0, C, y1, Math.Max(1.5f, S / 40f), Glow.WithAlpha(alpha));
            P.Mode = PaintMode.Normal;
        }

        public float Range(float min, float max) => N.Range(min, max);
        public float Next() => N.Next();
        public int Count(int min, int max) => min + (int)(N.Next() * (max - min + 0.999f));
    }
}
