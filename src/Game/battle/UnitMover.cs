using System.Numerics;
using CrystalNebula.Engine;
using Space_Data;

namespace CrystalNebula.Battle;

/// <summary>
/// The units that move by themselves and the two movers that step them once a frame: one way for space objects
/// (start to end, depart on arrival) and out and back for cargo ships (start to end, back to start, depart). Each
/// step advances the unit along its straight leg at its speed on its own clock, places it, turns its picture along
/// the way and tells it when it sets off, arrives and departs. Per unit: standby → leg 0 → arrived (1) → [cargo:
/// leg 1 → arrived (2)] → departing → gone.
/// </summary>
internal sealed class UnitMover(Func<double> clock)
{
    /// <summary>Below this length a leg has no direction: it is arrived at in its first step and the picture keeps its turn.</summary>
    private const float ZeroLength = 1e-4f;

    /// <summary>
    /// The units the tick moves. A unit given back to its pool leaves a hole here (none) that the next tick
    /// drops, so removal never shifts entries under a walk in progress.
    /// </summary>
    internal readonly List<SpaceObjectUnit?> List_MovingUnits = new(256);

    /// <summary>Hands the unit to the movers from the next step on.</summary>
    public void Add(SpaceObjectUnit unit) => List_MovingUnits.Add(unit);

    /// <summary>Leaves a hole where the unit stood, so no later step brings it back.</summary>
    public void Forget(SpaceObjectUnit unit)
    {
        int moving = List_MovingUnits.IndexOf(unit);
        if (moving >= 0) List_MovingUnits[moving] = null;
    }

    /// <summary>
    /// One step of every self-moving unit, walking the list backwards so finished units drop out as it goes. Units
    /// take their own times from the engine clock.
    /// </summary>
    public void Step()
    {
        var list = List_MovingUnits;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count) continue;
            var unit = list[i];
            if (unit is null || !EngineObject.IsAlive(unit) || !unit.IsAlive)
            {
                list.RemoveAt(i);
                continue;
            }
            if (unit.ObjData is not { } row)
            {
                Move_OutAndBack(unit);
                if (unit.LastArrivalIndex >= 2) RemoveMoving(i, unit);
                continue;
            }
            switch (row.MoveType)
            {
                case E_MoveType.None:
                    Move_OutAndBack(unit);
                    if (unit.LastArrivalIndex >= 2) RemoveMoving(i, unit);
                    break;
                case E_MoveType.Horizontal:
                case E_MoveType.Vertical:
                case E_MoveType.Planet_Earth:
                case E_MoveType.Planet_InGalaxyRand:
                    Move_OneWay(unit);
                    if (unit.LastArrivalIndex >= 1) RemoveMoving(i, unit);
                    break;
                default:
                    list.RemoveAt(i);
                    break;
            }
        }
    }

    // The step may have handed the unit back (a hole now) or moved entries; drop it only where it still stands.
    private void RemoveMoving(int index, SpaceObjectUnit unit)
    {
        var list = List_MovingUnits;
        if (index < list.Count && (list[index] == unit || list[index] is null)) list.RemoveAt(index);
    }

    /// <summary>The per-unit clock restarts: a leg's first step moves the unit by nothing.</summary>
    internal void Reset_MoveTime(SpaceObjectUnit unit)
    {
        float now = (float)clock();
        unit.StartSec = now;
        unit.LastSec = now;
        unit.DeltaSec = 0f;
    }

    internal void Update_MoveTime(SpaceObjectUnit unit)
    {
        if (unit.IsStandby) Reset_MoveTime(unit);
        float now = (float)clock();
        unit.DeltaSec = now - unit.LastSec;
        unit.LastSec = now;
    }

    /// <summary>One step of a space object: out once, departing in the step it arrives.</summary>
    internal void Move_OneWay(SpaceObjectUnit? unit)
    {
        if (unit is null) return;
        Update_MoveTime(unit);
        if (unit.LastArrivalIndex == 0) MoveOut(unit);
        Place(unit);
        if (unit.LastArrivalIndex > 0 && unit.IsStandby)
        {
            unit.Departure();
            unit.IsStandby = false;
        }
    }

    /// <summary>One step of a cargo ship: out, straight back without a pause, departing when home.</summary>
    internal void Move_OutAndBack(SpaceObjectUnit? unit)
    {
        if (unit is null) return;
        Update_MoveTime(unit);
        if (unit.LastArrivalIndex == 0) MoveOut(unit);
        else if (unit.LastArrivalIndex == 1) MoveBack(unit);
        Place(unit);
        if (unit.LastArrivalIndex > 1 && unit.IsStandby)
        {
            unit.Departure();
            unit.IsStandby = false;
        }
    }

    private void MoveOut(SpaceObjectUnit unit)
    {
        if (!unit.SceneObject.ActiveSelf) unit.SceneObject.SetActive(true);
        if (unit.IsStandby) SetOff(unit);
        unit.MoveRange += unit.Speed * unit.DeltaSec;
        if (unit.Distance <= unit.MoveRange)
        {
            unit.MoveRange = unit.Distance;
            unit.AddArrival();
            unit.IsStandby = true;
        }
    }

    private void MoveBack(SpaceObjectUnit unit)
    {
        if (!unit.SceneObject.ActiveSelf) unit.SceneObject.SetActive(true);
        if (unit.IsStandby)
        {
            unit.MoveRange = unit.Distance;
            unit.OwnTransform.LocalPosition = unit.Pos_End;
            Face(unit, -unit.Vec_Move);
            unit.IsStandby = false;
        }
        unit.MoveRange -= unit.Speed * unit.DeltaSec;
        if (unit.MoveRange <= 0f)
        {
            unit.MoveRange = 0f;
            unit.AddArrival();
            unit.IsStandby = true;
        }
    }

    private static void SetOff(SpaceObjectUnit unit)
    {
        unit.Advent();
        var way = unit.Pos_End - unit.Pos_Start;
        float distance = way.Length();
        unit.Distance = distance;
        // Normalising a zero vector gives NaN, which would then reach the unit's position.
        unit.Vec_Move = distance > ZeroLength ? way / distance : Vector3.Zero;
        unit.MoveRange = 0f;
        unit.OwnTransform.LocalPosition = unit.Pos_Start;
        Face(unit, unit.Vec_Move);
        unit.Arrival(0);
        unit.IsStandby = false;
    }

    private static void Place(SpaceObjectUnit unit)
    {
        unit.OwnTransform.LocalPosition = unit.Pos_Start + unit.Vec_Move * unit.MoveRange;
        unit.AfterMoveEvent();
    }

    /// <summary>
    /// Turns the body panel in the screen's plane so that its up side points along <paramref name="way"/>. Units
    /// are never turned themselves, so this is the turn in the star way's frame. No direction: the turn stays.
    /// </summary>
    internal static void Face(SpaceObjectUnit unit, Vector3 way)
    {
        if (unit.Panel_Obj is not { } panel || way.X * way.X + way.Y * way.Y <= ZeroLength * ZeroLength) return;
        panel.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-way.X, way.Y));
    }
}
