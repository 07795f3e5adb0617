using System.Globalization;
using System.Text;

namespace CrystalNebula.Text;

/// <summary>
/// The one place a length of time becomes words: each part is a whole number and its unit word ("7 s",
/// "2 h 03 min"; "7초", "2시간 03분"), the units being built-in words of the current language. Parts after the
/// first are padded to two digits where the part has a fixed range (minutes, seconds).
/// </summary>
public static class DurationText
{
    /// <summary>Local text: the minute unit after a number of minutes (" min", "분").</summary>
    public const int LocalText_MinuteSuffix = 108;

    /// <summary>Local text: the second unit after a number of seconds (" s", "초").</summary>
    public const int LocalText_SecondSuffix = 109;

    /// <summary>Between the parts of a time: "1 d 4 h", "1일 4시간".</summary>
    public const string PartSeparator = " ";

    /// <summary>
    /// Numbers each followed by its unit word, joined by <see cref="PartSeparator"/>; a part marked padded shows at
    /// least two digits.
    /// </summary>
    public static string Join(params ReadOnlySpan<(long Value, int UnitText, bool Padded)> parts)
    {
        var text = new StringBuilder(24);
        for (int i = 0; i < parts.Length; i++)
        {
            if (i > 0) text.Append(PartSeparator);
            var (value, unit, padded) = parts[i];
            text.Append(value.ToString(padded ? "D2" : "D", CultureInfo.InvariantCulture));
            text.Append(BuiltInStringTable.ShownWord(unit));
        }
        return text.ToString();
    }
}
