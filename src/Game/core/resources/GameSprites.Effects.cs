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

    /// <summary>Columns, rows and frames of every sheet of the <see cref="Effect"/> package (128-pixel cells).</summary>
    public const int EffectSheetColumns = 5, EffectSheetRows = 2, EffectSheetFrames = 10;

    private static void RegisterEffects(SpriteCatalogue catalogue)
    {
        Sheet(EffectUnlock, Rgba.FromHsv(0.13f, 0.7f, 1f), 12);
        Sheet(EffectTouch, Rgba.FromHsv(0.52f, 0.6f, 1f), 6);
        Sheet(EffectFlash, Rgba.FromHsv(0.6f, 0.25f, 1f), 4);
        Sheet(EffectLevelUp, Rgba.FromHsv(0.33f, 0.7f, 1f), 8);

        void Sheet(string name, Rgba colour, int rays) =>
            Add(catalogue, Effect, name, new BurstSheetRecipe(colour, EffectSheetColumns, EffectSheetRows, 128, rays));
    }
}
