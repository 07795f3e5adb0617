using Xunit;

namespace CrystalNebula.Desktop.Tests;

/// <summary>Starts the real program in a window (under Xvfb in CI) and checks the picture it saves.</summary>
public sealed class ScreenshotTests(PlainStart start) : IClassFixture<PlainStart>
{
    private static bool IsBackdrop((byte R, byte G, byte B, byte A) p) => p.A == 255 && p.B >= p.R && p.R + p.G + p.B < 120;

    // The name's face colour is (160, 232, 255).
    private static bool IsNameFace((byte R, byte G, byte B, byte A) p) => p.R is >= 130 and <= 190 && p.G is >= 200 and <= 250 && p.B >= 225;

    /// <summary>
    /// The first scene at the design size, a second in: the logo on the dark sheet, the emblem in the upper middle and
    /// the game's name under it in pale cyan, both halves of the line holding letters, and nothing below.
    /// </summary>
    [Fact]
    public void The_first_scene_is_the_logo()
    {
        var png = start.Picture;

        foreach (var (x, y) in new[] { (5, 5), (700, 5), (5, 1270), (700, 1270), (360, 40), (360, 1200) })
            Assert.True(IsBackdrop(png[x, y]), $"({x}, {y}) is not the backdrop: {png[x, y]}");
        int emblem = 0;
        for (int y = 330; y < 690; y += 2)
        for (int x = 180; x < 540; x += 2)
        {
            if (!IsBackdrop(png[x, y])) emblem++;
        }
        Assert.True(emblem > 3000, "emblem pixels: " + emblem);
        Assert.True(CountName(png, 80, 360, 700, 820) > 600);
        Assert.True(CountName(png, 360, 640, 700, 820) > 600);
        Assert.Equal(0, CountName(png, 0, 720, 900, 1280));
    }

    private static int CountName(PngImage png, int x0, int x1, int y0, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
        {
            if (IsNameFace(png[x, y])) n++;
        }
        return n;
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--bogus")]
    [InlineData("--page", "PopNowhere")]
    [InlineData("--page", "2")]
    [InlineData("--page", "0")]
    [InlineData("--language", "fr")]
    [InlineData("--tour", "out", "--page", "PopQuit")]
    public void Bad_arguments_end_with_a_message_and_code_2(params string[] args)
    {
        var parsed = DesktopArguments.Parse(args);
        Assert.False(string.IsNullOrEmpty(parsed.Error));
        Assert.Equal(2, parsed.ExitNow);
    }

    [Fact]
    public void Arguments_parse()
    {
        var parsed = DesktopArguments.Parse(new[] { "--screenshot", "a.png", "--frames", "5" });
        Assert.Equal("a.png", parsed.ScreenshotPath);
        Assert.Equal(5, parsed.Frames);
        Assert.Null(parsed.ExitNow);
        Assert.True(DesktopArguments.Parse(new[] { "--gallery" }).Gallery);
        Assert.Equal(new DesktopArguments { Frames = DesktopArguments.DefaultFrames }, DesktopArguments.Parse(Array.Empty<string>()));
        Assert.Equal(Core.UI.WindowKind.Interface_Back, DesktopArguments.Parse(new[] { "--page", "interface_back" }).Page);
        Assert.Equal(Core.UI.WindowKind.PopQuit, DesktopArguments.Parse(new[] { "--page", "998" }).Page);
        var tour = DesktopArguments.Parse(new[] { "--tour", "pics", "--language", "en" });
        Assert.Equal(("pics", "en"), (tour.TourFolder, tour.Language));
        var help = DesktopArguments.Parse(new[] { "--help" });
        Assert.Equal(0, help.ExitNow);
        Assert.Contains("--tour", help.Error);
    }

    /// <summary>The program starts the game's server in its own process, on loopback, with its database in the player's data folder.</summary>
    [Fact]
    public void The_program_runs_its_own_server_on_loopback()
    {
        // The start ended with 0: its picture was taken.
        Assert.Equal((720, 1280), (start.Picture.Width, start.Picture.Height));
        Assert.Matches(@"game server on http://127\.0\.0\.1:[1-9][0-9]*/", start.Output);
        Assert.True(File.Exists(Path.Combine(start.DataFolder, "CrystalNebula", "server.db")), start.Output);
    }
}
