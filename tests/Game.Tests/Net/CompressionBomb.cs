using System.Security.Cryptography;
using System.Text;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using K4os.Compression.LZ4;

namespace CrystalNebula.Game.Tests.Net;

/// <summary>
/// Bodies that are small compressed and huge decoded: <c>{"List":[{},{},…]}</c> of 64 MiB is one LZ4 block of
/// about 263 KB, and every three bytes of it would become a record.
/// </summary>
public static class CompressionBomb
{
    public const int DecodedLength = 64 * 1024 * 1024;

    /// <summary>Exactly <paramref name="length"/> bytes of <c>{"listName":[{},{},…,{}]}</c>, padded with spaces.</summary>
    public static byte[] Json(string listName, int length = DecodedLength)
    {
        byte[] head = Encoding.ASCII.GetBytes("{\"" + listName + "\":[{}");
        byte[] json = new byte[length];
        head.CopyTo(json, 0);
        int end = length - 2, i = head.Length;
        for (; i + 3 <= end; i += 3)
        {
            json[i] = (byte)',';
            json[i + 1] = (byte)'{';
            json[i + 2] = (byte)'}';
        }
        for (; i < end; i++) json[i] = (byte)' ';
        json[end] = (byte)']';
        json[end + 1] = (byte)'}';
        return json;
    }

    public static byte[] Lz4(byte[] data)
    {
        var block = new byte[LZ4Codec.MaximumOutputSize(data.Length)];
        int n = LZ4Codec.Encode(data, block, LZ4Level.L00_FAST);
        return block[..n];
    }

    /// <summary>A full frame (JSON body) that declares and decodes to the bomb.</summary>
    public static byte[] FullFrame(string listName, int length = DecodedLength)
    {
        byte[] json = Json(listName, length);
        byte[] header = new Packet_Header_Full { Switcher = SwitcherFlags.P8, Len_Decode = json.Length }.ToBytes();
        return [.. header, .. Lz4(json)];
    }

    /// <summary>A save image with a sound header and digest whose body is the bomb, through the caller's cipher.</summary>
    public static byte[] SaveImage(string listName, ByteTransform? encipher, int length = DecodedLength)
    {
        byte[] json = Json(listName, length);
        byte[] body = Lz4(json);
        if (encipher is not null) body = encipher(body)!;
        byte[] user = "u"u8.ToArray();
        byte[] header = new Data_Header
        {
            Len_Decode = json.Length,
            Len_Data = body.Length,
            Len_User = (ushort)user.Length,
            CCode = SaveFileIO.DefaultCallerCode,
            GID = SaveFileIO.GameId,
        }.ToBytes();
        return [.. header, .. body, .. user, .. SHA256.HashData(header)];
    }
}
