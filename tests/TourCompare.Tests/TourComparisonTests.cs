/*
 * Checks TourComparison.Compare, which pairs the pictures of two folders by relative name and
 * lists how they differ. Each test writes PNG files into Left and Right, runs the comparison and
 * looks at the count of compared pairs or the differences. Pictures are judged by decoded pixels,
 * so the tests use two encoders to get different bytes for the same image.
 */
using System.IO.Compression;
using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Tests.Art;
using Xunit;

namespace CrystalNebula.TourCompare.Tests;

public sealed class TourComparisonTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each one works in folders of its own.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "tourcompare-" + Guid.NewGuid().ToString("N"));

    private string Left => Path.Combine(root, "left");

    private string Right => Path.Combine(root, "right");

    public TourComparisonTests()
    {
        Directory.CreateDirectory(Left);
        Directory.CreateDirectory(Right);
    }

    /// <summary>
    /// Needs no check that the folder exists, since the constructor has created it.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);

    private static void Write(string folder, string name, byte[] png)
    {
        var path = Path.Combine(folder, name);
        // A name may hold a subfolder, such as "en/", which has to exist before the file is
        // written.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, png);
    }

    [Fact]
    public void The_same_pixels_in_other_bytes_are_the_same_picture()
    {
        var image = FilteredPng.Sample(8, 8);
        var a = PngEncoder.Encode(image);
        // y % 5 goes through the five PNG row filters, 0 to 4, so the decoder has to undo each of
        // them.
        var b = FilteredPng.Encode(image, rgb: false, y => (byte)(y % 5), CompressionLevel.NoCompression);
        // Guards the test itself: with equal bytes it would pass even if the files were compared
        // without decoding.
        Assert.NotEqual(a, b);
        Write(Left, "001-Page.png", a);
        Write(Right, "001-Page.png", b);

        var (compared, differences) = TourComparison.Compare(Left, Right);

        Assert.Equal(1, compared);
        Assert.Empty(differences);
    }

    [Fact]
    public void An_opaque_rgb_picture_equals_its_rgba_copy()
    {
        var image = FilteredPng.Sample(5, 4);
        // An RGB file has no alpha and decodes as opaque, so the sample must be made opaque before
        // the two can match.
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 5; x++)
                image.SetPixel(x, y, image.GetPixel(x, y) with { A = 255 });
        Write(Left, "scene-game.png", FilteredPng.Encode(image, rgb: true, _ => 4));
        Write(Right, "scene-game.png", PngEncoder.Encode(image));

        Assert.Empty(TourComparison.Compare(Left, Right).Differences);
    }

    [Theory]
    [InlineData(new[] { 0 }, 0, 1)]
    [InlineData(new[] { 0, 1, 2 }, 3, 3)]
    [InlineData(new[] { 5, 6 }, 1, 2)]
    [InlineData(new[] { 35 }, 2, 1)]
    public void Counts_each_pixel_that_differs_in_any_channel(int[] changed, int channel, long expected)
    {
        var image = FilteredPng.Sample(6, 6);
        Write(Left, "014-PopPostBox.png", PngEncoder.Encode(image));
        // Each pixel takes four bytes, so pixel 35, the last of 6×6, has its channel 2 at 35 * 4 +
        // 2 = 142. Flipping the lowest bit is the smallest possible change. The image is altered
        // in place, so the left file must be written before this loop.
        foreach (int at in changed) image.Pixels[at * 4 + channel] ^= 1;
        Write(Right, "014-PopPostBox.png", PngEncoder.Encode(image));

        var difference = Assert.Single(TourComparison.Compare(Left, Right).Differences);

        // The count is of pixels, not bytes; the case with channel 3 shows that a change in alpha
        // alone is enough.
        Assert.Equal(new PictureDifference("014-PopPostBox.png", PictureDifferenceKind.Pixels, expected), difference);
    }

    [Fact]
    public void Names_the_pictures_of_one_side_only_and_pictures_of_other_sizes()
    {
        var small = PngEncoder.Encode(FilteredPng.Sample(2, 2));
        Write(Left, "en/001-Interface_Front.png", small);
        Write(Right, "en/001-Interface_Front.png", PngEncoder.Encode(FilteredPng.Sample(2, 3)));
        Write(Left, "en/024-PopCloudLoad.png", small);
        // The same file name under another subfolder makes no pair, so each side reports its own.
        Write(Right, "ko/024-PopCloudLoad.png", small);
        Write(Left, "notes.txt", [1, 2, 3]);

        var (compared, differences) = TourComparison.Compare(Left, Right);

        // Only the pair present on both sides counts as compared, even though its sizes differ;
        // the text file is neither counted nor listed.
        Assert.Equal(1, compared);
        // Names keep their subfolder with "/" and come in sorted order, whichever side they are
        // from.
        Assert.Equal(
        [
            ("en/001-Interface_Front.png", PictureDifferenceKind.Size),
            ("en/024-PopCloudLoad.png", PictureDifferenceKind.OnlyLeft),
            ("ko/024-PopCloudLoad.png", PictureDifferenceKind.OnlyRight),
        ], differences.Select(d => (d.Name, d.Kind)));
        Assert.Equal("en/001-Interface_Front.png: sizes differ (2x2 against 2x3)", differences[0].ToString());
    }

    [Fact]
    public void A_file_that_is_no_png_differs()
    {
        Write(Left, "203-Title03.png", PngEncoder.Encode(FilteredPng.Sample(2, 2)));
        Write(Right, "203-Title03.png", "not a picture"u8.ToArray());

        // Undecodable content is reported as a difference and does not end the comparison with an
        // exception.
        var difference = Assert.Single(TourComparison.Compare(Left, Right).Differences);

        Assert.Equal(PictureDifferenceKind.Unreadable, difference.Kind);
    }
}
