using System.Numerics;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Battle;

/// <summary>
/// The map objects the galaxy map registers (star ways, portals, worm holes, planet forms, the universe way and the
/// quasar gate), and the positions the take-offs, the weapons and the bosses ask for. Positions are local to the
/// star way that holds the unit, z = 0: a star way's points run from its left edge (x rate 0) to its right edge (1)
/// and from its bottom (y rate 0) to its top (1), and the star ways of the galaxies stack upwards.
/// </summary>
internal sealed class BattleFieldMap
{
    private static readonly Func<RectNode, SceneObject> ObjectOfNode = static n => n.SceneObject;

    /// <summary>Planet forms by planet key, ascending; a list, so the spawns and the battle ship's wander take a form by its place without an enumerator.</summary>
    internal readonly SortedList<int, IPlanetLandmark> DicPlanetForm = [];

    internal readonly Dictionary<int, RectNode> DicPortal = [];

    internal readonly Dictionary<int, RectNode> DicStarWay = [];

    internal readonly Dictionary<int, SceneObject> DicWormHole = [];

    /// <summary>The field above the galaxies (galaxy key −1).</summary>
    internal RectNode? UniverseWay { get; private set; }

    internal Node? GateOfQuasar { get; private set; }

    /// <summary>Registers the universe way, the field of the objects that belong to no galaxy; a later call replaces it.</summary>
    public void Set_RegUniverseWay(RectNode? rect) => UniverseWay = rect;

    /// <summary>Registers the quasar gate above the galaxies; a later call replaces it.</summary>
    public void Set_RegGateOfQuasar(Node? gate) => GateOfQuasar = gate;

    /// <summary>Registers a galaxy's star way; only the first one of a galaxy counts. True when the galaxy was new.</summary>
    public bool Set_RegStarWay(int galaxy, RectNode? rect) => Register(DicStarWay, galaxy, rect, ObjectOfNode);

    /// <summary>Registers a galaxy's portal; only the first one of a galaxy counts.</summary>
    public void Set_RegPortal(int galaxy, RectNode? rect) => Register(DicPortal, galaxy, rect, ObjectOfNode);

    /// <summary>Registers a galaxy's worm hole; only the first one of a galaxy counts.</summary>
    public void Set_RegWormHole(int galaxy, SceneObject? wormHole) => Register(DicWormHole, galaxy, wormHole, static o => o);

    /// <summary>Registers the planet form of a planet; only the first one of a planet counts.</summary>
    public void Set_RegPlanet(int planet, IPlanetLandmark? form) => Register(DicPlanetForm, planet, form, static f => f.SceneObject);

    /// <summary>
    /// Files the landmark under a free key; true when the key was new. A key whose landmark has gone from the field
    /// (destroyed, or switched off with a closed window that is destroyed at the end of the frame) counts as free,
    /// so a galaxy map built again is the one the field uses.
    /// </summary>
    private static bool Register<T>(IDictionary<int, T> map, int key, T? value, Func<T, SceneObject> objectOf) where T : class
    {
        if (value is null) return false;
        if (!map.TryGetValue(key, out var held))
        {
            map.Add(key, value);
            return true;
        }
        var heldObject = objectOf(held);
        if (!EngineObject.IsAlive(heldObject) || !heldObject.ActiveInHierarchy) map[key] = value;
        return false;
    }

    // Keys 1 and up are planet numbers: keep only the first galaxy's live forms, walking back so removals keep the places ahead.
    public void PrunePlanetForms()
    {
        var forms = DicPlanetForm.Values;
        for (int i = forms.Count - 1; i >= 0; i--)
        {
            var form = forms[i];
            if (!EngineObject.IsAlive(form as EngineObject) || (form.PlanetData is { } planet && planet.Key_Galaxy != 1)) DicPlanetForm.RemoveAt(i);
        }
    }

    /// <summary>The planet form registered for the planet, or none.</summary>
    public IPlanetLandmark? Get_PlanetForm(int planet) => DicPlanetForm.TryGetValue(planet, out var form) ? form : null;

    /// <summary>The planet form at a place of the ascending planet keys; none outside them.</summary>
    public IPlanetLandmark? PlanetFormAt(int place) =>
        place >= 0 && place < DicPlanetForm.Count ? DicPlanetForm.Values[place] : null;

    /// <summary>The worm hole registered for the galaxy, or none.</summary>
    public SceneObject? Get_WormHole(int galaxy) => DicWormHole.TryGetValue(galaxy, out var hole) ? hole : null;

    /// <summary>A point of the galaxy's star way by rates from its left and bottom edges (each clamped to 0..1); zero without a star way.</summary>
    public Vector3 Get_StarWayPoint(int galaxy, float yRate, float xRate)
    {
        if (StarWay(galaxy) is not { } way) return Vector3.Zero;
        var r = way.LocalRect;
        return new Vector3(r.X + Math.Clamp(xRate, 0f, 1f) * r.Width, r.Y + Math.Clamp(yRate, 0f, 1f) * r.Height, 0f);
    }

    /// <summary>The corner, edge middle or centre of the galaxy's star way that the anchor names; zero for another value or without a star way.</summary>
    public Vector3 Get_StarWayPoint(int galaxy, BattleSpaceManager.ScreenAnchor anchor)
    {
        int row = (int)anchor / 10, column = (int)anchor % 10;
        if (row > 2 || column > 2 || StarWay(galaxy) is null) return Vector3.Zero;
        return Get_StarWayPoint(galaxy, 1f - row * 0.5f, column * 0.5f);
    }

    /// <summary>Width and height of the galaxy's star way; zero without one.</summary>
    public Vector2 Get_StarWaySize(int galaxy) => StarWay(galaxy)?.Size ?? Vector2.Zero;

    /// <summary>The planet form's place in its galaxy's star way (its local position when it shares the star way's frame); zero when none is registered.</summary>
    public Vector3 Get_PlanetPosition(int planet)
    {
        if (Get_PlanetForm(planet) is not { } form || !EngineObject.IsAlive(form as EngineObject)) return Vector3.Zero;
        return PlaceIn(form.PlanetData is { } row ? StarWay(row.Key_Galaxy) : null, form.Node);
    }

    /// <summary>The portal's place in its galaxy's star way; zero when none is registered.</summary>
    public Vector3 Get_PortalPosition(int galaxy)
    {
        if (!DicPortal.TryGetValue(galaxy, out var portal) || !EngineObject.IsAlive(portal.SceneObject)) return Vector3.Zero;
        return PlaceIn(StarWay(galaxy), portal);
    }

    /// <summary>
    /// A point of the galaxy's star way carried into the universe way's frame (the bosses' field). Where both are
    /// laid out on one map this goes through their places, whatever room the map leaves around each star way;
    /// otherwise the star ways count as stacked from galaxy 1 upwards, and the heights of galaxies 1 to
    /// <paramref name="galaxy"/> − 1 are added to its y (a missing one counts 0).
    /// </summary>
    public Vector3 Get_UniversePosition(int galaxy, Vector3 point)
    {
        if (galaxy >= 1 && StarWay(galaxy) is { } way && StarWay(-1) is { } universe && SameMap(way, universe))
        {
            way.EnsureLayout();
            universe.EnsureLayout();
            var carried = universe.InverseTransformPoint(way.TransformPoint(point));
            return new Vector3(carried.X, carried.Y, 0f);
        }
        for (int g = 1; g < galaxy; g++) point.Y += Get_StarWaySize(g).Y;
        return point;
    }

    /// <summary>
    /// What carries a height in the galaxy's star way into the universe way's space: where the star way stands in
    /// it. Measured through the map's places where both are laid out on it, as the universe view's galaxy form may
    /// put its star way anywhere within itself; else the view's galaxy form, or the star ways below stacked.
    /// </summary>
    public float Get_GalaxyStartY(int galaxy)
    {
        if (galaxy == -1) return 0f;
        if (UniverseWay is not null && DicStarWay.ContainsKey(galaxy)) return Get_UniversePosition(galaxy, Vector3.Zero).Y;
        if (IUniverseScrollView.Active is { } view) return view.Get_GalaxyStartYValue(galaxy);
        return Get_UniversePosition(galaxy, Vector3.Zero).Y;
    }

    /// <summary>Where the unit's body stands in the universe way's space (its galaxy's start added).</summary>
    public Vector2 PlaceOf(SpaceObjectUnit unit)
    {
        var at = unit.MainBodyLocalPosition;
        if (unit.Key_Galaxy != -1) at.Y += Get_GalaxyStartY(unit.Key_Galaxy);
        return at;
    }

    /// <summary>
    /// The galaxies whose units the weapons reach: the two the universe view shows, then the space above them
    /// (−1). Where the map has no universe view every registered galaxy counts as shown.
    /// </summary>
    public int ViewedGalaxyCount => IUniverseScrollView.Active is not null ? 3 : DicStarWay.Count + 1;

    public int ViewedGalaxy(int index)
    {
        if (IUniverseScrollView.Active is { } view)
            return index switch { 0 => view.ActiveFirstGalaxy, 1 => view.ActiveSecondGalaxy, _ => -1 };
        return index < DicStarWay.Count ? index + 1 : -1;
    }

    /// <summary>The galaxy's star way (−1: the universe way) while it lives; none otherwise.</summary>
    public RectNode? StarWay(int galaxy)
    {
        var way = galaxy == -1 ? UniverseWay : DicStarWay.TryGetValue(galaxy, out var found) ? found : null;
        return way is not null && EngineObject.IsAlive(way.SceneObject) ? way : null;
    }

    /// <summary>The centre of the galaxy's star way, which splits its planets into left and right, lower and upper.</summary>
    public Vector2 StarWayCentre(int galaxy)
    {
        if (StarWay(galaxy) is not { } way) return Vector2.Zero;
        var r = way.LocalRect;
        return new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
    }

    private static bool SameMap(Node a, Node b)
    {
        var top = a;
        while (top.Parent is { } up) top = up;
        for (var n = b; n is not null; n = n.Parent) if (n == top) return true;
        return false;
    }

    // Carried over through the world, so the galaxy map may nest its landmarks as it likes; for a landmark that
    // shares the star way's frame this is its local position.
    private static Vector3 PlaceIn(RectNode? frame, Node target)
    {
        if (target is RectNode rect) rect.EnsureLayout();
        if (frame is null) return new Vector3(target.LocalPosition.X, target.LocalPosition.Y, 0f);
        frame.EnsureLayout();
        var local = frame.InverseTransformPoint(target.Position);
        return new Vector3(local.X, local.Y, 0f);
    }
}
