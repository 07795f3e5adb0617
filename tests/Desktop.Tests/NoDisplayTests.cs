using System.Diagnostics;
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
    private Process? _server;

    public void Dispose()
    {
        if (_server is { HasExited: false }) _server.Kill();
        _server?.WaitForExit(10_000);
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
            // A display number no X server has.
            Display.NoServer => ":" + FreeDisplayNumber(),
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

    private static int FreeDisplayNumber()
    {
        int n = 4000 + Environment.ProcessId % 1000;
        while (File.Exists("/tmp/.X11-unix/X" + n) || File.Exists("/tmp/.X" + n + "-lock")) n++;
        return n;
    }

    // An X server of the test's own without the GLX extension; it writes its display number once it takes clients.
    private string StartDisplayWithoutGlx()
    {
        var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-extension", "GLX", "-screen", "0", "800x600x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        _server = Process.Start(info)!;
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        var number = _server.StandardOutput.ReadLineAsync();
        // Against a hang only: the server is up in well under a second.
        Assert.True(number.Wait(TimeSpan.FromMinutes(1)), "Xvfb did not start");
        Assert.False(string.IsNullOrEmpty(number.Result), "Xvfb did not start");
        return ":" + number.Result!.Trim();
    }
}
