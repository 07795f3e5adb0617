/*
 * Drives routines by calling MoveNext and turning each yielded value into wait fields on the
 * task's handle. Start runs the first step at once; after that RunFramePass tests waits through
 * IsReady, while RunEndOfFramePass resumes the tasks queued for the frame's end. End only marks a
 * task and disposes its routine, leaving it in the list until Sweep, so a routine may stop tasks
 * while a pass is walking the list by index.
 */
using System.Collections;
using CrystalNebula.Engine.Logging;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Time;

namespace CrystalNebula.Engine.Tasks;

/// <summary>
/// Resumes tasks. Every wait except end-of-frame is checked in the task pass, from the frame after the
/// yield on; end-of-frame waits resume in the end-of-frame pass of the same frame. Ended tasks are swept
/// out after each pass, keeping the order tasks were started in.
/// </summary>
internal sealed class TaskRunner(GameTime time, ILog log)
{
    private readonly List<TaskHandle> _tasks = new(64);
    private List<TaskHandle> _endOfFrame = new(16);
    /// <summary>
    /// Swapped with _endOfFrame at the start of the end-of-frame pass, so a task that yields for
    /// the frame's end again lands in the other list and is not resumed twice in one pass.
    /// </summary>
    private List<TaskHandle> _endOfFrameRunning = new(16);
    private bool _sweepNeeded;

    public int RunningCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _tasks.Count; i++) if (_tasks[i].IsRunning) n++;
            return n;
        }
    }

    public TaskHandle Start(Part host, IEnumerator routine)
    {
        var task = new TaskHandle(host, routine, this);
        _tasks.Add(task);
        // The routine runs up to its first yield before the caller gets the handle, which may
        // therefore already have ended.
        Step(task);
        return task;
    }

    public void StopAll(Part host)
    {
        // Ending a task runs its finally blocks, which may start further tasks and grow the list;
        // indexing against the live Count tolerates that, where a foreach would throw.
        for (int i = 0; i < _tasks.Count; i++)
        {
            var t = _tasks[i];
            if (t.Host == host && t.IsRunning) End(t, TaskState.Stopped);
        }
    }

    public void StopEverything()
    {
        for (int i = 0; i < _tasks.Count; i++)
        {
            if (_tasks[i].IsRunning) End(_tasks[i], TaskState.Stopped);
        }
        Sweep();
    }

    public void End(TaskHandle task, TaskState state)
    {
        if (task.State != TaskState.Running) return;
        // The state changes before Dispose runs, so a finally block that stops its own task again
        // returns at the check above.
        task.State = state;
        task.Condition = null;
        task.Awaited = null;
        var routine = task.Routine;
        task.Routine = null;
        _sweepNeeded = true;
        if (routine is IDisposable disposable)
        {
            try
            {
                disposable.Dispose();
            }
            catch (Exception e)
            {
                log.Error("a task threw while stopping", e);
            }
        }
    }

    /// <summary>The task pass of a frame; tasks started during it wait for the next one.</summary>
    public void RunFramePass()
    {
        // The count is fixed up front because a step can append tasks, and those must not be
        // visited in this pass.
        int count = _tasks.Count;
        long frame = time.FrameCount;
        for (int i = 0; i < count; i++)
        {
            var t = _tasks[i];
            // A task that last yielded in this frame is skipped, so even a wait of zero seconds
            // costs one frame.
            if (!t.IsRunning || t.YieldFrame >= frame || !IsReady(t)) continue;
            Step(t);
        }
        Sweep();
    }

    /// <summary>Resumes the tasks that waited for this frame's end; those that wait again go to the next one.</summary>
    public void RunEndOfFramePass()
    {
        (_endOfFrame, _endOfFrameRunning) = (_endOfFrameRunning, _endOfFrame);
        for (int i = 0; i < _endOfFrameRunning.Count; i++)
        {
            var t = _endOfFrameRunning[i];
            if (t.IsRunning && t.Waiting == TaskHandle.WaitKind.EndOfFrame) Step(t);
        }
        _endOfFrameRunning.Clear();
        Sweep();
    }

    private bool IsReady(TaskHandle t)
    {
        switch (t.Waiting)
        {
            case TaskHandle.WaitKind.ScaledTime: return time.Time >= t.Until;
            case TaskHandle.WaitKind.RealTime: return time.RealTimeSinceStartup >= t.Until;
            case TaskHandle.WaitKind.EndOfFrame: return false;
            // Finished and Stopped both release the waiter. List order matters: if the awaited
            // task stands earlier and ends in this pass, the waiter resumes in the same pass; if
            // it stands later, the waiter resumes a frame afterwards.
            case TaskHandle.WaitKind.Task: return t.Awaited is null || !t.Awaited.IsRunning;
            case TaskHandle.WaitKind.Condition:
                try
                {
                    return t.Condition is null || t.Condition();
                }
                catch (Exception e)
                {
                    log.Error("a task's wait condition threw", e);
                    // Stopping the task keeps a throwing condition from being evaluated and logged
                    // again on every frame.
                    End(t, TaskState.Stopped);
                    return false;
                }
            default: return true;
        }
    }

    private void Step(TaskHandle t)
    {
        var routine = t.Routine!;
        bool more;
        try
        {
            more = routine.MoveNext();
        }
        catch (Exception e)
        {
            log.Error("a task on '" + (t.Host?.SceneObject.Name ?? "") + "' threw", e);
            End(t, TaskState.Stopped);
            return;
        }
        // The step itself may have stopped this task (its host disabled, say).
        if (!t.IsRunning) return;
        if (!more)
        {
            End(t, TaskState.Finished);
            return;
        }
        t.YieldFrame = time.FrameCount;
        t.Condition = null;
        t.Awaited = null;
        switch (routine.Current)
        {
            case null:
                t.Waiting = TaskHandle.WaitKind.NextFrame;
                break;
            case WaitForSeconds w:
                t.Waiting = TaskHandle.WaitKind.ScaledTime;
                // The deadline is absolute: yielding 0.5 seconds at time 10 resumes in the first
                // pass where the time is at least 10.5.
                t.Until = time.Time + w.Seconds;
                break;
            case WaitForRealSeconds w:
                t.Waiting = TaskHandle.WaitKind.RealTime;
                t.Until = time.RealTimeSinceStartup + w.Seconds;
                break;
            case WaitForEndOfFrame:
                t.Waiting = TaskHandle.WaitKind.EndOfFrame;
                _endOfFrame.Add(t);
                break;
            case WaitUntil w:
                t.Waiting = TaskHandle.WaitKind.Condition;
                t.Condition = w.Condition;
                break;
            case TaskHandle other:
                t.Waiting = TaskHandle.WaitKind.Task;
                t.Awaited = other;
                break;
            case IEnumerator nested:
                t.Waiting = TaskHandle.WaitKind.Task;
                // With no host the nested routine is not started, and a null Awaited counts as
                // ready on the next frame.
                t.Awaited = t.Host is { } host ? host.StartTask(nested) : null;
                break;
            default:
                t.Waiting = TaskHandle.WaitKind.NextFrame;
                break;
        }
    }

    private void Sweep()
    {
        if (!_sweepNeeded) return;
        _sweepNeeded = false;
        // Compacts in place and keeps the order: with A, an ended B, and C, C moves to index 1, w
        // ends at 2 and the one leftover slot is removed.
        int w = 0;
        for (int r = 0; r < _tasks.Count; r++)
        {
            var t = _tasks[r];
            if (t.IsRunning) _tasks[w++] = t;
        }
        _tasks.RemoveRange(w, _tasks.Count - w);
    }
}
