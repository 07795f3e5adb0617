namespace CrystalNebula.Engine.Time;

/// <summary>
/// A wall clock that reads <paramref name="start"/> while <paramref name="clock"/> reads 0 and runs with it, in UTC
/// wherever the machine is. On a clock that counts frame steps, a run reads the same times on every machine.
/// </summary>
public sealed class FixedStartTimeProvider(DateTimeOffset start, IRealClock clock) : TimeProvider
{
    private readonly DateTimeOffset _start = start.ToUniversalTime();
    private readonly IRealClock _clock = clock ?? throw new ArgumentNullException(nameof(clock));

    public override DateTimeOffset GetUtcNow() => _start.AddTicks((long)(_clock.Seconds * TimeSpan.TicksPerSecond));

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)(_clock.Seconds * TimeSpan.TicksPerSecond);
}
