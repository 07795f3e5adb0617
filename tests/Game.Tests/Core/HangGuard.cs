using System.Diagnostics;
using System.Globalization;

namespace CrystalNebula.Game.Tests.Core;

/// <summary>
/// A limit on the wall time of a wait that only guards against a hang: far above what the wait takes on a loaded
/// machine, so it never decides a result; when it runs out it names what was awaited and how long it was waited for.
/// </summary>
public sealed class HangGuard(string what, TimeSpan limit)
{
    /// <summary>Two minutes: waits on a loopback answer, a background write or a time-out of a second or two take far less.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Stopwatch clock = Stopwatch.StartNew();

    public HangGuard(string what) : this(what, Patience) { }

    public TimeSpan Waited => clock.Elapsed;

    /// <summary>Throws once the limit has run out.</summary>
    public void Check()
    {
        if (clock.Elapsed > limit)
            throw new TimeoutException("still waiting for " + what + " after "
                + clock.Elapsed.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture) + " s, the limit against a hang");
    }
}
