/*
 * Pins down how XInt reads decimal text, how it refuses negative results, and how its basic
 * arithmetic rounds. Parse and TryParse are run on the same inputs so that they accept and refuse
 * alike, and most arithmetic results are compared through ToString. A property closes the loop by
 * printing and re-parsing values of up to 128 bits.
 */
using System.Numerics;
using DataKit;
using FsCheck.Xunit;

namespace CrystalNebula.Game.Data.Tests.Kit;

/// <summary>Guards the big-integer text rules and that the value can never go below zero.</summary>
public class XIntTests
{
    /// <summary>
    /// Null and empty text read as zero. One leading plus, leading zeros and trailing whitespace
    /// are dropped, and a NUL after digits ends the number, so "120\0garbage" is 120.
    /// </summary>
    [Theory]
    [InlineData(null, "0")]
    [InlineData("", "0")]
    [InlineData("0", "0")]
    [InlineData("120", "120")]
    [InlineData("+120", "120")]
    [InlineData("120 ", "120")]
    [InlineData("120\t\r\n", "120")]
    [InlineData("000120", "120")]
    [InlineData("120\0garbage", "120")]
    [InlineData("123456789012345678901234567890", "123456789012345678901234567890")]
    public void Parse_reads_unsigned_decimal_texts(string? text, string printed)
    {
        Assert.Equal(printed, XInt.Parse(text).ToString());
        Assert.True(XInt.TryParse(text, out XInt value));
        Assert.Equal(printed, value.ToString());
    }

    /// <summary>
    /// Whitespace is tolerated only after digits, so " 12" and "   " fail. "\0" fails too, because
    /// no digit precedes the terminator, and "-0" is refused for its sign although its value is
    /// zero.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("-0")]
    [InlineData("12a")]
    [InlineData("a12")]
    [InlineData(" 12")]
    [InlineData("+")]
    [InlineData("++1")]
    [InlineData("1 2")]
    [InlineData("   ")]
    [InlineData("1.5")]
    [InlineData("1,000")]
    [InlineData("\0")]
    [InlineData("١٢")] // non-ASCII digits
    public void Parse_refuses_other_texts(string text)
    {
        Assert.Throws<FormatException>(() => XInt.Parse(text));
        Assert.False(XInt.TryParse(text, out XInt value));
        // A refused text must still leave the out value at zero.
        Assert.True(value.IsZero);
    }

    /// <summary>
    /// 10^20 is above the 64-bit limit of about 1.8 * 10^19, so taking 1 away has to borrow across
    /// a word boundary.
    /// </summary>
    [Theory]
    [InlineData("10", "3", "7")]
    [InlineData("10", "10", "0")]
    [InlineData("100000000000000000000", "1", "99999999999999999999")]
    public void Subtraction_down_to_zero_works(string l, string r, string expected) =>
        Assert.Equal(expected, (XInt.Parse(l) - XInt.Parse(r)).ToString());

    [Theory]
    [InlineData("0", "1")]
    [InlineData("9", "10")]
    [InlineData("99999999999999999999", "100000000000000000000")]
    public void Subtraction_below_zero_is_an_error(string l, string r) =>
        Assert.Throws<OverflowException>(() => XInt.Parse(l) - XInt.Parse(r));

    [Fact]
    public void Negative_sources_are_refused()
    {
        // Each way in has its own sign check: cast, constructor, truncation from double, and
        // division by a negative int.
        Assert.Throws<OverflowException>(() => (XInt)(-1));
        Assert.Throws<OverflowException>(() => new XInt(BigInteger.MinusOne));
        Assert.Throws<OverflowException>(() => XInt.FromTruncated(-1.0));
        Assert.Throws<OverflowException>(() => XInt.FromTruncated(double.NaN));
        Assert.Throws<OverflowException>(() => XInt.Parse("10") / -2);
    }

    [Fact]
    public void Arithmetic_multiplies_and_divides_with_truncation()
    {
        XInt a = XInt.Parse("1000");
        Assert.Equal("333", (a / 3).ToString());
        Assert.Equal("333", (a / (XInt)3).ToString());
        Assert.Equal("1", (a % 3).ToString());
        Assert.Equal("3000", (a * 3).ToString());
        Assert.Equal("1003", (a + 3).ToString());
        Assert.Equal("1000000000000000000000000000000", XInt.Pow(a, 10).ToString());
        Assert.Throws<DivideByZeroException>(() => a / 0);
        // Every comparison here takes a plain int on the right, with 999 and 1001 as the
        // neighbours on both sides.
        Assert.True(a > 999 && a >= 1000 && a < 1001 && a <= 1000 && a == 1000 && a != 999);
    }

    [Fact]
    public void FromTruncated_keeps_values_beyond_64_bits()
    {
        Assert.Equal("12", XInt.FromTruncated(12.99).ToString());
        // Truncation comes before the sign check: -0.5 becomes 0 and is accepted, while -1.0 is
        // refused.
        Assert.Equal("0", XInt.FromTruncated(-0.5).ToString());
        Assert.Equal(new BigInteger(1.9e28), XInt.FromTruncated(1.9e28).Value);
    }

    [Property]
    public bool Print_then_parse_is_identity(ulong high, ulong low)
    {
        // The high half is shifted by 64 bits, so values run from 0 to 2^128 - 1.
        var value = new XInt(((BigInteger)high << 64) + low);
        return XInt.Parse(value.ToString()) == value;
    }
}
