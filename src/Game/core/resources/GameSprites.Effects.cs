using CrystalNebula.Engine.Art;

namespace CrystalNebula.Core.Resources;

// The sprite sheets of the short effects (planet unlock, touch spark, unlock flash, level-up burst). Every sheet of
// the package has one layout, so an animator on any of them is set up alike.
public static partial class GameSprites
{
    public const string EffectUnlock = "Effect_Unlock";
    public const string EffectTouch = "Effect_Touch";
    public const string EffectFlash = "Effect_Flash";
    public const string EffectLevelUp = "Effect_LevelUp";

    /// <summary>The weapon hits, by hit-effect kind (Normal, Cluster, Charge, ChargeEnd, Disruption, Rapid), in the weapons' colours.</summary>
    public static readonly string[] EffectHits =
        ["Effect_HitNormal", "Effect_HitCluster", "Effect_HitCharge", "Effect_HitChargeEnd", "Effect_HitDisruption", "Effect_HitRapid"];

    /// <summary>Columns, rows and frames of every sheet of the <see cref="Effect"/> package (128-pixel cells).</summary>
    public const int EffectSheetColumns = 5, EffectSheetRows = 2, EffectSheetFrames = 10;

    private static void RegisterEffects(SpriteCatalogue catalogue)
    {
        Sheet(EffectUnlock, Rgba.FromHsv(0.13f, 0.7f, 1f), 12);
        Sheet(EffectTouch, Rgba.FromHsv(0.52f, 0.6f, 1f), 6);
        Sheet(EffectFlash, Rgba.FromHsv(0.6f, 0.25f, 1f), 4);
        Sheet(EffectLevelUp, Rgba.FromHsv(0.33f, 0.7f, 1f), 8);
        Sheet(EffectHits[0], Rgba.FromHsv(0.14f, 0.15f, 1f), 6);
        Sheet(EffectHits[1], Rgba.FromHsv(0.1f, 0.95f, 1f), 10);
        Sheet(EffectHits[2], Rgba.FromHsv(0.33f, 0.4f, 1f), 4);
        Sheet(EffectHits[3], Rgba.FromHsv(0.33f, 0.5f, 1f), 14);
        Sheet(EffectHits[4], Rgba.FromHsv(0.83f, 0.9f, 1f), 8);
        Sheet(EffectHits[5], Rgba.FromHsv(0.5f, 0.85f, 1f), 3);

        void Sheet(string name, Rgba colour, int rays) =>
            Add(catalogue, Effect, name, new BurstSheetRecipe(colour, EffectSheetColumns, EffectSheetRows, 128, rays));
    }
}
