namespace CrystalNebula.Bench;

/// <summary>A device clock that moves only when told: the frame benchmarks keep the game's wall-clock throttles still.</summary>
internal sealed class StandingClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2026, 12, 30, 1, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => Now;
}
