namespace CrystalNebula.Core.Base;

/// <summary>
/// One background action, shared by its work thread and the main thread. <see cref="IsDone"/> goes from false to
/// true once, written by the work thread after all the work's writes (also after an error), so the main thread that
/// sees it true also sees what the work wrote.
/// </summary>
public sealed class AsyncActionRecord
{
    private volatile bool isDone;

    internal AsyncActionRecord(Action? work, Action<object?>? onComplete, object? param)
    {
        Param = param;
        Work = work;
        OnComplete = onComplete;
    }

    /// <summary>The work has ended, normally or with an error.</summary>
    public bool IsDone => isDone;

    /// <summary>Handed to <see cref="OnComplete"/>.</summary>
    public object? Param { get; }

    /// <summary>Runs on the work thread; may be none.</summary>
    public Action? Work { get; }

    /// <summary>Runs on the main thread with <see cref="Param"/> after the work; may be none.</summary>
    public Action<object?>? OnComplete { get; }

    /// <summary>
    /// The thread entry: runs the work, drops any error it raises (the callers carry their own result in what they share
    /// with the work), then marks the record done.
    /// </summary>
    internal static void Run(object? argument)
    {
        if (argument is not AsyncActionRecord record) return;
        try
        {
            record.Work?.Invoke();
        }
#pragma warning disable CA1031 // An error of any kind ends the work, not the program.
        catch (Exception)
#pragma warning restore CA1031
        {
        }
        record.isDone = true;
    }
}
