using System.Diagnostics;
using Xunit;

namespace CrystalNebula.Desktop.Tests;

/// <summary>
/// A started program whose output lines a test waits for; it is ended when disposed. Every wait has a limit only
/// against a hang: one that runs out names what was awaited, how long it was waited for and the program's last lines.
/// </summary>
public sealed class RunningProgram : IDisposable
{
    /// <summary>Lines of the program's output a failed wait shows: enough for the step it was on.</summary>
    private const int LastLines = 60;

    private readonly Process _process;
    private readonly string _name;
    private readonly List<string> _lines = new();

    /// <param name="name">How failures name the program: its arguments.</param>
    public RunningProgram(Process process, string name)
    {
        _process = process;
        _name = name;
        _process.OutputDataReceived += (_, e) => Add(e.Data);
        _process.ErrorDataReceived += (_, e) => Add(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines) return _lines.ToArray();
        }
    }

    /// <summary>The whole output so far, a line each.</summary>
    public string Output => string.Join("\n", Lines);

    /// <summary>The program and its last output lines, for a failure message.</summary>
    public string Said
    {
        get
        {
            var lines = Lines;
            int from = Math.Max(0, lines.Count - LastLines);
            return "the program (" + _name + ")" + (from > 0 ? " said, in its last " + LastLines + " of " + lines.Count + " lines:\n" : " said:\n")
                + string.Join("\n", lines.Skip(from));
        }
    }

    private void Add(string? line)
    {
        if (line is null) return;
        lock (_lines)
        {
            _lines.Add(line);
            Monitor.PulseAll(_lines);
        }
    }

    /// <summary>The program has ended (and its window with it).</summary>
    public bool HasExited => _process.HasExited;

    /// <summary>The index of the first line from <paramref name="from"/> on that matches, waiting up to <paramref name="wait"/> for it; none when it has not come.</summary>
    public int? Next(Func<string, bool> match, TimeSpan wait, int from = 0)
    {
        var clock = Stopwatch.StartNew();
        lock (_lines)
        {
            while (true)
            {
                for (int i = from; i < _lines.Count; i++)
                {
                    if (match(_lines[i])) return i;
                }
                from = _lines.Count;
                var left = wait - clock.Elapsed;
                if (left <= TimeSpan.Zero) return null;
                Monitor.Wait(_lines, left);
            }
        }
    }

    /// <summary>
    /// The first line from index <paramref name="from"/> on that matches; fails the test when the program ends
    /// without it, or after <paramref name="patience"/> against a hang, naming <paramref name="what"/>.
    /// </summary>
    public (string Line, int Index) WaitFor(string what, Func<string, bool> match, TimeSpan patience, int from = 0)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            // The last lines of an ended program may still be on their way.
            bool ended = _process.HasExited;
            if (Next(match, TimeSpan.FromMilliseconds(ended ? 500 : 200), from) is { } i)
            {
                lock (_lines) return (_lines[i], i);
            }
            if (ended)
                Assert.Fail("the program ended before " + what + " (waited " + Seconds(clock.Elapsed) + "); " + Said);
            if (clock.Elapsed >= patience)
                Assert.Fail("still waiting for " + what + " after " + Seconds(clock.Elapsed) + ", the limit against a hang; " + Said);
        }
    }

    /// <summary>Ends the program at once with SIGKILL, as a power cut or the task manager would: nothing of it runs after.</summary>
    public void Kill()
    {
        if (_process.HasExited) return;
        Signal(9);
        WaitForExit("its end after SIGKILL", TimeSpan.FromSeconds(30));
    }

    /// <summary>Sends the program a signal (15 SIGTERM, 2 SIGINT), as the system or a terminal would.</summary>
    public void Signal(int signal) => Assert.Equal(0, kill(_process.Id, signal));

    /// <summary>The exit code once the program has ended; fails the test when it runs on past <paramref name="patience"/>, the limit against a hang.</summary>
    public int WaitForExit(string what, TimeSpan patience)
    {
        var clock = Stopwatch.StartNew();
        if (!_process.WaitForExit(patience))
            Assert.Fail("still waiting for " + what + " after " + Seconds(clock.Elapsed) + ", the limit against a hang; " + Said);
        // The output read ends with the process; this call waits for the last lines.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    private static string Seconds(TimeSpan t) => t.TotalSeconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " s";

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int sig);

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit(10_000);
        _process.Dispose();
    }
}
