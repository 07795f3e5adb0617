using Xunit;

namespace CrystalNebula.Desktop.Tests;

/// <summary>
/// Scripts run from the program's first frame, while the logo shows and before the game's windows are made: each
/// command goes on or fails as the script's rules say, and none ends the program with an unhandled error.
/// </summary>
public sealed class EarlyScriptTests : IDisposable
{
    private readonly ProgramRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Guards the script runner before the main scene: a <c>try</c> command whose window is not open goes on (a
    /// <c>try await</c> at once), <c>absent</c> holds, and a plain command on a window or on the game fails the script
    /// with its line and exit 1.
    /// </summary>
    [Theory]
    [InlineData("try await PopStore/Frame 5|try click PopStore Frame/Btn_Close|try hold PopStore Frame/Btn_Close 0.2|try scroll PopStore Frame 1|absent PopStore/Frame|try language en|quit", 0, "")]
    [InlineData("try await PopStore/Frame 5|wait 5", 0, "")]
    [InlineData("click PopStore Frame/Btn_Close", 1, "script line 1 (click PopStore Frame/Btn_Close): PopStore is not open")]
    [InlineData("page PopStore", 1, "script line 1 (page PopStore): the windows are not made yet")]
    [InlineData("language en", 1, "script line 1 (language en): the game is not made yet")]
    public void A_script_from_the_first_frame_goes_on_or_fails_by_its_rules(string script, int exit, string said)
    {
        var path = Path.Combine(_run.Folder, "early.txt");
        Directory.CreateDirectory(_run.Folder);
        File.WriteAllLines(path, script.Split('|'));

        var (code, output) = _run.Run(ProgramRun.ShortRun, "--script", path);

        Assert.True(code == exit, "exit " + code + ": " + output);
        Assert.DoesNotContain("Unhandled exception", output);
        Assert.Contains("window: first frame drawn", output);
        if (said.Length > 0) Assert.Contains(said, output);
        else Assert.DoesNotContain("script line", output);
    }
}
