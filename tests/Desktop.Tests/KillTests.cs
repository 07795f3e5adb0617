using System.Diagnostics;
using System.Globalization;
using Xunit;

namespace CrystalNebula.Desktop.Tests;

/// <summary>
/// The real program on one install, killed with SIGKILL at random moments while it plays (the tutorial's talk,
/// planets bought and levelled up by held taps, which save, slot saves to the embedded server, and the window losing
/// its focus now and then, which pauses the game and saves it), and started again, run after run. It moves the X
/// server's focus, so it runs with the other hardware-input tests, alone.
/// </summary>
[Collection(HardwareInputCollection.Name)]
public sealed class KillTests(Xunit.Abstractions.ITestOutputHelper output) : IDisposable
{
    private const int Seed = 20270302;
    private const int Runs = 10;
    private static readonly TimeSpan Startup = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(15);

    private readonly ProgramRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Guards the player files against a program that dies at any moment: after each kill the files must read as
    /// the next start reads them and be no older than the last save seen complete before the kill, and the next start
    /// must load that save (it says so, and every save it writes keeps the progress the files held).
    /// </summary>
    [Fact]
    public void The_game_killed_at_any_moment_starts_again_from_its_last_completed_save()
    {
        var random = new Random(Seed);
        using var codec = SaveMark.Codec();
        using var x = XTestDriver.Open();
        // The real pointer stays off the window: the script's input is the only input.
        x.MoveTo(1279, 1023);
        SaveMark? left = null;
        int seen = 0;
        for (int run = 0; run < Runs; run++)
        {
            using var program = _run.Start("--script", Script(run));
            int entered = program.WaitFor(l => l.Contains("game: entered", StringComparison.Ordinal), Startup).Index;
            var window = x.WaitForWindow(App.DriverTexts.GameName, Startup).Window;
            x.Focus(window);
            if (run > 0)
                Assert.True(program.Lines.Any(l => l.Contains("title: the saved game is loaded", StringComparison.Ordinal)),
                    "run " + run + " did not load the saved game:\n" + string.Join("\n", program.Lines));
            var playFor = TimeSpan.FromMilliseconds(1000 + random.Next(8000));
            SaveMark? completed = left;
            var clock = Stopwatch.StartNew();
            bool focused = true;
            var focusAt = FocusChange(random, clock.Elapsed, focused);
            while (clock.Elapsed < playFor)
            {
                if (clock.Elapsed >= focusAt)
                {
                    if (focused) x.Unfocus();
                    else x.Focus(window);
                    focused = !focused;
                    focusAt = FocusChange(random, clock.Elapsed, focused);
                }
                if (SaveMark.Read(_run.GameFolder, codec) is { } now && now != completed)
                {
                    if (left is not null) Assert.True(now.IsNoOlderThan(left), "run " + run + " saved " + now + " over the save it started from, " + left);
                    if (completed is null || now.IsNoOlderThan(completed)) completed = now;
                    seen++;
                }
                Thread.Sleep(Poll);
            }
            program.Kill();
            Assert.False(program.Lines.Skip(entered).Any(l => l.StartsWith("script line", StringComparison.Ordinal)),
                "the script failed:\n" + string.Join("\n", program.Lines));
            var after = SaveMark.Read(_run.GameFolder, codec);
            Assert.True(after is not null, "run " + run + ": no save reads after the kill at " + playFor.TotalSeconds + " s");
            if (completed is not null) Assert.True(after.IsNoOlderThan(completed), "run " + run + ": after the kill " + after + ", but " + completed + " had completed");
            left = after;
            output.WriteLine("run " + run + " played " + playFor + " seen " + seen + " after " + after);
        }
        Assert.True(seen >= Runs, "only " + seen + " saves were seen while playing");
        Assert.True(left!.PlanetLevels > 1, "the play levelled no planet: " + left);
    }

    // The next moment the window's focus changes: kept for a few seconds of play, away for a moment.
    private static TimeSpan FocusChange(Random random, TimeSpan now, bool focused) =>
        now + TimeSpan.FromMilliseconds(focused ? 1500 + random.Next(2500) : 150 + random.Next(400));

    /// <summary>
    /// The start (the consent on the first run), then rounds of play that tap on whatever is up: the talk's pages,
    /// yes to a question, the tutorial's close, the first galaxy's planets (bought when asked, held on their level-up),
    /// now and then a slot save.
    /// </summary>
    private string Script(int run)
    {
        var lines = new List<string>();
        if (run == 0) lines.AddRange(["await UIRoot/Top/Panel_GDPR 60", "tap UIRoot/Top/Panel_GDPR/Frame/Buttons/Btn_Start"]);
        lines.AddRange(["await Title03/Panel_Title 60", "click Title03 Panel_Title/Btn_Title", "await ingame 20"]);
        const string Earth = "GalaxyList/Content/Galaxy_01/Planet_01";
        for (int round = 0; round < 240; round++)
        {
            for (int i = 0; i < 3; i++) lines.Add("try click PopCampaign Btn_Page");
            lines.Add("try click PopNotifyDouble Frame/Buttons/Btn_OK");
            foreach (var tutorial in new[] { "Tutorial01", "Tutorial02", "Tutorial03" }) lines.Add("try click " + tutorial + " Frame/Buttons/Btn_Close");
            // The first planet's taps earn the crystals its held level-up spends; one more planet is tried each round.
            lines.Add("try click Galaxy " + Earth + "/Btn_Planet");
            lines.Add("try hold Galaxy " + Earth + "/Console/Btn_Upgrade 0.8");
            string planet = "GalaxyList/Content/Galaxy_01/Planet_0" + (2 + round % 4).ToString(CultureInfo.InvariantCulture);
            lines.Add("try click Galaxy " + planet + "/Btn_Planet");
            lines.Add("try click PopNotifyDouble Frame/Buttons/Btn_OK");
            lines.Add("try hold Galaxy " + planet + "/Console/Btn_Upgrade 0.5");
            if (round % 12 == 11)
            {
                lines.AddRange([
                    "try click Interface_Front Btn_BtnPanel", "try click Interface_Front Obj_BtnPanel/Btn_SaveSlot",
                    "try click PopCloudLoad Frame/Body/Slots/Btn_Slot01", "try click PopCloudLoad Frame/Body/Panel_Load/Row/Btn_Save",
                    "wait 30", "try click PopMessage Panel_BG/Btn_Close", "try click PopCloudLoad Frame/Btn_Close",
                ]);
            }
        }
        var path = Path.Combine(_run.Folder, "play-" + run + ".txt");
        Directory.CreateDirectory(_run.Folder);
        File.WriteAllLines(path, lines);
        return path;
    }
}
