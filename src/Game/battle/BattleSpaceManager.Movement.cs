using System.Numerics;

namespace CrystalNebula.Battle;

// The two movers of the tick: one way for space objects (start to end, depart on arrival) and out and back for
// cargo ships (start to end, back to start, depart). Each step advances the unit along its straight leg at its
// speed on its own clock, places it, turns its picture along the way and tells it when it sets off, arrives and
// departs. Per unit: standby → leg 0 → arrived (1) → [cargo: leg 1 → arrived (2)] → departing → gone.
public sealed partial class BattleSpaceManager
{
    /// <summary>Below this length a leg has no direction: it is arrived at in its first step and the picture keeps its turn.</summary>
    private const float ZeroLength = 1e-4f;

    /// <summary>The per-unit clock restarts: a leg's first step moves the unit by nothing.</summary>
    internal void Reset_MoveTime(SpaceObjectUnit unit)
    {
        float now = (float)Now;
        unit.StartSec = now;
        unit.LastSec = now;
        unit.DeltaSec = 0f;
    }

    internal void Update_MoveTime(SpaceObjectUnit unit)
    {
        if (unit.IsStandby) Reset_MoveTime(unit);
        float now = (float)Now;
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

    /// <summary>The move handler of space objects: whether a disruption area covers the unit after its step.</summary>
    private void OnMove_Unit(SpaceObjectUnit unit) => unit.IsDisruptionArea = Is_UnitInDisruption(unit);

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
