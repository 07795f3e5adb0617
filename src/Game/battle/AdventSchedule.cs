using System.Collections;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.State;
using Space_Data;
using CrystalNebula.State.Facets;

namespace CrystalNebula.Battle;

/// <summary>
/// The advent schedule: ten spawn loops, each asking the game state for a random space object of its slot and a
/// wait, waiting, and calling the object onto a random galaxy or planet, raising the alert its row names; and the
/// calls of an object to a chosen place.
/// </summary>
internal sealed class AdventSchedule
{
    /// <summary>The number of space-object spawn loops, one per spawn slot 1 to 10.</summary>
    public const byte SpawnSlotCount = 10;

    private readonly BattleSpaceManager field;
    private readonly BattleFieldMap map;
    private readonly BattleDice dice;
    private readonly UnitPools units;
    private readonly UnitTakeOff takeOff;
    private readonly Action<Data_SpaceObject> callObjectRand;

    /// <summary>The idle wait of a spawn loop whose slot has nothing to call; one for every loop.</summary>
    internal static readonly WaitForSeconds Wait_1Sec = new(1f);

    public AdventSchedule(BattleSpaceManager field, BattleFieldMap map, BattleDice dice, UnitPools units, UnitTakeOff takeOff)
    {
        this.field = field;
        this.map = map;
        this.dice = dice;
        this.units = units;
        this.takeOff = takeOff;
        callObjectRand = CallObject_Rand;
    }

    /// <summary>The spawn loops; slot k runs in handle k − 1.</summary>
    internal readonly TaskSlot[] IEnum_CallObjects = new TaskSlot[SpawnSlotCount];

    /// <summary>The place among the planet forms that the random call chose last.</summary>
    internal int LastPlanetIndex { get; set; }

    /// <summary>Starts (or restarts) the ten spawn loops.</summary>
    public void Start()
    {
        for (int i = 0; i < SpawnSlotCount; i++)
            TickScheduler.RestartTask(ref IEnum_CallObjects[i], Run_CallObjects((short)(i + 1), callObjectRand));
    }

    /// <summary>Stops the ten spawn loops.</summary>
    public void Stop()
    {
        for (int i = 0; i < SpawnSlotCount; i++) TickScheduler.StopTask(ref IEnum_CallObjects[i]);
    }

    /// <summary>
    /// A spawn loop: a record and a wait from the slot's advent rows (a second's idle wait when there is none),
    /// then the calls. An object that comes alone is called once; others once per two open galaxies, rounding up.
    /// It never ends by itself.
    /// </summary>
    private IEnumerator Run_CallObjects(short slot, Action<Data_SpaceObject>? callback)
    {
        if (callback is null || slot < 1 || slot > SpawnSlotCount) yield break;
        var wait = new WaitForSeconds(0f);
        while (true)
        {
            Data_SpaceObject? row = null;
            float seconds = 0f;
            if (BattleSpaceManager.SpaceObjects is { } objects) row = objects.Get_RandSpaceObject(slot, out seconds);
            if (row is null)
            {
                yield return Wait_1Sec;
                continue;
            }
            wait.Seconds = seconds;
            yield return wait;
            int calls = row.IsRound_1Obj ? 1 : 1 + (BattleSpaceManager.OpenGalaxyCount - 1) / 2;
            for (int i = 0; i < calls; i++) callback(row);
        }
    }

    /// <summary>Calls the object to a random open galaxy, or to a planet other than the one chosen last.</summary>
    public void CallObject_Rand(Data_SpaceObject? row)
    {
        if (row is null) return;
        int place;
        switch (row.MoveType)
        {
            case E_MoveType.Planet_InGalaxyRand:
            {
                int count = map.DicPlanetForm.Count;
                if (count == 0) return;
                int c = dice.Int(0, count);
                if (c == LastPlanetIndex) c--;
                if (c < 0) c = count - 1;
                LastPlanetIndex = c;
                if (!CallToPlanet(row, c)) return;
                place = c;
                break;
            }
            case E_MoveType.Vertical:
            case E_MoveType.Horizontal:
            {
                int g = dice.Int(1, BattleSpaceManager.OpenGalaxyCount + 1);
                if (!CallToGalaxy(row, g)) return;
                place = g;
                break;
            }
            default:
                place = 0;
                break;
        }
        RaiseAlert(row, place);
    }

    /// <summary>Calls the object to the galaxy numbered <paramref name="index"/> (at most the open count), or to the planet form at that place (at most the last).</summary>
    public void CallObject(Data_SpaceObject? row, int index)
    {
        if (row is null) return;
        switch (row.MoveType)
        {
            case E_MoveType.Planet_InGalaxyRand:
                if (map.DicPlanetForm.Count == 0) return;
                index = Math.Min(index, map.DicPlanetForm.Count - 1);
                if (!CallToPlanet(row, index)) return;
                break;
            case E_MoveType.Vertical:
            case E_MoveType.Horizontal:
                index = Math.Min(index, BattleSpaceManager.OpenGalaxyCount);
                if (!CallToGalaxy(row, index)) return;
                break;
        }
        RaiseAlert(row, index);
    }

    private bool CallToGalaxy(Data_SpaceObject row, int galaxy)
    {
        var unit = units.Spawn_SpaceObject(galaxy, row);
        return row.MoveType == E_MoveType.Vertical ? takeOff.Set_TakeOff_Vertical(galaxy, unit) : takeOff.Set_TakeOff_Horizontal(galaxy, unit);
    }

    private bool CallToPlanet(Data_SpaceObject row, int place)
    {
        if (map.PlanetFormAt(place)?.PlanetData is not { } planet) return false;
        return takeOff.Set_TakOff_InGalaxyRand(planet, units.Spawn_SpaceObject(planet.Key_Galaxy, row));
    }

    private void RaiseAlert(Data_SpaceObject row, int place)
    {
        if (row.AlertType is E_AlertType.Meteor or E_AlertType.BattleShip or E_AlertType.CommandShip)
            field.Raise_Alert((int)row.AlertType, place);
    }
}
