using System.Collections;
using CrystalNebula.Engine.Tasks;

namespace CrystalNebula.Core.Util;

/// <summary>
/// Holds the routine of at most one task and, once it runs, the engine's handle of that task. The engine stops a
/// task by its handle, so a slot keeps both; a routine stored without being started has no handle.
/// </summary>
public struct TaskSlot
{
    /// <summary>The routine held here, started or not; none when the slot is empty.</summary>
    public IEnumerator? Routine { readonly get; internal set; }

    /// <summary>The task running <see cref="Routine"/>, or none when it was stored without being started.</summary>
    public TaskHandle? Task { readonly get; internal set; }

    public readonly bool IsEmpty => Routine is null;

    /// <summary>True while the held routine runs as a task.</summary>
    public readonly bool IsRunning => Task is { IsRunning: true };

    internal static TaskSlot Started(IEnumerator routine, TaskHandle task) => new() { Routine = routine, Task = task };

    internal static TaskSlot Stored(IEnumerator routine) => new() { Routine = routine };
}
