using CrystalNebula.App;
using CrystalNebula.Net;
using CrystalNebula.State.Kernel;
using Space_Data;
using Xunit;

namespace CrystalNebula.Desktop.Tests;

/// <summary>
/// One running game per saved game: a start on a data folder a running game holds says so in the player's language,
/// as a line and in a window of its own, touches no file and exits with 4; the hold ends with the game, also when it
/// was killed.
/// </summary>
public sealed class SingleGameTests : IDisposable
{
    private const string Close = AlreadyRunningScene.CanvasName + "/Root/" + AlreadyRunningPanelBuilder.Name + "/" + AlreadyRunningPanelBuilder.ClosePath;

    /// <summary>Against a hang only: a start to its first frame takes a second or so.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private readonly ProgramRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>Every file below the folder: its path, length, last write and bytes (not of the lock file, which its holder keeps from readers).</summary>
    private static List<string> Snapshot(string folder) =>
        [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).Select(f =>
            f + " " + new FileInfo(f).Length + " " + File.GetLastWriteTimeUtc(f).Ticks
            + (Path.GetFileName(f) == DataFolderLock.FileName ? "" : " " + Convert.ToHexString(File.ReadAllBytes(f))))];

    /// <summary>
    /// Guards the second start against the folder a running game holds (here the test holds it): the line and the window
    /// in the language of the player's options, else the device's, the window's button ending it with 4, and no file of
    /// the folder made, changed or read into a save.
    /// </summary>
    [Theory]
    [InlineData(null, "en_US.UTF-8", "Crystal Nebula is already running with this saved game.")]
    [InlineData(null, "ko_KR.UTF-8", "크리스탈 네뷸라가 이미 이 저장된 게임으로 실행 중입니다.")]
    [InlineData(E_CountryCode.KOR, "en_US.UTF-8", "크리스탈 네뷸라가 이미 이 저장된 게임으로 실행 중입니다.")]
    public void A_start_on_a_held_saved_game_says_so_touches_nothing_and_exits_4(E_CountryCode? options, string locale, string message)
    {
        string game = _run.GameFolder;
        using var held = DataFolderLock.Take(game);
        Assert.True(held.Held);
        File.WriteAllBytes(Path.Combine(game, SaveTexts.UserData01File), [1, 2, 3, 4]);
        if (options is { } country)
            Assert.True(SaveFileIO.WriteFile(Path.Combine(game, StateTexts.OptionsFile), new User_Options { CountryCode = country },
                StateTexts.OptionsUserText, SaveFileIO.DefaultCallerCode, null));
        var before = Snapshot(_run.DataFolder);
        string shot = Path.Combine(_run.Folder, "running.png");
        string script = Path.Combine(_run.Folder, "close.txt");
        // The button ends the run: were it not to, the check after it would fail the script with 1.
        File.WriteAllLines(script, ["await " + Close + " 120", "shot " + shot, "tap " + Close, "wait 60", "absent " + Close]);

        var (exit, output) = _run.Run(Patience, [("LANG", locale), ("LC_ALL", null), ("LC_MESSAGES", null)], "--script", script);

        Assert.True(exit == Program.AlreadyRunningExitCode, "exit " + exit + ": " + output);
        string line = output.Split('\n')[0];
        Assert.StartsWith("error: " + message, line);
        Assert.EndsWith(" (" + game + ")", line);
        Assert.DoesNotContain("game server", output);
        Assert.Equal(before, Snapshot(_run.DataFolder));
        var picture = PngImage.Load(shot);
        Assert.Equal((720, 1280), (picture.Width, picture.Height));
    }

    /// <summary>
    /// Guards the hold between two real programs: the second start on the folder of a running game is refused, and once
    /// the first is killed (it ends without a word) the next start plays.
    /// </summary>
    [Fact]
    public void A_second_program_is_refused_while_the_first_runs_and_a_start_after_a_kill_plays()
    {
        string script = Path.Combine(_run.Folder, "stay.txt");
        Directory.CreateDirectory(_run.Folder);
        File.WriteAllLines(script, ["wait 100000000"]);
        using var first = _run.Start("--script", script);
        first.WaitFor("the first program's first frame", l => l.Contains("window: first frame drawn", StringComparison.Ordinal), Patience);

        var (second, said) = _run.Run(Patience, "--screenshot", Path.Combine(_run.Folder, "second.png"), "--frames", "5");
        Assert.True(second == Program.AlreadyRunningExitCode, "exit " + second + ": " + said);
        Assert.Contains("is already running with this saved game", said);
        Assert.False(first.HasExited);

        first.Kill();
        var (third, output) = _run.Run(Patience, "--screenshot", Path.Combine(_run.Folder, "third.png"), "--frames", "5");
        Assert.True(third == 0, "exit " + third + ": " + output);
        Assert.Contains("game server on", output);
        Assert.DoesNotContain("already running", output);
    }
}
