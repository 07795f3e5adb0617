using System.Collections;
using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Text;
using Space_Data;

namespace CrystalNebula.Battle;

/// <summary>
/// The bosses' own tasks (the general movers never move them): the battle ship wanders from planet to planet and
/// counts down to its departure; the command ship descends to the bottom of the field while the main interface
/// shows its time left; both loop a sound whose volume follows their distance from the view. One leg task turns a
/// boss towards its next point, then flies it there. Positions are in the universe way's space.
/// </summary>
internal sealed class BossFlight(BossRoster roster, BattleFieldMap map, BattleDice dice, BattlePages pages, Func<double> clock)
{
    /// <summary>Where the command ship's descent ends, in the universe way's space.</summary>
    internal static readonly Vector3 CommandShipFloor = new(0f, 218f, 0f);

    /// <summary>Degrees a boss turns per second for each unit of its speed.</summary>
    internal const float TurnRatePerSpeed = 0.28559935f;

    /// <summary>A boss this far from the view's centre, or farther, is not heard.</summary>
    internal const float SoundReach = 2560f;

    private const float NoLength = 1e-4f;

    /// <summary>Half a second, the step of the boss sounds' volume; one for every field.</summary>
    internal static readonly WaitForSeconds Wait_HalfSecShared = new(0.5f);

    /// <summary>Half a second, the boss countdowns' step.</summary>
    internal readonly WaitForSeconds Wait_HalfSec = new(0.5f);

    private Action<SpaceObjectUnit>? onBossTurn, onBattleShipLeg, onCommandShipLeg;

    internal TaskSlot IEnum_BSDeparture;

    internal TaskSlot IEnum_CS;

    internal TaskSlot IEnum_Boss;

    internal TaskSlot IEnum_BossSound;

    /// <summary>Engine time at which the battle ship leaves.</summary>
    internal float BSDepartureTime { get; private set; }

    /// <summary>The battle ship's wander, stay and sound start for the unit just set up.</summary>
    public void Start_BattleShip(SpaceObjectUnit unit)
    {
        TickScheduler.RestartTask(ref unit.IEnum_Move, Run_BattleShipWander(unit));
        TickScheduler.RestartTask(ref IEnum_BSDeparture, Run_BSDeparture(unit));
        TickScheduler.RestartTask(ref IEnum_BossSound, Run_BossSound(unit, SoundNames.BattleShipMove));
    }

    /// <summary>The command ship's descent, countdown and sound start for the unit just set up.</summary>
    public void Start_CommandShip(SpaceObjectUnit unit)
    {
        TickScheduler.RestartTask(ref unit.IEnum_Move, Run_CSDescent(unit));
        TickScheduler.RestartTask(ref IEnum_CS, Run_CSCountdown(unit));
        TickScheduler.RestartTask(ref IEnum_BossSound, Run_BossSound(unit, SoundNames.MotherShipMove));
    }

    /// <summary>Stops the departure countdown and sends the battle ship off.</summary>
    public void Set_BS_Departure()
    {
        TickScheduler.StopTask(ref IEnum_BSDeparture);
        roster.BattleShipObject?.Departure();
    }

    /// <summary>The battle ship leaves <paramref name="seconds"/> from now.</summary>
    public void Set_BSDepartureTime(float seconds) => BSDepartureTime = (float)clock() + seconds;

    /// <summary>Stops the boss's move, leg and sound tasks.</summary>
    public void Stop_BossTasks()
    {
        if (roster.BossObject is { } boss && EngineObject.IsAlive(boss)) TickScheduler.StopTask(ref boss.IEnum_Move);
        TickScheduler.StopTask(ref IEnum_Boss);
        TickScheduler.StopTask(ref IEnum_BossSound);
    }

    /// <summary>Stops every boss task, the stay and countdown too; part of the field's reset.</summary>
    public void Stop_All()
    {
        Stop_BossTasks();
        TickScheduler.StopTask(ref IEnum_BSDeparture);
        TickScheduler.StopTask(ref IEnum_CS);
    }

    /// <summary>The unit at <paramref name="from"/>, its nose along the way to <paramref name="to"/> (kept when the two are one point).</summary>
    internal static void Set_BossPlacement(SpaceObjectUnit unit, Vector3 from, Vector3 to)
    {
        unit.OwnTransform.LocalPosition = from;
        var way = to - from;
        if (way.LengthSquared() >= NoLength && unit.Panel_Obj is { } panel) panel.LocalRotation = Rotations.LookRotation(Vector3.UnitZ, way);
    }

    /// <summary>
    /// One leg of a boss from <c>Pos_Start</c> to <c>Pos_End</c>: it turns at its speed's turn rate, then flies at
    /// its speed, a step at the end of each frame, calling <paramref name="turn"/> on each turning step and
    /// <paramref name="move"/> on each flying step (and once at the start).
    /// </summary>
    public IEnumerator Run_BossLeg(SpaceObjectUnit unit, Action<SpaceObjectUnit>? turn, Action<SpaceObjectUnit>? move)
    {
        var node = unit.OwnTransform;
        node.LocalPosition = unit.Pos_Start;
        move?.Invoke(unit);
        var way = unit.Pos_End - unit.Pos_Start;
        float distance = way.Length();
        var panel = unit.Panel_Obj;
        var from = panel?.LocalRotation ?? Quaternion.Identity;
        var to = distance > NoLength ? Rotations.LookRotation(Vector3.UnitZ, way) : from;
        float angle = Rotations.Angle(from, to);
        if (angle > 0f && angle < NoLength) angle = NoLength;
        // No turn to make: the turn ends at the next step.
        float turnRate = angle > 0f ? unit.Speed * TurnRatePerSpeed / angle : float.PositiveInfinity;
        double turnStart = clock();
        while (true)
        {
            yield return Wait.EndOfFrame;
            double now = clock();
            unit.LastSec = (float)now;
            float t = (float)(now - turnStart) * turnRate;
            if (t >= 1f || float.IsNaN(t))
            {
                if (panel is not null) panel.LocalRotation = to;
                turn?.Invoke(unit);
                break;
            }
            if (panel is not null) panel.LocalRotation = Quaternion.Slerp(from, to, t);
            turn?.Invoke(unit);
        }
        float moveRate = unit.Speed / MathF.Max(distance, NoLength);
        double moveStart = clock();
        unit.YDirection = unit.Pos_End.Y - unit.Pos_Start.Y;
        while (true)
        {
            yield return Wait.EndOfFrame;
            double now = clock();
            unit.LastSec = (float)now;
            float t = (float)(now - moveStart) * moveRate;
            if (t >= 1f)
            {
                node.LocalPosition = unit.Pos_End;
                move?.Invoke(unit);
                yield break;
            }
            node.LocalPosition = Vector3.Lerp(unit.Pos_Start, unit.Pos_End, t);
            move?.Invoke(unit);
        }
    }

    /// <summary>
    /// The battle ship's wander: placed at its record's point facing a random planet, brought onto the field, then
    /// leg after leg to a random planet (the same may come again), reporting each arrival by its count. Never ends
    /// by itself; without a planet on the map the ship never comes.
    /// </summary>
    private IEnumerator Run_BattleShipWander(SpaceObjectUnit? unit)
    {
        if (unit is null || BattleSpaceManager.BS_Info is not { } record || map.DicPlanetForm.Count == 0) yield break;
        var planet = map.PlanetFormAt(dice.Int(0, map.DicPlanetForm.Count))?.PlanetData;
        if (planet is null) yield break;
        Set_BossPlacement(unit, new Vector3(record.PosX, record.PosY, 0f), PlanetTarget(planet));
        yield return Wait.EndOfFrame;
        unit.SceneObject.SetActive(true);
        unit.Advent();
        onBossTurn ??= static boss => boss.AfterMoveEvent();
        onBattleShipLeg ??= OnBattleShipLeg;
        int arrival = 1;
        while (true)
        {
            unit.StartSec = (float)clock();
            unit.Pos_Start = unit.OwnTransform.LocalPosition;
            unit.Pos_End = PlanetTarget(planet);
            var leg = TickScheduler.RestartTask(ref IEnum_Boss, Run_BossLeg(unit, onBossTurn, onBattleShipLeg));
            if (leg is null) yield break;
            yield return leg;
            var next = map.PlanetFormAt(dice.Int(0, map.DicPlanetForm.Count))?.PlanetData;
            if (next is not null) planet = next;
            unit.Arrival(arrival);
            if (arrival < int.MaxValue) arrival++;
        }
    }

    private Vector3 PlanetTarget(Data_Planet planet) => map.Get_UniversePosition(planet.Key_Galaxy, map.Get_PlanetPosition(planet.IDX));

    private static void OnBattleShipLeg(SpaceObjectUnit unit) => Keep_Place(BattleSpaceManager.BS_Info, unit);

    private static void OnCommandShipLeg(SpaceObjectUnit unit) => Keep_Place(BattleSpaceManager.CS_Info, unit);

    /// <summary>A leg's step: the boss's place kept in its record, then its move event.</summary>
    private static void Keep_Place(User_SpaceObject? record, SpaceObjectUnit unit)
    {
        if (record is not null)
        {
            var at = unit.OwnTransform.LocalPosition;
            record.PosX = at.X;
            record.PosY = at.Y;
        }
        unit.AfterMoveEvent();
    }

    /// <summary>The battle ship's stay: its record's time left counts down (stored every 0.5 s) and shows on the main interface; at 0 it departs.</summary>
    private IEnumerator Run_BSDeparture(SpaceObjectUnit? unit)
    {
        if (BattleSpaceManager.BS_Info is not { } record) yield break;
        BSDepartureTime = record.RemainSec + (float)clock();
        while (true)
        {
            float remain = BSDepartureTime - (float)clock();
            if (remain <= 0f)
            {
                pages.InterfaceFront()?.Set_BattleShip_SuddenTime(0f);
                Set_BS_Departure();
                yield break;
            }
            record.RemainSec = remain;
            pages.InterfaceFront()?.Set_BattleShip_SuddenTime(remain);
            yield return Wait_HalfSec;
        }
    }

    /// <summary>
    /// The command ship's descent from its record's point to the floor of the field; there it leaves, the view
    /// follows it, and its arrival is reported (which spends a reset point or resets the game).
    /// </summary>
    private IEnumerator Run_CSDescent(SpaceObjectUnit? unit)
    {
        if (unit is null || BattleSpaceManager.CS_Info is not { } record) yield break;
        Set_BossPlacement(unit, new Vector3(record.PosX, record.PosY, 0f), CommandShipFloor);
        yield return Wait.EndOfFrame;
        unit.SceneObject.SetActive(true);
        unit.Advent();
        unit.StartSec = (float)clock();
        unit.Pos_Start = unit.OwnTransform.LocalPosition;
        unit.Pos_End = CommandShipFloor;
        onBossTurn ??= static boss => boss.AfterMoveEvent();
        onCommandShipLeg ??= OnCommandShipLeg;
        var leg = TickScheduler.RestartTask(ref IEnum_Boss, Run_BossLeg(unit, onBossTurn, onCommandShipLeg));
        if (leg is null) yield break;
        yield return leg;
        if (unit.IsAlive)
        {
            TickScheduler.StopTask(ref IEnum_CS);
            unit.Departure();
            pages.Move_GalaxyView(record.PosY);
        }
        unit.Arrival(1);
    }

    /// <summary>The command ship's time to the floor at its speed, shown every 0.5 s (0 when it cannot be worked out).</summary>
    private IEnumerator Run_CSCountdown(SpaceObjectUnit? unit)
    {
        if (unit is null) yield break;
        while (true)
        {
            pages.InterfaceFront()?.Set_CommandShip_SuddenTime(Get_CSRemainSeconds(unit.OwnTransform.LocalPosition.Y, unit.Speed));
            yield return Wait_HalfSec;
        }
    }

    /// <summary>Seconds from <paramref name="y"/> to the floor at <paramref name="speed"/>, and half a second; 0 when it is not finite.</summary>
    internal static float Get_CSRemainSeconds(float y, int speed)
    {
        float seconds = (y - CommandShipFloor.Y) / speed + 0.5f;
        return float.IsFinite(seconds) ? seconds : 0f;
    }

    /// <summary>The boss's looped sound, louder the nearer the boss is to the middle of the view; ends without a galaxy page.</summary>
    private IEnumerator Run_BossSound(SpaceObjectUnit? unit, string clip)
    {
        if (unit is null) yield break;
        while (pages.Galaxy() is { } galaxy)
        {
            if (SoundManager.IsCreated) SoundManager.SetSoundVolume(SoundNames.ChannelSE, clip, Get_BossVolume(galaxy.Get_View_Y(), unit.OwnTransform.LocalPosition.Y));
            yield return Wait_HalfSecShared;
        }
    }

    /// <summary>1 at the view's centre, falling off evenly to 0 at <see cref="SoundReach"/> away.</summary>
    internal static float Get_BossVolume(float viewY, float bossY) =>
        1f - Math.Clamp(MathF.Abs(viewY + BattlePages.ViewCentre - bossY) / SoundReach, 0f, 1f);
}
