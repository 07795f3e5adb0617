namespace CrystalNebula.Server.Tests.Fakes;

/// <summary>A clock set by hand.</summary>
public sealed class FakeTime(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now;
}
