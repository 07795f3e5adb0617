using System.Buffers.Binary;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using K4os.Compression.LZ4;

namespace CrystalNebula.Server.Tests.Fakes;

/// <summary>Reads the compact slot body as the client does: 0xFF and JSON, or a 32-bit length and one LZ4 block.</summary>
public static class CompactBody
{
    public static T? Read<T>(byte[] body) where T : class
    {
        if (body.Length > 0 && body[0] == 0xFF)
            return JsonCodec.FromJsonBytes<T>(body.AsSpan(1));
        if (body.Length < 4)
            return null;
        var length = BinaryPrimitives.ReadInt32LittleEndian(body);
        var json = new byte[length];
        var n = LZ4Codec.Decode(body.AsSpan(4), json);
        return n == length ? JsonCodec.FromJsonBytes<T>(json) : null;
    }

    public static bool IsPlainJson(byte[] body) => body.Length > 0 && body[0] == 0xFF;
}
