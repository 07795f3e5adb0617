namespace CrystalNebula.Game.Tests.State;

/// <summary>A device UTC clock that tests move by hand.</summary>
public sealed class SettableClock(DateTimeOffset utcNow) : TimeProvider
{
    public DateTimeOffset UtcNow { get; set; } = utcNow;

    public override DateTimeOffset GetUtcNow() => UtcNow;
}
