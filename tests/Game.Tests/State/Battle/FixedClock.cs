namespace CrystalNebula.Game.Tests.State.Battle;

/// <summary>A device UTC clock that tests move by hand, and that can run a step when it is next read.</summary>
public sealed class FixedClock(DateTimeOffset utcNow) : TimeProvider
{
    public DateTimeOffset UtcNow { get; set; } = utcNow;

    /// <summary>Runs once, at the next reading of the clock, before it answers.</summary>
    public Action? AtNextRead { get; set; }

    public override DateTimeOffset GetUtcNow()
    {
        if (AtNextRead is { } step)
        {
            AtNextRead = null;
            step();
        }
        return UtcNow;
    }
}
