using CrystalNebula.State;
using DataKit;
using Space_Data;

namespace CrystalNebula.App;

/// <summary>
/// A player some hours into the game, made the same way every time from the shipped tables: galaxies 1 to 3 open,
/// every planet of the first two and two of the third owned at falling levels, managers on the first galaxy and
/// half the second, and goods of every kind. Previews, the tour and screen tests show pages over it. It changes the
/// manager's records directly and saves nothing.
/// </summary>
public static partial class DemoPlayer
{
    public const int OpenGalaxies = 3;

    public static void Apply(GameDataManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        Clear(manager);

        for (int g = 1; g <= OpenGalaxies; g++)
        {
            if (manager.Get_Galaxy(g) is not { } galaxy) continue;
            galaxy.Unlock = true;
            if (g > manager.OpenGalaxy) manager.Galaxies.Set_OpenGalaxy(g);
        }

        int order = 0;
        foreach (var planet in manager.SortPlanetData.Values)
        {
            int galaxy = planet.Key_Galaxy;
            if (galaxy > OpenGalaxies) continue;
            int inGalaxy = order - FirstIndexOf(manager, galaxy);
            order++;
            if (galaxy == OpenGalaxies && inGalaxy >= 2) continue;
            planet.Unlock = true;
            planet.PlanetLevel = galaxy switch
            {
                1 => 140 - inGalaxy * 18,
                2 => 48 - inGalaxy * 6,
                _ => 12 - inGalaxy * 4,
            };
            if (planet.Manager is not Data_Manager hired) continue;
            if (galaxy == 1 || (galaxy == 2 && inGalaxy < 3))
            {
                hired.Unlock = true;
                hired.ManagerLevel = galaxy == 1 ? 3 - inGalaxy / 2 : 1;
            }
        }

        manager.Wallet.Set_PreparedGoods(XInt.Parse("3250000000000"), 48_500, 320, 1_480);
        ApplyCharacters(manager);
        ApplySatellitesAndSkills(manager);
        ApplyBattle(manager);
        ApplyQuestsAndPosts(manager);
        ApplyStoreAndReset(manager);
        ApplyCampaign(manager);
        manager.GlobalCalc?.Calc_UpdateAll();
        manager.GlobalCalc?.Battle.Init_BattleValues();
    }

    // Each area of the game fills its own share of the demo in a file of its own (DemoPlayer.Area.cs).
    static partial void ApplyCharacters(GameDataManager manager);

    static partial void ApplySatellitesAndSkills(GameDataManager manager);

    static partial void ApplyBattle(GameDataManager manager);

    static partial void ApplyQuestsAndPosts(GameDataManager manager);

    static partial void ApplyStoreAndReset(GameDataManager manager);

    static partial void ApplyCampaign(GameDataManager manager);

    /// <summary>The place in table order of the first planet of <paramref name="galaxy"/>.</summary>
    private static int FirstIndexOf(GameDataManager manager, int galaxy)
    {
        int i = 0;
        foreach (var planet in manager.SortPlanetData.Values)
        {
            if (planet.Key_Galaxy == galaxy) return i;
            i++;
        }
        return i;
    }
}
