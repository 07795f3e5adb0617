using System.Collections;
using CrystalNebula.Engine.Tasks;

namespace CrystalNebula.State;

// Task slots of the manager: starting a routine into a slot or under a key stops the task already there.
// Nothing starts while the manager's object is inactive (the engine refuses the task).
public partial class GameDataManager
{
    internal void RestartTimer(ref TaskHandle? slot, IEnumerator? routine)
    {
        StopTask(slot);
        slot = routine is null ? null : StartTask(routine);
    }

    internal void StopTimer(ref TaskHandle? slot)
    {
        StopTask(slot);
        slot = null;
    }

    internal void RestartKeyedTimer(SortedDictionary<int, TaskHandle?> table, int key, IEnumerator? routine)
    {
        if (table.TryGetValue(key, out TaskHandle? old)) StopTask(old);
        if (routine is null) table.Remove(key);
        else table[key] = StartTask(routine);
    }

    internal void StopKeyedTimers(SortedDictionary<int, TaskHandle?> table)
    {
        foreach (TaskHandle? task in table.Values) StopTask(task);
        table.Clear();
    }
}
