/*
 * Checks how GameUtil.FormatText fills a placeholder whose format holds two forms split by a bar:
 * the left one for a count of one, the right one for the rest, with # replaced by the count. Two
 * theories go through the whole formatter, and the last asks CountedWord.IsChoice directly which
 * formats are such a choice.
 */
using CrystalNebula.Core.Util;
using CrystalNebula.Text;
using Xunit;

namespace CrystalNebula.Game.Tests.Text;

/// <summary>A count joined to a word: singular for one, plural for every other count, whatever type it comes as.</summary>
public sealed class CountedWordTests
{
    /// <summary>
    /// The rows vary the type as well as the value: 1.0 prints as 1 and takes the singular, "11"
    /// shows that starting or ending in 1 is not enough, and -1 is plural.
    /// </summary>
    public static TheoryData<object?, string> Counts => new()
    {
        { 1, "arrives in 1 second." },
        { 2, "arrives in 2 seconds." },
        { 0, "arrives in 0 seconds." },
        { 1L, "arrives in 1 second." },
        { (short)1, "arrives in 1 second." },
        { 1.0, "arrives in 1 second." },
        { 1.5f, "arrives in 1.5 seconds." },
        { "1", "arrives in 1 second." },
        { "11", "arrives in 11 seconds." },
        { "1.2K", "arrives in 1.2K seconds." },
        { -1, "arrives in -1 seconds." },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void Singular_only_for_one(object? count, string expected) =>
        Assert.Equal(expected, GameUtil.FormatText("arrives in {0:# second|# seconds}.", count));

    [Theory]
    [InlineData(1, "A new drop arrives every minute.")]
    [InlineData(30, "A new drop arrives every 30 minutes.")]
    public void A_form_may_leave_the_count_out(int minutes, string expected) =>
        Assert.Equal(expected, GameUtil.FormatText("A new drop arrives every {0:minute|# minutes}.", minutes));

    [Theory]
    [InlineData("# second|# seconds", true)]
    [InlineData("N0", false)]
    [InlineData(null, false)]
    public void Only_a_format_with_two_forms_is_a_choice(string? spec, bool choice) => Assert.Equal(choice, CountedWord.IsChoice(spec));
}
