using CrystalNebula.Core.Util;
using Space_Data;

namespace CrystalNebula.Battle;

// The spawn loops and the calls of space objects, answered by the advent schedule.
public sealed partial class BattleSpaceManager
{
    /// <summary>The number of space-object spawn loops, one per spawn slot 1 to 10.</summary>
    public const byte SpawnSlotCount = AdventSchedule.SpawnSlotCount;

    /// <summary>The spawn loops; slot k runs in handle k − 1.</summary>
    internal TaskSlot[] IEnum_CallObjects => Advents.IEnum_CallObjects;

    /// <summary>Starts (or restarts) the ten spawn loops; with <paramref name="loadBoss"/> then rebuilds a boss that was on the field when the game was saved.</summary>
    public void StartTakeOff(bool loadBoss)
    {
        Advents.Start();
        if (loadBoss) Set_Load_Ship();
    }

    public void StopTakeOff() => Advents.Stop();

    public void CallObject_Rand(Data_SpaceObject? row) => Advents.CallObject_Rand(row);

    public void CallObject(Data_SpaceObject? row, int index) => Advents.CallObject(row, index);

    /// <summary>Raises the alert of a boss or an alerting space object: (alert kind, number).</summary>
    internal void Raise_Alert(int kind, int number) => AlertEvent?.Invoke(kind, number);
}
