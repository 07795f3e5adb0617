/*
 * Pins down how BuiltInStringTable shortens long numbers to a few digits with a letter suffix, and
 * how it reads such texts back. The writer works on a string of digits, cut into groups of three
 * from the right, and the suffix tells how many groups were dropped. The reader turns the suffix
 * back into that many groups of zeros, so only numbers whose dropped digits are zeros survive the
 * round trip. The last test covers the plain number formats and rounding under a foreign culture.
 */
using System.Numerics;
using CrystalNebula.Game.Tests.Core.Util;
using CrystalNebula.Text;
using DataKit;
using Xunit;

namespace CrystalNebula.Game.Tests.Text;

public sealed class ShortNumberTests
{
    /// <summary>
    /// The digit 7 followed by three zeros for each group the largest suffix stands for. With 702
    /// groups that is 2107 digits.
    /// </summary>
    private static readonly string LargestSuffixDigits = "7" + new string('0', 3 * BuiltInStringTable.MaxUnitGroups);

    /// <summary>
    /// The second argument is how many groups stay visible, and 0 acts like 1. For 1234567, one
    /// group leaves 1 and drops two, giving 1B; two groups give 1,234A, cut and not rounded up to
    /// 1,235. Three decimals show fully in 123.456A, but a one-digit lead gets just one, as in
    /// 1.2B. A leading group that is no number counts as 0, though its length still sets the
    /// suffix.
    /// </summary>
    [Theory]
    [InlineData("", 1, 0, "0")]
    [InlineData("7", 1, 2, "7")]
    [InlineData("999", 1, 3, "999")]
    [InlineData("1000", 1, 1, "1.0A")]
    [InlineData("1000", 1, 0, "1A")]
    [InlineData("999999", 1, 3, "999.999A")]
    [InlineData("123456", 1, 3, "123.456A")]
    [InlineData("1234567", 1, 1, "1.2B")]
    [InlineData("1234567", 1, 3, "1.2B")]
    [InlineData("1234567", 1, 0, "1B")]
    [InlineData("1234567", 2, 0, "1,234A")]
    [InlineData("1234567", 3, 2, "1,234,567")]
    [InlineData("1234567", 0, 0, "1B")]
    [InlineData("x234567", 1, 0, "0B")]
    [InlineData("26000000000000000000000000000000000000000000000000000000000000000000000000000000", 1, 0, "26Z")]
    [InlineData("27000000000000000000000000000000000000000000000000000000000000000000000000000000000", 1, 0, "27AA")]
    [InlineData("123456789012345678901234", 9, 0, "123,456,789,012,345,678,901,234")]
    public void Short_numbers(string digits, int unitGroups, int decimals, string expected) =>
        Assert.Equal(expected, BuiltInStringTable.Get_ShortNumber(digits, unitGroups, decimals));

    [Fact]
    public void The_largest_suffix_and_the_overflow_suffix()
    {
        Assert.Equal("7ZZ", BuiltInStringTable.Get_ShortNumber(LargestSuffixDigits, 1, 0));
        // One more zero only widens the leading group to 70. Three more would need a 703rd group,
        // which has no letters of its own, so the overflow suffix takes over.
        Assert.Equal("70ZZ", BuiltInStringTable.Get_ShortNumber(LargestSuffixDigits + "0", 1, 0));
        Assert.Equal("7" + BuiltInStringTable.OverflowSuffix, BuiltInStringTable.Get_ShortNumber(LargestSuffixDigits + "000", 1, 0));
        Assert.Equal("1.2B", BuiltInStringTable.Get_ShortNumber(new XInt(1234567), 1, 1));
    }

    /// <summary>The suffixes are A..Z then AA..ZZ in bijective base 26, all different.</summary>
    [Fact]
    public void Unit_suffixes_count_in_bijective_base_26()
    {
        var suffixes = BuiltInStringTable.UnitSuffixes;
        // 26 single letters and 26 × 26 pairs make 702, plus the empty suffix at index 0 for
        // numbers with nothing dropped. ZZ is 26 × 26 + 26 = 702.
        Assert.Equal(703, suffixes.Count);
        Assert.Equal(["", "A", "Z", "AA", "AZ", "BA", "ZZ"], new[] { 0, 1, 26, 27, 52, 53, 702 }.Select(k => suffixes[k]));
        Assert.Equal(703, suffixes.Distinct().Count());
        for (int k = 1; k < suffixes.Count; k++)
            Assert.Equal(BigInteger.Pow(1000, k), BuiltInStringTable.Parse_ShortNumber("1" + suffixes[k]).Value);
    }

    /// <summary>A number whose dropped digits are zeros reads back exactly from its short text.</summary>
    [Theory]
    [InlineData("5")]
    [InlineData("999")]
    [InlineData("1000")]
    [InlineData("12000000")]
    [InlineData("340000000000000000000000000000000000000000000000000000000000000000000000000000000")]
    [InlineData("LargestSuffix")]
    public void Short_numbers_read_back(string digits)
    {
        // Attribute arguments must be constants and this string is built at run time, so the case
        // passes a keyword that is swapped here.
        if (digits == "LargestSuffix") digits = LargestSuffixDigits;
        string text = BuiltInStringTable.Get_ShortNumber(digits, 1, 0);
        Assert.Equal(digits, BuiltInStringTable.Parse_ShortNumber(text).ToString());
    }

    /// <summary>
    /// Digits are collected wherever they stand, so 1A2 is 12 with one group, 12000. Any other
    /// character, even a point, comma, space or small letter, turns the whole result into 0; a
    /// short text with decimals therefore does not read back.
    /// </summary>
    [Theory]
    [InlineData(null, "0")]
    [InlineData("", "0")]
    [InlineData("B", "0")]
    [InlineData("12B", "12000000")]
    [InlineData("1A2", "12000")]
    [InlineData("1.2B", "0")]
    [InlineData("12b", "0")]
    [InlineData("12 B", "0")]
    [InlineData("-5", "0")]
    [InlineData("1,000", "0")]
    public void Parsing_reads_only_digits_and_capitals(string? text, string expected) =>
        Assert.Equal(expected, BuiltInStringTable.Parse_ShortNumber(text).ToString());

    /// <summary>However many letters a text has, it names at most the largest suffix's groups.</summary>
    [Fact]
    public void Parsing_caps_the_group_count()
    {
        var largest = BuiltInStringTable.Parse_ShortNumber("1ZZ");
        // AAA would be group 703 and is held at 702. The cap also keeps a very long run of letters
        // from building a huge number.
        Assert.Equal(largest, BuiltInStringTable.Parse_ShortNumber("1AAA"));
        Assert.Equal(largest, BuiltInStringTable.Parse_ShortNumber("1" + new string('Z', 10000)));
        Assert.Equal(1 + 3 * BuiltInStringTable.MaxUnitGroups, largest.ToString().Length);
    }

    /// <summary>Number texts look the same whatever culture the device runs in.</summary>
    [Fact]
    public void Number_texts_use_the_invariant_culture()
    {
        // German swaps the roles of point and comma, so a format that followed the culture would
        // give 12.345 here.
        using (new CultureScope("de-DE"))
        {
            Assert.Equal("1,234A", BuiltInStringTable.Get_ShortNumber("1234567", 2, 0));
            Assert.Equal("12,345", BuiltInStringTable.Get_FormatText(12345));
            Assert.Equal("12,345", BuiltInStringTable.Get_FormatText((short)12345));
            Assert.Equal("12,345", BuiltInStringTable.Get_FormatText(12345L));
            Assert.Equal("1,234.50", BuiltInStringTable.Get_FormatText(1234.5));
            Assert.Equal("1,234.50", BuiltInStringTable.Get_FormatText(1234.5f));
            Assert.Equal(1.25f, BuiltInStringTable.Round_Digits(1.2468f, 2));
            // Zero digits means the value is left alone, not rounded to 1.
            Assert.Equal(1.2468f, BuiltInStringTable.Round_Digits(1.2468f, 0));
        }
    }
}
