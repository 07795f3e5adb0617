using System.Diagnostics;

namespace CrystalNebula.Engine.Logging;

/// <summary>
/// The failures a loop catches so that one of them cannot stop the others: each one goes to the log once, with what
/// failed, and is counted. A debug build stops at it (<see cref="Debug.Fail(string)"/>); a release build goes on.
/// Safe from any thread when its log is.
/// </summary>
public sealed class FailureLog(ILog log)
{
    private int count;

    /// <summary>Failures reported so far.</summary>
    public int Count => Volatile.Read(ref count);

    /// <param name="what">What failed, named so a reader can find it: the request, the work, the entry and its value.</param>
    public void Report(string what, Exception? error = null)
    {
        Interlocked.Increment(ref count);
        log.Error(what, error);
        Debug.Fail(error is null ? what : what + ": " + error.Message);
    }

    /// <summary>A delegate's method as a reader finds it in the code: its type and method name.</summary>
    public static string NameOf(Delegate work) => work.Method.DeclaringType?.Name + "." + work.Method.Name;
}
