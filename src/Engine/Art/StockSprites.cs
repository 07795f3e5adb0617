/*
 * Fills a catalogue with one fixed set of sample pictures. Register builds the recipes, looping
 * over enums where a kind has one picture per value, and passes each through Add, which puts it
 * under the shared package name. Only recipe objects are made here; the catalogue renders a
 * picture when it is requested or prepared. A second call on the same catalogue throws, because
 * the names are already taken.
 */
namespace CrystalNebula.Engine.Art;

/// <summary>
/// A sample of every recipe under one package, for galleries and for looking at the art as a whole.
/// The game registers its own entries under its own names.
/// </summary>
public static class StockSprites
{
    public const string Package = "stock";

    public static void Register(SpriteCatalogue catalogue)
    {
        // GetValues orders by numeric value, so a surface's position sets its seed and second
        // argument: the third gets 13 and 0.45. Inserting a value before others changes how those
        // look.
        var surfaces = Enum.GetValues<PlanetSurface>();
        for (int i = 0; i < surfaces.Length; i++)
            Add(catalogue, "planet." + Lower(surfaces[i]), new PlanetRecipe(11 + i, 0.07f + i * 0.19f, surfaces[i], size: 128));
        // The ringed names share the prefix used in the loop, so an enum value called Ringed would
        // clash with this one and throw.
        Add(catalogue, "planet.ringed", new PlanetRecipe(7, 0.1f, PlanetSurface.Gas, ring: true, size: 128));
        Add(catalogue, "planet.ringed-ice", new PlanetRecipe(8, 0.55f, PlanetSurface.Ice, ring: true, size: 128));

        // A new hull gets a picture without a change here; its position sets the second argument,
        // 0.58 for the first and 0.75 for the next.
        var hulls = Enum.GetValues<ShipHull>();
        for (int i = 0; i < hulls.Length; i++)
            Add(catalogue, "ship." + Lower(hulls[i]), new ShipRecipe(hulls[i], 0.58f + i * 0.17f));

        Add(catalogue, "boss.a", new BossRecipe(1, 0.95f, 128));
        Add(catalogue, "boss.b", new BossRecipe(2, 0.75f, 128));
        foreach (var kind in Enum.GetValues<BossPartKind>())
            Add(catalogue, "bosspart." + Lower(kind), new BossPartRecipe(kind, 0.95f));

        Add(catalogue, "asteroid.a", new AsteroidRecipe(3));
        Add(catalogue, "asteroid.b", new AsteroidRecipe(4, 0.6f));
        Add(catalogue, "comet", new CometRecipe(0.55f));
        for (int i = 0; i < 3; i++)
            Add(catalogue, "satellite." + i, new SatelliteRecipe(i, 0.1f + i * 0.3f));

        // The entry name comes from the enum name, so renaming a symbol breaks lookups by the old
        // name.
        foreach (var symbol in Enum.GetValues<IconSymbol>())
            Add(catalogue, "icon." + Lower(symbol), new IconRecipe(symbol));

        Add(catalogue, "panel", new PanelRecipe(Rgba.FromHex(0x1C2340, 235), Rgba.FromHex(0x5B7BD5)));
        Add(catalogue, "layered", new LayeredRecipe(96, new PanelRecipe(Rgba.FromHex(0x2A1C40, 240), Rgba.FromHex(0xB07BE5), size: 96), new IconRecipe(IconSymbol.Star, size: 64)));
        Add(catalogue, "button", new ButtonRecipe(0.55f));
        Add(catalogue, "button.pressed", new ButtonRecipe(0.55f, pressed: true));
        Add(catalogue, "button.buy", new ButtonRecipe(0.3f));
        Add(catalogue, "frame.rare", new FrameRecipe(Rgba.FromHsv(0.6f, 0.7f, 1f)));
        Add(catalogue, "frame.epic", new FrameRecipe(Rgba.FromHsv(0.8f, 0.6f, 1f)));
        Add(catalogue, "sparkle", new SparkleRecipe(Rgba.FromHsv(0.14f, 0.5f, 1f)));
        Add(catalogue, "starfield", new StarfieldRecipe(5, size: 128));
        Add(catalogue, "badge.bronze", new BadgeRecipe(Rgba.FromHsv(0.07f, 0.6f, 0.75f), 1));
        Add(catalogue, "badge.silver", new BadgeRecipe(Rgba.FromHsv(0.6f, 0.08f, 0.85f), 3));
        Add(catalogue, "badge.gold", new BadgeRecipe(Rgba.FromHsv(0.12f, 0.75f, 0.95f), 5));
        // The arguments step with i and may pass 1: portrait.2 gets 8, 1.2, 0.71 and 1.44.
        for (int i = 0; i < 3; i++)
            Add(catalogue, "portrait." + i, new PortraitRecipe(i * 4, 0.6f + i * 0.3f, 0.05f + i * 0.33f, 0.9f + i * 0.27f, 96, 120));
    }

    /// <summary>
    /// Register throws on an invalid name or one taken in any letter case; the entries added before
    /// it stay in the catalogue.
    /// </summary>
    private static void Add(SpriteCatalogue catalogue, string name, ISpriteRecipe recipe) => catalogue.Register(Package, name, recipe);

    private static string Lower<T>(T value) where T : struct, Enum => value.ToString().ToLowerInvariant();
}
