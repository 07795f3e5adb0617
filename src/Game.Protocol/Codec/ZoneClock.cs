namespace CrystalNebula.Protocol.Codec;

/// <summary>Time stamps of frames and save files: the server zone (UTC plus 9 hours) as 100-ns ticks.</summary>
public static class ZoneClock
{
    public const int ZoneHours = 9;

    public static long NowTicks(TimeProvider clock) =>
        clock.GetUtcNow().UtcDateTime.AddHours(ZoneHours).Ticks;
}
