using System.Globalization;
using Space_Data;

namespace CrystalNebula.Text;

// Time texts. Parts are truncated, never rounded; two-digit parts are padded with '0'. They never throw: a time
// that is not a number, infinite, negative or under a second shows the "less than a second" text.
public static partial class BuiltInStringTable
{
    /// <summary>Local text: shown for a time under one second.</summary>
    public const int LocalText_LessThanSecond = 101;

    /// <summary>Local text: the day unit after a number of days (" d", "일").</summary>
    public const int LocalText_DaySuffix = 102;

    /// <summary>Local text: the hour unit after a number of hours (" h", "시간").</summary>
    public const int LocalText_HourSuffix = 103;

    /// <summary>Local text: the year unit after a number of years (" y", "년").</summary>
    public const int LocalText_YearSuffix = 104;

    /// <summary>Local text: shown for a level or count at its maximum.</summary>
    public const int LocalText_Max = 105;

    /// <summary>Between the minutes and seconds of a fixed-width countdown ("05:09").</summary>
    public const string TimeSeparator = ":";

    /// <summary>Whole total hours, minutes and seconds: "1 h 02 min 05 s", "1시간 02분 05초".</summary>
    public static string Get_TimeText_HMS(float seconds) =>
        IsUnderOneSecond(seconds) ? LessThanSecond() : Get_TimeText_HMS(ToSpan(seconds));

    /// <inheritdoc cref="Get_TimeText_HMS(float)"/>
    public static string Get_TimeText_HMS(TimeSpan span) => span < TimeSpan.Zero ? LessThanSecond()
        : DurationText.Join(((long)span.TotalHours, LocalText_HourSuffix, false), (span.Minutes, DurationText.LocalText_MinuteSuffix, true),
            (span.Seconds, DurationText.LocalText_SecondSuffix, true));

    /// <summary>Whole total hours and minutes: "1 h 02 min".</summary>
    public static string Get_TimeText_HM(float seconds) =>
        IsUnderOneSecond(seconds) ? LessThanSecond() : Get_TimeText_HM(ToSpan(seconds));

    /// <inheritdoc cref="Get_TimeText_HM(float)"/>
    public static string Get_TimeText_HM(TimeSpan span) => span < TimeSpan.Zero ? LessThanSecond()
        : DurationText.Join(((long)span.TotalHours, LocalText_HourSuffix, false), (span.Minutes, DurationText.LocalText_MinuteSuffix, true));

    /// <summary>Whole total minutes and seconds: "62 min 05 s".</summary>
    public static string Get_TimeText_MS(float seconds) =>
        IsUnderOneSecond(seconds) ? LessThanSecond() : Get_TimeText_MS(ToSpan(seconds));

    /// <inheritdoc cref="Get_TimeText_MS(float)"/>
    public static string Get_TimeText_MS(TimeSpan span) => span < TimeSpan.Zero ? LessThanSecond()
        : DurationText.Join(((long)span.TotalMinutes, DurationText.LocalText_MinuteSuffix, false), (span.Seconds, DurationText.LocalText_SecondSuffix, true));

    /// <summary>Whole total minutes and seconds, both in at least two digits, as a fixed-width countdown: "05:09".</summary>
    public static string Get_TimeText_MMSS(float seconds)
    {
        if (IsUnderOneSecond(seconds)) return LessThanSecond();
        var span = ToSpan(seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{(long)span.TotalMinutes:D2}{TimeSeparator}{span.Seconds:D2}");
    }

    /// <summary>
    /// Over one whole day, days and the hours part ("1 d 1 h", "1일 1시간"); otherwise the hours part alone ("0 h").
    /// The hours part (0 to 23) is not padded; a negative span counts as none.
    /// </summary>
    public static string Get_TimeText_DH(TimeSpan span)
    {
        if (span < TimeSpan.Zero) span = TimeSpan.Zero;
        if (!(span.TotalDays > 1.0)) return DurationText.Join((span.Hours, LocalText_HourSuffix, false));
        return DurationText.Join(((long)span.TotalDays, LocalText_DaySuffix, false), (span.Hours, LocalText_HourSuffix, false));
    }

    /// <summary>
    /// A built-in word in the current language: from the local text manager when one exists, else from the
    /// embedded local texts in <see cref="CountryCode.International"/>.
    /// </summary>
    public static string ShownWord(int localTextNumber) => LocalTextManager.Instance is { } manager
        ? manager.Get_LocalText(localTextNumber)
        : LocalTextContent.Find(localTextNumber, CountryCode.International);

    private static string LessThanSecond() => ShownWord(LocalText_LessThanSecond);

    // Not-a-number fails every comparison, so it lands here with the negative and sub-second values.
    private static bool IsUnderOneSecond(float seconds) => !(seconds >= 1f) || float.IsPositiveInfinity(seconds);

    private static TimeSpan ToSpan(float seconds) =>
        seconds >= TimeSpan.MaxValue.TotalSeconds ? TimeSpan.MaxValue : TimeSpan.FromSeconds(seconds);
}
