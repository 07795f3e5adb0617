using CrystalNebula.Engine.Art;

namespace CrystalNebula.Core.Resources;

// Planets, five per galaxy in galaxy order, each galaxy in its own palette.
public static partial class GameSprites
{
    public const int GalaxyCount = 11;
    public const int PlanetsPerGalaxy = 5;

    private readonly record struct Palette(float Hue, float Spread, PlanetSurface[] Surfaces, int RingMask);

    private const PlanetSurface R = PlanetSurface.Rocky, G = PlanetSurface.Gas, O = PlanetSurface.Ocean, I = PlanetSurface.Ice, L = PlanetSurface.Lava;

    // Hue centre and spread of each galaxy, the surface of each of its five planets, and which planets wear a ring (bit per planet).
    private static readonly Palette[] Galaxies =
    [
        new(0.50f, 0.10f, [O, R, O, G, O], 0b01000), // Sol Cradle: blue-green
        new(0.11f, 0.05f, [G, R, L, G, R], 0b01000), // Amber Drift: gold
        new(0.47f, 0.06f, [O, G, O, R, O], 0b01000), // Coral Reach: teal
        new(0.56f, 0.06f, [I, I, G, I, I], 0b10100), // Frost Veil: ice white
        new(0.33f, 0.06f, [O, R, G, L, O], 0b01000), // Emerald Maw: green
        new(0.14f, 0.04f, [I, G, I, G, I], 0b00010), // Quasar Gate: white-hot
        new(0.78f, 0.06f, [G, O, R, G, I], 0b01000), // Violet Tide: purple
        new(0.70f, 0.08f, [L, R, L, G, L], 0b11111), // Obsidian Ring: black glass
        new(0.60f, 0.80f, [G, O, G, I, G], 0b01010), // Aurora Spiral: iridescent
        new(0.99f, 0.04f, [L, R, G, L, R], 0b01000), // Crimson Crown: red
        new(0.52f, 0.12f, [I, I, G, I, I], 0b10001), // Crystal Heart: clear crystal
    ];

    /// <summary>The hue at the centre of a galaxy's palette (galaxy 1 first); also tints its cards and wormholes.</summary>
    public static float GalaxyHue(int galaxy) => Galaxies[Math.Clamp(galaxy, 1, GalaxyCount) - 1].Hue;

    /// <summary>The galaxy of planet <paramref name="planet"/> (1 first).</summary>
    public static int GalaxyOfPlanet(int planet) => (Math.Max(planet, 1) - 1) / PlanetsPerGalaxy + 1;

    public static PlanetRecipe PlanetFor(int planet, int size = 256)
    {
        var palette = Galaxies[GalaxyOfPlanet(planet) - 1];
        int slot = (planet - 1) % PlanetsPerGalaxy;
        float hue = palette.Hue + palette.Spread * (slot / (PlanetsPerGalaxy - 1f) - 0.5f);
        bool ring = (palette.RingMask >> (PlanetsPerGalaxy - 1 - slot) & 1) != 0;
        return new PlanetRecipe(SeedFor(planet, 4), hue - MathF.Floor(hue), palette.Surfaces[slot], ring, size);
    }

    private static void RegisterPlanets(SpriteCatalogue catalogue)
    {
        for (int p = 1; p <= GalaxyCount * PlanetsPerGalaxy; p++)
            Add(catalogue, Planet, "Planet_" + Two(p), PlanetFor(p));
    }
}
