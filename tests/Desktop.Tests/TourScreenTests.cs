using System.Text.RegularExpressions;
using Xunit;

namespace CrystalNebula.Desktop.Tests;

/// <summary>
/// <c>--tour</c> under Xvfb: one picture per registered page kind and per full scene, each of the full design
/// size with drawn content and text, in Korean and in English.
/// </summary>
public sealed partial class TourScreenTests : IDisposable
{
    private readonly ProgramRun _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    public void The_tour_pictures_every_page_with_content_and_text(string language)
    {
        var folder = Path.Combine(_run.Folder, "tour-" + language);
        var (exit, output) = _run.Run("--tour", folder, "--language", language);
        Assert.True(exit == 0, "exit " + exit + ": " + output);
        var printed = output.Split('\n').Select(l => l.Trim()).Where(l => l.EndsWith(".png", StringComparison.Ordinal)).ToList();
        var files = Directory.GetFiles(folder, "*.png").Order().ToList();
        Assert.NotEmpty(files);
        Assert.Equal(files.Count, printed.Count);
        foreach (var expected in new[] { "scene-logo.png", "scene-intro.png", "scene-consent.png", "203-Title03.png", "scene-game.png" })
            Assert.Contains(files, f => Path.GetFileName(f) == expected);
        foreach (var file in files)
        {
            var name = Path.GetFileName(file);
            Assert.Matches(PictureName(), name);
            var png = PngImage.Load(file);
            Assert.Equal((720, 1280), (png.Width, png.Height));
            var colours = new HashSet<int>();
            int bright = 0;
            for (int y = 0; y < png.Height; y += 2)
            for (int x = 0; x < png.Width; x += 2)
            {
                var p = png[x, y];
                colours.Add(p.R >> 3 << 10 | p.G >> 3 << 5 | p.B >> 3);
                // Text is drawn light on dark frames: count clearly light pixels.
                if (0.3 * p.R + 0.59 * p.G + 0.11 * p.B > 175) bright++;
            }
            Assert.True(colours.Count > 60, name + " looks empty: " + colours.Count + " colours");
            Assert.True(bright > 150, name + " shows no text: " + bright + " bright pixels");
        }
    }

    [GeneratedRegex(@"^(\d{3}-[A-Za-z0-9_]+|scene-[A-Za-z0-9_]+)\.png$")]
    private static partial Regex PictureName();
}
