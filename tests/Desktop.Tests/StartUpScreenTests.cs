using Xunit;

namespace CrystalNebula.Desktop.Tests;

/// <summary>
/// The real program on a fresh data folder, driven by a script of clicks: logo, intro, consent and title into the
/// running game, a picture at each step; then a second start of the same install, which skips the consent and plays
/// on from the first start's save.
/// </summary>
public sealed class StartUpScreenTests : IDisposable
{
    /// <summary>The script's limit on each step against a hang: a step of the start-up takes a few seconds at most.</summary>
    private const string AwaitSeconds = "120";

    private readonly ProgramRun _run = new();

    public void Dispose() => _run.Dispose();

    private string Shot(string name) => Path.Combine(_run.Folder, "shots", name);

    private (int Exit, string Output) RunScript(string name, params string[] lines)
    {
        Directory.CreateDirectory(Path.Combine(_run.Folder, "shots"));
        var script = Path.Combine(_run.Folder, name);
        File.WriteAllLines(script, lines);
        return _run.Run(ProgramRun.ShortRun, "--script", script);
    }

    [Fact]
    public void A_first_start_reaches_the_game_through_logo_intro_consent_and_title_and_a_second_start_plays_on()
    {
        var (exit, output) = RunScript("first.txt",
            "wait 30",
            "shot " + Shot("scene-logo.png"),
            "await UIRoot/Popup/Panel_Intro " + AwaitSeconds,
            "shot " + Shot("scene-intro.png"),
            "await UIRoot/Top/Panel_GDPR " + AwaitSeconds,
            "wait 20",
            "shot " + Shot("scene-consent.png"),
            "tap UIRoot/Top/Panel_GDPR/Frame/Buttons/Btn_Start",
            "await Title03/Panel_Title " + AwaitSeconds,
            "wait 20",
            "shot " + Shot("203-Title03.png"),
            "click Title03 Panel_Title/Btn_Title",
            "await ingame " + AwaitSeconds,
            "wait 30",
            "shot " + Shot("scene-game.png"),
            "quit");
        Assert.True(exit == 0, "exit " + exit + ": " + output);
        Assert.Contains("title: a new game begins", output);
        Assert.Contains("game: entered", output);
        foreach (var name in new[] { "scene-logo.png", "scene-intro.png", "scene-consent.png", "203-Title03.png", "scene-game.png" })
        {
            var png = PngImage.Load(Shot(name));
            Assert.Equal((720, 1280), (png.Width, png.Height));
            Assert.True(Colours(png) > 40, name + " looks empty");
        }
        // The consent's frame and its green start button; the intro's bar.
        Assert.True(Count(PngImage.Load(Shot("scene-consent.png")), p => p.G > 150 && p.R < 140 && p.B < 140) > 1000);
        Assert.True(Count(PngImage.Load(Shot("scene-intro.png")), p => p.R > 220 && p.G is > 140 and < 210 && p.B < 120, 1080, 1180) > 1000);

        (exit, output) = RunScript("second.txt",
            "await Title03/Panel_Title " + AwaitSeconds,
            "absent UIRoot/Top/Panel_GDPR",
            "click Title03 Panel_Title/Btn_Title",
            "await ingame " + AwaitSeconds,
            "quit");
        Assert.True(exit == 0, "exit " + exit + ": " + output);
        Assert.Contains("title: the saved game is loaded", output);
        Assert.DoesNotContain("a new game begins", output);
    }

    private static int Colours(PngImage png)
    {
        var colours = new HashSet<int>();
        for (int y = 0; y < png.Height; y += 4)
        for (int x = 0; x < png.Width; x += 4)
        {
            var p = png[x, y];
            colours.Add(p.R >> 3 << 10 | p.G >> 3 << 5 | p.B >> 3);
        }
        return colours.Count;
    }

    private static int Count(PngImage png, Func<(byte R, byte G, byte B, byte A), bool> match, int y0 = 0, int y1 = 1280)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
        for (int x = 0; x < png.Width; x++)
        {
            if (match(png[x, y])) n++;
        }
        return n;
    }
}
