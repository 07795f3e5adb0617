using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.Text;

/// <summary>Time texts at their edges; without a local text manager the words are the built-in English ones.</summary>
[Collection(UiCollection.Name)]
public sealed class TimeTextTests : IDisposable
{
    private const string UnderASecond = "< 1s";

    // No text manager: the statics of an earlier test must not leave one behind.
    public TimeTextTests() => App.GameStatics.Reset();

    public void Dispose() => App.GameStatics.Reset();

    [Theory]
    [InlineData(3725f, "1:02:05", "1:02", "62:05", "62:05")]
    [InlineData(1f, "0:00:01", "0:00", "0:01", "00:01")]
    [InlineData(1.999f, "0:00:01", "0:00", "0:01", "00:01")]
    [InlineData(59.9f, "0:00:59", "0:00", "0:59", "00:59")]
    [InlineData(309f, "0:05:09", "0:05", "5:09", "05:09")]
    [InlineData(90061f, "25:01:01", "25:01", "1501:01", "1501:01")]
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
        Assert.StartsWith("256204778:", BuiltInStringTable.Get_TimeText_HMS(float.MaxValue), StringComparison.Ordinal);
        Assert.Equal("15372286728:05", BuiltInStringTable.Get_TimeText_MMSS(float.MaxValue));
    }

    /// <summary>The span forms have no sub-second text (only a negative span shows it).</summary>
    [Theory]
    [InlineData(0.4, "0:00:00", "0:00", "0:00")]
    [InlineData(3725.9, "1:02:05", "1:02", "62:05")]
    [InlineData(-1, UnderASecond, UnderASecond, UnderASecond)]
    public void Time_spans(double seconds, string hms, string hm, string ms)
    {
        var span = TimeSpan.FromSeconds(seconds);
        Assert.Equal(hms, BuiltInStringTable.Get_TimeText_HMS(span));
        Assert.Equal(hm, BuiltInStringTable.Get_TimeText_HM(span));
        Assert.Equal(ms, BuiltInStringTable.Get_TimeText_MS(span));
    }

    [Theory]
    [InlineData(24.0, "0h")]
    [InlineData(25.0, "1d 1h")]
    [InlineData(23.99, "23h")]
    [InlineData(0.5, "0h")]
    [InlineData(71.0, "2d 23h")]
    [InlineData(-5.0, "0h")]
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
        texts.Manager.CountryCode = CountryCode.JPN;
        Assert.Equal("1d 1h", BuiltInStringTable.Get_TimeText_DH(TimeSpan.FromHours(25)));
        Assert.Equal("MAX", BuiltInStringTable.ShownWord(BuiltInStringTable.LocalText_Max));
    }
}
