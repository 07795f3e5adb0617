using System.Diagnostics;
using Xunit;

namespace CrystalNebula.Desktop.Tests;

/// <summary>A started program whose output lines a test waits for; it is ended when disposed.</summary>
public sealed class RunningProgram : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = new();

    public RunningProgram(Process process)
    {
        _process = process;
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

    /// <summary>The first line from index <paramref name="from"/> on that matches; fails the test after <paramref name="timeout"/>.</summary>
    public (string Line, int Index) WaitFor(Func<string, bool> match, TimeSpan timeout, int from = 0)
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
            if (ended || clock.Elapsed >= timeout)
                Assert.Fail((ended ? "the program ended" : "timed out") + " before the awaited line; it said:\n" + string.Join("\n", Lines));
        }
    }

    /// <summary>Ends the program at once with SIGKILL, as a power cut or the task manager would: nothing of it runs after.</summary>
    public void Kill()
    {
        if (_process.HasExited) return;
        Signal(9);
        WaitForExit(TimeSpan.FromSeconds(10));
    }

    /// <summary>Sends the program a signal (15 SIGTERM, 2 SIGINT), as the system or a terminal would.</summary>
    public void Signal(int signal) => Assert.Equal(0, kill(_process.Id, signal));

    /// <summary>The exit code once the program has ended; fails the test when it has not ended within <paramref name="timeout"/>.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        Assert.True(_process.WaitForExit(timeout), "the program did not end; it said:\n" + string.Join("\n", Lines));
        // The output read ends with the process; this call waits for the last lines.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int sig);

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit(10_000);
        _process.Dispose();
    }
}
