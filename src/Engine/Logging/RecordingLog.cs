namespace CrystalNebula.Engine.Logging;

/// <summary>Keeps every message, for tests that check what was reported; messages may come from any thread.</summary>
public sealed class RecordingLog : ILog
{
    public List<string> Infos { get; } = new();
    public List<string> Warnings { get; } = new();
    public List<(string Message, Exception? Exception)> Errors { get; } = new();

    public void Info(string message)
    {
        lock (Infos) Infos.Add(message);
    }

    public void Warning(string message)
    {
        lock (Warnings) Warnings.Add(message);
    }

    public void Error(string message, Exception? exception = null)
    {
        lock (Errors) Errors.Add((message, exception));
    }
}
