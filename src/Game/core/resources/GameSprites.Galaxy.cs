using CrystalNebula.Engine.Art;
using CrystalNebula.Core.Resources.Art;

namespace CrystalNebula.Core.Resources;

// The galaxy map: each galaxy's sky in its palette, the universe's star tile and near planet, the collection
// gauge ring, the boost halo, the four round controls of the planet console, the price plate of a locked planet,
// the next-galaxy card, the portal, the worm hole and the quasar button. Rings and halos are white or pale so the
// map tints them with its own colours.
public static partial class GameSprites
{
    public const string MapStars = "Map_Stars";
    public const string MapNearPlanet = "Map_NearPlanet";
    public const string MapHaze = "Map_Haze";
    public const string MapGaugeRing = "Map_GaugeRing";
    public const string MapBoostHalo = "Map_BoostHalo";
    public const string MapConsoleTime = "Map_ConsoleTime";
    public const string MapConsoleCollect = "Map_ConsoleCollect";
    public const string MapConsoleBoost = "Map_ConsoleBoost";
    public const string MapConsoleUpgrade = "Map_ConsoleUpgrade";
    public const string MapCostPlate = "Map_CostPlate";
    public const string MapNextGalaxy = "Map_NextGalaxy";
    public const string MapPortal = "Map_Portal";
    public const string MapWormHole = "Map_WormHole";
    public const string MapQuasarClosed = "Map_QuasarClosed";
    public const string MapQuasarOpen = "Map_QuasarOpen";
    public const string MapBanner = "Map_Banner";
    public const string MapIconClock = "Map_IconClock";
    public const string MapIconBolt = "Map_IconBolt";
    public const string MapIconGear = "Map_IconGear";
    public const string MapIconShield = "Map_IconShield";
    public const string MapIconStar = "Map_IconStar";

    /// <summary>An arrow pointing right; the console turns it upward for the level-up.</summary>
    public const string MapIconArrow = "Map_IconArrow";

    /// <summary>The sky of galaxy <paramref name="galaxy"/> (1 first).</summary>
    public static string GalaxySky(int galaxy) => "Galaxy_" + Two(galaxy);

    private static void RegisterGalaxy(SpriteCatalogue catalogue)
    {
        for (int g = 1; g <= GalaxyCount; g++)
        {
            var palette = Galaxies[g - 1];
            Add(catalogue, Galaxy, GalaxySky(g), new NebulaRecipe(SeedFor(g, 9), palette.Hue, Math.Min(palette.Spread, 0.2f), 240, 560));
        }
        Add(catalogue, Galaxy, MapStars, new StarfieldRecipe(SeedFor(7, 3), 0.66f));
        Add(catalogue, Galaxy, MapNearPlanet, new PlanetRecipe(SeedFor(3, 5), 0.58f, PlanetSurface.Rocky, size: 384));
        Add(catalogue, Galaxy, MapHaze, new SparkleHaloRecipe());
        Add(catalogue, Galaxy, MapGaugeRing, new RingRecipe(Rgba.White, 0.16f, 0.35f, 160));
        Add(catalogue, Galaxy, MapBoostHalo, new RingRecipe(Rgba.FromHsv(0.12f, 0.55f, 1f), 0.08f, 0.7f, 160));
        Add(catalogue, Galaxy, MapConsoleTime, new OrbRecipe(0.62f, 0.6f, 0.5f, false, 128));
        Add(catalogue, Galaxy, MapConsoleCollect, new OrbRecipe(0.52f, 0.7f, 0.5f, false, 128));
        Add(catalogue, Galaxy, MapConsoleBoost, new OrbRecipe(0.09f, 0.8f, 0.85f, false, 128));
        Add(catalogue, Galaxy, MapConsoleBoost + PressedSuffix, new OrbRecipe(0.09f, 0.8f, 0.85f, true, 128));
        Add(catalogue, Galaxy, MapConsoleUpgrade, new OrbRecipe(0.36f, 0.75f, 0.72f, false, 128));
        Add(catalogue, Galaxy, MapConsoleUpgrade + PressedSuffix, new OrbRecipe(0.36f, 0.75f, 0.72f, true, 128));
        Add(catalogue, Galaxy, MapCostPlate, new PanelRecipe(Rgba.FromHex(0x0B1026, 225), Rgba.FromHex(0xFFD460), radius: 16, borderWidth: 3, size: 48));
        Add(catalogue, Galaxy, MapNextGalaxy, new PanelRecipe(Rgba.FromHex(0x1A1240, 236), Rgba.FromHex(0xFFC94A), radius: 24, borderWidth: 4, size: 96));
        Add(catalogue, Galaxy, MapBanner, new PanelRecipe(Rgba.FromHex(0x070A1C, 170), Rgba.FromHex(0xFFFFFF, 70), radius: 20, borderWidth: 2, size: 64));
        Add(catalogue, Galaxy, MapIconClock, new IconRecipe(IconSymbol.Clock, null, 48));
        Add(catalogue, Galaxy, MapIconBolt, new IconRecipe(IconSymbol.Bolt, null, 48));
        Add(catalogue, Galaxy, MapIconArrow, new IconRecipe(IconSymbol.Arrow, Rgba.White, 48));
        Add(catalogue, Galaxy, MapIconGear, new IconRecipe(IconSymbol.Gear, null, 48));
        Add(catalogue, Galaxy, MapIconShield, new IconRecipe(IconSymbol.Shield, null, 48));
        Add(catalogue, Galaxy, MapIconStar, new IconRecipe(IconSymbol.Star, null, 48));
        Add(catalogue, Galaxy, MapPortal, new LayeredRecipe(128, new RingRecipe(Rgba.White, 0.1f, 0.5f, 128), new SparkleRecipe(Rgba.White, 80)));
        Add(catalogue, Galaxy, MapWormHole, new LayeredRecipe(128, new RingRecipe(Rgba.FromHsv(0.75f, 0.4f, 1f), 0.22f, 0.6f, 128),
            new RingRecipe(Rgba.FromHsv(0.55f, 0.5f, 1f), 0.25f, 0f, 80)));
        Add(catalogue, Galaxy, MapQuasarClosed, new LayeredRecipe(128, new OrbRecipe(0.66f, 0.3f, 0.45f, false, 128),
            new IconRecipe(IconSymbol.Lock, Rgba.FromHsv(0.66f, 0.15f, 0.85f), 60)));
        Add(catalogue, Galaxy, MapQuasarOpen, new LayeredRecipe(128, new OrbRecipe(0.78f, 0.6f, 0.9f, false, 128),
            new SparkleRecipe(Rgba.FromHsv(0.8f, 0.25f, 1f), 100)));
    }

    /// <summary>A large soft white glow for the near-space haze over a galaxy, tinted by the map.</summary>
    private sealed class SparkleHaloRecipe() : SpriteRecipe(128, 128)
    {
        protected override void Draw(Painter painter) =>
            painter.FillCircle(64f, 64f, 63f, Paint.Radial(64f, 64f, 63f, Rgba.White.WithAlpha(0.9f), Rgba.White.WithAlpha(0.45f), Rgba.White.WithAlpha(0f)));
    }
}
