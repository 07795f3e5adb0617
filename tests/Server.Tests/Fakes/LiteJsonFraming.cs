/*
 * Turns test records into frames and back with plain JSON, so tests can build and read bodies
 * without the real codec. Encode notes the requested AnswerFrame in FramesAsked, serialises,
 * applies the optional transform and wraps the result with Frame; Decode skips the same ten-byte
 * header. The static FrameRecord and Unframe do the client's half.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Text.Json;
using CrystalNebula.Server.Routing;

namespace CrystalNebula.Server.Tests.Fakes;

/// <summary>
/// Stands in for the packet codec: Lite header (10 bytes) and UTF-8 JSON only. Records the frame
/// setting each answer asked for.
/// </summary>
public sealed class LiteJsonFraming : IPacketFraming
{
    public const int HeaderSize = 10;
    public const byte CompactJsonMark = 0xFF;

    public ConcurrentQueue<AnswerFrame> FramesAsked { get; } = new();

    public object? Decode(Type recordType, byte[] frame, int maxDecodedLength)
    {
        // A set top bit in the first byte marks a frame as not Lite; Frame leaves that byte zero,
        // so its own output passes.
        if (frame.Length < HeaderSize || (frame[0] & 0x80) != 0)
            throw new InvalidDataException("Not a Lite frame.");
        return JsonSerializer.Deserialize(frame.AsSpan(HeaderSize), recordType);
    }

    public byte[] Encode(object answer, AnswerFrame frame, Func<byte[], byte[]>? transform)
    {
        FramesAsked.Enqueue(frame);
        var body = JsonSerializer.SerializeToUtf8Bytes(answer, answer.GetType());
        if (transform is not null)
            body = transform(body);
        return Frame(body);
    }

    public byte[] EncodeCompact(object answer)
    {
        var body = JsonSerializer.SerializeToUtf8Bytes(answer, answer.GetType());
        var bytes = new byte[body.Length + 1];
        bytes[0] = CompactJsonMark;
        body.CopyTo(bytes, 1);
        return bytes;
    }

    public static byte[] Frame(byte[] body)
    {
        // Bytes 0 and 1 stay zero and the eight-byte tick count fills 2 to 9, so a 5-byte body
        // gives 15 bytes with the JSON from index 10.
        var frame = new byte[HeaderSize + body.Length];
        BinaryPrimitives.WriteInt64LittleEndian(frame.AsSpan(2), DateTime.UtcNow.Ticks);
        body.CopyTo(frame, HeaderSize);
        return frame;
    }

    public static byte[] FrameRecord<T>(T record) => Frame(JsonSerializer.SerializeToUtf8Bytes(record));

    public static T Unframe<T>(byte[] frame) => JsonSerializer.Deserialize<T>(frame.AsSpan(HeaderSize))!;
}
