using CrystalNebula.Engine.Art;

namespace CrystalNebula.Core.Resources;

/// <summary>
/// The game's pictures: a procedural recipe for every picture name the tables and the code look up, by package.
/// Every parameter comes from the name's number (planet, manager, satellite and grade, store row...), so the same
/// name always draws the same picture and neighbours differ. Pictures render on first use only.
/// </summary>
public static partial class GameSprites
{
    public const string Ui = "ui";
    public const string Planet = "planet";
    public const string Portrait = "portrait";
    public const string Satellite = "satellite";
    public const string Unit = "unit";
    public const string Icon = "icon";
    public const string Store = "store";
    public const string Guide = "guide";
    public const string Effect = "effect";
    public const string Galaxy = "galaxy";

    /// <summary>Every package this class fills.</summary>
    public static IReadOnlyList<string> Packages { get; } = Array.AsReadOnly([Ui, Planet, Portrait, Satellite, Unit, Icon, Store, Guide, Effect, Figure, Galaxy]);

    /// <summary>
    /// The packages of what windows opened later show (the characters' cards and faces, the satellites and the store),
    /// half the pictures' memory: made ahead at the start, put on textures only once shown.
    /// </summary>
    public static IReadOnlyList<string> ShownLater { get; } = Array.AsReadOnly([Portrait, Figure, Satellite, Store]);

    /// <summary>Registers every picture of every package; a catalogue takes them once.</summary>
    public static void Register(SpriteCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        RegisterInterface(catalogue);
        RegisterKit(catalogue);
        RegisterPlanets(catalogue);
        RegisterPortraits(catalogue);
        RegisterCharacterMarks(catalogue);
        RegisterSatellites(catalogue);
        RegisterUnits(catalogue);
        RegisterIcons(catalogue);
        RegisterStore(catalogue);
        RegisterEffects(catalogue);
        RegisterGalaxy(catalogue);
    }

    /// <summary>Well-spread hues for consecutive numbers: the golden-ratio sequence.</summary>
    internal static float SpreadHue(int n)
    {
        float h = n * 0.618034f;
        return h - MathF.Floor(h);
    }

    /// <summary>
    /// A recipe seed for number <paramref name="n"/>. The recipes' noise walks one sequence from the seed, so
    /// seeds n and n + 1 give the same values shifted by one step; seeds this far apart look unrelated.
    /// </summary>
    internal static int SeedFor(int n, int salt = 0) => n * 7919 + salt * 104729 + 17;

    /// <summary>A dark rounded plate with a bright border, under icons and store items.</summary>
    private static PanelRecipe Plate(float hue, float saturation = 0.6f, int size = 96) =>
        new(Rgba.FromHsv(hue, saturation * 0.8f, 0.26f, 0.95f), Rgba.FromHsv(hue, saturation, 0.95f), radius: 18, borderWidth: 4, size: size);

    /// <summary>A symbol on a plate, with an optional small mark in the bottom-right corner.</summary>
    private static LayeredRecipe OnPlate(float plateHue, IconSymbol symbol, Rgba? colour = null, IconSymbol? mark = null, float plateSaturation = 0.6f)
    {
        var layers = new List<(ISpriteRecipe, int, int)> { (Plate(plateHue, plateSaturation), 0, 0), (new IconRecipe(symbol, colour, 64), 0, mark is null ? 0 : -4) };
        if (mark is { } m) layers.Add((new IconRecipe(m, null, 40), 24, 24));
        return new LayeredRecipe(96, 96, [.. layers]);
    }

    private static void Add(SpriteCatalogue catalogue, string package, string name, ISpriteRecipe recipe) =>
        catalogue.Register(package, name, recipe);

    private static string Two(int n) => n.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    private static string Three(int n) => n.ToString("000", System.Globalization.CultureInfo.InvariantCulture);

    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
