using System.Diagnostics;
using System.Text;

namespace CrystalNebula.TestShards;

/// <summary>Runs a program to its end, its output kept in memory or written to a log file.</summary>
public static class ChildProcess
{
    /// <summary>Runs the program and returns its exit code with all it printed.</summary>
    public static async Task<(int ExitCode, string Output)> CaptureAsync(string program, IEnumerable<string> arguments)
    {
        var output = new StringBuilder();
        int exit = await RunAsync(program, arguments, null, line =>
        {
            lock (output) output.AppendLine(line);
        });
        lock (output) return (exit, output.ToString());
    }

    /// <summary>Runs the program with its output written to the log file and returns its exit code.</summary>
    public static async Task<int> LogAsync(string program, IEnumerable<string> arguments, string logPath,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        await using var log = TextWriter.Synchronized(new StreamWriter(logPath));
        return await RunAsync(program, arguments, environment, log.WriteLine);
    }

    private static async Task<int> RunAsync(string program, IEnumerable<string> arguments,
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
        process.StandardInput.Close();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        await process.WaitForExitAsync();
        return process.ExitCode;
    }
}
