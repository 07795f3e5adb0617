using System.Collections;

namespace CrystalNebula.Core.Util;

/// <summary>
/// ENGINE STAND-IN: the least the routine helpers need of a host part. When the engine's part and
/// task types land, point <see cref="CollectionUtil"/>'s routine helpers at them and delete this.
/// </summary>
internal interface IRoutineHost
{
    /// <summary>True once the host has been destroyed; a destroyed host counts as none.</summary>
    bool IsDestroyed { get; }

    /// <summary>True when the host's object and every parent of it are active.</summary>
    bool IsActiveInScene { get; }

    /// <summary>Starts the routine as a task on this host; the first step runs inside the call.</summary>
    object StartRoutine(IEnumerator routine);

    /// <summary>Stops the routine's task on this host; a routine not running here changes nothing.</summary>
    void StopRoutine(IEnumerator routine);
}
