/*
 * Prefixes each message with its level, leaving standard output untouched.
 */
namespace CrystalNebula.Engine.Logging;

/// <summary>Writes to standard error, one line a message.</summary>
public sealed class ConsoleLog : ILog
{
    public void Info(string message) => Console.Error.WriteLine("info: " + message);

    public void Warning(string message) => Console.Error.WriteLine("warning: " + message);

    /// <summary>
    /// The exception's full text is appended, so an entry can span several lines.
    /// </summary>
    public void Error(string message, Exception? exception = null) =>
        Console.Error.WriteLine(exception is null ? "error: " + message : "error: " + message + ": " + exception);
}
