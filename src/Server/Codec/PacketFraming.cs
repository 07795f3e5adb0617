using System.Buffers.Binary;
using CrystalNebula.Net;
using CrystalNebula.Server.Routing;
using K4os.Compression.LZ4;

namespace CrystalNebula.Server.Codec;

/// <summary>
/// The game's packet framing on the server side: reads any frame the packet codec allows (Lite or Full,
/// JSON or BSON) and writes answers in the configured frame, through the same codec and serializer
/// settings the client reads them with.
/// </summary>
public sealed class PacketFraming(TimeProvider? clock = null) : IPacketFraming
{
    /// <summary>First byte of a compact body whose JSON follows as it is.</summary>
    public const byte CompactJsonMark = 0xFF;

    /// <summary>Compact bodies shorter than this stay plain JSON: LZ4 would save less than its 4-byte length.</summary>
    public const int CompactLz4Threshold = 128;

    public object? Decode(Type recordType, byte[] frame, int maxDecodedLength)
    {
        ArgumentNullException.ThrowIfNull(recordType);
        if (!PacketCodec.Split(out var flags, out var body, frame, maxDecodedLength) || body is null)
            throw new InvalidDataException("The frame is shorter than its header, declares too long a body or its LZ4 block is damaged.");
        if (body.Length == 0)
            return null;
        return (flags & SwitcherFlags.P7) != 0
            ? JsonCodec.FromBsonBytes(recordType, body)
            : JsonCodec.FromJsonBytes(recordType, body);
    }

    public byte[] Encode(object answer, AnswerFrame frame, Func<byte[], byte[]>? transform)
    {
        ArgumentNullException.ThrowIfNull(answer);
        ByteTransform? step = transform is null ? null : data => transform(data);
        if (!PacketCodec.PackRecord((PacketCompression)frame.Compression, !frame.Bson, out var bytes, answer, step, clock)
            || bytes is null)
            throw new InvalidOperationException($"The answer {answer.GetType().Name} could not be framed.");
        return bytes;
    }

    /// <summary>0xFF and the JSON for a short answer; else the JSON's length (32-bit, little-endian) and one LZ4 block.</summary>
    public byte[] EncodeCompact(object answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        var json = JsonCodec.ToJsonBytes(answer);
        if (json.Length < CompactLz4Threshold)
        {
            var plain = new byte[json.Length + 1];
            plain[0] = CompactJsonMark;
            json.CopyTo(plain, 1);
            return plain;
        }
        var compact = new byte[4 + LZ4Codec.MaximumOutputSize(json.Length)];
        BinaryPrimitives.WriteInt32LittleEndian(compact, json.Length);
        var n = LZ4Codec.Encode(json, compact.AsSpan(4), LZ4Level.L00_FAST);
        if (n < 0)
            throw new InvalidOperationException("LZ4 encoding failed.");
        return compact.AsSpan(0, 4 + n).ToArray();
    }
}
