using System.Globalization;

namespace CrystalNebula.Core.Util;

/// <summary>
/// A count joined to a word in a table text, singular or plural by the count: the placeholder
/// <c>{0:# second|# seconds}</c> shows "1 second" for one and "2 seconds" otherwise, '#' standing for the count.
/// Korean texts have no plural and never need it.
/// </summary>
public static class CountedWord
{
    /// <summary>Separates the singular form from the plural one.</summary>
    public const char FormSeparator = '|';

    /// <summary>Where the count goes in a form.</summary>
    public const char CountMark = '#';

    /// <summary>A placeholder format that picks a form by the count.</summary>
    public static bool IsChoice(string? spec) => spec is not null && spec.Contains(FormSeparator, StringComparison.Ordinal);

    /// <summary>
    /// The singular form (before the separator) when the value is one, else the plural form, with
    /// <see cref="CountMark"/> replaced by the value's plain text. A value given as text ("1", "1.2K") counts as
    /// one only when it is exactly "1".
    /// </summary>
    public static string Choose(string spec, object? value)
    {
        ArgumentNullException.ThrowIfNull(spec);
        string count = value is IFormattable formattable ? formattable.ToString(null, CultureInfo.InvariantCulture) : value?.ToString() ?? string.Empty;
        int separator = spec.IndexOf(FormSeparator, StringComparison.Ordinal);
        string form = IsOne(value, count) ? spec[..separator] : spec[(separator + 1)..];
        return form.Replace(CountMark.ToString(), count, StringComparison.Ordinal);
    }

    private static bool IsOne(object? value, string count) => value switch
    {
        int or long or short or byte or sbyte or uint or ulong or ushort => count == "1",
        float f => f == 1f,
        double d => d == 1.0,
        decimal m => m == 1m,
        _ => count.Trim() == "1",
    };
}
