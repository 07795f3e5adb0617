/*
 * Tests the PNG decoder in three ways. It reads back what PngEncoder writes, at several
 * compression levels; it reads files from FilteredPng, which use row filters, RGB data and split
 * data chunks; and it must refuse broken or unsupported files. The pictures come from
 * FilteredPng.Sample, so a pixel restored from the wrong neighbour shows up in the comparison.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using CrystalNebula.Engine.Art;
using Xunit;

namespace CrystalNebula.Engine.Tests.Art;

public sealed class PngDecoderTests
{
    [Fact]
    public void Reads_back_what_the_encoder_wrote()
    {
        var image = FilteredPng.Sample(9, 6);

        var read = PngDecoder.Decode(PngEncoder.Encode(image));

        Assert.Equal((9, 6), (read.Width, read.Height));
        Assert.Equal(image.Pixels, read.Pixels);
    }

    /// <summary>Every packing level (the window's screenshots use the fastest) gives back the same pixels.</summary>
    [Theory]
    [InlineData(CompressionLevel.Fastest)]
    [InlineData(CompressionLevel.NoCompression)]
    [InlineData(CompressionLevel.SmallestSize)]
    public void Reads_back_what_the_encoder_wrote_at_any_level(CompressionLevel level)
    {
        var image = FilteredPng.Sample(37, 21);
        using var png = new MemoryStream();

        PngEncoder.Write(image, png, level);
        var read = PngDecoder.Decode(png.ToArray());

        Assert.Equal((37, 21), (read.Width, read.Height));
        Assert.Equal(image.Pixels, read.Pixels);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    [InlineData(false, 3)]
    [InlineData(false, 4)]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    [InlineData(true, 3)]
    [InlineData(true, 4)]
    public void Undoes_every_row_filter_in_rgba_and_rgb(bool rgb, byte filter)
    {
        var image = FilteredPng.Sample(7, 5);

        var read = PngDecoder.Decode(FilteredPng.Encode(image, rgb, _ => filter));

        // RGB files carry no alpha, so the decoder must fill in 255 while the sample's own alpha
        // varies. That is why pixels are compared one by one and not as whole arrays.
        for (int y = 0; y < 5; y++)
            for (int x = 0; x < 7; x++)
                Assert.Equal(rgb ? image.GetPixel(x, y) with { A = 255 } : image.GetPixel(x, y), read.GetPixel(x, y));
    }

    [Fact]
    public void Rows_may_each_have_their_own_filter()
    {
        var image = FilteredPng.Sample(6, 10);

        // Ten rows use each of the five filters twice. Filters 2 to 4 build on the row above,
        // which here was itself filtered another way, so the decoder must work from restored rows.
        var read = PngDecoder.Decode(FilteredPng.Encode(image, rgb: false, y => (byte)(y % 5)));

        Assert.Equal(image.Pixels, read.Pixels);
    }

    public static TheoryData<string, byte[]> Refused()
    {
        // Every PNG case starts from this one valid file and changes a single thing in a copy.
        var good = PngEncoder.Encode(FilteredPng.Sample(3, 2));
        var sixteenBit = (byte[])good.Clone();
        // The index is 8 bytes of signature, 8 of chunk length and type, then 8 of width and
        // height: byte 24, the bit depth. The byte after it is the colour type, where 0 means
        // greyscale.
        sixteenBit[8 + 8 + 8] = 16;
        var grey = (byte[])good.Clone();
        grey[8 + 8 + 9] = 0;
        var hugeChunk = (byte[])good.Clone();
        // The first chunk's length follows the signature. With the largest int, adding it to a
        // position in int arithmetic would overflow, so the bounds check must allow for that.
        BinaryPrimitives.WriteInt32BigEndian(hugeChunk.AsSpan(8), int.MaxValue);
        // IEND has no data, so its length, type and CRC make up the last 12 bytes, and cutting
        // them leaves the rest whole.
        return new()
        {
            { "not a PNG", "GIF89a and more"u8.ToArray() },
            { "16 bits", sixteenBit },
            { "grey", grey },
            { "cut before IEND", good[..^12] },
            { "chunk past the end", hugeChunk },
        };
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void Refuses_what_it_cannot_read(string what, byte[] png)
    {
        _ = what;
        // Throws accepts only this exact type, so an index or overflow error escaping from the
        // decoder fails the test.
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(png));
    }
}
