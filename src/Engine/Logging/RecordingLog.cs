namespace CrystalNebula.Engine.Logging;

/// <summary>Keeps every message, for tests that check what was reported.</summary>
public sealed class RecordingLog : ILog
{
    public List<string> Infos { get; } = new();
    public List<string> Warnings { get; } = new();
    public List<(string Message, Exception? Exception)> Errors { get; } = new();

    public void Info(string message) => Infos.Add(message);

    public void Warning(string message) => Warnings.Add(message);

    public void Error(string message, Exception? exception = null) => Errors.Add((message, exception));
}
