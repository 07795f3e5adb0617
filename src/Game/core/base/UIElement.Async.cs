using System.Collections;
using CrystalNebula.Engine.Logging;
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
    /// work threw (the record keeps the error); it never runs when this element stops running tasks (disabled or
    /// destroyed) before the work ends. An error of the completion ends its task. An error of the work is reported to
    /// the world's background failures from the work's thread, completion or not.
    /// </summary>
    /// <returns>The record, so a caller can read <see cref="AsyncActionRecord.Error"/> in its completion.</returns>
    public AsyncActionRecord AsyncAction(Action? work, Action<object?>? onComplete, object? param)
    {
        var record = new AsyncActionRecord(work, onComplete, param);
        // The waiter makes its first check before the thread exists, so even instant work waits one interval.
        if (onComplete is not null) StartTask(WaitForCompletion(record));
        StartWork(record, work);
        return record;
    }

    /// <summary>
    /// Starts <paramref name="work"/> on a new thread and forgets it; the work must be safe beside the main thread.
    /// An error it raises is reported to the world's background failures rather than ending the program.
    /// </summary>
    public void AsyncAction(ThreadStart work)
    {
        ArgumentNullException.ThrowIfNull(work);
        StartWork(new AsyncActionRecord(work.Invoke, null, null), work);
    }

    private void StartWork(AsyncActionRecord record, Delegate? work)
    {
        FailureLog failures = World.Background.Failures;
        string what = "background work " + (work is null ? "" : FailureLog.NameOf(work) + " ") + "on '" + SceneObject.Name + "' threw";
        World.Background.Start(ThreadName, () => record.Run(error => failures.Report(what, error)));
    }

    private static IEnumerator WaitForCompletion(AsyncActionRecord record)
    {
        while (!record.IsDone) yield return CompletionPoll;
        record.OnComplete?.Invoke(record.Param);
    }
}
