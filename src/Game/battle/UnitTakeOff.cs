using Space_Data;

namespace CrystalNebula.Battle;

/// <summary>
/// The take-off paths: they give a unit its start and end points and hand it to the movers. Space objects cross a
/// star way or fly from its far corner to a planet; a cargo ship flies from its planet to the portal and back.
/// </summary>
internal sealed class UnitTakeOff
{
    private readonly BattleFieldMap map;
    private readonly BattleDice dice;
    private readonly UnitPools units;
    private readonly UnitMover mover;
    private readonly DisruptionAreas disruptions;
    private readonly Func<double> clock;

    // Made once: the take-offs hand these to every unit, so a launch allocates no delegate.
    private readonly Action<SpaceObjectUnit> onStartUnit;
    private readonly Action<SpaceObjectUnit> onMoveUnit;
    private readonly Action<SpaceObjectUnit> onEndUnit;
    private readonly Action<UnitStatus, SpaceObjectUnit> onStatusUnit;

    public UnitTakeOff(BattleFieldMap map, BattleDice dice, UnitPools units, UnitMover mover, DisruptionAreas disruptions,
        SpaceObjectCatch catcher, Func<double> clock)
    {
        this.map = map;
        this.dice = dice;
        this.units = units;
        this.mover = mover;
        this.disruptions = disruptions;
        this.clock = clock;
        onStartUnit = OnStart_Unit;
        onMoveUnit = OnMove_Unit;
        onEndUnit = OnEnd_Unit;
        onStatusUnit = catcher.OnStatus_Unit;
    }

    /// <summary>Crosses the galaxy's star way left to right or right to left, at a height between 10 % and 90 %.</summary>
    public bool Set_TakeOff_Horizontal(int galaxy, SpaceObjectUnit? unit)
    {
        if (unit is null) return false;
        int side = dice.Int(0, 2);
        float height = dice.Float(0.1f, 0.9f);
        unit.Pos_Start = map.Get_StarWayPoint(galaxy, height, side);
        unit.Pos_End = map.Get_StarWayPoint(galaxy, height, 1 - side);
        return SetOnItsWay(unit);
    }

    /// <summary>Crosses the galaxy's star way top to bottom or bottom to top, between 10 % and 90 % of its width.</summary>
    public bool Set_TakeOff_Vertical(int galaxy, SpaceObjectUnit? unit)
    {
        if (unit is null) return false;
        int side = dice.Int(0, 2);
        float across = dice.Float(0.1f, 0.9f);
        unit.Pos_Start = map.Get_StarWayPoint(galaxy, side, across);
        unit.Pos_End = map.Get_StarWayPoint(galaxy, 1 - side, across);
        return SetOnItsWay(unit);
    }

    /// <summary>
    /// Flies from near the corner of the star way diagonally opposite the planet straight to the planet: from a
    /// side edge or from the top or bottom edge, by a coin toss. A planet on the centre line counts as right.
    /// </summary>
    public bool Set_TakOff_InGalaxyRand(Data_Planet? planet, SpaceObjectUnit? unit)
    {
        if (planet is null || unit is null) return false;
        unit.Pos_End = map.Get_PlanetPosition(planet.IDX);
        int mode = dice.Int(0, 2);
        var centre = map.StarWayCentre(planet.Key_Galaxy);
        bool right = unit.Pos_End.X >= centre.X;
        bool upper = unit.Pos_End.Y >= centre.Y;
        float xRate, yRate;
        if (mode == 1)
        {
            xRate = right ? 0f : 1f;
            yRate = upper ? dice.Float(0f, 0.05f) : dice.Float(0.95f, 1f);
        }
        else
        {
            xRate = right ? dice.Float(0f, 0.1f) : dice.Float(0.9f, 1f);
            yRate = upper ? 0f : 1f;
        }
        unit.Pos_Start = map.Get_StarWayPoint(planet.Key_Galaxy, yRate, xRate);
        return SetOnItsWay(unit);
    }

    /// <summary>
    /// Sends a cargo ship from the planet to its galaxy's portal and back, and stamps
    /// <paramref name="lastTakeOffTime"/> with the engine time; false, leaving the stamp, for no planet or no ship.
    /// </summary>
    public bool Set_TakeOff_Cargo(Data_Planet? planet, ref float lastTakeOffTime)
    {
        if (planet is null) return false;
        var unit = units.Spawn_Unit(planet.Key_Galaxy, UnitPools.CargoShipName);
        if (unit is null) return false;
        lastTakeOffTime = (float)clock();
        unit.IsImmortal = true;
        unit.Set_ObjData(null);
        unit.Pos_Start = map.Get_PlanetPosition(planet.IDX);
        unit.Pos_End = map.Get_PortalPosition(planet.Key_Galaxy);
        unit.EndEvent = onEndUnit;
        mover.Add(unit);
        return true;
    }

    private bool SetOnItsWay(SpaceObjectUnit unit)
    {
        unit.StartEvent = onStartUnit;
        unit.MoveEvent = onMoveUnit;
        unit.EndEvent = onEndUnit;
        unit.StatusEvent = onStatusUnit;
        mover.Add(unit);
        return true;
    }

    /// <summary>The move handler of space objects: whether a disruption area covers the unit after its step.</summary>
    private void OnMove_Unit(SpaceObjectUnit unit) => unit.IsDisruptionArea = disruptions.Is_UnitInDisruption(unit);

    private void OnStart_Unit(SpaceObjectUnit unit) { }

    private void OnEnd_Unit(SpaceObjectUnit unit) => units.Remove_Unit(unit);
}
