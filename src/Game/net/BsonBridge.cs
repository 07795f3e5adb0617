/*
 * Converts whole message bodies between JSON text and BSON bytes without building an object tree.
 * FromJson pulls tokens from a forward-only reader and hands each to WriteToken, while ToJson
 * walks the document by recursion through CopyDocumentBody, CopyArrayBody and CopyValue. The two
 * directions are not mirror images: dates, binary and object ids come out as strings, and FromJson
 * would store those as strings again. Malformed or unsupported input ends in an exception, never a
 * partial result. No state is kept between calls.
 */
using System.Buffers;
using System.Text.Json;
using MongoDB.Bson;
using MongoDB.Bson.IO;
using JsonTokenType = System.Text.Json.JsonTokenType;

namespace CrystalNebula.Net;

/// <summary>
/// Streams a JSON tree into a BSON document and back, token by token, so BSON bodies follow the JSON contract
/// of <see cref="JsonCodec"/>. JSON integers become Int32 or Int64 (Decimal128 past 64 bits), other numbers
/// Double; on the way back BSON binary becomes Base64 text and BSON dates the wire date text.
/// </summary>
internal static class BsonBridge
{
    /// <summary>
    /// Counts the root object as level 1, so 64 nested levels pass and a 65th is refused in both
    /// directions.
    /// </summary>
    private const int MaxDepth = 64;

    /// <summary>
    /// The driver throws when a document's size passes this limit; the settings below apply the
    /// same limit to reading.
    /// </summary>
    private static readonly BsonBinaryWriterSettings WriterSettings = new() { MaxDocumentSize = NetLimits.MaxBodyLength };
    private static readonly BsonBinaryReaderSettings ReaderSettings = new() { MaxDocumentSize = NetLimits.MaxBodyLength };

    public static byte[] FromJson(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = MaxDepth });
        // BSON has no bare top-level value, so a root array, string or number is refused before
        // anything is written.
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new FormatException("Only a JSON object can be a BSON document.");

        using var buffer = new MemoryStream(json.Length + 64);
        using (var writer = new BsonBinaryWriter(buffer, WriterSettings))
        {
            // The loop above consumed the root's StartObject, so it is opened by hand here; its
            // EndObject arrives through WriteToken and closes it.
            writer.WriteStartDocument();
            while (reader.Read()) WriteToken(ref reader, writer);
            writer.Flush();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Needs no depth or name tracking of its own: the JSON reader guarantees balanced brackets and
    /// a name before each object value, and the BSON writer numbers array elements itself.
    /// </summary>
    private static void WriteToken(ref Utf8JsonReader reader, BsonBinaryWriter writer)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject: writer.WriteStartDocument(); break;
            case JsonTokenType.EndObject: writer.WriteEndDocument(); break;
            case JsonTokenType.StartArray: writer.WriteStartArray(); break;
            case JsonTokenType.EndArray: writer.WriteEndArray(); break;
            case JsonTokenType.PropertyName: writer.WriteName(reader.GetString()!); break;
            case JsonTokenType.String: writer.WriteString(reader.GetString()!); break;
            case JsonTokenType.True: writer.WriteBoolean(true); break;
            case JsonTokenType.False: writer.WriteBoolean(false); break;
            case JsonTokenType.Null: writer.WriteNull(); break;
            case JsonTokenType.Number: WriteNumber(ref reader, writer); break;
            default: throw new FormatException("Unexpected JSON token.");
        }
    }

    /// <summary>
    /// Tries the narrowest type first: 5 becomes Int32, 3000000000 Int64 and 9223372036854775808
    /// Decimal128. An integer too large for decimal falls through to Double and loses digits.
    /// </summary>
    private static void WriteNumber(ref Utf8JsonReader reader, BsonBinaryWriter writer)
    {
        if (reader.TryGetInt32(out int i32)) writer.WriteInt32(i32);
        else if (reader.TryGetInt64(out long i64)) writer.WriteInt64(i64);
        else if (IsIntegerText(reader.ValueSpan) && reader.TryGetDecimal(out decimal big)) writer.WriteDecimal128(new Decimal128(big));
        else writer.WriteDouble(reader.GetDouble());
    }

    /// <summary>
    /// Looks at the raw text, because 1.5 and 1e3 also parse as decimal and would otherwise be
    /// stored as Decimal128 instead of Double.
    /// </summary>
    private static bool IsIntegerText(ReadOnlySpan<byte> text) => text.IndexOfAny(".eE"u8) < 0;

    public static byte[] ToJson(byte[] bson)
    {
        // Only a starting capacity, 216 for a 100-byte body; the buffer grows when needed.
        var output = new ArrayBufferWriter<byte>(bson.Length * 2 + 16);
        using (var stream = new MemoryStream(bson, writable: false))
        using (var reader = new BsonBinaryReader(stream, ReaderSettings))
        using (var writer = new Utf8JsonWriter(output))
        {
            reader.ReadStartDocument();
            writer.WriteStartObject();
            CopyDocumentBody(reader, writer, 1);
            reader.ReadEndDocument();
            writer.WriteEndObject();
            // The reader stops at the root's end, so surplus bytes would otherwise go unnoticed.
            if (stream.Position != stream.Length) throw new FormatException("Bytes follow the BSON document.");
        }
        // Read only after the using block, since disposing the JSON writer flushes its last bytes
        // into the buffer.
        return output.WrittenSpan.ToArray();
    }

    private static void CopyDocumentBody(BsonBinaryReader reader, Utf8JsonWriter writer, int depth)
    {
        // ReadBsonType must come first in each round: it advances to the next element and sets the
        // CurrentBsonType that CopyValue switches on.
        while (reader.ReadBsonType() != BsonType.EndOfDocument)
        {
            writer.WritePropertyName(reader.ReadName());
            CopyValue(reader, writer, depth);
        }
    }

    private static void CopyArrayBody(BsonBinaryReader reader, Utf8JsonWriter writer, int depth)
    {
        while (reader.ReadBsonType() != BsonType.EndOfDocument)
        {
            if (reader.State == BsonReaderState.Name) reader.SkipName(); // arrays carry index names; the binary reader skips them itself
            CopyValue(reader, writer, depth);
        }
    }

    private static void CopyValue(BsonBinaryReader reader, Utf8JsonWriter writer, int depth)
    {
        switch (reader.CurrentBsonType)
        {
            case BsonType.Document:
                // Checked before descending, which also bounds the recursion: at depth 63 a child
                // may still open as level 64, at depth 64 it may not.
                if (depth >= MaxDepth) throw new FormatException("BSON nested too deeply.");
                reader.ReadStartDocument();
                writer.WriteStartObject();
                CopyDocumentBody(reader, writer, depth + 1);
                reader.ReadEndDocument();
                writer.WriteEndObject();
                break;
            case BsonType.Array:
                if (depth >= MaxDepth) throw new FormatException("BSON nested too deeply.");
                reader.ReadStartArray();
                writer.WriteStartArray();
                CopyArrayBody(reader, writer, depth + 1);
                reader.ReadEndArray();
                writer.WriteEndArray();
                break;
            case BsonType.Double: WriteDouble(writer, reader.ReadDouble()); break;
            case BsonType.String: writer.WriteStringValue(reader.ReadString()); break;
            case BsonType.Symbol: writer.WriteStringValue(reader.ReadSymbol()); break;
            // Only the bytes survive; the binary subtype is dropped.
            case BsonType.Binary: writer.WriteBase64StringValue(reader.ReadBinaryData().Bytes); break;
            case BsonType.ObjectId: writer.WriteStringValue(reader.ReadObjectId().ToString()); break;
            case BsonType.Boolean: writer.WriteBooleanValue(reader.ReadBoolean()); break;
            case BsonType.DateTime:
                // The stored value is milliseconds since the Unix epoch, so 0 is midnight on 1
                // January 1970 UTC; a value outside the DateTime range throws.
                writer.WriteStringValue(UnspecifiedDateTimeConverter.ToWireText(
                    BsonUtils.ToDateTimeFromMillisecondsSinceEpoch(reader.ReadDateTime())));
                break;
            case BsonType.Null: reader.ReadNull(); writer.WriteNullValue(); break;
            // The read yields nothing but must still happen, or the reader would not move past the
            // element.
            case BsonType.Undefined: reader.ReadUndefined(); writer.WriteNullValue(); break;
            case BsonType.Int32: writer.WriteNumberValue(reader.ReadInt32()); break;
            case BsonType.Int64: writer.WriteNumberValue(reader.ReadInt64()); break;
            // Packs seconds into the high 32 bits and the increment into the low: 1 second,
            // increment 2 gives 4294967298.
            case BsonType.Timestamp: writer.WriteNumberValue(reader.ReadTimestamp()); break;
            // Decimal128 has a wider range than decimal, so a value beyond it throws here.
            case BsonType.Decimal128: writer.WriteNumberValue(Decimal128.ToDecimal(reader.ReadDecimal128())); break;
            default: throw new FormatException("A BSON value without a JSON form.");
        }
    }

    /// <summary>
    /// JSON numbers cannot express NaN or infinity and the JSON writer throws on them, hence the
    /// strings. A whole value such as 2.0 is written as 2, which FromJson would store as Int32.
    /// </summary>
    private static void WriteDouble(Utf8JsonWriter writer, double value)
    {
        if (double.IsFinite(value)) writer.WriteNumberValue(value);
        else if (double.IsNaN(value)) writer.WriteStringValue("NaN");
        else writer.WriteStringValue(value > 0 ? "Infinity" : "-Infinity");
    }
}
