using System.Numerics;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Screens;

namespace CrystalNebula.Battle;

// The galaxy map's registrations and the positions others ask for, answered by the map part.
public sealed partial class BattleSpaceManager
{
    /// <summary>Planet forms by planet key, ascending.</summary>
    internal SortedList<int, PlanetForm> DicPlanetForm => Map.DicPlanetForm;

    public void Set_RegUniverseWay(RectNode? rect) => Map.Set_RegUniverseWay(rect);

    public void Set_RegGateOfQuasar(Node? gate) => Map.Set_RegGateOfQuasar(gate);

    /// <summary>Registers a galaxy's star way; each new galaxy lets the pools keep 4 more idle units.</summary>
    public void Set_RegStarWay(int galaxy, RectNode? rect)
    {
        if (Map.Set_RegStarWay(galaxy, rect)) Units.Add_StarWayRoom();
    }

    public void Set_RegPortal(int galaxy, RectNode? rect) => Map.Set_RegPortal(galaxy, rect);

    public void Set_RegWormHole(int galaxy, SceneObject? wormHole) => Map.Set_RegWormHole(galaxy, wormHole);

    public void Set_RegPlanet(int planet, PlanetForm? form) => Map.Set_RegPlanet(planet, form);

    public PlanetForm? Get_PlanetForm(int planet) => Map.Get_PlanetForm(planet);

    public SceneObject? Get_WormHole(int galaxy) => Map.Get_WormHole(galaxy);

    public Vector3 Get_StarWayPoint(int galaxy, float yRate, float xRate) => Map.Get_StarWayPoint(galaxy, yRate, xRate);

    public Vector3 Get_StarWayPoint(int galaxy, ScreenAnchor anchor) => Map.Get_StarWayPoint(galaxy, anchor);

    public Vector2 Get_StarWaySize(int galaxy) => Map.Get_StarWaySize(galaxy);

    public Vector3 Get_PlanetPosition(int planet) => Map.Get_PlanetPosition(planet);

    public Vector3 Get_PortalPosition(int galaxy) => Map.Get_PortalPosition(galaxy);

    public Vector3 Get_UniversePosition(int galaxy, Vector3 point) => Map.Get_UniversePosition(galaxy, point);

}
