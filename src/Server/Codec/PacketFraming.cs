using CrystalNebula.Protocol.Codec;
using CrystalNebula.Server.Routing;

namespace CrystalNebula.Server.Codec;

/// <summary>
/// The game's packet framing on the server side: reads any frame the packet codec allows (Lite or Full,
/// JSON or BSON) and writes answers in the configured frame, through the same codec and serializer
/// settings the client reads them with.
/// </summary>
public sealed class PacketFraming(TimeProvider? clock = null) : IPacketFraming
{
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

    /// <summary>The compact body of the save-slot load answer (<see cref="CompactAnswer"/>).</summary>
    public byte[] EncodeCompact(object answer) => CompactAnswer.Encode(answer);
}
