/*
 * Pins the exact strings of the time formatters in BuiltInStringTable, for float seconds, for
 * TimeSpan values and for days with hours. xUnit builds a new instance for each test and each data
 * row, so the constructor's reset runs before every case and Dispose after it. The English
 * expectations rest on that reset, because an installed text manager would supply the words. Only
 * the last test sets up a manager, and it switches the language between calls.
 */
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.Text;

/// <summary>Time texts at their edges; without a local text manager the words are the built-in English ones.</summary>
[Collection(UiCollection.Name)]
public sealed class TimeTextTests : IDisposable
{
    /// <summary>
    /// A const because attribute arguments must be compile-time constants.
    /// </summary>
    private const string UnderASecond = "< 1 s";

    // No text manager: the statics of an earlier test must not leave one behind.
    public TimeTextTests() => App.GameStatics.Reset();

    public void Dispose() => App.GameStatics.Reset();

    /// <summary>
    /// Fractions are cut, not rounded: 1.999 gives 01 s. The largest unit never rolls over: 90061 s
    /// is 25 × 3600 + 61, so it shows 25 h, or 1501 min (25 × 60 + 1). Below one second, and for
    /// NaN and both infinities, all four forms give the same short text.
    /// </summary>
    [Theory]
    [InlineData(3725f, "1 h 02 min 05 s", "1 h 02 min", "62 min 05 s", "62:05")]
    [InlineData(1f, "0 h 00 min 01 s", "0 h 00 min", "0 min 01 s", "00:01")]
    [InlineData(1.999f, "0 h 00 min 01 s", "0 h 00 min", "0 min 01 s", "00:01")]
    [InlineData(59.9f, "0 h 00 min 59 s", "0 h 00 min", "0 min 59 s", "00:59")]
    [InlineData(309f, "0 h 05 min 09 s", "0 h 05 min", "5 min 09 s", "05:09")]
    [InlineData(90061f, "25 h 01 min 01 s", "25 h 01 min", "1501 min 01 s", "1501:01")]
    [InlineData(0.5f, UnderASecond, UnderASecond, UnderASecond, UnderASecond)]
    [InlineData(0f, UnderASecond, UnderASecond, UnderASecond, UnderASecond)]
    [InlineData(-30f, UnderASecond, UnderASecond, UnderASecond, UnderASecond)]
    [InlineData(float.NaN, UnderASecond, UnderASecond, UnderASecond, UnderASecond)]
    [InlineData(float.PositiveInfinity, UnderASecond, UnderASecond, UnderASecond, UnderASecond)]
    [InlineData(float.NegativeInfinity, UnderASecond, UnderASecond, UnderASecond, UnderASecond)]
    public void Second_counts(float seconds, string hms, string hm, string ms, string mmss)
    {
        Assert.Equal(hms, BuiltInStringTable.Get_TimeText_HMS(seconds));
        Assert.Equal(hm, BuiltInStringTable.Get_TimeText_HM(seconds));
        Assert.Equal(ms, BuiltInStringTable.Get_TimeText_MS(seconds));
        Assert.Equal(mmss, BuiltInStringTable.Get_TimeText_MMSS(seconds));
    }

    /// <summary>The largest float is far beyond a time span; it shows the longest span instead of throwing.</summary>
    [Fact]
    public void A_huge_count_of_seconds_does_not_throw()
    {
        Assert.Equal(BuiltInStringTable.Get_TimeText_HMS(TimeSpan.MaxValue), BuiltInStringTable.Get_TimeText_HMS(float.MaxValue));
        // TimeSpan.MaxValue is about 922,337,203,685.48 s; divided by 3600 that leaves 256204778
        // whole hours.
        Assert.StartsWith("256204778 h ", BuiltInStringTable.Get_TimeText_HMS(float.MaxValue), StringComparison.Ordinal);
        // The same span is 15372286728 whole minutes and 5 s over, so the minutes must not pass
        // through a 32-bit integer.
        Assert.Equal("15372286728:05", BuiltInStringTable.Get_TimeText_MMSS(float.MaxValue));
    }

    /// <summary>The span forms have no sub-second text (only a negative span shows it).</summary>
    [Theory]
    [InlineData(0.4, "0 h 00 min 00 s", "0 h 00 min", "0 min 00 s")]
    [InlineData(3725.9, "1 h 02 min 05 s", "1 h 02 min", "62 min 05 s")]
    [InlineData(-1, UnderASecond, UnderASecond, UnderASecond)]
    public void Time_spans(double seconds, string hms, string hm, string ms)
    {
        // Passing a TimeSpan selects other overloads than the float rows above, hence 0.4 s reads
        // as zeros here.
        var span = TimeSpan.FromSeconds(seconds);
        Assert.Equal(hms, BuiltInStringTable.Get_TimeText_HMS(span));
        Assert.Equal(hm, BuiltInStringTable.Get_TimeText_HM(span));
        Assert.Equal(ms, BuiltInStringTable.Get_TimeText_MS(span));
    }

    /// <summary>
    /// Part hours are cut, so 23.99 gives 23 h, and 71 h splits into 2 × 24 + 23. A negative span
    /// gives 0 h, not the under-a-second text.
    /// </summary>
    [Theory]
    [InlineData(24.0, "0 h")]
    [InlineData(25.0, "1 d 1 h")]
    [InlineData(23.99, "23 h")]
    [InlineData(0.5, "0 h")]
    [InlineData(71.0, "2 d 23 h")]
    [InlineData(-5.0, "0 h")]
    public void Days_and_hours(double hours, string expected) =>
        Assert.Equal(expected, BuiltInStringTable.Get_TimeText_DH(TimeSpan.FromHours(hours)));

    /// <summary>With a text manager the words follow the current language.</summary>
    [Fact]
    public void Words_follow_the_language()
    {
        using var texts = new TextScene(builtInTexts: true);
        texts.Manager.CountryCode = CountryCode.KOR;
        Assert.Equal("1일 1시간", BuiltInStringTable.Get_TimeText_DH(TimeSpan.FromHours(25)));
        Assert.Equal("1초 미만", BuiltInStringTable.Get_TimeText_MS(0.2f));
        Assert.Equal("1시간 02분 05초", BuiltInStringTable.Get_TimeText_HMS(3725f));
        Assert.Equal("62분 05초", BuiltInStringTable.Get_TimeText_MS(3725f));
        // This form holds only digits and a colon, so Korean leaves it unchanged.
        Assert.Equal("05:09", BuiltInStringTable.Get_TimeText_MMSS(309f));
        texts.Manager.CountryCode = CountryCode.JPN;
        // For Japanese the expected words are the English ones.
        Assert.Equal("1 d 1 h", BuiltInStringTable.Get_TimeText_DH(TimeSpan.FromHours(25)));
        Assert.Equal("MAX", BuiltInStringTable.ShownWord(BuiltInStringTable.LocalText_Max));
    }
}
