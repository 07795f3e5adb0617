using System.Text.Json;
using System.Text.Json.Serialization;

namespace DataKit;

/// <summary>A big integer travels as its decimal text; a bad text is a JSON error.</summary>
internal sealed class XIntJsonConverter : JsonConverter<XInt>
{
    public override XInt Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException("A big integer must be a decimal text.");
        return XInt.TryParse(reader.GetString(), out XInt value)
            ? value
            : throw new JsonException("A big integer must be an unsigned decimal text.");
    }

    public override void Write(Utf8JsonWriter writer, XInt value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString());
}
