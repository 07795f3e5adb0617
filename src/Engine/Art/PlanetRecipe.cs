/*
 * Paints a planet in back-to-front layers: the atmosphere glow, the far half of the ring, the
 * sphere, then the near half of the ring. Draw works out one centre and one radius from the width
 * and hands them to every layer, so the layers stay aligned. DrawSphere shades pixel by pixel,
 * treating each pixel as a point on a unit sphere, while DrawRing undoes the ring's tilt and
 * flattening to test each pixel against plain circles.
 */
namespace CrystalNebula.Engine.Art;

/// <summary>
/// A lit sphere (light from the top-left) with a surface of the given kind tinted by <see cref="Hue"/>,
/// an atmosphere glow and an optional tilted ring. The planet fills the picture, or two thirds of it with a ring.
/// </summary>
public sealed partial class PlanetRecipe(int seed, float hue, PlanetSurface surface, bool ring = false, int size = 256)
    : SpriteRecipe(size, size)
{
    // Light direction, normalised: up-left and toward the viewer.
    private const float Lx = -0.55f, Ly = -0.5f, Lz = 0.6689f;

    public int Seed { get; } = seed;
    public float Hue { get; } = hue;
    public PlanetSurface Surface { get; } = surface;
    public bool HasRing { get; } = ring;

    protected override void Draw(Painter painter)
    {
        var noise = new SeededNoise(Seed);
        float c = Width * 0.5f;
        // The ring reaches 1.62 r, so r shrinks to keep it inside the picture: at size 256, r is
        // 76.8 and the outer edge lies 124.4 from the centre, under the 128 available.
        float r = HasRing ? Width * 0.30f : Width * 0.42f;
        var atmosphere = Rgba.FromHsv(Hue + AtmosphereShift, 0.45f, 1f);

        painter.Glow(c, c, r * 1.18f, atmosphere.WithAlpha(0.55f), r * 0.92f);
        if (HasRing) DrawRing(painter.Target, c, r, front: false);
        DrawSphere(painter.Target, noise, c, r, atmosphere);
        if (HasRing) DrawRing(painter.Target, c, r, front: true);
    }

    private float AtmosphereShift => Surface switch
    {
        PlanetSurface.Lava => 0.04f,
        PlanetSurface.Ocean => -0.02f,
        _ => 0f,
    };

    private void DrawSphere(PixelImage image, SeededNoise noise, float c, float r, Rgba atmosphere)
    {
        var craters = Surface is PlanetSurface.Rocky or PlanetSurface.Ice ? Craters(noise) : [];
        // The same bounds serve x and y because the centre lies on the diagonal of a square
        // picture.
        int x0 = (int)(c - r - 1), x1 = (int)(c + r + 1);
        for (int y = x0; y <= x1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float dx = (x + 0.5f - c) / r, dy = (y + 0.5f - c) / r;
                float d2 = dx * dx + dy * dy;
                // Softens the edge over one pixel: coverage is 0.5 at exactly r, 1 from half a
                // pixel inside and 0 from half a pixel outside.
                float coverage = Math.Clamp((1f - MathF.Sqrt(d2)) * r + 0.5f, 0f, 1f);
                if (coverage <= 0f) continue;
                // Edge pixels can have d2 slightly above 1; without the Max the root would be NaN
                // and spoil the colour.
                float nz = MathF.Sqrt(MathF.Max(0f, 1f - d2));
                float lon = MathF.Atan2(dx, nz), lat = MathF.Asin(Math.Clamp(dy, -1f, 1f));
                var surfaceColour = SurfaceAt(noise, lon, lat, dx, dy, nz, craters, out float glow, out float shine);

                float diffuse = dx * Lx + dy * Ly + nz * Lz;
                float light = 0.10f + 1.0f * Smooth(-0.15f, 1f, diffuse);
                // The z part of the light reflected about the normal, as seen by a viewer straight
                // ahead. The Max matters because an even power would turn negative values into a
                // highlight.
                float spec = shine * MathF.Pow(MathF.Max(0f, 2f * diffuse * nz - Lz), 24f);
                float rim = MathF.Pow(1f - nz, 2.5f) * Smooth(-0.4f, 0.6f, diffuse);

                float rr = surfaceColour.R / 255f * light + spec + rim * atmosphere.R / 255f * 0.8f + glow;
                float gg = surfaceColour.G / 255f * light + spec + rim * atmosphere.G / 255f * 0.8f + glow * 0.45f;
                float bb = surfaceColour.B / 255f * light + spec + rim * atmosphere.B / 255f * 0.8f + glow * 0.1f;
                image.Blend(x, y, Rgba.FromFloats(rr, gg, bb), coverage);
            }
        }
    }

    private static float Smooth(float edge0, float edge1, float v)
    {
        float t = Math.Clamp((v - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>
    /// The ring as a tilted flat annulus: the far half is drawn before the sphere and the near half after it,
    /// so the planet sits inside the ring.
    /// </summary>
    private void DrawRing(PixelImage image, float c, float r, bool front)
    {
        const float tilt = -0.32f, flatten = 0.26f;
        float cos = MathF.Cos(tilt), sin = MathF.Sin(tilt);
        float inner = r * 1.3f, outer = r * 1.62f;
        var ringColour = Rgba.FromHsv(Hue + 0.08f, 0.3f, 0.95f);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float px = x + 0.5f - c, py = y + 0.5f - c;
                // Rotates back by the tilt, then stretches v, so the ellipse on screen becomes a
                // circle and d can be compared with inner and outer.
                float u = px * cos + py * sin, v = (-px * sin + py * cos) / flatten;
                // Each pixel belongs to one pass only; v of exactly 0 goes to the far half.
                if ((v > 0f) != front) continue;
                float d = MathF.Sqrt(u * u + v * v);
                if (d < inner - 2f || d > outer + 2f) continue;
                float coverage = Math.Clamp(MathF.Min(d - inner, outer - d) * 0.6f + 0.5f, 0f, 1f);
                float t = (d - inner) / (outer - inner);
                float bands = 0.55f + 0.45f * MathF.Sin(t * 31f) * MathF.Sin(t * 7f + 1f);
                float shade = front ? 1f : 0.7f;
                image.Blend(x, y, ringColour.Scale(shade * (0.7f + 0.3f * bands)).WithAlpha(0.55f + 0.4f * bands), coverage);
            }
        }
    }
}
