using System.Collections;
using CrystalNebula.Engine.Tasks;

namespace CrystalNebula.Core.Base;

// The background action: the one way game logic leaves the main thread (the table load and save).
public abstract partial class UIElement
{
    /// <summary>Between two checks of the completion waiter; shared, the engine reads its length at each yield.</summary>
    private static readonly WaitForSeconds CompletionPoll = new(0.02f);

    private const string ThreadName = "AsyncAction";

    /// <summary>
    /// Runs <paramref name="work"/> on a new thread and then <paramref name="onComplete"/>(<paramref name="param"/>)
    /// on the main thread, checking every 0.02 seconds from a task on this element. An error of the work is dropped and
    /// the completion still runs; it never runs when this element stops running tasks (disabled or destroyed) before
    /// the work ends. An error of the completion ends its task.
    /// </summary>
    public void AsyncAction(Action? work, Action<object?>? onComplete, object? param)
    {
        var record = new AsyncActionRecord(work, onComplete, param);
        // The waiter makes its first check before the thread exists, so even instant work waits one interval.
        StartTask(WaitForCompletion(record));
        World.Background.Start(ThreadName, () => AsyncActionRecord.Run(record));
    }

    /// <summary>
    /// Starts <paramref name="work"/> on a new thread and forgets it; the work must be safe beside the main thread. An
    /// error it raises is dropped: on this platform an error that leaves a thread ends the program.
    /// </summary>
    public void AsyncAction(ThreadStart work)
    {
        ArgumentNullException.ThrowIfNull(work);
        World.Background.Start(ThreadName, () => AsyncActionRecord.Run(new AsyncActionRecord(work.Invoke, null, null)));
    }

    private static IEnumerator WaitForCompletion(AsyncActionRecord record)
    {
        if (record.OnComplete is null) yield break;
        while (!record.IsDone) yield return CompletionPoll;
        record.OnComplete?.Invoke(record.Param);
    }
}
