/*
 * Checks that each listed text number has exactly one built-in entry, holding International and
 * Korean text and no other language.
 */
using CrystalNebula.Text;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.Text;

/// <summary>The local texts built into the game.</summary>
public sealed class LocalTextContentTests
{
    /// <summary>Every local text number the game shows: the dialogs before the tables exist, and the built-in words.</summary>
    public static TheoryData<int> UsedNumbers =>
    [
        35, 40, 85, 86, 90, 91,
        BuiltInStringTable.LocalText_LessThanSecond, BuiltInStringTable.LocalText_DaySuffix,
        BuiltInStringTable.LocalText_HourSuffix, BuiltInStringTable.LocalText_YearSuffix, BuiltInStringTable.LocalText_Max,
        CrystalNebula.Screens.Galaxy.PlanetConsoleMenu.PerSecondText, CrystalNebula.Screens.Galaxy.PlanetListItemForm.EverySecondText,
    ];

    [Theory]
    [MemberData(nameof(UsedNumbers))]
    public void Every_used_number_has_an_English_and_a_Korean_text(int number)
    {
        var entries = LocalTextContent.Load().Where(e => e?.Number == number).ToList();
        var entry = Assert.Single(entries);
        // Blank texts are dropped first, so a language with only white space counts as missing.
        // Sorting makes the order inside the entry irrelevant, while a repeated or third language
        // still fails the comparison.
        var languages = entry!.TextArray!.Where(t => !string.IsNullOrWhiteSpace(t?.Text)).Select(t => t!.Language).Order();
        Assert.Equal([CountryCode.International, CountryCode.KOR], languages);
    }

    [Fact]
    public void Each_load_is_a_fresh_copy()
    {
        var first = LocalTextContent.Load();
        Assert.NotEmpty(first);
        Assert.NotSame(first, LocalTextContent.Load());
        // A new array could still share its entries with the last one, so the entries are compared
        // too.
        Assert.NotSame(first[0], LocalTextContent.Load()[0]);
    }
}
