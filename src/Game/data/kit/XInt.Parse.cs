using System.Globalization;
using System.Numerics;

namespace DataKit;

// Table and player texts: an absent or empty text is 0; otherwise an optional '+', one or more
// ASCII digits, then optional trailing white space. A NUL character ends the text.
public readonly partial struct XInt
{
    /// <exception cref="FormatException">When the text is not an unsigned decimal number.</exception>
    public static XInt Parse(string? text) =>
        TryParse(text, out XInt value)
            ? value
            : throw new FormatException("Not an unsigned decimal number: \"" + Shorten(text!) + "\".");

    /// <summary>Like <see cref="Parse"/>, but answers false instead of throwing.</summary>
    public static bool TryParse(string? text, out XInt value)
    {
        value = default;
        if (string.IsNullOrEmpty(text)) return true;

        ReadOnlySpan<char> span = text.AsSpan();
        int nul = span.IndexOf('\0');
        if (nul >= 0) span = span[..nul];
        if (span.Length > 0 && span[0] == '+') span = span[1..];

        int digits = 0;
        while (digits < span.Length && char.IsAsciiDigit(span[digits])) digits++;
        if (digits == 0) return false;
        for (int i = digits; i < span.Length; i++)
            if (!IsTrailingWhite(span[i])) return false;

        value = new XInt(BigInteger.Parse(span[..digits], NumberStyles.None, CultureInfo.InvariantCulture));
        return true;
    }

    // The white space that .NET number parsing allows: tab, line feed, vertical tab, form feed, carriage return, space.
    private static bool IsTrailingWhite(char c) => c == ' ' || (c >= '\t' && c <= '\r');

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
