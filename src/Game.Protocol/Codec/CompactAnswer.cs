using System.Buffers.Binary;

namespace CrystalNebula.Protocol.Codec;

/// <summary>
/// The compact body of the save-slot load answer, sent without a packet header: <see cref="JsonMark"/> and the
/// JSON as it is for a short answer, else the JSON's length (32-bit, little-endian) and one LZ4 block.
/// </summary>
public static class CompactAnswer
{
    /// <summary>First byte of a compact body whose JSON follows as it is.</summary>
    public const byte JsonMark = 0xFF;

    /// <summary>Bodies shorter than this stay plain JSON: LZ4 would save less than its 4-byte length.</summary>
    public const int Lz4Threshold = 128;

    public static byte[] Encode(object answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        byte[] json = JsonCodec.ToJsonBytes(answer);
        if (json.Length < Lz4Threshold)
        {
            var plain = new byte[json.Length + 1];
            plain[0] = JsonMark;
            json.CopyTo(plain, 1);
            return plain;
        }
        byte[] block = Lz4Block.Encode(json, highCompression: false);
        var compact = new byte[4 + block.Length];
        BinaryPrimitives.WriteInt32LittleEndian(compact, json.Length);
        block.CopyTo(compact, 4);
        return compact;
    }

    /// <summary>
    /// The answer of a compact body; none when it is empty, when its length or block does not decode, or when the
    /// JSON would be longer than the answer type's ceiling (<see cref="DecodeCeilings"/>). Malformed JSON throws.
    /// </summary>
    public static T? Decode<T>(byte[]? body) where T : class
    {
        if (body is not { Length: > 0 }) return null;
        int ceiling = DecodeCeilings.For(typeof(T));
        if (body[0] == JsonMark) return body.Length - 1 > ceiling ? null : JsonCodec.FromJsonBytes<T>(body.AsSpan(1));
        if (body.Length < 4) return null;
        int length = BinaryPrimitives.ReadInt32LittleEndian(body);
        if (length <= 0 || length > ceiling) return null;
        byte[]? json = Lz4Block.Decode(body.AsSpan(4), length, ceiling);
        return json is null ? null : JsonCodec.FromJsonBytes<T>(json);
    }
}
