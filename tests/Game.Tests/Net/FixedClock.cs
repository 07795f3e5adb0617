namespace CrystalNebula.Game.Tests.Net;

/// <summary>A clock stopped at one UTC instant.</summary>
public sealed class FixedClock(DateTimeOffset utcNow) : TimeProvider
{
    public static readonly DateTimeOffset Instant = new(2025, 1, 2, 3, 4, 5, TimeSpan.Zero);

    public FixedClock() : this(Instant) { }

    public override DateTimeOffset GetUtcNow() => utcNow;

    /// <summary>The header time stamp this clock gives: UTC plus 9 hours, in ticks.</summary>
    public long ZoneTicks => utcNow.UtcDateTime.AddHours(9).Ticks;
}
