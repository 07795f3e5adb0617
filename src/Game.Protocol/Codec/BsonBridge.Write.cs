using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using MongoDB.Bson;
using MongoDB.Bson.IO;
using JsonTokenType = System.Text.Json.JsonTokenType;

namespace CrystalNebula.Protocol.Codec;

// JSON to BSON, led by the record type: the serializer's metadata names each member's type, and that type
// chooses the BSON type of the value. Values whose type is not known (an object-typed member) are typed by
// their JSON form.
internal static partial class BsonBridge
{
    private static readonly long UnixEpochTicks = DateTime.UnixEpoch.Ticks;

    public static byte[] FromJson(ReadOnlySpan<byte> json, Type? recordType)
    {
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = MaxDepth });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new FormatException("Only a JSON object can be a BSON document.");

        using var buffer = new MemoryStream(json.Length + 64);
        using (var writer = new BsonBinaryWriter(buffer, WriterSettings))
        {
            WriteDocument(ref reader, writer, InfoOf(recordType));
            if (reader.Read()) throw new FormatException("Text follows the JSON object.");
            writer.Flush();
        }
        return buffer.ToArray();
    }

    /// <summary>Reader at the object's start; leaves it at the object's end.</summary>
    private static void WriteDocument(ref Utf8JsonReader reader, BsonBinaryWriter writer, JsonTypeInfo? info)
    {
        writer.WriteStartDocument();
        int next = 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string name = reader.GetString()!;
            writer.WriteName(name);
            Type? member = MemberType(info, name, ref next);
            reader.Read();
            WriteValue(ref reader, writer, member);
        }
        writer.WriteEndDocument();
    }

    private static void WriteValue(ref Utf8JsonReader reader, BsonBinaryWriter writer, Type? declared)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                WriteDocument(ref reader, writer, InfoOf(declared));
                break;
            case JsonTokenType.StartArray:
                Type? element = InfoOf(declared) is { Kind: JsonTypeInfoKind.Enumerable } list ? list.ElementType : null;
                writer.WriteStartArray();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) WriteValue(ref reader, writer, element);
                writer.WriteEndArray();
                break;
            case JsonTokenType.String: WriteText(ref reader, writer, BsonLeaf.Of(declared)); break;
            case JsonTokenType.Number: WriteNumber(ref reader, writer, BsonLeaf.Of(declared)); break;
            case JsonTokenType.True: writer.WriteBoolean(true); break;
            case JsonTokenType.False: writer.WriteBoolean(false); break;
            case JsonTokenType.Null: writer.WriteNull(); break;
            default: throw new FormatException("Unexpected JSON token.");
        }
    }

    private static void WriteText(ref Utf8JsonReader reader, BsonBinaryWriter writer, BsonLeafKind kind)
    {
        switch (kind)
        {
            case BsonLeafKind.Date when UnspecifiedDateTimeConverter.TryReadText(ref reader, out DateTime date):
                writer.WriteDateTime(MillisecondsSinceEpoch(date));
                return;
            case BsonLeafKind.Binary when reader.TryGetBytesFromBase64(out byte[]? bytes):
                writer.WriteBinaryData(new BsonBinaryData(bytes, BsonBinarySubType.Binary));
                return;
            case BsonLeafKind.Double when TryNamedFloat(reader.ValueSpan, out double named):
                writer.WriteDouble(named);
                return;
        }
        writer.WriteString(reader.GetString()!);
    }

    private static void WriteNumber(ref Utf8JsonReader reader, BsonBinaryWriter writer, BsonLeafKind kind)
    {
        switch (kind)
        {
            case BsonLeafKind.Int64 when reader.TryGetInt64(out long i64):
                writer.WriteInt64(i64);
                return;
            case BsonLeafKind.Int32 when reader.TryGetInt32(out int i32):
                writer.WriteInt32(i32);
                return;
            case BsonLeafKind.Double:
                writer.WriteDouble(reader.GetDouble());
                return;
            case BsonLeafKind.Decimal when reader.TryGetDecimal(out decimal exact):
                writer.WriteDecimal128(new Decimal128(exact));
                return;
        }
        if (reader.TryGetInt32(out int small)) writer.WriteInt32(small);
        else if (reader.TryGetInt64(out long wide)) writer.WriteInt64(wide);
        else if (IsIntegerText(reader.ValueSpan) && reader.TryGetDecimal(out decimal big)) writer.WriteDecimal128(new Decimal128(big));
        else writer.WriteDouble(reader.GetDouble());
    }

    private static bool IsIntegerText(ReadOnlySpan<byte> text) => text.IndexOfAny(".eE"u8) < 0;

    // The named floating-point literals the JSON settings allow.
    private static bool TryNamedFloat(ReadOnlySpan<byte> text, out double value)
    {
        if (text.SequenceEqual("NaN"u8)) value = double.NaN;
        else if (text.SequenceEqual("Infinity"u8)) value = double.PositiveInfinity;
        else if (text.SequenceEqual("-Infinity"u8)) value = double.NegativeInfinity;
        else
        {
            value = 0;
            return false;
        }
        return true;
    }

    // Dates carry their clock digits with no zone, so the digits are counted as if they were universal time;
    // BSON keeps whole milliseconds, rounded down.
    private static long MillisecondsSinceEpoch(DateTime date)
    {
        long ms = Math.DivRem(date.Ticks - UnixEpochTicks, TimeSpan.TicksPerMillisecond, out long rest);
        return rest < 0 ? ms - 1 : ms;
    }

    private static JsonTypeInfo? InfoOf(Type? declared)
    {
        if (declared is null) return null;
        Type type = Nullable.GetUnderlyingType(declared) ?? declared;
        if (type == typeof(object)) return null;
        JsonTypeInfo info = JsonCodec.Settings.GetTypeInfo(type);
        return info.Kind == JsonTypeInfoKind.None ? null : info;
    }

    /// <summary>
    /// The type of the member named <paramref name="name"/>. The JSON was written in the order of the metadata, so
    /// the search starts after the member found last and one pass usually suffices.
    /// </summary>
    private static Type? MemberType(JsonTypeInfo? info, string name, ref int next)
    {
        if (info is null) return null;
        if (info.Kind == JsonTypeInfoKind.Dictionary) return info.ElementType;
        if (info.Kind != JsonTypeInfoKind.Object) return null;
        IList<JsonPropertyInfo> members = info.Properties;
        for (int n = 0; n < members.Count; n++)
        {
            int i = (next + n) % members.Count;
            if (!string.Equals(members[i].Name, name, StringComparison.Ordinal)) continue;
            next = i + 1;
            return members[i].PropertyType;
        }
        return null;
    }
}
