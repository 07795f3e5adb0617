/*
 * Times one Render call each for a plain planet, a ringed planet and an icon, with the recipes
 * built beforehand as fields.
 */
using BenchmarkDotNet.Attributes;
using CrystalNebula.Engine.Art;

namespace CrystalNebula.Bench;

/// <summary>Cost of rendering recipes once: what the first request for a picture pays.</summary>
[MemoryDiagnoser]
public class ArtBenchmarks
{
    private readonly PlanetRecipe _planet = new(42, 0.1f, PlanetSurface.Ocean, ring: false, size: 256);
    /// <summary>
    /// Differs from _planet in its first argument and surface too, so the gap isn't the ring's
    /// alone.
    /// </summary>
    private readonly PlanetRecipe _ringed = new(7, 0.1f, PlanetSurface.Gas, ring: true, size: 256);
    private readonly IconRecipe _icon = new(IconSymbol.Gear, size: 96);

    [Benchmark]
    public PixelImage Planet256() => _planet.Render();

    [Benchmark]
    public PixelImage RingedPlanet256() => _ringed.Render();

    [Benchmark]
    public PixelImage Icon96() => _icon.Render();
}
