using System.Collections;

namespace CrystalNebula.Core.Util;

// Start and stop step-per-frame routines held in a slot or in a map, on a host given by the caller.
// Main thread only. A host that is absent, destroyed or inactive in the scene refuses every call.
public static partial class CollectionUtil
{
    /// <summary>
    /// Stops the slot's routine, puts <paramref name="routine"/> in the slot and starts it on the host.
    /// Answers the task handle, or null (with the slot untouched) when the host cannot run it.
    /// </summary>
    internal static object? RestartRoutine(IRoutineHost? host, ref IEnumerator? slot, IEnumerator? routine)
    {
        if (!CanRun(host) || routine is null) return null;
        if (slot is not null) host!.StopRoutine(slot);
        slot = routine;
        return host!.StartRoutine(routine);
    }

    /// <summary>
    /// Stops the routine held under the key, stores <paramref name="routine"/> there and starts it.
    /// Answers the task handle, or null (with the map untouched) when the host cannot run it.
    /// </summary>
    internal static object? RestartRoutine<K>(IRoutineHost? host, IDictionary<K, IEnumerator?>? map, K key, IEnumerator? routine)
    {
        if (map is null || key is null || routine is null || !CanRun(host)) return null;
        if (map.TryGetValue(key, out var old) && old is not null) host!.StopRoutine(old);
        map[key] = routine;
        return host!.StartRoutine(routine);
    }

    /// <summary>Stops the slot's routine on the host and empties the slot.</summary>
    internal static void StopRoutine(IRoutineHost? host, ref IEnumerator? slot)
    {
        if (!IsAlive(host) || slot is null) return;
        host!.StopRoutine(slot);
        slot = null;
    }

    /// <summary>Stops every routine held in the map on the host, then empties the map.</summary>
    internal static void StopRoutine<K>(IRoutineHost? host, IDictionary<K, IEnumerator?>? map)
    {
        if (!IsAlive(host) || map is null) return;
        foreach (var routine in map.Values)
            if (routine is not null) host!.StopRoutine(routine);
        map.Clear();
    }

    /// <summary>Stops the routine held under the key on the host and removes the key.</summary>
    internal static void StopRoutine<K>(IRoutineHost? host, IDictionary<K, IEnumerator?>? map, K key)
    {
        if (!IsAlive(host) || map is null || key is null) return;
        if (!map.TryGetValue(key, out var routine) || routine is null) return;
        host!.StopRoutine(routine);
        map.Remove(key);
    }

    private static bool IsAlive(IRoutineHost? host) => host is not null && !host.IsDestroyed;

    private static bool CanRun(IRoutineHost? host) => IsAlive(host) && host!.IsActiveInScene;
}
