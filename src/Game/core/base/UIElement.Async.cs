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
    /// on the main thread, checking every 0.02 seconds from a task on this element. The completion runs also when the
    /// work threw (the record keeps the error, and it goes to the engine's log); it never runs when this element
    /// stops running tasks (disabled or destroyed) before the work ends. An error of the completion ends its task.
    /// </summary>
    /// <returns>The record, so a caller can read <see cref="AsyncActionRecord.Error"/> in its completion.</returns>
    public AsyncActionRecord AsyncAction(Action? work, Action<object?>? onComplete, object? param)
    {
        var record = new AsyncActionRecord(work, onComplete, param);
        // The waiter makes its first check before the thread exists, so even instant work waits one interval.
        StartTask(WaitForCompletion(record));
        World.Background.Start(ThreadName, record.Run);
        return record;
    }

    /// <summary>
    /// Starts <paramref name="work"/> on a new thread and forgets it; the work must be safe beside the main thread.
    /// An error it raises is dropped rather than ending the program.
    /// </summary>
    public void AsyncAction(ThreadStart work)
    {
        ArgumentNullException.ThrowIfNull(work);
        World.Background.Start(ThreadName, () =>
        {
            try
            {
                work();
            }
            catch (Exception)
            {
                // An unhandled error on a thread ends the whole process; this work has no one to report to.
            }
        });
    }

    private IEnumerator WaitForCompletion(AsyncActionRecord record)
    {
        if (record.OnComplete is null) yield break;
        while (!record.IsDone) yield return CompletionPoll;
        if (record.Error is { } error) World.Log.Error("background work on '" + SceneObject.Name + "' threw", error);
        record.OnComplete(record.Param);
    }
}
