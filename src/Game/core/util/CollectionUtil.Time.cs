namespace CrystalNebula.Core.Util;

public static partial class CollectionUtil
{
    /// <summary>
    /// The time in the zone <paramref name="hours"/> ahead of UTC (the server runs at UTC+9), of kind
    /// unspecified. A UTC time is shifted; a local time is first converted to UTC; an unspecified time
    /// is taken to be in the zone already and comes back unchanged.
    /// </summary>
    /// <remarks>
    /// A shift past the ends of the calendar stops at <see cref="DateTime.MinValue"/> or
    /// <see cref="DateTime.MaxValue"/>, so a "never" sentinel survives the conversion; hours that are
    /// not a number shift nothing.
    /// </remarks>
    public static DateTime ToZoneTime(DateTime time, double hours)
    {
        switch (time.Kind)
        {
            case DateTimeKind.Unspecified:
                return time;
            case DateTimeKind.Local:
                time = time.ToUniversalTime();
                break;
        }
        double delta = hours * TimeSpan.TicksPerHour;
        long ticks = time.Ticks;
        if (delta >= DateTime.MaxValue.Ticks - ticks) ticks = DateTime.MaxValue.Ticks;
        else if (delta <= -ticks) ticks = 0;
        else if (!double.IsNaN(delta)) ticks += (long)delta;
        return new DateTime(ticks, DateTimeKind.Unspecified);
    }
}
