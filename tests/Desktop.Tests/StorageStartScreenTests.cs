/*
 * Runs the desktop program twice on one data folder and damages its database file between the
 * runs. The first run plays into the game and quits, which leaves server.db behind; the second
 * must show a notice, reach the game and exit with 0. Both runs share the folder held by _run, so
 * their order matters.
 */
using Xunit;

namespace CrystalNebula.Desktop.Tests;

/// <summary>
/// The real program on an install whose server database was damaged on the disk: the start sets it aside, says so
/// once over the intro, and the saved game plays on behind it.
/// </summary>
public sealed class StorageStartScreenTests : IDisposable
{
    private const string AwaitSeconds = "120";

    private readonly ProgramRun _run = new();

    public void Dispose() => _run.Dispose();

    private (int Exit, string Output) RunScript(string name, params string[] lines)
    {
        var script = Path.Combine(_run.Folder, name);
        // WriteAllLines creates the file but not its folder, so the folder has to exist first;
        // creating one that is already there does nothing.
        Directory.CreateDirectory(_run.Folder);
        File.WriteAllLines(script, lines);
        return _run.Run(ProgramRun.ShortRun, "--script", script);
    }

    [Fact]
    public void A_damaged_server_database_is_set_aside_told_and_the_game_goes_on()
    {
        var (exit, output) = RunScript("first.txt",
            "await UIRoot/Top/Panel_GDPR " + AwaitSeconds,
            "tap UIRoot/Top/Panel_GDPR/Frame/Buttons/Btn_Start",
            "await Title03/Panel_Title " + AwaitSeconds,
            "click Title03 Panel_Title/Btn_Title",
            "await ingame " + AwaitSeconds,
            "quit");
        Assert.True(exit == 0, "exit " + exit + ": " + output);
        string database = Path.Combine(_run.GameFolder, "server.db");
        // The header gone: SQLite no longer knows the file.
        using (var file = File.OpenWrite(database)) file.Write(new byte[100]);
        // Read after the overwrite: OpenWrite does not shorten the file, so these bytes are 100
        // zeros followed by the old content, and the copy set aside must equal them exactly.
        byte[] damaged = File.ReadAllBytes(database);

        string shot = Path.Combine(_run.Folder, "message.png");
        (exit, output) = RunScript("second.txt",
            "await PopNotifySingle/Frame/Buttons/Btn_Click " + AwaitSeconds,
            "shot " + shot,
            "click PopNotifySingle Frame/Buttons/Btn_Click",
            "await Title03/Panel_Title " + AwaitSeconds,
            "absent PopNotifySingle/Frame/Buttons/Btn_Click",
            "click Title03 Panel_Title/Btn_Title",
            "await ingame " + AwaitSeconds,
            "quit");
        Assert.True(exit == 0, "exit " + exit + ": " + output);
        string aside = database + ".unreadable";
        Assert.Contains("set aside as " + aside, output);
        Assert.Contains("game: entered", output);
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        // A database stands under the old name again; Length throws if the file is missing.
        Assert.True(new FileInfo(database).Length > 0);
        Assert.Equal((720, 1280), (PngImage.Load(shot).Width, PngImage.Load(shot).Height));
    }
}
