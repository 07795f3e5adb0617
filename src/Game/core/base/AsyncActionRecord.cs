namespace CrystalNebula.Core.Base;

/// <summary>
/// One background action, shared by its work thread and the main thread. <see cref="IsDone"/> goes from false to
/// true once, written by the work thread after all the work's writes, so the main thread that sees it true also
/// sees what the work wrote.
/// </summary>
public sealed class AsyncActionRecord
{
    private volatile bool isDone;
    private volatile Exception? error;

    internal AsyncActionRecord(Action? work, Action<object?>? onComplete, object? param)
    {
        Work = work;
        OnComplete = onComplete;
        Param = param;
    }

    /// <summary>The work has ended, normally or with an error.</summary>
    public bool IsDone => isDone;

    /// <summary>Handed to <see cref="OnComplete"/>.</summary>
    public object? Param { get; }

    /// <summary>Runs on the work thread; may be none.</summary>
    public Action? Work { get; }

    /// <summary>Runs on the main thread with <see cref="Param"/> after the work; may be none.</summary>
    public Action<object?>? OnComplete { get; }

    /// <summary>What the work threw, or none; set before <see cref="IsDone"/>.</summary>
    public Exception? Error => error;

    /// <summary>Done and the work did not throw.</summary>
    public bool Succeeded => isDone && error is null;

    /// <summary>
    /// The thread entry: runs the work, keeps any error it raises and hands it to <paramref name="report"/>, then marks
    /// the record done (so whoever sees it done also sees the error reported).
    /// </summary>
    internal void Run(Action<Exception> report)
    {
        try
        {
            Work?.Invoke();
        }
        catch (Exception e)
        {
            error = e;
            report(e);
        }
        isDone = true;
    }
}
