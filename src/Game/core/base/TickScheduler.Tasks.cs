using System.Collections;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Tasks;

namespace CrystalNebula.Core.Base;

// Tasks on the host, for the classes that run theirs on the main game object instead of on themselves.
// Each form does nothing (and answers none) while there is no host.
public sealed partial class TickScheduler
{
    /// <summary>Stops the slot's task on the host, stores and starts the routine; none when the host is missing or cannot run it.</summary>
    public static TaskHandle? RestartTask(ref TaskSlot slot, IEnumerator? routine) =>
        CollectionUtil.RestartRoutine(Host, ref slot, routine);

    /// <summary>Starts the routine on the host (the engine refuses it on an inactive host); none without a host.</summary>
    public static TaskHandle? StartTask(IEnumerator routine) => Host?.StartTask(routine);

    public static void StopTask(ref TaskSlot slot) => CollectionUtil.StopRoutine(Host, ref slot);

    /// <summary>Stops that task when it runs on the host.</summary>
    public static void StopTask(TaskHandle? task) => Host?.StopTask(task);

    public static TaskHandle? RestartTask<TKey>(IDictionary<TKey, TaskSlot>? table, TKey key, IEnumerator? routine) =>
        CollectionUtil.RestartRoutine(Host, table, key, routine);

    public static void StopAllTasks<TKey>(IDictionary<TKey, TaskSlot>? table) where TKey : notnull =>
        CollectionUtil.StopRoutine(Host, table);

    public static void StopTask<TKey>(IDictionary<TKey, TaskSlot>? table, TKey key) =>
        CollectionUtil.StopRoutine(Host, table, key);
}
