using System.Buffers;
using System.Text.Json;
using MongoDB.Bson;
using MongoDB.Bson.IO;

namespace CrystalNebula.Protocol.Codec;

// BSON to JSON: binary becomes Base64 text, a date the wire date text, every number a JSON number, so a body
// written by this bridge and one of an older form (dates and byte arrays as texts, 64-bit fields as 32-bit
// integers when they fit) read into the same record.
internal static partial class BsonBridge
{
    /// <summary>The document as JSON; throws <see cref="FormatException"/> when a declared length does not fit.</summary>
    public static byte[] ToJson(byte[] bson)
    {
        if (!BsonLengthCheck.IsSound(bson)) throw new FormatException("A BSON length does not fit the bytes present.");
        var output = new ArrayBufferWriter<byte>(bson.Length * 2 + 16);
        using (var stream = new MemoryStream(bson, writable: false))
        using (var reader = new BsonBinaryReader(stream, ReaderSettings))
        using (var writer = new Utf8JsonWriter(output))
        {
            reader.ReadStartDocument();
            writer.WriteStartObject();
            CopyDocumentBody(reader, writer);
            reader.ReadEndDocument();
            writer.WriteEndObject();
        }
        return output.WrittenSpan.ToArray();
    }

    private static void CopyDocumentBody(BsonBinaryReader reader, Utf8JsonWriter writer)
    {
        while (reader.ReadBsonType() != BsonType.EndOfDocument)
        {
            writer.WritePropertyName(reader.ReadName());
            CopyValue(reader, writer);
        }
    }

    private static void CopyArrayBody(BsonBinaryReader reader, Utf8JsonWriter writer)
    {
        while (reader.ReadBsonType() != BsonType.EndOfDocument)
        {
            if (reader.State == BsonReaderState.Name) reader.SkipName(); // arrays carry index names; the binary reader skips them itself
            CopyValue(reader, writer);
        }
    }

    // Nesting was bounded by the length check.
    private static void CopyValue(BsonBinaryReader reader, Utf8JsonWriter writer)
    {
        switch (reader.CurrentBsonType)
        {
            case BsonType.Document:
                reader.ReadStartDocument();
                writer.WriteStartObject();
                CopyDocumentBody(reader, writer);
                reader.ReadEndDocument();
                writer.WriteEndObject();
                break;
            case BsonType.Array:
                reader.ReadStartArray();
                writer.WriteStartArray();
                CopyArrayBody(reader, writer);
                reader.ReadEndArray();
                writer.WriteEndArray();
                break;
            case BsonType.Double: WriteDouble(writer, reader.ReadDouble()); break;
            case BsonType.String: writer.WriteStringValue(reader.ReadString()); break;
            case BsonType.Symbol: writer.WriteStringValue(reader.ReadSymbol()); break;
            case BsonType.Binary: writer.WriteBase64StringValue(reader.ReadBinaryData().Bytes); break;
            case BsonType.ObjectId: writer.WriteStringValue(reader.ReadObjectId().ToString()); break;
            case BsonType.Boolean: writer.WriteBooleanValue(reader.ReadBoolean()); break;
            case BsonType.DateTime:
                writer.WriteStringValue(UnspecifiedDateTimeConverter.ToWireText(
                    BsonUtils.ToDateTimeFromMillisecondsSinceEpoch(reader.ReadDateTime())));
                break;
            case BsonType.Null: reader.ReadNull(); writer.WriteNullValue(); break;
            case BsonType.Undefined: reader.ReadUndefined(); writer.WriteNullValue(); break;
            case BsonType.Int32: writer.WriteNumberValue(reader.ReadInt32()); break;
            case BsonType.Int64: writer.WriteNumberValue(reader.ReadInt64()); break;
            case BsonType.Timestamp: writer.WriteNumberValue(reader.ReadTimestamp()); break;
            case BsonType.Decimal128: writer.WriteNumberValue(Decimal128.ToDecimal(reader.ReadDecimal128())); break;
            default: throw new FormatException("A BSON value without a JSON form.");
        }
    }

    private static void WriteDouble(Utf8JsonWriter writer, double value)
    {
        if (double.IsFinite(value)) writer.WriteNumberValue(value);
        else if (double.IsNaN(value)) writer.WriteStringValue("NaN");
        else writer.WriteStringValue(value > 0 ? "Infinity" : "-Infinity");
    }
}
