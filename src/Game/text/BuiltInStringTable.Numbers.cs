using System.Globalization;
using System.Numerics;
using DataKit;

namespace CrystalNebula.Text;

// The short number format ("1.2B"), its parser and the plain number texts, all in the invariant culture.
public static partial class BuiltInStringTable
{
    /// <summary>Shown after the head of a number with more groups dropped than the suffix table names.</summary>
    public const string OverflowSuffix = "ZZ+";

    /// <summary>Between the head and the fraction of a short number.</summary>
    public const string DecimalSeparator = ".";

    private const string GroupedInteger = "N0";
    private const string GroupedDecimal = "N";
    private const string FixedPrefix = "F";

    /// <summary>
    /// The short text of a non-negative number given as its decimal digits: the leading groups of three digits that
    /// stay (<paramref name="unitGroups"/>, at least 1; the first group may be shorter), then up to
    /// <paramref name="decimals"/> further digits after <see cref="DecimalSeparator"/> (no rounding, at most as many
    /// as the head has digits), then the suffix of the number of groups dropped.
    /// </summary>
    /// <example>With one group: "1234567" is "1B"; with one decimal "1.2B"; "123456" with three decimals "123.456A"; "999" is "999".</example>
    public static string Get_ShortNumber(ReadOnlySpan<char> digits, int unitGroups, int decimals)
    {
        Span<char> text = stackalloc char[ShortNumberRoom];
        if (TryWrite_ShortNumber(digits, unitGroups, decimals, text, out int written)) return new string(text[..written]);
        // Only a head of very many groups kept overflows the room.
        return Get_ShortNumberLong(digits, unitGroups, decimals);
    }

    /// <summary>
    /// <see cref="Get_ShortNumber(ReadOnlySpan{char}, int, int)"/> written into <paramref name="destination"/>,
    /// allocating nothing for heads of up to 18 digits; false (nothing written) when it does not fit.
    /// </summary>
    public static bool TryWrite_ShortNumber(ReadOnlySpan<char> digits, int unitGroups, int decimals, Span<char> destination, out int written)
    {
        written = 0;
        if (unitGroups < 1) unitGroups = 1;
        int n = digits.Length;
        int groups = (n + 2) / 3;
        if (unitGroups >= groups) return TryWriteHead(digits, destination, out written);
        int dropped = groups - unitGroups;
        int headLength = n - 3 * dropped;
        if (!TryWriteHead(digits[..headLength], destination, out int at)) return false;
        string suffix = dropped < UnitSuffixes.Count ? UnitSuffixes[dropped] : OverflowSuffix;
        int fraction = decimals < 1 ? 0 : Math.Min(decimals, headLength);
        if (at + (fraction > 0 ? DecimalSeparator.Length + fraction : 0) + suffix.Length > destination.Length) return false;
        if (fraction > 0)
        {
            DecimalSeparator.AsSpan().CopyTo(destination[at..]);
            at += DecimalSeparator.Length;
            digits.Slice(headLength, fraction).CopyTo(destination[at..]);
            at += fraction;
        }
        suffix.AsSpan().CopyTo(destination[at..]);
        written = at + suffix.Length;
        return true;
    }

    /// <summary>The short text of a value, written without allocating for values of the word form (see <see cref="XInt"/>).</summary>
    public static bool TryWrite_ShortNumber(XInt value, int unitGroups, int decimals, Span<char> destination, out int written)
    {
        Span<char> digits = stackalloc char[XInt.MaxWordDigits];
        if (value.TryFormat(digits, out int count)) return TryWrite_ShortNumber(digits[..count], unitGroups, decimals, destination, out written);
        return TryWrite_ShortNumber(value.ToString().AsSpan(), unitGroups, decimals, destination, out written);
    }

    /// <summary>Room for any short number whose head keeps up to six groups.</summary>
    public const int ShortNumberRoom = 64;

    private static string Get_ShortNumberLong(ReadOnlySpan<char> digits, int unitGroups, int decimals)
    {
        var text = new char[digits.Length * 2 + 16];
        return TryWrite_ShortNumber(digits, unitGroups, decimals, text, out int written) ? new string(text, 0, written) : "";
    }

    /// <inheritdoc cref="Get_ShortNumber(ReadOnlySpan{char}, int, int)"/>
    public static string Get_ShortNumber(string? digits, int unitGroups, int decimals) =>
        Get_ShortNumber(digits.AsSpan(), unitGroups, decimals);

    /// <inheritdoc cref="Get_ShortNumber(ReadOnlySpan{char}, int, int)"/>
    public static string Get_ShortNumber(XInt value, int unitGroups, int decimals)
    {
        Span<char> text = stackalloc char[ShortNumberRoom];
        return TryWrite_ShortNumber(value, unitGroups, decimals, text, out int written)
            ? new string(text[..written])
            : Get_ShortNumber(value.ToString().AsSpan(), unitGroups, decimals);
    }

    /// <summary>
    /// Reads a short number back: the digits, times 1000 for each group its suffix letters count (A = 1, Z = 26,
    /// AA = 27, ...). Only ASCII digits and the capitals A to Z are read; any other character (a separator, a small
    /// letter, a space) makes the whole text 0. The group count is capped at <see cref="MaxUnitGroups"/>, so a text
    /// cannot make the result grow without bound.
    /// </summary>
    /// <example>"12B" is 12000000; "1ZZ" is 1 followed by 2106 zeros; "1.2B" is 0.</example>
    public static XInt Parse_ShortNumber(string? text)
    {
        if (string.IsNullOrEmpty(text)) return XInt.Zero;
        Span<char> buffer = text.Length <= 256 ? stackalloc char[text.Length] : new char[text.Length];
        int digits = 0;
        int groups = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsAsciiDigit(c)) buffer[digits++] = c;
            else if (c is >= 'A' and <= 'Z') groups = Math.Min(groups * 26 + (c - '@'), MaxUnitGroups);
            else return XInt.Zero;
        }
        if (digits == 0) return XInt.Zero;
        var head = BigInteger.Parse(buffer[..digits], NumberStyles.None, CultureInfo.InvariantCulture);
        return new XInt(groups == 0 ? head : head * BigInteger.Pow(1000, groups));
    }

    /// <summary>The value with thousands separators; floating values with two decimals.</summary>
    public static string Get_FormatText(double value) => value.ToString(GroupedDecimal, CultureInfo.InvariantCulture);

    /// <inheritdoc cref="Get_FormatText(double)"/>
    public static string Get_FormatText(float value) => value.ToString(GroupedDecimal, CultureInfo.InvariantCulture);

    /// <inheritdoc cref="Get_FormatText(double)"/>
    public static string Get_FormatText(long value) => value.ToString(GroupedInteger, CultureInfo.InvariantCulture);

    /// <inheritdoc cref="Get_FormatText(double)"/>
    public static string Get_FormatText(int value) => value.ToString(GroupedInteger, CultureInfo.InvariantCulture);

    /// <inheritdoc cref="Get_FormatText(double)"/>
    public static string Get_FormatText(short value) => value.ToString(GroupedInteger, CultureInfo.InvariantCulture);

    /// <summary>The value rounded to <paramref name="decimals"/> places as its fixed-point text shows it; 0 decimals leave it unchanged.</summary>
    public static float Round_Digits(float value, byte decimals)
    {
        if (decimals == 0) return value;
        string text = value.ToString(FixedPrefix + decimals.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float rounded) ? rounded : 0f;
    }

    // Grouped digits of the head; a head that is not all digits counts as 0. Heads of more than 18 digits (only
    // with many groups kept) are formatted as big integers instead of turning into 0.
    private static bool TryWriteHead(ReadOnlySpan<char> digits, Span<char> destination, out int written)
    {
        if (long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out long small))
            return small.TryFormat(destination, out written, GroupedInteger, CultureInfo.InvariantCulture);
        if (digits.Length > 18 && BigInteger.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var big))
            return big.TryFormat(destination, out written, GroupedInteger, CultureInfo.InvariantCulture);
        return 0L.TryFormat(destination, out written, GroupedInteger, CultureInfo.InvariantCulture);
    }
}
