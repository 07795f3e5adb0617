namespace CrystalNebula.Server.Hosting;

/// <summary>The server's clock; the game's records carry times in its zone, UTC plus 9 hours, kind unspecified.</summary>
public sealed class ServerClock(TimeProvider time)
{
    public static readonly TimeSpan ZoneOffset = TimeSpan.FromHours(9);

    public DateTime UtcNow => time.GetUtcNow().UtcDateTime;

    public DateTime ZoneNow => DateTime.SpecifyKind(UtcNow + ZoneOffset, DateTimeKind.Unspecified);
}
