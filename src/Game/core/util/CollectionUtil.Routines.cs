using System.Collections;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;

namespace CrystalNebula.Core.Util;

// Start and stop step-per-frame routines held in a slot or in a map, on a host part given by the caller.
// Main thread only. A host that is absent or destroyed refuses every call; one that cannot run tasks
// (disabled, or its object inactive in the scene) refuses the starts.
public static partial class CollectionUtil
{
    /// <summary>
    /// Stops the slot's task, puts <paramref name="routine"/> in the slot and starts it on the host.
    /// Answers the task handle, or none (with the slot untouched) when the host cannot run it.
    /// </summary>
    public static TaskHandle? RestartRoutine(Part? host, ref TaskSlot slot, IEnumerator? routine)
    {
        if (!CanRun(host) || routine is null) return null;
        StopOn(host!, slot);
        var task = host!.StartTask(routine);
        slot = TaskSlot.Started(routine, task);
        return task;
    }

    /// <summary>
    /// Stops the task held under the key, stores <paramref name="routine"/> there and starts it.
    /// Answers the task handle, or none (with the map untouched) when the host cannot run it.
    /// </summary>
    public static TaskHandle? RestartRoutine<K>(Part? host, IDictionary<K, TaskSlot>? map, K key, IEnumerator? routine)
    {
        if (map is null || key is null || routine is null || !CanRun(host)) return null;
        if (map.TryGetValue(key, out var old)) StopOn(host!, old);
        var task = host!.StartTask(routine);
        map[key] = TaskSlot.Started(routine, task);
        return task;
    }

    /// <summary>Stops the slot's task on the host and empties the slot.</summary>
    public static void StopRoutine(Part? host, ref TaskSlot slot)
    {
        if (!EngineObject.IsAlive(host) || slot.IsEmpty) return;
        StopOn(host, slot);
        slot = default;
    }

    /// <summary>Stops every task held in the map on the host, then empties the map.</summary>
    public static void StopRoutine<K>(Part? host, IDictionary<K, TaskSlot>? map) where K : notnull
    {
        if (!EngineObject.IsAlive(host) || map is null) return;
        foreach (var slot in map.Values) StopOn(host, slot);
        map.Clear();
    }

    /// <summary>Stops the task held under the key on the host and removes the key.</summary>
    public static void StopRoutine<K>(Part? host, IDictionary<K, TaskSlot>? map, K key)
    {
        if (!EngineObject.IsAlive(host) || map is null || key is null) return;
        if (!map.TryGetValue(key, out var slot) || slot.IsEmpty) return;
        StopOn(host, slot);
        map.Remove(key);
    }

    /// <summary>Stops the slot's task when it runs on <paramref name="host"/>; a routine stored unstarted has none.</summary>
    internal static void StopOn(Part host, TaskSlot slot)
    {
        if (slot.Task is { } task) host.StopTask(task);
    }

    /// <summary>Alive, enabled and on an object active in the scene: the engine would refuse any other host.</summary>
    internal static bool CanRun(Part? host) => EngineObject.IsAlive(host) && host.IsActiveAndEnabled;
}
