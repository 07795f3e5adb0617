using CrystalNebula.Engine.Raylib;
using Xunit;

namespace CrystalNebula.Desktop.Tests;

/// <summary>
/// The program where no window can be made: it says in one line what is missing and how to run it, and exits with its
/// own code before its server starts or its data folder is made, never through the window library's crash.
/// </summary>
public sealed class NoDisplayTests : IDisposable
{
    private readonly ProgramRun _run = new();
    private OwnXServer? _server;

    public void Dispose()
    {
        _server?.Dispose();
        _run.Dispose();
    }

    public enum Display { Unset, NoServer, NoOpenGl }

    [Theory]
    [InlineData(Display.Unset, "the game's window needs a display, and DISPLAY is not set")]
    [InlineData(Display.NoServer, "cannot be opened")]
    [InlineData(Display.NoOpenGl, "offers no OpenGL (GLX)")]
    public void Without_a_display_the_program_says_so_in_one_line_and_exits_3(Display display, string missing)
    {
        string? value = display switch
        {
            Display.Unset => null,
            Display.NoServer => OwnXServer.NoServerName(),
            _ => StartDisplayWithoutGlx(),
        };

        var (exit, output) = _run.Run(ProgramRun.ShortRun, [("DISPLAY", value)], "--screenshot", Path.Combine(_run.Folder, "shot.png"));

        Assert.True(exit == RaylibHost.NoWindowExitCode, "exit " + exit + ": " + output);
        string line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("error: ", line);
        Assert.Contains(missing, line);
        Assert.EndsWith(DisplayCheck.Hint, line);
        Assert.False(Directory.Exists(_run.DataFolder), "the data folder was made");
    }

    // An X server of the test's own without the GLX extension.
    private string StartDisplayWithoutGlx()
    {
        _server = OwnXServer.Start("-extension", "GLX");
        return _server.Name;
    }
}
