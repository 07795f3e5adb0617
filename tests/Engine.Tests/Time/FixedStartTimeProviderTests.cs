/*
 * Checks a time provider that starts at a given instant and moves only with the game clock handed
 * to it. The tests advance a ManualClock by hand and compare the provider's time and timestamps.
 */
using CrystalNebula.Engine.Time;
using Xunit;

namespace CrystalNebula.Engine.Tests.Time;

public sealed class FixedStartTimeProviderTests
{
    private static readonly DateTimeOffset Start = new(2026, 12, 30, 3, 0, 0, TimeSpan.Zero);

    [Fact]
    public void Reads_the_start_until_its_clock_moves_whatever_the_wall_clock_does()
    {
        var clock = new ManualClock();
        var time = new FixedStartTimeProvider(Start, clock);

        var first = time.GetUtcNow();
        // Lets real time pass, so a provider that read the system clock would give a different
        // second answer.
        Thread.Sleep(20);

        Assert.Equal(Start, first);
        Assert.Equal(Start, time.GetUtcNow());
        Assert.Equal(0, time.GetTimestamp());
    }

    /// <summary>
    /// A second is 10,000,000 ticks, and fractions are cut off: 1/60 s is 166,666.67 ticks and must
    /// give 166,666.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60, 166_666)]
    [InlineData(90.5, 905_000_000)]
    [InlineData(86_400 * 3, 2_592_000_000_000)]
    public void Runs_with_its_clock(double seconds, long ticks)
    {
        var clock = new ManualClock();
        var time = new FixedStartTimeProvider(Start, clock);

        clock.Advance(seconds);

        Assert.Equal(Start.AddTicks(ticks), time.GetUtcNow());
        Assert.Equal(TimeSpan.FromTicks(ticks), time.GetElapsedTime(0));
    }

    [Fact]
    public void Keeps_universal_time_for_a_start_given_in_another_zone()
    {
        var time = new FixedStartTimeProvider(new DateTimeOffset(2026, 12, 30, 12, 0, 0, TimeSpan.FromHours(9)), new ManualClock());

        // DateTimeOffset equality compares instants and ignores the offset, so the offset needs
        // its own check.
        Assert.Equal(TimeSpan.Zero, time.GetUtcNow().Offset);
        Assert.Equal(Start.UtcDateTime, time.GetUtcNow().UtcDateTime);
        Assert.Same(TimeZoneInfo.Utc, time.LocalTimeZone);
        Assert.Equal(Start, time.GetLocalNow());
    }
}
