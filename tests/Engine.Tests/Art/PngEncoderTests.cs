/*
 * Checks PngEncoder without using the project's decoder, so that a mistake shared by the two
 * cannot hide. The encoded bytes are split into chunks with their CRCs compared, the header fields
 * are read, and the data is inflated and unfiltered back to pixels. The CRC function is tested on
 * its own against known values, since the chunk check relies on it.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using CrystalNebula.Engine.Art;
using Xunit;

namespace CrystalNebula.Engine.Tests.Art;

/// <summary>Guards the PNG writer by decoding its output by hand: chunk CRCs, header fields and the filtered pixel rows.</summary>
public sealed class PngEncoderTests
{
    [Theory]
    [InlineData("", 0x00000000u)]
    [InlineData("123456789", 0xCBF43926u)]
    [InlineData("IEND", 0xAE426082u)]
    public void Crc32_matches_the_standard_check_values(string text, uint expected) =>
        Assert.Equal(expected, PngEncoder.Crc32(System.Text.Encoding.ASCII.GetBytes(text)));

    [Fact]
    public void Encoded_png_decodes_back_to_the_same_pixels()
    {
        var image = new PixelImage(7, 5);
        // The factors keep each channel within a byte at this size; the highest are 240, 240 and
        // 216, and alpha goes down to 135.
        for (int y = 0; y < 5; y++)
            for (int x = 0; x < 7; x++)
                image.SetPixel(x, y, new Rgba((byte)(x * 40), (byte)(y * 60), (byte)(x * y * 9), (byte)(255 - x * 20)));

        var png = PngEncoder.Encode(image);

        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        var chunks = ReadChunks(png);
        // The exact list also proves that there is a single IDAT, so the second chunk holds the
        // whole compressed stream.
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        var header = chunks[0].Data;
        Assert.Equal(7, BinaryPrimitives.ReadInt32BigEndian(header));
        Assert.Equal(5, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
        // Eight bits a channel and colour type 6, RGBA, followed by zeros for compression, filter
        // method and no interlacing.
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, header[8..]);

        Assert.Equal(image.Pixels, Unfilter(Inflate(chunks[1].Data), 7, 5));
    }

    private static List<(string Type, byte[] Data)> ReadChunks(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        int at = 8;
        while (at < png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            // The CRC covers type and data but not the length, so both are taken as one span.
            var typeAndData = png.AsSpan(at + 4, 4 + length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            Assert.Equal(PngEncoder.Crc32(typeAndData), crc);
            chunks.Add((System.Text.Encoding.ASCII.GetString(typeAndData[..4]), typeAndData[4..].ToArray()));
            // Length, type and CRC take 4 bytes each. The header chunk with 13 bytes of data moves
            // the position from 8 to 33.
            at += 12 + length;
        }
        return chunks;
    }

    private static byte[] Inflate(byte[] data)
    {
        using var z = new ZLibStream(new MemoryStream(data), CompressionMode.Decompress);
        using var output = new MemoryStream();
        z.CopyTo(output);
        return output.ToArray();
    }

    /// <summary>
    /// Each row is one filter byte followed by width * 4 bytes. Only filters 0 (none) and 2
    /// (difference from the row above) are understood; another one fails the test instead of giving
    /// wrong pixels.
    /// </summary>
    private static byte[] Unfilter(byte[] rows, int width, int height)
    {
        int stride = width * 4;
        var pixels = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = rows[y * (stride + 1)];
            Assert.True(filter is 0 or 2, $"unexpected filter {filter}");
            for (int i = 0; i < stride; i++)
            {
                byte raw = rows[y * (stride + 1) + 1 + i];
                // Reads the row above from the restored pixels, so rows must be handled from top
                // to bottom. The first row has none above and adds 0.
                byte up = filter == 2 && y > 0 ? pixels[(y - 1) * stride + i] : (byte)0;
                // The sum wraps at 256, undoing the wrapped difference: 196 stored over 60 gives
                // 0.
                pixels[y * stride + i] = (byte)(raw + up);
            }
        }
        return pixels;
    }
}
