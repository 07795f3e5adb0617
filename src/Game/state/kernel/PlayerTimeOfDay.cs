using System.Globalization;

namespace CrystalNebula.State.Kernel;

/// <summary>
/// Times of day for the player's eyes: the game keeps its times in the server's zone (UTC plus
/// <see cref="GameClock.TimeZone"/> hours, as the wire and the daily resets use them); a shown time is moved
/// into the player's own zone first.
/// </summary>
public static class PlayerTimeOfDay
{
    /// <summary>The server's own zone, for pictures that must not depend on the machine that draws them.</summary>
    public static readonly TimeZoneInfo ServerZone = TimeZoneInfo.CreateCustomTimeZone(
        "Server", TimeSpan.FromHours(GameClock.TimeZone), "Server", "Server");

    /// <summary>Year, month, day, hours and minutes: "2026-12-31 14:05".</summary>
    public const string DateMinuteFormat = "yyyy-MM-dd HH:mm";

    /// <summary>A server-zone time as the same instant in <paramref name="playerZone"/>.</summary>
    public static DateTime ToPlayerZone(DateTime serverZoneTime, TimeZoneInfo playerZone)
    {
        ArgumentNullException.ThrowIfNull(playerZone);
        DateTime utc = DateTime.SpecifyKind(serverZoneTime, DateTimeKind.Unspecified).AddHours(-GameClock.TimeZone);
        if (utc < DateTime.MinValue.AddDays(1) || utc > DateTime.MaxValue.AddDays(-1)) return serverZoneTime;
        return TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), playerZone);
    }

    /// <summary>Hours and minutes: "02:00".</summary>
    public const string HourMinuteFormat = "HH:mm";

    /// <summary>A server-zone time shown in the player's zone as <see cref="HourMinuteFormat"/>.</summary>
    public static string HourMinute(DateTime serverZoneTime, TimeZoneInfo playerZone) =>
        ToPlayerZone(serverZoneTime, playerZone).ToString(HourMinuteFormat, CultureInfo.InvariantCulture);

    /// <summary>A server-zone time shown in the player's zone as <see cref="DateMinuteFormat"/>.</summary>
    public static string DateMinute(DateTime serverZoneTime, TimeZoneInfo playerZone) =>
        ToPlayerZone(serverZoneTime, playerZone).ToString(DateMinuteFormat, CultureInfo.InvariantCulture);
}
