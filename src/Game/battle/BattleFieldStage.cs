using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Battle;

/// <summary>
/// A plain stand-in for the galaxy map's landmarks, for the tour, tests and benchmarks where no galaxy page is
/// built: a column of star ways (one screen per galaxy, galaxy 1 at the bottom, each with its pivot at the middle
/// of its bottom edge), a portal at the top of each, the universe way over them all (the bosses' field, stacked from the first star way's bottom), and
/// <see cref="StagePlanet"/>s showing the planets' pictures, all registered with the battle field as the galaxy map registers its own.
/// </summary>
internal sealed class BattleFieldStage
{
    public const float WayWidth = 720f, WayHeight = 1280f, PlanetSize = 150f;

    // Where the planets of a galaxy sit, as rates of the star way's width and height.
    private static readonly Vector2[] PlanetPlaces =
    [
        new(0.28f, 0.2f), new(0.72f, 0.34f), new(0.32f, 0.5f), new(0.7f, 0.66f), new(0.36f, 0.82f),
    ];

    private readonly List<RectNode> starWays = [];
    private readonly List<StagePlanet> planets = [];

    private BattleFieldStage(RectNode column) => Column = column;

    public RectNode Column { get; }

    public IReadOnlyList<RectNode> StarWays => starWays;

    public IReadOnlyList<StagePlanet> Planets => planets;

    /// <summary>Builds <paramref name="galaxies"/> star ways under <paramref name="parent"/> with the given planets placed on their galaxies.</summary>
    public static BattleFieldStage Build(PageKit kit, RectNode parent, BattleSpaceManager field, int galaxies, IEnumerable<Data_Planet> rows)
    {
        var column = kit.Rect(parent, "BattleStage");
        kit.Fill(column, kit.Theme.Backdrop);
        var stage = new BattleFieldStage(column);
        for (int g = 1; g <= galaxies; g++)
        {
            var way = kit.Rect(column, "StarWay_" + g, AnchorPreset.StretchBottom, new Vector2(0f, (g - 1) * WayHeight), new Vector2(0f, WayHeight));
            stage.starWays.Add(way);
            field.Set_RegStarWay(g, way);
            field.Set_RegPortal(g, kit.Rect(way, "Portal", AnchorPreset.Top, new Vector2(0f, 60f), new Vector2(80f, 80f)));
        }
        // Over all the galaxies and the space above them, in the first star way's frame: the bosses' field.
        var universe = kit.Rect(column, "UniverseWay", AnchorPreset.StretchBottom, Vector2.Zero, new Vector2(0f, (galaxies + 1) * WayHeight));
        field.Set_RegUniverseWay(universe);

        var placed = new int[galaxies + 1];
        foreach (var row in rows)
        {
            int g = row.Key_Galaxy;
            if (g < 1 || g > galaxies || placed[g] >= PlanetPlaces.Length) continue;
            var at = PlanetPlaces[placed[g]++];
            var rect = kit.Rect(stage.starWays[g - 1], "Planet_" + row.IDX);
            rect.SetAnchors(at, at);
            rect.SizeDelta = new Vector2(PlanetSize);
            if (!string.IsNullOrEmpty(row.Tag_ResPlanet)) kit.Picture(rect, GameSprites.Planet, row.Tag_ResPlanet);
            var form = rect.SceneObject.AddPart(new StagePlanet { PlanetData = row });
            stage.planets.Add(form);
            field.Set_RegPlanet(row.IDX, form);
        }
        return stage;
    }

    public void Destroy() => Column.SceneObject.Destroy();
}
