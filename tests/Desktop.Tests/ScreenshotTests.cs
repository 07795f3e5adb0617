using System.Diagnostics;
using Xunit;

namespace CrystalNebula.Desktop.Tests;

/// <summary>Starts the real program in a window (under Xvfb in CI) and checks the picture it saves.</summary>
public sealed class ScreenshotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cn-screen-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The program's build output next to this test's (same configuration).</summary>
    private static string ProgramPath()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        // tests/Desktop.Tests/bin/<Configuration>/<tfm>/
        var tfm = here.Name;
        var configuration = here.Parent!.Name;
        var root = here;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "CrystalNebula.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        return Path.Combine(root!.FullName, "src", "Desktop", "bin", configuration, tfm, "CrystalNebula.dll");
    }

    private (int ExitCode, string Output) RunProgram(params string[] args)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "screen tests need a display (test.sh starts Xvfb)");
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(ProgramPath());
        foreach (var a in args) info.ArgumentList.Add(a);
        // Keep the user's real settings out of it.
        info.Environment["XDG_DATA_HOME"] = Path.Combine(_folder, "data");
        using var process = Process.Start(info)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the program did not end");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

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
        var shot = Path.Combine(_folder, "shot.png");
        var (exit, output) = RunProgram("--screenshot", shot, "--frames", "20");
        Assert.True(exit == 0, "exit code " + exit + ": " + output);
        var png = PngImage.Load(shot);
        Assert.Equal(720, png.Width);
        Assert.Equal(1280, png.Height);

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
    public void Bad_arguments_end_with_a_usage_message(params string[] args)
    {
        var parsed = DesktopArguments.Parse(args);
        Assert.NotNull(parsed.Error);
    }

    [Fact]
    public void Arguments_parse()
    {
        var parsed = DesktopArguments.Parse(new[] { "--screenshot", "a.png", "--frames", "5" });
        Assert.Equal(new DesktopArguments("a.png", 5, null), parsed);
        Assert.Equal(DesktopArguments.DefaultFrames, DesktopArguments.Parse(Array.Empty<string>()).Frames);
    }
}
