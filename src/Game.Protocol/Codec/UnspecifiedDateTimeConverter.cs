using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace CrystalNebula.Protocol.Codec;

/// <summary>
/// Dates as written on the wire: the clock digits only, no zone designator and no conversion either way.
/// A received text with a designator keeps its clock digits; the result is always of unspecified kind.
/// </summary>
internal sealed class UnspecifiedDateTimeConverter : JsonConverter<DateTime>
{
    internal const string Format = "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF";

    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String) throw new JsonException("A date must be a string.");
        if (TryReadText(ref reader, out DateTime value)) return value;
        throw new JsonException("Unreadable date.");
    }

    /// <summary>The clock digits of the date text under the reader, whatever zone it names; of unspecified kind.</summary>
    internal static bool TryReadText(ref Utf8JsonReader reader, out DateTime value)
    {
        if (reader.TryGetDateTimeOffset(out DateTimeOffset iso))
        {
            value = iso.DateTime;
            return true;
        }
        if (DateTimeOffset.TryParse(reader.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal,
                out DateTimeOffset loose))
        {
            value = loose.DateTime;
            return true;
        }
        value = default;
        return false;
    }

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options)
    {
        Span<char> text = stackalloc char[32];
        value.TryFormat(text, out int n, Format, CultureInfo.InvariantCulture);
        writer.WriteStringValue(text[..n]);
    }

    /// <summary>The wire text of a date, for values that arrive in another form (BSON dates).</summary>
    internal static string ToWireText(DateTime value) =>
        value.ToString(Format, CultureInfo.InvariantCulture);
}
