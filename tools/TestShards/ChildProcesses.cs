using System.Diagnostics;
using System.Text;

namespace CrystalNebula.TestShards;

/// <summary>
/// Starts the programs the run needs and keeps hold of those still running, so that a run stopped from outside
/// takes its test processes and X servers down with it instead of leaving them running.
/// </summary>
public sealed class ChildProcesses
{
    private readonly HashSet<Process> _running = [];

    /// <summary>Runs the program and returns its exit code with all it printed.</summary>
    public async Task<(int ExitCode, string Output)> CaptureAsync(string program, IEnumerable<string> arguments)
    {
        var output = new StringBuilder();
        int exit = await RunAsync(program, arguments, null, line =>
        {
            lock (output) output.AppendLine(line);
        });
        lock (output) return (exit, output.ToString());
    }

    /// <summary>Runs the program with its output written to the log file and returns its exit code.</summary>
    public async Task<int> LogAsync(string program, IEnumerable<string> arguments, string logPath,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        await using var log = TextWriter.Synchronized(new StreamWriter(logPath));
        return await RunAsync(program, arguments, environment, log.WriteLine);
    }

    /// <summary>Starts a program that runs until it is stopped, its output left to the caller.</summary>
    public Process Start(ProcessStartInfo info)
    {
        var process = Process.Start(info) ?? throw new InvalidOperationException(info.FileName + " did not start");
        lock (_running) _running.Add(process);
        return process;
    }

    /// <summary>Stops a program <see cref="Start"/> started.</summary>
    public void Stop(Process process)
    {
        lock (_running) _running.Remove(process);
        Kill(process);
        process.Dispose();
    }

    /// <summary>Kills every program still running, with the programs each started.</summary>
    public void KillAll()
    {
        Process[] running;
        lock (_running) running = [.. _running];
        foreach (var process in running) Kill(process);
    }

    private async Task<int> RunAsync(string program, IEnumerable<string> arguments,
        IReadOnlyDictionary<string, string>? environment, Action<string> onLine)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        if (environment is not null)
            foreach (var (name, value) in environment) info.Environment[name] = value;
        using var process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) onLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) onLine(e.Data); };
        process.Start();
        lock (_running) _running.Add(process);
        try
        {
            process.StandardInput.Close();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            await process.WaitForExitAsync();
            return process.ExitCode;
        }
        finally
        {
            lock (_running) _running.Remove(process);
        }
    }

    private static void Kill(Process process)
    {
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It ended on its own meanwhile.
        }
    }
}
