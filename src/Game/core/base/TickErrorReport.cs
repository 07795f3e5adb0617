using CrystalNebula.Engine.Logging;
using CrystalNebula.Engine.Time;

namespace CrystalNebula.Core.Base;

/// <summary>
/// Sends errors of tick callbacks, queued actions and load callbacks to the engine's log, at most one message a
/// second of real time, counting the ones left out, so a callback that throws every frame cannot flood the log.
/// </summary>
internal sealed class TickErrorReport(ILog log, GameTime time)
{
    public const double Interval = 1.0;

    private double lastLogged = double.NegativeInfinity;
    private int suppressed;

    public void Report(Delegate source, Exception error)
    {
        double now = time.RealTimeSinceStartup;
        if (now - lastLogged < Interval)
        {
            suppressed++;
            return;
        }
        lastLogged = now;
        string more = suppressed > 0 ? " (" + suppressed + " more since the last report)" : "";
        suppressed = 0;
        log.Error("tick callback " + FailureLog.NameOf(source) + " threw" + more, error);
    }
}
