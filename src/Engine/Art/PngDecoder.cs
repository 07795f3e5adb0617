/*
 * Turns PNG bytes into a PixelImage in three stages: Decode walks the chunks and gathers the
 * header and the compressed data, the zlib stream is inflated whole, and Unfilter rebuilds the
 * rows. Rows must be rebuilt from top to bottom, because each may be stored as differences from
 * the row above. Input that does not fit raises InvalidDataException at the stage that notices it.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace CrystalNebula.Engine.Art;

/// <summary>
/// Reads 8-bit RGB or RGBA PNG files that are not interlaced (what <see cref="PngEncoder"/> and the window's
/// screenshots write) into a <see cref="PixelImage"/>; RGB pixels come out opaque. Two files of the same picture may
/// differ in their bytes (filters, compression), never in what this answers.
/// </summary>
public static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    public static PixelImage ReadFile(string path) => Decode(File.ReadAllBytes(path));

    /// <exception cref="InvalidDataException">Not a PNG, a kind of PNG this does not read, or cut short.</exception>
    public static PixelImage Decode(ReadOnlySpan<byte> png)
    {
        if (png.Length < Signature.Length || !png[..Signature.Length].SequenceEqual(Signature)) throw new InvalidDataException("not a PNG");
        int width = 0, height = 0, channels = 0;
        // Pixel data may be split over several IDAT chunks that form one zlib stream, so they are
        // joined before inflating.
        using var idat = new MemoryStream();
        for (int at = Signature.Length; ;)
        {
            if (at + 12 > png.Length) throw new InvalidDataException("the PNG ends before its IEND chunk");
            int length = BinaryPrimitives.ReadInt32BigEndian(png[at..]);
            // Subtracting from the remaining size, instead of adding to length, keeps a huge
            // length such as 2147483647 from overflowing the test. The 12 is the length, type and
            // CRC fields, four bytes each.
            if (length < 0 || length > png.Length - at - 12) throw new InvalidDataException("a PNG chunk runs past the end");
            var type = png.Slice(at + 4, 4);
            var data = png.Slice(at + 8, length);
            if (type.SequenceEqual("IHDR"u8))
            {
                if (length < 13) throw new InvalidDataException("short PNG header");
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced PNGs are read");
                channels = data[9] switch
                {
                    6 => 4,
                    2 => 3,
                    _ => throw new InvalidDataException("only RGB or RGBA PNGs are read"),
                };
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                idat.Write(data);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                break;
            }
            at += 12 + length;
        }
        // channels is still 0 if no IHDR came before IEND.
        if (channels == 0 || width <= 0 || height <= 0) throw new InvalidDataException("the PNG has no usable header");
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var image = new PixelImage(width, height);
        // GetBuffer avoids a copy, but its array can be longer than what was written, hence the
        // cut to Length.
        Unfilter(raw.GetBuffer().AsSpan(0, (int)raw.Length), image, channels);
        return image;
    }

    private static void Unfilter(ReadOnlySpan<byte> raw, PixelImage image, int channels)
    {
        int width = image.Width, stride = width * channels;
        // Each row is one filter byte plus stride bytes: a 2 by 2 RGB picture needs 2 * (6 + 1) =
        // 14. Extra bytes are ignored.
        if (raw.Length < (long)(stride + 1) * image.Height) throw new InvalidDataException("the PNG's pixel data is cut short");
        // Starts as zeros, which is what the filters expect above the first row.
        var prev = new byte[stride];
        var cur = new byte[stride];
        var pixels = image.Pixels;
        for (int y = 0; y < image.Height; y++)
        {
            int row = y * (stride + 1);
            byte filter = raw[row];
            raw.Slice(row + 1, stride).CopyTo(cur);
            for (int i = 0; i < stride; i++)
            {
                // Neighbours of the same channel: left, above, and above left. The left one is
                // read from cur after decoding, so i must run upwards.
                int a = i >= channels ? cur[i - channels] : 0, b = prev[i], c = i >= channels ? prev[i - channels] : 0;
                // The cast keeps the low eight bits, so sums wrap as the format needs: 250 + 10
                // gives 4.
                cur[i] = (byte)(cur[i] + filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException("unknown PNG row filter " + filter),
                });
            }
            int o = y * width * 4;
            for (int x = 0; x < width; x++, o += 4)
            {
                pixels[o] = cur[x * channels];
                pixels[o + 1] = cur[x * channels + 1];
                pixels[o + 2] = cur[x * channels + 2];
                pixels[o + 3] = channels == 4 ? cur[x * channels + 3] : (byte)255;
            }
            (prev, cur) = (cur, prev);
        }
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, ties going to a, then b. For a = 10, b = 20, c =
    /// 10 the estimate is 20, so b is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
