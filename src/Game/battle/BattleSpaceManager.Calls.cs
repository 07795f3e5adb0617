using System.Collections;
using CrystalNebula.Core.Base;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Screens;
using CrystalNebula.State;
using Space_Data;

namespace CrystalNebula.Battle;

// The ten spawn loops and the two calls: each loop asks the game state manager for a random space object of its
// slot and a wait, waits, and calls the object onto a random galaxy or planet, raising the alert its row names.
public sealed partial class BattleSpaceManager
{
    private readonly Action<Data_SpaceObject> callObjectRand;

    /// <summary>Starts (or restarts) the ten spawn loops; with <paramref name="loadBoss"/> then rebuilds a boss that was on the field when the game was saved.</summary>
    public void StartTakeOff(bool loadBoss)
    {
        for (int i = 0; i < SpawnSlotCount; i++)
            TickScheduler.RestartTask(ref IEnum_CallObjects[i], Run_CallObjects((short)(i + 1), callObjectRand));
        if (loadBoss) Set_Load_Ship();
    }

    /// <summary>Stops the ten spawn loops.</summary>
    public void StopTakeOff()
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
            if (SpaceObjects is { } objects) row = objects.Get_RandSpaceObject(slot, out seconds);
            if (row is null)
            {
                yield return Wait_1Sec;
                continue;
            }
            wait.Seconds = seconds;
            yield return wait;
            int calls = row.IsRound_1Obj ? 1 : 1 + (OpenGalaxyCount - 1) / 2;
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
                int count = DicPlanetForm.Count;
                if (count == 0) return;
                int c = Dice.Int(0, count);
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
                int g = Dice.Int(1, OpenGalaxyCount + 1);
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
                if (DicPlanetForm.Count == 0) return;
                index = Math.Min(index, DicPlanetForm.Count - 1);
                if (!CallToPlanet(row, index)) return;
                break;
            case E_MoveType.Vertical:
            case E_MoveType.Horizontal:
                index = Math.Min(index, OpenGalaxyCount);
                if (!CallToGalaxy(row, index)) return;
                break;
        }
        RaiseAlert(row, index);
    }

    private bool CallToGalaxy(Data_SpaceObject row, int galaxy)
    {
        var unit = Spawn_SpaceObject(galaxy, row);
        return row.MoveType == E_MoveType.Vertical ? Set_TakeOff_Vertical(galaxy, unit) : Set_TakeOff_Horizontal(galaxy, unit);
    }

    private bool CallToPlanet(Data_SpaceObject row, int place)
    {
        if (Map.PlanetFormAt(place)?.PlanetData is not { } planet) return false;
        return Set_TakOff_InGalaxyRand(planet, Spawn_SpaceObject(planet.Key_Galaxy, row));
    }

    private void RaiseAlert(Data_SpaceObject row, int place)
    {
        if (row.AlertType is E_AlertType.Meteor or E_AlertType.BattleShip or E_AlertType.CommandShip)
            AlertEvent?.Invoke((int)row.AlertType, place);
    }
}
