/*
 * Works out a planet's surface colour one point at a time, from noise and the recipe's Surface and
 * Hue. Craters must run first, and one array has to serve the whole picture, or neighbouring
 * points would disagree about where the pits lie. SurfaceAt samples noise by lon and lat, while
 * Cratered, used for ice and rock, works in the disc coordinates dx and dy. Self-light and
 * specular strength leave through out parameters, apart from the returned colour.
 */
namespace CrystalNebula.Engine.Art;

public sealed partial class PlanetRecipe
{
    /// <summary>A crater on the visible disc, in sphere-normalised coordinates.</summary>
    private readonly record struct Crater(float X, float Y, float Radius);

    private static Crater[] Craters(SeededNoise noise)
    {
        var craters = new Crater[9];
        for (int i = 0; i < craters.Length; i++)
        {
            // The square root spreads centres evenly over the disc's area; without it they would
            // crowd the middle. The order of the draws (angle, distance, radius) decides the
            // layout a seed gives.
            float a = noise.Next() * MathF.Tau, d = MathF.Sqrt(noise.Next()) * 0.8f;
            craters[i] = new Crater(MathF.Cos(a) * d, MathF.Sin(a) * d, noise.Range(0.05f, 0.16f));
        }
        return craters;
    }

    /// <summary>The unlit colour of the surface at a point; <paramref name="glow"/> is self-light (lava), <paramref name="shine"/> specular strength.</summary>
    private Rgba SurfaceAt(SeededNoise noise, float lon, float lat, float dx, float dy, float nz, Crater[] craters, out float glow, out float shine)
    {
        // Surfaces that set neither value report no self-light and no shine.
        glow = 0f;
        shine = 0f;
        float n = noise.Fractal(lon * 2.2f + 10f, lat * 2.2f + 10f, 5);
        switch (Surface)
        {
            case PlanetSurface.Gas:
            {
                // Subtracting 0.5 lets the warp push bands both ways.
                float warp = (noise.Fractal(lon * 1.5f, lat * 4f, 4) - 0.5f) * 0.5f;
                float band = MathF.Sin((lat + warp) * 9f) * 0.5f + 0.5f;
                float fine = MathF.Sin((lat + warp * 0.6f) * 23f) * 0.5f + 0.5f;
                var light = Rgba.FromHsv(Hue + 0.03f, 0.35f, 0.98f);
                var dark = Rgba.FromHsv(Hue - 0.03f, 0.75f, 0.72f);
                // The weights add up to 1, so the blend stays within 0..1.
                return Rgba.Lerp(dark, light, band * 0.75f + fine * 0.25f);
            }
            case PlanetSurface.Ocean:
            {
                shine = 0.35f;
                var sea = Rgba.Lerp(Rgba.FromHsv(Hue, 0.85f, 0.45f), Rgba.FromHsv(Hue - 0.03f, 0.7f, 0.8f), n);
                float land = Smooth(0.52f, 0.56f, n);
                var ground = Rgba.Lerp(Rgba.FromHsv(0.27f, 0.55f, 0.5f), Rgba.FromHsv(0.11f, 0.45f, 0.72f), noise.Value(lon * 9f, lat * 9f));
                var surfaceColour = Rgba.Lerp(sea, ground, land);
                // Land dulls the shine: at land 0.25 it drops from 0.35 to 0.2625.
                shine *= 1f - land;
                float cloud = Smooth(0.55f, 0.7f, noise.Fractal(lon * 3f + 40f, lat * 6f + 40f, 4));
                return Rgba.Lerp(surfaceColour, Rgba.White, cloud * 0.85f);
            }
            case PlanetSurface.Ice:
            {
                shine = 0.25f;
                // Cracks follow the contour where the noise crosses 0.5, which gives thin winding
                // lines.
                float crack = 1f - Smooth(0f, 0.035f, MathF.Abs(noise.Fractal(lon * 3f, lat * 3f, 4) - 0.5f));
                var ice = Rgba.Lerp(Rgba.FromHsv(Hue, 0.35f, 0.78f), Rgba.FromHsv(Hue, 0.08f, 1f), n);
                return Cratered(Rgba.Lerp(ice, Rgba.FromHsv(Hue, 0.6f, 0.55f), crack * 0.7f), dx, dy, craters);
            }
            case PlanetSurface.Lava:
            {
                float seam = 1f - Smooth(0f, 0.05f, MathF.Abs(noise.Fractal(lon * 2.5f, lat * 2.5f, 5) - 0.5f));
                glow = seam * 0.9f;
                // Only the dark crust is returned; seams show only through glow.
                return Rgba.Lerp(Rgba.FromHsv(Hue, 0.4f, 0.18f), Rgba.FromHsv(Hue, 0.5f, 0.32f), n);
            }
            default:
            {
                var rock = Rgba.Lerp(Rgba.FromHsv(Hue, 0.55f, 0.45f), Rgba.FromHsv(Hue + 0.04f, 0.35f, 0.85f), n);
                return Cratered(rock, dx, dy, craters);
            }
        }
    }

    /// <summary>Darkens crater floors and lights their rims on the side facing away from the light.</summary>
    private static Rgba Cratered(Rgba colour, float dx, float dy, Crater[] craters)
    {
        // Scales multiply where craters overlap.
        for (int i = 0; i < craters.Length; i++)
        {
            var k = craters[i];
            float ox = dx - k.X, oy = dy - k.Y;
            float d = MathF.Sqrt(ox * ox + oy * oy) / k.Radius;
            if (d > 1.25f) continue;
            if (d < 1f)
            {
                // Inside the bowl the far wall catches light: lighter toward the light's opposite side.
                float facing = (ox * -Lx + oy * -Ly) / (k.Radius + 1e-4f);
                // The centre, where d is 0, scales to 0.72.
                colour = colour.Scale(0.72f + 0.28f * facing * d);
            }
            else
            {
                // The lift is the same all round: 1.18 at d = 1, fading to 1 at 1.25, so no edge
                // shows at the cutoff.
                colour = colour.Scale(1f + 0.18f * (1.25f - d) * 4f);
            }
        }
        return colour;
    }
}
