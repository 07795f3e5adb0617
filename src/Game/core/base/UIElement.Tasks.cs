using System.Collections;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Tasks;

namespace CrystalNebula.Core.Base;

// Task slots of this element: a slot holds at most one routine; a table holds them by key. The tasks run on
// this element, so they stop by themselves when it is disabled or destroyed.
public abstract partial class UIElement
{
    /// <summary>
    /// Stops the slot's task, stores <paramref name="routine"/> there and starts it here. None, with the slot as it
    /// was, for a missing routine or while this element cannot run tasks.
    /// </summary>
    protected TaskHandle? RestartTask(ref TaskSlot slot, IEnumerator? routine) =>
        CollectionUtil.RestartRoutine(this, ref slot, routine);

    /// <summary>Stops the slot's task and stores <paramref name="routine"/> without starting it; nothing while inactive.</summary>
    protected void SetTask(ref TaskSlot slot, IEnumerator? routine)
    {
        if (!SceneObject.ActiveInHierarchy) return;
        CollectionUtil.StopOn(this, slot);
        slot = routine is null ? default : TaskSlot.Stored(routine);
    }

    /// <summary>Stops the slot's task and empties the slot.</summary>
    protected void StopTask(ref TaskSlot slot) => CollectionUtil.StopRoutine(this, ref slot);

    /// <summary>The keyed form of <see cref="RestartTask(ref TaskSlot, IEnumerator?)"/>; the key is replaced or added.</summary>
    protected TaskHandle? RestartTask<TKey>(IDictionary<TKey, TaskSlot>? table, TKey key, IEnumerator? routine) =>
        CollectionUtil.RestartRoutine(this, table, key, routine);

    /// <summary>The keyed form of <see cref="SetTask(ref TaskSlot, IEnumerator?)"/>.</summary>
    protected void SetTask<TKey>(IDictionary<TKey, TaskSlot>? table, TKey key, IEnumerator? routine)
    {
        if (table is null || key is null || !SceneObject.ActiveInHierarchy) return;
        if (table.TryGetValue(key, out var old)) CollectionUtil.StopOn(this, old);
        table[key] = routine is null ? default : TaskSlot.Stored(routine);
    }

    /// <summary>Stops every task held in the table, then empties it.</summary>
    protected void StopAllTasks<TKey>(IDictionary<TKey, TaskSlot>? table) where TKey : notnull =>
        CollectionUtil.StopRoutine(this, table);

    /// <summary>Stops the task under the key and removes the key.</summary>
    protected void StopTask<TKey>(IDictionary<TKey, TaskSlot>? table, TKey key) =>
        CollectionUtil.StopRoutine(this, table, key);
}
