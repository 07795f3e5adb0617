using System.Buffers.Binary;
using System.IO.Compression;

namespace CrystalNebula.Engine.Art;

/// <summary>Writes a <see cref="PixelImage"/> as an 8-bit RGBA PNG, for looking at generated art and screenshots.</summary>
public static class PngEncoder
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(PixelImage image)
    {
        using var output = new MemoryStream();
        Write(image, output);
        return output.ToArray();
    }

    /// <param name="level">How hard the pixels are packed: a screenshot taken while a program waits is written fastest.</param>
    public static void Write(PixelImage image, Stream output, CompressionLevel level = CompressionLevel.Optimal)
    {
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], image.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        header[10] = 0; header[11] = 0; header[12] = 0;
        WriteChunk(output, "IHDR"u8, header);

        WriteChunk(output, "IDAT"u8, Compress(image, level));
        WriteChunk(output, "IEND"u8, []);
    }

    public static void WriteFile(PixelImage image, string path, CompressionLevel level = CompressionLevel.Optimal)
    {
        using var file = File.Create(path);
        Write(image, file, level);
    }

    /// <summary>CRC-32 as PNG and zip use it (reflected 0xEDB88320).</summary>
    public static uint Crc32(ReadOnlySpan<byte> data, uint crc = 0)
    {
        crc = ~crc;
        foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return ~crc;
    }

    private static byte[] Compress(PixelImage image, CompressionLevel level)
    {
        int stride = image.Width * 4;
        using var buffer = new MemoryStream();
        using (var z = new ZLibStream(buffer, level, leaveOpen: true))
        {
            // Filter "Up" per row: flat art compresses far better than unfiltered rows.
            var row = new byte[stride + 1];
            var pixels = image.Pixels;
            for (int y = 0; y < image.Height; y++)
            {
                row[0] = 2;
                int at = y * stride;
                for (int i = 0; i < stride; i++)
                    row[i + 1] = (byte)(pixels[at + i] - (y > 0 ? pixels[at - stride + i] : 0));
                z.Write(row);
            }
        }
        return buffer.ToArray();
    }

    /// <summary>One chunk: its length, type, data and CRC.</summary>
    public static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(data, Crc32(type)));
        output.Write(word);
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
