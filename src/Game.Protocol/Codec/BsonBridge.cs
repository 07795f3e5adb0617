using MongoDB.Bson.IO;

namespace CrystalNebula.Protocol.Codec;

/// <summary>
/// Carries the JSON contract of <see cref="JsonCodec"/> in BSON: the record's JSON is streamed into one BSON
/// document and back, token by token, so both forms use the same member names, nulls and converters. Writing
/// follows the record type, so each value gets the BSON type of its field (a date a BSON date, a byte array BSON
/// binary, a 64-bit field a 64-bit integer); reading also takes the text forms older bodies used. A BSON date
/// holds whole milliseconds, so finer ticks do not travel in BSON.
/// </summary>
internal static partial class BsonBridge
{
    private const int MaxDepth = JsonBounds.MaxDepth;

    private static readonly BsonBinaryWriterSettings WriterSettings = new() { MaxDocumentSize = NetLimits.MaxBodyLength };
    private static readonly BsonBinaryReaderSettings ReaderSettings = new() { MaxDocumentSize = NetLimits.MaxBodyLength };
}
