using System.Text.Json;
using System.Text.Json.Serialization;

namespace DataKit;

/// <summary>Masked numbers travel as plain numbers of their width.</summary>
internal static class MaskJsonConverters
{
    internal sealed class Int : JsonConverter<MaskInt>
    {
        public override MaskInt Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetInt32();
        public override void Write(Utf8JsonWriter writer, MaskInt value, JsonSerializerOptions options) => writer.WriteNumberValue((int)value);
    }

    internal sealed class Short : JsonConverter<MaskShort>
    {
        public override MaskShort Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetInt16();
        public override void Write(Utf8JsonWriter writer, MaskShort value, JsonSerializerOptions options) => writer.WriteNumberValue((short)value);
    }

    internal sealed class Long : JsonConverter<MaskLong>
    {
        public override MaskLong Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetInt64();
        public override void Write(Utf8JsonWriter writer, MaskLong value, JsonSerializerOptions options) => writer.WriteNumberValue((long)value);
    }

    internal sealed class Float : JsonConverter<MaskFloat>
    {
        public override MaskFloat Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetSingle();
        public override void Write(Utf8JsonWriter writer, MaskFloat value, JsonSerializerOptions options) => writer.WriteNumberValue((float)value);
    }

    internal sealed class Bool : JsonConverter<MaskBool>
    {
        public override MaskBool Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetBoolean();
        public override void Write(Utf8JsonWriter writer, MaskBool value, JsonSerializerOptions options) => writer.WriteBooleanValue(value);
    }
}
