using Xunit;

namespace CrystalNebula.Desktop.Tests;

/// <summary>Starts the real program in a window (under Xvfb in CI) and checks the picture it saves.</summary>
public sealed class ScreenshotTests : IDisposable
{
    private readonly ProgramRun _run = new();

    public void Dispose() => _run.Dispose();

    private static bool IsDeepSpace((byte R, byte G, byte B, byte A) p) => p.A == 255 && p.B > p.R && p.B >= p.G && p.R + p.G + p.B < 200;

    // The name's face colour is (160, 232, 255); blue stars are (180, 210, 255) and fall outside.
    private static bool IsTitleFace((byte R, byte G, byte B, byte A) p) => p.R is >= 140 and <= 178 && p.G is >= 214 and <= 250 && p.B >= 235;

    /// <summary>
    /// The first scene at the design size: a dark blue-violet sky, a few bright stars, and the name in pale
    /// cyan across the middle of the upper half — and nothing cyan near the bottom.
    /// </summary>
    [Fact]
    public void First_scene_shows_the_starfield_and_the_name()
    {
        var png = _run.Screenshot(20);

        int sky = 0, samples = 0;
        foreach (var (x, y) in new[] { (5, 5), (700, 5), (5, 1270), (700, 1270), (360, 40), (360, 1200), (40, 640), (680, 700) })
        {
            for (int dy = 0; dy < 4; dy++)
            {
                samples++;
                if (IsDeepSpace(png[x, y + dy])) sky++;
            }
        }
        // Stars may cover a sample or two.
        Assert.True(sky >= samples - 3, $"{sky} of {samples} corner samples were deep space");

        int titleBand = CountTitle(png, 80, 640, 440, 540);
        Assert.True(titleBand > 2000, "title pixels in the band: " + titleBand);
        Assert.Equal(0, CountTitle(png, 0, 720, 900, 1280));
        // Each half of the band holds text: the name is centred, not pushed to one side.
        Assert.True(CountTitle(png, 80, 360, 440, 540) > 600);
        Assert.True(CountTitle(png, 360, 640, 440, 540) > 600);

        int stars = 0;
        for (int y = 0; y < 400; y += 1)
        for (int x = 0; x < 720; x += 1)
        {
            var p = png[x, y];
            if (p.R > 200 && p.G > 200 && p.B > 200) stars++;
        }
        Assert.True(stars > 20, "bright star pixels in the top part: " + stars);
    }

    private static int CountTitle(PngImage png, int x0, int x1, int y0, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
        {
            if (IsTitleFace(png[x, y])) n++;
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
        Assert.Equal(DesktopArguments.DefaultFrames, DesktopArguments.Parse(Array.Empty<string>()).Frames);
        Assert.Equal(UI.WindowKind.Interface_Back, DesktopArguments.Parse(new[] { "--page", "interface_back" }).Page);
        Assert.Equal(UI.WindowKind.PopQuit, DesktopArguments.Parse(new[] { "--page", "998" }).Page);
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
        var (exit, output) = _run.Run("--screenshot", Path.Combine(_run.Folder, "s.png"), "--frames", "2");

        Assert.Equal(0, exit);
        Assert.Matches(@"game server on http://127\.0\.0\.1:[1-9][0-9]*/", output);
        Assert.True(File.Exists(Path.Combine(_run.Folder, "data", "CrystalNebula", "server.db")), output);
    }
}
