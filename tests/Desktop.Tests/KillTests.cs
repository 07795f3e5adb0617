using System.Diagnostics;
using System.Globalization;
using Xunit;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Desktop.Tests;

/// <summary>
/// The real program on one install, killed with SIGKILL at random moments while it plays (the tutorial's talk,
/// planets bought and levelled up by held taps, which save, slot loads asked of the embedded server, the window losing
/// its focus now and then, which pauses the game and saves it, and warp resets bought in the store), and started
/// again, run after run. It moves the X server's focus, so it runs with the other hardware-input tests, alone.
/// </summary>
[Collection(HardwareInputCollection.Name)]
public sealed class KillTests(Xunit.Abstractions.ITestOutputHelper output) : IDisposable
{
    private const int Seed = 20270302;
    private const int Runs = 17;

    /// <summary>From this run on (the tutorial's first steps done) every other run buys a warp reset, and its kill comes around it.</summary>
    private const int FirstResetRun = 5;

    /// <summary>Frames the reset window stays up before its OK is pressed.</summary>
    private const int ResetPause = 30;

    private const string ResetShown = "reached PopReset/Frame/Buttons/Btn_Yes";
    private const string ResetBought = "reset purchase: done";

    /// <summary>Against a hang only: a start into the game takes a few seconds (minutes on a machine loaded many times over).</summary>
    private static readonly TimeSpan Startup = TimeSpan.FromMinutes(10);

    /// <summary>Against a hang only: the play comes to its reset in 2 to 11 s, and in minutes on a machine loaded many times over.</summary>
    private static readonly TimeSpan ResetLimit = TimeSpan.FromMinutes(10);

    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(15);

    private readonly ProgramRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Guards the player files against a program that dies at any moment: after each kill the files must read as
    /// the next start reads them and be no older than the last save seen complete before the kill (no reset undone,
    /// and a reset in them whole), and the next start must load that save (it says so, and every save it writes keeps
    /// the progress the files held). The kills of the reset runs land before the reset's OK, while its save is on its
    /// way, or after it.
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
        int seen = 0, beforeOk = 0, inSave = 0, afterSave = 0;
        for (int run = 0; run < Runs; run++)
        {
            bool reset = run >= FirstResetRun && (run - FirstResetRun) % 2 == 0;
            using var program = _run.Start("--script", Script(run, reset));
            int entered = program.WaitFor("run " + run + "'s entry into the game", l => l.Contains("game: entered", StringComparison.Ordinal), Startup).Index;
            var window = x.WaitForWindow(DriverTexts.GameName, Startup, program).Window;
            x.Focus(window);
            if (run > 0)
                Assert.True(program.Lines.Any(l => l.Contains("title: the saved game is loaded", StringComparison.Ordinal)),
                    "run " + run + " did not load the saved game:\n" + string.Join("\n", program.Lines));
            // A reset run is killed around its reset, the reset runs taking each moment in turn: a moment after the
            // reset window shows (before, at or just after its OK), or after the purchase while its save is being
            // written, or once it surely is. Any other run is killed after some seconds of play.
            string marker = ResetShown;
            var delay = TimeSpan.Zero;
            if (reset)
            {
                int moment = (run - FirstResetRun) / 2 % 3;
                if (moment > 0) marker = ResetBought;
                delay = TimeSpan.FromMilliseconds(moment switch
                {
                    0 => random.Next(ResetPause * 1000 / 60 + 100),
                    1 => random.Next(60),
                    _ => 300 + random.Next(700),
                });
            }
            TimeSpan? killAt = reset ? null : TimeSpan.FromMilliseconds(1000 + random.Next(8000));
            SaveMark? completed = left;
            var clock = Stopwatch.StartNew();
            bool focused = true;
            var focusAt = FocusChange(random, clock.Elapsed, focused);
            while (killAt is not { } at || clock.Elapsed < at)
            {
                // Its window must not be focused once it is gone.
                Assert.False(program.HasExited, "run " + run + ": the program ended by itself:\n" + string.Join("\n", program.Lines));
                if (clock.Elapsed >= focusAt)
                {
                    if (focused) x.Unfocus();
                    else x.Focus(window);
                    focused = !focused;
                    focusAt = FocusChange(random, clock.Elapsed, focused);
                }
                if (SaveMark.Read(_run.GameFolder, codec) is { } now && now != completed)
                {
                    if (left is not null)
                    {
                        Assert.True(now.IsNoOlderThan(left), "run " + run + " saved " + now + " over the save it started from, " + left);
                        Assert.True(now.HoldsWholeResetsSince(left), "run " + run + " saved a part of a reset: " + now + " after " + left);
                    }
                    if (completed is null || now.IsNoOlderThan(completed)) completed = now;
                    seen++;
                }
                if (killAt is { } due)
                {
                    var rest = due - clock.Elapsed;
                    if (rest > TimeSpan.Zero) Thread.Sleep(rest < Poll ? rest : Poll);
                }
                else if (program.Next(l => l.Contains(marker, StringComparison.Ordinal), Poll, entered) is not null)
                {
                    killAt = clock.Elapsed + delay;
                }
                else
                {
                    Assert.True(clock.Elapsed < ResetLimit, "run " + run + " still waiting for its reset (" + marker + ") after "
                        + clock.Elapsed + ", the limit against a hang; " + program.Said);
                }
            }
            program.Kill();
            Assert.False(program.Lines.Skip(entered).Any(l => l.StartsWith("script line", StringComparison.Ordinal)),
                "the script failed:\n" + string.Join("\n", program.Lines));
            var after = SaveMark.Read(_run.GameFolder, codec);
            Assert.True(after is not null, "run " + run + ": no save reads after the kill at " + clock.Elapsed.TotalSeconds + " s");
            if (completed is not null) Assert.True(after.IsNoOlderThan(completed), "run " + run + ": after the kill " + after + ", but " + completed + " had completed");
            if (left is not null) Assert.True(after.HoldsWholeResetsSince(left), "run " + run + ": after the kill a part of a reset, " + after + " after " + left);
            string phase = "";
            if (reset)
            {
                bool bought = program.Lines.Any(l => l.Contains(ResetBought, StringComparison.Ordinal));
                bool saved = after!.ResetCount > left!.ResetCount;
                phase = !bought ? "before the reset's OK" : saved ? "after the reset's save" : "during the reset's save";
                if (!bought) beforeOk++;
                else if (saved) afterSave++;
                else inSave++;
            }
            left = after;
            output.WriteLine("run " + run + " played " + clock.Elapsed + " " + phase + " seen " + seen + " after " + after);
            // The second galaxy opens the store's warp reset: the player gets it before the first reset run, as a player some minutes in would.
            if (run == FirstResetRun - 1)
            {
                PlayerFilePatch.OpenSecondGalaxy(_run.GameFolder, codec, "250000");
                left = SaveMark.Read(_run.GameFolder, codec);
            }
        }
        output.WriteLine("reset kills: " + beforeOk + " before the OK, " + inSave + " during the save, " + afterSave + " after it");
        Assert.True(seen >= Runs, "only " + seen + " saves were seen while playing");
        Assert.True(left!.PlanetLevels > 1, "the play levelled no planet: " + left);
        Assert.True(left.ResetCount >= 2, "the files hold too few resets: " + left);
    }

    // The next moment the window's focus changes: kept for a few seconds of play, away for a moment.
    private static TimeSpan FocusChange(Random random, TimeSpan now, bool focused) =>
        now + TimeSpan.FromMilliseconds(focused ? 1500 + random.Next(2500) : 150 + random.Next(400));

    /// <summary>
    /// The start (the consent on the first run), then rounds of play that tap on whatever is up: the talk's pages,
    /// yes to a question, the tutorial's close, the first galaxy's planets (bought when asked, held on their level-up),
    /// now and then the load of slot 1 (stamped by the cloud saves; the server holds no slot, so the load is refused
    /// and play goes on); on a reset run the warp reset of the store's gas menu after the first round.
    /// </summary>
    private string Script(int run, bool reset)
    {
        var lines = new List<string>();
        // Each await's limit only guards against a hang: each step takes a few seconds at most.
        if (run == 0) lines.AddRange(["await UIRoot/Top/Panel_GDPR 120", "tap UIRoot/Top/Panel_GDPR/Frame/Buttons/Btn_Start"]);
        lines.AddRange(["await Title03/Panel_Title 120", "click Title03 Panel_Title/Btn_Title", "await ingame 120"]);
        const string Earth = "GalaxyList/Content/Galaxy_01/Planet_01";
        for (int round = 0; round < 240; round++)
        {
            lines.AddRange(Talk(3));
            lines.Add("try click PopNotifyDouble Frame/Buttons/Btn_OK");
            foreach (var tutorial in new[] { "Tutorial01", "Tutorial02", "Tutorial03" }) lines.Add("try click " + tutorial + " Frame/Buttons/Btn_Close");
            if (reset && round == 1) lines.AddRange(WarpReset(Earth));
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
                    "try click Interface_Front Shortcuts/Btn_BtnPanel", "try click Interface_Front Shortcuts/Obj_BtnPanel/Btn_SaveSlot",
                    "try click PopCloudLoad Frame/Body/Slots/Btn_Slot01", "try click PopCloudLoad Frame/Body/Panel_Load/Row/Btn_Load",
                    "wait 30", "try click PopMessage Panel_BG/Btn_Close", "try click PopCloudLoad Frame/Btn_Close",
                ]);
            }
        }
        var path = Path.Combine(_run.Folder, "play-" + run + ".txt");
        Directory.CreateDirectory(_run.Folder);
        File.WriteAllLines(path, lines);
        return path;
    }

    /// <summary>
    /// The store on its gas menu and the warp reset's row, tried twice over the tutorial that may cover them (its
    /// talk, and its first planet, which it waits for), then its window held up a moment, then its OK.
    /// </summary>
    private static List<string> WarpReset(string firstPlanet)
    {
        var lines = new List<string>();
        for (int attempt = 0; attempt < 2; attempt++)
        {
            lines.AddRange(Talk(4));
            lines.AddRange(["try click Galaxy " + firstPlanet + "/Btn_Planet", "try click PopNotifyDouble Frame/Buttons/Btn_OK"]);
            lines.AddRange(Talk(4));
            lines.AddRange(["page PopStore", "try click PopStore Frame/Body/TabControl/Tab_5"]);
            // The gas menu's own talk, the first time it opens.
            lines.AddRange(Talk(3));
            lines.Add("try click PopStore Frame/Body/ListBox/Content/ListCell_0/Template/Btn_Contract");
        }
        lines.AddRange([
            "await PopReset/Frame/Buttons/Btn_Yes 120", "wait " + ResetPause.ToString(CultureInfo.InvariantCulture),
            "click PopReset Frame/Buttons/Btn_Yes", "wait 20", "try click PopStore Frame/Btn_Close",
        ]);
        return lines;
    }

    /// <summary>Up to <paramref name="pages"/> pages of the talk that is up: each taken once its text is out (a tap before that is not taken).</summary>
    private static IEnumerable<string> Talk(int pages)
    {
        for (int i = 0; i < pages; i++)
        {
            // The text is out in 2 to 3 s; the limit only keeps a talk that shows no next page from holding the play.
            yield return "try await PopCampaign/Trans_TextBox/Obj_NextBtn 40";
            yield return "try click PopCampaign Btn_Page";
        }
    }
}
