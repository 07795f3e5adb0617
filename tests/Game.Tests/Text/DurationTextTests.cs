using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.Text;

/// <summary>The two largest parts of a time, in both languages, from under a second to days.</summary>
[Collection(UiCollection.Name)]
public sealed class DurationTextTests : IDisposable
{
    public DurationTextTests() => App.GameStatics.Reset();

    public void Dispose() => App.GameStatics.Reset();

    [Theory]
    [InlineData(-5L, "< 1 s", "1초 미만")]
    [InlineData(0L, "< 1 s", "1초 미만")]
    [InlineData(1L, "1 s", "1초")]
    [InlineData(7L, "7 s", "7초")]
    [InlineData(59L, "59 s", "59초")]
    [InlineData(60L, "1 min 00 s", "1분 00초")]
    [InlineData(65L, "1 min 05 s", "1분 05초")]
    [InlineData(3599L, "59 min 59 s", "59분 59초")]
    [InlineData(3600L, "1 h 00 min", "1시간 00분")]
    [InlineData(7385L, "2 h 03 min", "2시간 03분")]
    [InlineData(86399L, "23 h 59 min", "23시간 59분")]
    [InlineData(86400L, "1 d 0 h", "1일 0시간")]
    [InlineData(100800L, "1 d 4 h", "1일 4시간")]
    [InlineData(31536000L, "365 d 0 h", "365일 0시간")]
    public void Compact_times(long seconds, string english, string korean)
    {
        using var texts = new TextScene(builtInTexts: true);
        texts.Manager.CountryCode = CountryCode.International;
        Assert.Equal(english, DurationText.Compact(seconds));
        Assert.Equal(english, DurationText.Compact(TimeSpan.FromSeconds(seconds)));
        texts.Manager.CountryCode = CountryCode.KOR;
        Assert.Equal(korean, DurationText.Compact(seconds));
    }

    /// <summary>A count beyond any span shows the longest span rather than throwing.</summary>
    [Fact]
    public void The_largest_count_does_not_throw() =>
        Assert.Equal(DurationText.Compact(TimeSpan.MaxValue), DurationText.Compact(long.MaxValue));

    [Fact]
    public void Joined_parts_pad_only_where_asked() =>
        Assert.Equal("3 h 07 min 5 s", DurationText.Join((3, BuiltInStringTable.LocalText_HourSuffix, false),
            (7, DurationText.LocalText_MinuteSuffix, true), (5, DurationText.LocalText_SecondSuffix, false)));
}
