using CrystalNebula.Net;
using CrystalNebula.State;
using Xunit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Desktop.Tests;

/// <summary>
/// The real program in play, ended by a signal as a session logout or a terminal's Ctrl+C would: it takes the
/// game's quit path (the last save lands), stops its server and exits with 0.
/// </summary>
public sealed class QuitSignalTests : IDisposable
{
    /// <summary>The limit against a hang of each step (above the script's own, 120 s a step): a start into the game takes seconds, a quit less.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private readonly ProgramRun _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(15)]
    [InlineData(2)]
    public void A_signal_during_play_saves_and_exits_0(int signal)
    {
        // A run started in the background of a shell without job control ignores SIGINT, and so does the program it starts.
        if (IsIgnored(signal)) return;
        var script = Path.Combine(_run.Folder, "play.txt");
        Directory.CreateDirectory(_run.Folder);
        // Into the game, then play on long past the test's patience: only the signal ends this run.
        File.WriteAllLines(script, [
            "await UIRoot/Top/Panel_GDPR 120",
            "tap UIRoot/Top/Panel_GDPR/Frame/Buttons/Btn_Start",
            "await Title03/Panel_Title 120",
            "click Title03 Panel_Title/Btn_Title",
            "await ingame 120",
            "wait 100000000",
        ]);
        using var program = _run.Start("--script", script);
        program.WaitFor("the first frame", line => line.Contains("window: first frame drawn"), Patience);
        program.WaitFor("the game's entry", line => line.Contains("game: entered"), Patience);
        // The saves of the start-up land (a second at least, and both files whole); what the quit writes replaces them.
        Thread.Sleep(1000);
        string folder = Path.Combine(_run.DataFolder, "CrystalNebula");
        string main01 = Path.Combine(folder, SaveTexts.UserData01File), main02 = Path.Combine(folder, SaveTexts.UserData02File);
        byte[] before01 = WholeSave(main01, program), before02 = WholeSave(main02, program);

        program.Signal(signal);
        int exit = program.WaitForExit("the quit after signal " + signal, Patience);

        string said = string.Join("\n", program.Lines);
        Assert.True(exit == 0, "exit " + exit + ": " + said);
        Assert.Contains("window: closed on request", said);
        foreach (var (path, before) in new[] { (main01, before01), (main02, before02) })
        {
            byte[] after = File.ReadAllBytes(path);
            Assert.True(SaveFileIO.IsSoundImage(after, checkCmd: true, out _), path + " is not a whole save");
            Assert.NotEqual(before, after);
        }
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    /// <summary>The bytes of the save file once it is there whole; waits for the start-up's save, against a hang only.</summary>
    private static byte[] WholeSave(string path, RunningProgram program)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            try
            {
                byte[] bytes = File.ReadAllBytes(path);
                if (SaveFileIO.IsSoundImage(bytes, checkCmd: true, out _)) return bytes;
            }
            catch (IOException)
            {
                // Not written yet.
            }
            Assert.True(clock.Elapsed < Patience, "still no whole " + path + " after " + clock.Elapsed + ", the limit against a hang; " + program.Said);
            Thread.Sleep(50);
        }
    }

    // The ignored-signal mask of this process, which a started program inherits.
    private static bool IsIgnored(int signal)
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (!line.StartsWith("SigIgn:", StringComparison.Ordinal)) continue;
            ulong mask = Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16);
            return (mask & (1UL << (signal - 1))) != 0;
        }
        return false;
    }
}
