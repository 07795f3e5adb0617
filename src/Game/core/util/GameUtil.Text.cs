using System.Globalization;
using System.Text;
using CrystalNebula.Protocol.Cipher;

namespace CrystalNebula.Core.Util;

public static partial class GameUtil
{
    /// <summary>Fits <paramref name="front"/> into <paramref name="back"/>'s length, as the ciphers fit their key texts (<see cref="TextOverlay.Apply"/>).</summary>
    /// <example>Overlay("AB", "wxyz") is "AByz"; Overlay("ABCDEF", "wxyz") is "ABCD".</example>
    public static string Overlay(string? front, string? back) => TextOverlay.Apply(front, back);

    /// <summary>
    /// Fills <c>{0}</c>, <c>{1}</c>, ... (optionally <c>{0:N0}</c> and the like) with the arguments, in the invariant
    /// culture; <c>{{</c> and <c>}}</c> are single braces. Made for texts that come from the tables, so it never
    /// throws: a placeholder whose number has no argument, a stray brace, or a format the argument refuses is kept
    /// as written (the argument's plain text for a refused format). An absent format is the empty text, an absent
    /// argument an empty text in its place. A format holding '|' picks a singular or plural form by the count
    /// (<see cref="CountedWord"/>), and the Korean particle markers after the filled values are resolved
    /// (<see cref="KoreanParticles"/>).
    /// </summary>
    /// <example>FormatText("Unlock {0}?", "Amber Drift") is "Unlock Amber Drift?"; FormatText("{1} {", 5) is "{1} {".</example>
    public static string FormatText(string? format, params ReadOnlySpan<object?> args)
    {
        if (string.IsNullOrEmpty(format)) return string.Empty;
        if (format.AsSpan().IndexOfAny('{', '}') < 0) return format;
        var result = new StringBuilder(format.Length + 16);
        int i = 0;
        while (i < format.Length)
        {
            char c = format[i];
            if ((c == '{' || c == '}') && i + 1 < format.Length && format[i + 1] == c)
            {
                result.Append(c);
                i += 2;
                continue;
            }
            if (c == '{' && TryPlaceholder(format, i, out int index, out string? spec, out int end) && index < args.Length)
            {
                AppendArgument(result, args[index], spec);
                i = end;
                continue;
            }
            result.Append(c);
            i++;
        }
        return KoreanParticles.Resolve(result.ToString());
    }

    // "{n}" or "{n:spec}" starting at open; end is the index after the closing brace.
    private static bool TryPlaceholder(string format, int open, out int index, out string? spec, out int end)
    {
        index = 0;
        spec = null;
        end = open;
        int i = open + 1;
        int digits = 0;
        while (i < format.Length && char.IsAsciiDigit(format[i]) && digits < 6)
        {
            index = index * 10 + (format[i] - '0');
            i++;
            digits++;
        }
        if (digits == 0 || i >= format.Length) return false;
        if (format[i] == ':')
        {
            int close = format.IndexOf('}', i + 1);
            if (close < 0) return false;
            spec = format.Substring(i + 1, close - i - 1);
            end = close + 1;
            return true;
        }
        if (format[i] != '}') return false;
        end = i + 1;
        return true;
    }

    private static void AppendArgument(StringBuilder result, object? value, string? spec)
    {
        if (value is null) return;
        if (CountedWord.IsChoice(spec))
        {
            result.Append(CountedWord.Choose(spec!, value));
            return;
        }
        if (value is IFormattable formattable)
        {
            try
            {
                result.Append(formattable.ToString(spec, CultureInfo.InvariantCulture));
                return;
            }
            catch (FormatException)
            {
                // A format the value does not know, written in a table: show the value plainly.
            }
            result.Append(formattable.ToString(null, CultureInfo.InvariantCulture));
            return;
        }
        result.Append(value.ToString());
    }
}
