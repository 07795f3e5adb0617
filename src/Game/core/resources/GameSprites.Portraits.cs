using CrystalNebula.Engine.Art;

namespace CrystalNebula.Core.Resources;

// Character cards: planet managers on their galaxy's colour, global managers on violet, ship girls on their
// ship class's colour. A second costume keeps the face and hair and wears a gala outfit on a gold card.
public static partial class GameSprites
{
    public const int PlanetManagerCount = 55;
    public const int GlobalManagerFirst = 10000, GlobalManagerCount = 8;
    public const int ShipGirlFirst = 1001, ShipGirlCount = 10;

    /// <summary>Planet managers 1 to 5 and global managers 10000 and 10001 have a second costume.</summary>
    private const int CostumedPlanetManagers = 5, CostumedGlobalManagers = 2;

    private const float GalaHue = 0.12f;

    // Hair colours a stylist would pick: browns, blonde, red, black-blue, then bright dyes.
    private static readonly float[] HairHues = [0.07f, 0.11f, 0.14f, 0.02f, 0.64f, 0.58f, 0.92f, 0.82f, 0.47f, 0.97f, 0.09f];

    private static void RegisterPortraits(SpriteCatalogue catalogue)
    {
        for (int m = 1; m <= PlanetManagerCount; m++)
        {
            string name = "Mgr_" + Three(m);
            AddCharacter(catalogue, name, ManagerCard(m, gala: false));
            if (m <= CostumedPlanetManagers) AddCharacter(catalogue, name + "_C02", ManagerCard(m, gala: true));
        }
        for (int k = 0; k < GlobalManagerCount; k++)
        {
            int id = GlobalManagerFirst + k;
            string name = "GMgr_" + Number(id);
            AddCharacter(catalogue, name, GlobalManagerCard(k, gala: false));
            if (k < CostumedGlobalManagers) AddCharacter(catalogue, name + "_C02", GlobalManagerCard(k, gala: true));
        }
        for (int g = 0; g < ShipGirlCount; g++)
        {
            int shipClass = g / 2;
            AddCharacter(catalogue, "Girl_" + Number(ShipGirlFirst + g), PortraitFor(200 + g, ClassHue(shipClass + 1), gala: false));
        }
    }

    /// <summary>The card of character <paramref name="number"/>, which picks the hairstyle, face, hair and outfit.</summary>
    public static PortraitRecipe PortraitFor(int number, float cardHue, bool gala, int width = 128, int height = 160)
    {
        float hair = HairHues[(number * 7 + number / HairHues.Length) % HairHues.Length];
        float outfit = SpreadHue(number * 3 + 1);
        if (gala) outfit = outfit + 0.5f - MathF.Floor(outfit + 0.5f);
        return new PortraitRecipe(SeedFor(number, 5), gala ? GalaHue : cardHue, hair, outfit, width, height);
    }

    /// <summary>Planet manager <paramref name="manager"/> (1 first), on the colour of its planet's galaxy.</summary>
    private static PortraitRecipe ManagerCard(int manager, bool gala, int width = 128, int height = 160) =>
        PortraitFor(manager, GalaxyHue(GalaxyOfPlanet(manager)), gala, width, height);

    /// <summary>The <paramref name="index"/>-th global manager (0 first), on violet.</summary>
    private static PortraitRecipe GlobalManagerCard(int index, bool gala, int width = 128, int height = 160) =>
        PortraitFor(100 + index, 0.76f + 0.015f * index, gala, width, height);

    /// <summary>The colour of ship class 1 (Vega) to 5 (Sirius), shared by its ship girls and its battle ship.</summary>
    public static float ClassHue(int shipClass)
    {
        float h = 0.58f + (Math.Clamp(shipClass, 1, 5) - 1) * 0.17f;
        return h - MathF.Floor(h);
    }
}
