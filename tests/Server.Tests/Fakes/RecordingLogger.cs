/*
 * Collects log output in one queue for tests to search. The object is provider and logger at once:
 * Factory registers it, CreateLogger hands back the same instance for each category, and Log
 * appends to Lines.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace CrystalNebula.Server.Tests.Fakes;

/// <summary>Keeps every message the server and Kestrel log, from every category and level, with its exception text.</summary>
public sealed class RecordingLogger : ILoggerProvider, ILogger
{
    public ConcurrentQueue<string> Lines { get; } = new();

    public ILoggerFactory Factory() => LoggerFactory.Create(b => b.AddProvider(this).SetMinimumLevel(LogLevel.Trace));

    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    /// <summary>
    /// A line has the form "Error: message exception"; without an exception it ends in a space.
    /// </summary>
    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter) =>
        Lines.Enqueue($"{logLevel}: {formatter(state, exception)} {exception}");

    public void Dispose()
    {
    }
}
