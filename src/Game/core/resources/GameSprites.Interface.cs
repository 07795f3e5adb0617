/*
 * Fills the sprite catalogue with the title and sky pictures, two flags, the link buttons and the
 * guide marks, each entry pairing a name with a recipe. RegisterInterface does all the adding: it
 * walks the two tables for pictures that differ only by symbol or hue, and writes out the ones
 * that need a planet, satellite, asteroid or disc. Titles, flags and links go in under Ui, guide
 * marks under Guide.
 */
using CrystalNebula.Engine.Art;
using CrystalNebula.Core.Resources.Art;

namespace CrystalNebula.Core.Resources;

// Language flags, outside-link buttons and the tutorial's guide marks (a warm halo around what to look at).
public static partial class GameSprites
{
    /// <summary>
    /// Name is the catalogue name as registered, so renaming an entry changes what a lookup must
    /// ask for. Hue colours the plate behind the symbol.
    /// </summary>
    private static readonly (string Name, float Hue, IconSymbol Symbol)[] Links =
    [
        ("Link_Cafe", 0.36f, IconSymbol.Heart), ("Link_Facebook", 0.62f, IconSymbol.Plus), ("Link_GameCenter", 0.6f, IconSymbol.Trophy),
        ("Link_Notice", 0.07f, IconSymbol.Mail), ("Link_Store", 0.8f, IconSymbol.Star), ("Link_Twitter", 0.55f, IconSymbol.Arrow),
    ];

    /// <summary>
    /// No hue column is needed, because every entry shares one halo colour.
    /// </summary>
    private static readonly (string Name, IconSymbol Symbol)[] Guides =
    [
        ("Guide_Advance", IconSymbol.Trophy), ("Guide_BattleShip", IconSymbol.Shield), ("Guide_CharacterMenu", IconSymbol.Medal),
        ("Guide_CommandShip", IconSymbol.Cross), ("Guide_Eye", IconSymbol.Clock), ("Guide_Gift", IconSymbol.Gift),
        ("Guide_Girl", IconSymbol.Heart), ("Guide_Hire", IconSymbol.Plus), ("Guide_LevelUp", IconSymbol.Arrow),
        ("Guide_PlanetMenu", IconSymbol.Gear), ("Guide_SD", IconSymbol.Ticket), ("Guide_Shoot", IconSymbol.Ammunition),
        ("Guide_SkillCannon", IconSymbol.Bolt), ("Guide_SkillProduction", IconSymbol.Gas), ("Guide_StoreSatellite", IconSymbol.Coin),
        ("Guide_Summon", IconSymbol.Star), ("Guide_Tap", IconSymbol.Point), ("Guide_Weapon", IconSymbol.Skill),
    ];

    /// <summary>The emblem over the game's name on the logo and the title: a ringed ocean world in a halo.</summary>
    public const string TitleEmblem = "Title_Emblem";

    /// <summary>The arrow of a guide, pointing right as drawn; turned towards the control it shows.</summary>
    public const string GuideArrow = "Guide_Arrow";

    /// <summary>The deep sky behind the title and the running game.</summary>
    public const string Sky = "Sky";

    private static void RegisterInterface(SpriteCatalogue catalogue)
    {
        // The fixed seed keeps the emblem's world the same on each registration. The planet is 240
        // on a 320 canvas, which leaves room for the halo around it.
        Add(catalogue, Ui, TitleEmblem, new LayeredRecipe(320, new SparkleRecipe(Rgba.FromHsv(0.55f, 0.5f, 1f), 320),
            new PlanetRecipe(20250101, 0.55f, PlanetSurface.Ocean, ring: true, size: 240)));
        Add(catalogue, Ui, Sky, new SkyRecipe(20250101));
        Add(catalogue, Ui, "Flag_International", new LayeredRecipe(96, Plate(0.6f), new PlanetRecipe(3, 0.58f, PlanetSurface.Ocean, size: 80)));
        Add(catalogue, Ui, "Flag_KOR", new LayeredRecipe(96, new PanelRecipe(Rgba.White, Rgba.FromHsv(0.6f, 0.1f, 0.7f), 18, 4, 96), new TwoToneDiscRecipe(Rgba.FromHsv(0.98f, 0.85f, 0.85f), Rgba.FromHsv(0.62f, 0.85f, 0.6f), 48)));
        for (int i = 0; i < Links.Length; i++)
            Add(catalogue, Ui, Links[i].Name, OnPlate(Links[i].Hue, Links[i].Symbol, plateSaturation: 0.7f));

        // Shared by the loop and the three composed guides below; the arrow sets its own stronger
        // tone of the same hue.
        var halo = Rgba.FromHsv(0.13f, 0.6f, 1f);
        for (int i = 0; i < Guides.Length; i++)
            Add(catalogue, Guide, Guides[i].Name, new LayeredRecipe(96, new SparkleRecipe(halo, 96), new IconRecipe(Guides[i].Symbol, null, 60)));
        Add(catalogue, Guide, GuideArrow, new IconRecipe(IconSymbol.Arrow, Rgba.FromHsv(0.13f, 0.85f, 1f), 64));
        // Planet 1 is slot 0 of galaxy 1: an ocean surface, hue 0.50 - 0.05 = 0.45, and no ring,
        // since mask 0b01000 has its top bit clear.
        Add(catalogue, Guide, "Guide_Planet", new LayeredRecipe(96, new SparkleRecipe(halo, 96), PlanetFor(1, 64)));
        Add(catalogue, Guide, "Guide_SatelliteTab", new LayeredRecipe(96, new SparkleRecipe(halo, 96), new SatelliteRecipe(0, SpreadHue(0), 64)));
        Add(catalogue, Guide, "Guide_Wreck", new LayeredRecipe(96, new SparkleRecipe(halo, 96), new AsteroidRecipe(9, 0.6f, 64)));
    }
}
