using System.Globalization;

namespace DataKit;

// Decimal digits, no sign, no grouping: written nineteen digits at a time from the words, with no allocation but the
// finished string.
public readonly partial struct XInt
{
    /// <summary>Enough for any value of the word form (2^256 has 78 digits).</summary>
    public const int MaxWordDigits = 78;

    private const ulong Pow10_19 = 10_000_000_000_000_000_000UL;

    public override string ToString()
    {
        if (IsBig) return _big.ToString(CultureInfo.InvariantCulture);
        Span<char> digits = stackalloc char[MaxWordDigits];
        TryFormat(digits, out int written);
        return new string(digits[..written]);
    }

    /// <summary>Writes the decimal digits; false (nothing written) when they do not fit <paramref name="destination"/>.</summary>
    public bool TryFormat(Span<char> destination, out int written)
    {
        if (IsBig) return _big.TryFormat(destination, out written, default, CultureInfo.InvariantCulture);
        Span<char> buffer = stackalloc char[MaxWordDigits];
        int at = buffer.Length;
        var rest = this;
        do
        {
            rest = DivRem(rest, Pow10_19, out ulong chunk);
            bool last = rest.IsZero;
            for (int i = 0; i < 19 && (chunk != 0 || !last || i == 0); i++)
            {
                buffer[--at] = (char)('0' + (int)(chunk % 10));
                chunk /= 10;
            }
        }
        while (!rest.IsZero);
        int length = buffer.Length - at;
        if (length > destination.Length)
        {
            written = 0;
            return false;
        }
        buffer[at..].CopyTo(destination);
        written = length;
        return true;
    }
}
