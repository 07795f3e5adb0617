using System.Globalization;
using System.Text;

namespace CrystalNebula.Text;

/// <summary>
/// The one place a length of time becomes words: each part is a whole number and its unit word ("7 s",
/// "2 h 03 min"; "7초", "2시간 03분"), the units being built-in words of the current language. Parts after the
/// first are padded to two digits where the part has a fixed range (minutes, seconds).
/// </summary>
public static class DurationText
{
    /// <summary>Local text: the minute unit after a number of minutes (" min", "분").</summary>
    public const int LocalText_MinuteSuffix = 108;

    /// <summary>Local text: the second unit after a number of seconds (" s", "초").</summary>
    public const int LocalText_SecondSuffix = 109;

    /// <summary>Between the parts of a time: "1 d 4 h", "1일 4시간".</summary>
    public const string PartSeparator = " ";

    /// <summary>
    /// The two largest parts of a span, truncated: "7 s", "1 min 05 s", "2 h 03 min", "1 d 4 h". A span under one
    /// second (negative included) is the "less than a second" text.
    /// </summary>
    public static string Compact(TimeSpan span)
    {
        if (span < TimeSpan.FromSeconds(1)) return BuiltInStringTable.ShownWord(BuiltInStringTable.LocalText_LessThanSecond);
        if (span.TotalDays >= 1) return Join(((long)span.TotalDays, BuiltInStringTable.LocalText_DaySuffix, false), (span.Hours, BuiltInStringTable.LocalText_HourSuffix, false));
        if (span.TotalHours >= 1) return Join((span.Hours, BuiltInStringTable.LocalText_HourSuffix, false), (span.Minutes, LocalText_MinuteSuffix, true));
        if (span.TotalMinutes >= 1) return Join((span.Minutes, LocalText_MinuteSuffix, false), (span.Seconds, LocalText_SecondSuffix, true));
        return Join((span.Seconds, LocalText_SecondSuffix, false));
    }

    /// <inheritdoc cref="Compact(TimeSpan)"/>
    public static string Compact(long seconds) =>
        Compact(seconds >= (long)TimeSpan.MaxValue.TotalSeconds ? TimeSpan.MaxValue : TimeSpan.FromSeconds(Math.Max(seconds, -1)));

    /// <summary>
    /// Numbers each followed by its unit word, joined by <see cref="PartSeparator"/>; a part marked padded shows at
    /// least two digits.
    /// </summary>
    public static string Join(params ReadOnlySpan<(long Value, int UnitText, bool Padded)> parts)
    {
        var text = new StringBuilder(24);
        for (int i = 0; i < parts.Length; i++)
        {
            if (i > 0) text.Append(PartSeparator);
            var (value, unit, padded) = parts[i];
            text.Append(value.ToString(padded ? "D2" : "D", CultureInfo.InvariantCulture));
            text.Append(BuiltInStringTable.ShownWord(unit));
        }
        return text.ToString();
    }
}
