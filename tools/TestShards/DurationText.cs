using System.Globalization;

namespace CrystalNebula.TestShards;

/// <summary>A duration as the report prints it: "4.2 s" under a minute, "3m07s" from one on.</summary>
public static class DurationText
{
    public static string Of(TimeSpan span) =>
        span.TotalSeconds < 60
            ? span.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture) + " s"
            : ((int)span.TotalMinutes).ToString(CultureInfo.InvariantCulture) + "m" + span.Seconds.ToString("00", CultureInfo.InvariantCulture) + "s";
}
