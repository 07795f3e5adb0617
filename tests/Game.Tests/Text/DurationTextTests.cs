/*
 * Checks how DurationText.Join turns tuples of value, unit and pad flag into one text, with
 * App.GameStatics reset before and after the test.
 */
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.Text;

/// <summary>The parts of a time, each with its unit word.</summary>
[Collection(UiCollection.Name)]
public sealed class DurationTextTests : IDisposable
{
    public DurationTextTests() => App.GameStatics.Reset();

    public void Dispose() => App.GameStatics.Reset();

    /// <summary>
    /// The 7 becomes 07 because its flag is true, while 3 and 5 keep one digit.
    /// </summary>
    [Fact]
    public void Joined_parts_pad_only_where_asked() =>
        Assert.Equal("3 h 07 min 5 s", DurationText.Join((3, BuiltInStringTable.LocalText_HourSuffix, false),
            (7, DurationText.LocalText_MinuteSuffix, true), (5, DurationText.LocalText_SecondSuffix, false)));
}
