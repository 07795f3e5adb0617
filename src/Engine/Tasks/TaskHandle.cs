/*
 * Carries one routine together with the wait it is in. TaskRunner fills the wait fields each time
 * the routine yields and reads them in later passes to decide when to resume it.
 */
using System.Collections;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.Tasks;

/// <summary>A running (or ended) task. Stopping it disposes the routine, so its <c>finally</c> blocks run.</summary>
public sealed class TaskHandle
{
    internal enum WaitKind { None, NextFrame, ScaledTime, RealTime, EndOfFrame, Condition, Task }

    internal TaskHandle(Part? host, IEnumerator? routine, TaskRunner? scheduler)
    {
        Host = host;
        Routine = routine;
        Scheduler = scheduler;
        // Without a routine the handle starts out Stopped, so Stop does nothing and a task
        // awaiting it is not held up.
        State = routine is null ? TaskState.Stopped : TaskState.Running;
    }

    internal static TaskHandle Refused() => new(null, null, null);

    public Part? Host { get; }

    public TaskState State { get; internal set; }

    public bool IsRunning => State == TaskState.Running;

    internal IEnumerator? Routine { get; set; }

    internal TaskRunner? Scheduler { get; }

    /// <summary>
    /// Waiting decides which field below counts: Until for both timed waits, Condition or Awaited
    /// for their own kinds.
    /// </summary>
    internal WaitKind Waiting;
    internal long YieldFrame;
    internal double Until;
    internal Func<bool>? Condition;
    internal TaskHandle? Awaited;

    public void Stop()
    {
        if (State == TaskState.Running) Scheduler?.End(this, TaskState.Stopped);
    }
}
