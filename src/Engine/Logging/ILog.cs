namespace CrystalNebula.Engine.Logging;

/// <summary>
/// Where the engine reports what it caught; hooks and tasks that throw end up here, not up the stack. Messages may come
/// from any thread (background work reports here too).
/// </summary>
public interface ILog
{
    void Info(string message);

    void Warning(string message);

    void Error(string message, Exception? exception = null);
}
