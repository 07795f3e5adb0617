/*
 * Builds a layered recipe for each store row and registers it in the store package under "Store_"
 * plus the row number. Register calls RegisterStore, whose local Put forms the name, and the
 * helpers below it compose plates, piles, satellites and cards into 96 by 96 recipes. Layers are
 * listed back to front, so the plate comes first and a corner mark last. A row's number is its
 * only link to its picture, so changing one here changes the name it is found by.
 */
using CrystalNebula.Engine.Art;

namespace CrystalNebula.Core.Resources;

// One picture per store row, showing what the row sells: tiers on bronze, silver and gold plates, wormholes as
// their galaxy's first planet, costumes as the character's gala card.
public static partial class GameSprites
{
    /// <summary>
    /// Read together with TierSaturations at index tier - 1, so both arrays need an entry for every
    /// tier of the loop. Silver is the blue hue 0.6 turned almost grey by its saturation of 0.1.
    /// </summary>
    private static readonly float[] TierHues = [0.07f, 0.6f, 0.13f];
    private static readonly float[] TierSaturations = [0.6f, 0.1f, 0.8f];

    private static void RegisterStore(SpriteCatalogue catalogue)
    {
        void Put(int row, ISpriteRecipe recipe) => Add(catalogue, Store, "Store_" + Number(row), recipe);

        Put(20001, OnPlate(0.53f, IconSymbol.Crystal, mark: IconSymbol.Bolt));
        Put(30001, OnPlate(0.55f, IconSymbol.Clock));
        Put(30002, OnPlate(0.13f, IconSymbol.Clock, mark: IconSymbol.Star, plateSaturation: 0.8f));
        for (int g = 1; g <= 4; g++)
            Put(40000 + g, new LayeredRecipe(96, 96, (Plate(GalaxyHue(g)), 0, 0), (PlanetFor((g - 1) * PlanetsPerGalaxy + 1, 72), 0, 0), (new SparkleRecipe(Rgba.FromHsv(GalaxyHue(g), 0.3f, 1f), 56), 0, 0)));
        for (int tier = 1; tier <= 3; tier++)
        {
            float hue = TierHues[tier - 1], saturation = TierSaturations[tier - 1];
            Put(50000 + tier, OnPlate(hue, IconSymbol.Crystal, mark: Marks(tier), plateSaturation: saturation));
            Put(60000 + tier, OnPlate(hue, IconSymbol.Gas, mark: Marks(tier), plateSaturation: saturation));
            Put(70000 + tier, OnPlate(hue, IconSymbol.Clock, mark: Marks(tier), plateSaturation: saturation));
        }
        Put(10001, Pile(0.78f, IconSymbol.Cube, 1));
        Put(10002, Pile(0.78f, IconSymbol.Cube, 2));
        Put(10003, Pile(0.78f, IconSymbol.Cube, 3));
        Put(900001, OnPlate(0.6f, IconSymbol.Shield, mark: IconSymbol.Plus));
        Put(1000001, OnPlate(0.36f, IconSymbol.Gas, mark: IconSymbol.Arrow));
        Put(1100001, OnPlate(BattleHue, IconSymbol.Ammunition, mark: IconSymbol.Arrow));
        Put(1100002, Pile(BattleHue, IconSymbol.Ammunition, 3));
        Put(1100003, OnPlate(BattleHue, IconSymbol.Bolt, mark: IconSymbol.Star));
        Put(1100004, OnPlate(BattleHue, IconSymbol.Ammunition, mark: IconSymbol.Check));
        // Same seed and hue as Boss_BS_1, drawn at 76 instead of 256, so the row shows that very
        // ship.
        Put(1100005, new LayeredRecipe(96, 96, (Plate(BattleHue), 0, 0), (new BossRecipe(SeedFor(1, 1), ClassHue(1), 76), 0, -2), (new IconRecipe(IconSymbol.Bolt, null, 40), 24, 24)));
        Put(800001, Summon(0.58f, 1, special: false));
        Put(800002, Summon(0.58f, 3, special: false));
        Put(800003, Summon(GalaHue, 1, special: true));
        Put(800004, Summon(GalaHue, 3, special: true));
        for (int m = 1; m <= CostumedPlanetManagers; m++)
            Put(7000000 + m, Costume(ManagerCard(m, gala: true, 72, 90)));
        // Global managers count from 0, so their first row is 7010000, while the planet managers
        // above start at 7000001.
        for (int k = 0; k < CostumedGlobalManagers; k++)
            Put(7010000 + k, Costume(GlobalManagerCard(k, gala: true, 72, 90)));
    }

    // Tier I to III: a plus, a star, a trophy.
    private static IconSymbol Marks(int tier) => tier switch { 1 => IconSymbol.Plus, 2 => IconSymbol.Star, _ => IconSymbol.Trophy };

    /// <summary>One to three of a symbol, overlapping: a bigger pack reads as a bigger pile.</summary>
    private static LayeredRecipe Pile(float plateHue, IconSymbol symbol, int count)
    {
        var layers = new List<(ISpriteRecipe, int, int)> { (Plate(plateHue), 0, 0) };
        int size = count == 1 ? 64 : 52;
        for (int i = 0; i < count; i++)
        {
            // The sign of i's distance from the middle picks the side: count 2 gives -14 and 14,
            // count 3 gives -14, 0 and 14.
            int dx = count == 1 ? 0 : (i - (count - 1) * 0.5f) > 0 ? 14 : (i - (count - 1) * 0.5f) < 0 ? -14 : 0;
            // In a pile of three the middle symbol rises to -12 and the outer two sit at 8; both
            // symbols of a pair sit at 8.
            int dy = count == 3 && i == 1 ? -12 : count == 1 ? 0 : 8;
            layers.Add((new IconRecipe(symbol, null, size), dx, dy));
        }
        return new LayeredRecipe(96, 96, [.. layers]);
    }

    private static LayeredRecipe Summon(float plateHue, int count, bool special)
    {
        var layers = new List<(ISpriteRecipe, int, int)> { (Plate(plateHue, special ? 0.8f : 0.6f), 0, 0) };
        if (special) layers.Add((new SparkleRecipe(Rgba.FromHsv(GalaHue, 0.5f, 1f), 96), 0, 0));
        // The offsets centre a group of three around i = 1: x is -22, 0, 22 and y is 10, -14, 10.
        // A count of 2 would sit left of centre.
        for (int i = 0; i < count; i++)
            layers.Add((new SatelliteRecipe(SatelliteFirst + i, SpreadHue(SatelliteFirst + i), count == 1 ? 72 : 48), count == 1 ? 0 : (i - 1) * 22, count == 1 ? 0 : (i == 1 ? -14 : 10)));
        return new LayeredRecipe(96, 96, [.. layers]);
    }

    /// <summary>
    /// The card moves 6 left to leave more of the bottom-right corner to the gift mark, which is
    /// drawn over it.
    /// </summary>
    private static LayeredRecipe Costume(PortraitRecipe card) =>
        new(96, 96, (Plate(GalaHue, 0.8f), 0, 0), (card, -6, 0), (new IconRecipe(IconSymbol.Gift, null, 40), 26, 26));
}
