using CrystalNebula.Engine.Art;
using CrystalNebula.Core.Resources.Art;

namespace CrystalNebula.Core.Resources;

// Satellites by grade, the space-object models, and the bosses with their part targets.
public static partial class GameSprites
{
    public const int SatelliteFirst = 101, SatelliteCount = 20, SatelliteGrades = 5;
    public const int BattleShipCount = 5, CommandShipCount = 3, PartsPerBoss = 3;

    /// <summary>The cargo ship between a planet and its galaxy's portal, and the dots of a unit's path line (a repeating cell).</summary>
    public const string UnitCargo = "Unit_Cargo", UnitPathDot = "Unit_PathDot";

    /// <summary>The glow a Charge gathers on its target, and the disruption field a Disruption shot leaves.</summary>
    public const string UnitChargeGlow = "Unit_ChargeGlow", UnitDisruptionField = "Unit_DisruptionField";

    // Grade 1 plain, then green, blue, violet and gold.
    private static readonly Rgba[] GradeColours =
    [
        Rgba.FromHsv(0.6f, 0.08f, 0.75f), Rgba.FromHsv(0.33f, 0.65f, 0.9f), Rgba.FromHsv(0.58f, 0.7f, 1f),
        Rgba.FromHsv(0.78f, 0.6f, 1f), Rgba.FromHsv(0.12f, 0.8f, 1f),
    ];

    private static readonly float[] CommandShipHues = [0.98f, 0.82f, 0.12f];

    /// <summary>The colour of satellite grade 1 to 5.</summary>
    public static Rgba GradeColour(int grade) => GradeColours[Math.Clamp(grade, 1, SatelliteGrades) - 1];

    /// <summary>
    /// A satellite gets richer with its grade: from grade 2 a frame of the grade's colour, from grade 3 a halo behind
    /// it, and at grade 5 a bright twinkle.
    /// </summary>
    public static LayeredRecipe SatelliteFor(int satellite, int grade)
    {
        var colour = GradeColour(grade);
        var layers = new List<(ISpriteRecipe, int, int)>();
        if (grade >= 3) layers.Add((new SparkleRecipe(colour.WithAlpha(0.35f + 0.15f * (grade - 3)), 96), 0, 0));
        layers.Add((new SatelliteRecipe(satellite, SpreadHue(satellite), 80), 0, 0));
        if (grade >= 2) layers.Add((new FrameRecipe(colour), 0, 0));
        if (grade >= 5) layers.Add((new SparkleRecipe(Rgba.White, 28), 30, -30));
        return new LayeredRecipe(96, 96, [.. layers]);
    }

    private static void RegisterSatellites(SpriteCatalogue catalogue)
    {
        for (int s = SatelliteFirst; s < SatelliteFirst + SatelliteCount; s++)
            for (int g = 1; g <= SatelliteGrades; g++)
                Add(catalogue, Satellite, "Sat_" + Number(s) + "_G" + Number(g), SatelliteFor(s, g));
    }

    /// <summary>
    /// The models of space objects, and each boss part target as "Part_" and its row number
    /// (battle ship b: 100000 + b x 100 + serial; command ship c: 200000 + c x 100 + serial).
    /// Serials 1 and 2 are the left and right cannons (one turret picture; the right one is drawn mirrored), 3 the shield core.
    /// </summary>
    private static void RegisterUnits(SpriteCatalogue catalogue)
    {
        Add(catalogue, Unit, "Unit_Scout", new ShipRecipe(ShipHull.Vega, 0.0f, 96));
        Add(catalogue, Unit, "Unit_Fighter", new ShipRecipe(ShipHull.Altair, 0.04f, 96));
        Add(catalogue, Unit, "Unit_Corvette", new ShipRecipe(ShipHull.Sirius, 0.95f, 112));
        Add(catalogue, Unit, "Unit_Frigate", new ShipRecipe(ShipHull.Deneb, 0.88f, 128));
        Add(catalogue, Unit, "Unit_Transport", new ShipRecipe(ShipHull.Rigel, 0.13f, 112));
        Add(catalogue, Unit, "Unit_Probe", new SatelliteRecipe(1, 0.02f, 72));
        Add(catalogue, Unit, "Unit_Wreck", new AsteroidRecipe(SeedFor(9, 3), 0.6f, 96));
        Add(catalogue, Unit, "Unit_Meteor", new CometRecipe(0.05f, 128));
        Add(catalogue, Unit, UnitCargo, new ShipRecipe(ShipHull.Rigel, 0.33f, 72));
        Add(catalogue, Unit, UnitChargeGlow, new SparkleRecipe(Rgba.FromHsv(0.33f, 0.55f, 1f), 128));
        Add(catalogue, Unit, UnitDisruptionField, new DisruptionFieldRecipe(Rgba.FromHsv(0.83f, 0.85f, 1f), 320));
        Add(catalogue, Unit, UnitPathDot, new LayeredRecipe(32, 16, (new PanelRecipe(Rgba.White, Rgba.White, radius: 4, borderWidth: 1, size: 12), 0, 0)));

        for (int b = 1; b <= BattleShipCount; b++)
            AddBoss(catalogue, "Boss_BS_" + Number(b), 100000 + b * 100, new BossRecipe(SeedFor(b, 1), ClassHue(b), 256), ClassHue(b));
        for (int c = 1; c <= CommandShipCount; c++)
            AddBoss(catalogue, "Boss_CS_" + Number(c), 200000 + c * 100, new BossRecipe(SeedFor(c, 2), CommandShipHues[c - 1], 320), CommandShipHues[c - 1]);
    }

    private static void AddBoss(SpriteCatalogue catalogue, string name, int partBase, BossRecipe boss, float hue)
    {
        Add(catalogue, Unit, name, boss);
        for (int serial = 1; serial <= PartsPerBoss; serial++)
            Add(catalogue, Unit, "Part_" + Number(partBase + serial), new BossPartRecipe(serial == PartsPerBoss ? BossPartKind.Core : BossPartKind.Turret, hue));
    }
}
