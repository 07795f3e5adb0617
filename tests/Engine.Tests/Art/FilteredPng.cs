/*
 * Builds PNG files for the decoder tests from a picture in memory. Encode lays the pixels out as
 * plain rows, filters each row against the unfiltered row above while compressing, then wraps the
 * result in a signature and chunks, borrowing the chunk writer of PngEncoder. Sample supplies
 * pictures with varied colours and alpha to feed into it.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using CrystalNebula.Engine.Art;

namespace CrystalNebula.Engine.Tests.Art;

/// <summary>
/// Writes a picture as PNG the way other encoders do: RGB or RGBA, a chosen row filter for each row, a chosen
/// compression; so readers are tried on files <see cref="PngEncoder"/> never makes.
/// </summary>
public static class FilteredPng
{
    /// <summary>
    /// The filter callback gets the row number and should return 0 to 4; other values are written
    /// as they are, with nothing predicted. With rgb set, alpha is dropped and cannot be read back.
    /// </summary>
    public static byte[] Encode(PixelImage image, bool rgb, Func<int, byte> filterOfRow, CompressionLevel level = CompressionLevel.Fastest)
    {
        int channels = rgb ? 3 : 4, stride = image.Width * channels;
        var rows = new byte[image.Height][];
        for (int y = 0; y < image.Height; y++)
        {
            rows[y] = new byte[stride];
            for (int x = 0; x < image.Width; x++)
            {
                var p = image.GetPixel(x, y);
                rows[y][x * channels] = p.R;
                rows[y][x * channels + 1] = p.G;
                rows[y][x * channels + 2] = p.B;
                if (!rgb) rows[y][x * channels + 3] = p.A;
            }
        }
        using var body = new MemoryStream();
        // Closing the compressor writes its last bytes, so it must end before the body is read;
        // leaveOpen keeps the body usable afterwards.
        using (var z = new ZLibStream(body, level, leaveOpen: true))
        {
            // The row above the first counts as all zeros.
            var prev = new byte[stride];
            for (int y = 0; y < image.Height; y++)
            {
                byte filter = filterOfRow(y);
                var cur = rows[y];
                z.WriteByte(filter);
                for (int i = 0; i < stride; i++)
                {
                    // Left, above and upper left, each taken from the same channel one pixel away,
                    // hence the step of 3 or 4 bytes. Left of the first pixel they are 0.
                    int a = i >= channels ? cur[i - channels] : 0, b = prev[i], c = i >= channels ? prev[i - channels] : 0;
                    int predicted = filter switch
                    {
                        1 => a,
                        2 => b,
                        3 => (a + b) / 2,
                        4 => Paeth(a, b, c),
                        _ => 0,
                    };
                    // The difference wraps at 256: 10 with a prediction of 250 is stored as 16,
                    // and 16 + 250 wraps back to 10.
                    z.WriteByte((byte)(cur[i] - predicted));
                }
                prev = cur;
            }
        }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        // Eight bits a channel, then colour type 2 for RGB or 6 for RGBA. The three bytes left at
        // 0 mean the standard compression and filtering, and no interlacing.
        header[8] = 8;
        header[9] = (byte)(rgb ? 2 : 6);
        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        PngEncoder.WriteChunk(png, "IHDR"u8, header);
        // A picture's data may come in more than one chunk.
        var data = body.ToArray();
        // The cut falls anywhere in the compressed stream, so a reader has to join the chunks
        // before inflating.
        int half = data.Length / 2;
        PngEncoder.WriteChunk(png, "IDAT"u8, data.AsSpan(0, half));
        PngEncoder.WriteChunk(png, "IDAT"u8, data.AsSpan(half));
        PngEncoder.WriteChunk(png, "IEND"u8, []);
        return png.ToArray();
    }

    /// <summary>A picture whose every pixel differs from its neighbours, so each filter has work to do.</summary>
    public static PixelImage Sample(int width, int height)
    {
        var image = new PixelImage(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                image.SetPixel(x, y, new Rgba((byte)(x * 37 + y * 11), (byte)(y * 53 + x * x), (byte)(x * y * 7 + 3), (byte)(255 - (x + y) * 9)));
        return image;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20, 12
        // the estimate is 18, the distances are 8, 2 and 6, and b wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
