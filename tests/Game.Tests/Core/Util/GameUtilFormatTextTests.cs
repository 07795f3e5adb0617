/*
 * Feeds sound and broken format strings to GameUtil.FormatText and compares the whole text
 * returned, since a bad placeholder must stay visible in the output where string.Format would
 * throw.
 */
using CrystalNebula.Core.Util;
using Xunit;

namespace CrystalNebula.Game.Tests.Core.Util;

/// <summary>Table texts used as format strings: whatever the author wrote, formatting answers a text.</summary>
public sealed class GameUtilFormatTextTests
{
    /// <summary>
    /// Two arguments are passed, so {2} has no value and stays as written. So does {99999999999},
    /// whose index does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData("Unlock {0}?", "Unlock Amber Drift?")]
    [InlineData("{0} costs {1:N0}", "Amber Drift costs 1,500")]
    [InlineData("{0}{0}", "Amber DriftAmber Drift")]
    [InlineData("{{0}} and {1}", "{0} and 1500")]
    [InlineData("}} {{", "} {")]
    [InlineData("no braces", "no braces")]
    [InlineData("{2} missing", "{2} missing")]
    [InlineData("{ 0} {x} {-1} {0", "{ 0} {x} {-1} {0")]
    [InlineData("stray } and {", "stray } and {")]
    [InlineData("{1:N0", "{1:N0")]
    [InlineData("{99999999999}", "{99999999999}")]
    [InlineData("", "")]
    public void Placeholders_are_filled_and_anything_else_is_kept(string format, string expected) =>
        Assert.Equal(expected, GameUtil.FormatText(format, "Amber Drift", 1500));

    [Fact]
    public void Formats_an_argument_refuses_show_it_plainly_in_the_invariant_culture()
    {
        // German swaps the decimal point and the thousands comma, so the expected texts show that
        // the current culture is ignored.
        using (new CultureScope("de-DE"))
        {
            // Q is no valid format for an int, so the number appears plainly as 12.
            Assert.Equal("1234.5 / 12", GameUtil.FormatText("{0} / {1:Q}", 1234.5, 12));
            Assert.Equal("12,345", GameUtil.FormatText("{0:N0}", 12345));
        }
        Assert.Equal(" and x", GameUtil.FormatText("{0} and {1}", null, "x"));
        Assert.Equal("", GameUtil.FormatText(null, 1));
    }
}
