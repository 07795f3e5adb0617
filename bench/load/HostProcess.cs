using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace CrystalNebula.Bench.Load;

/// <summary>
/// The standalone server (<c>CrystalNebula.Server.Host</c>) as a child process on a loopback port with its own
/// database, which can be killed outright and started again on the same port and file. Its memory and
/// descriptors are read from <c>/proc</c>; the peak memory is the largest of every run's high-water mark.
/// </summary>
public sealed class HostProcess : IDisposable
{
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(60);

    private readonly string _hostDll;
    private readonly IReadOnlyList<string> _arguments;
    private readonly int? _descriptorLimit;
    private readonly string _folder;
    private readonly List<string> _output = [];
    private Process? _process;
    private long _peakBytes;

    /// <param name="arguments">More arguments of the host (e.g. <c>--max-connections 200</c>).</param>
    /// <param name="descriptorLimit">A lower descriptor limit (soft and hard) for the server process only.</param>
    public HostProcess(string hostDll, IReadOnlyList<string>? arguments = null, int? descriptorLimit = null)
    {
        _hostDll = hostDll;
        _arguments = arguments ?? [];
        _descriptorLimit = descriptorLimit;
        _folder = Path.Combine(Path.GetTempPath(), "cn-load-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        Port = FreePort();
    }

    public int Port { get; }

    public Uri Address => new($"http://127.0.0.1:{Port}/");

    public IPEndPoint EndPoint => new(IPAddress.Loopback, Port);

    public bool IsRunning => _process is { HasExited: false };

    /// <summary>The server's resident memory now; 0 when it is not running.</summary>
    public long ResidentBytes => ReadStatus("VmRSS:");

    /// <summary>The largest resident memory of any of the server's runs so far.</summary>
    public long PeakResidentBytes => Math.Max(_peakBytes, ReadStatus("VmHWM:"));

    /// <summary>Descriptors the server holds open now; -1 when it is not running.</summary>
    public int OpenDescriptors
    {
        get
        {
            try
            {
                return _process is { HasExited: false } p ? Directory.GetFileSystemEntries($"/proc/{p.Id}/fd").Length : -1;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return -1;
            }
        }
    }

    /// <summary>What the server printed, both streams.</summary>
    public IReadOnlyList<string> Output
    {
        get
        {
            lock (_output) return [.. _output];
        }
    }

    /// <summary>The host built beside <paramref name="baseDirectory"/> (a project's <c>bin/CONFIG/net10.0</c>), in the same configuration.</summary>
    public static string FindBuilt(string baseDirectory)
    {
        var parts = Path.GetFullPath(baseDirectory).TrimEnd(Path.DirectorySeparatorChar).Split(Path.DirectorySeparatorChar);
        int bin = Array.LastIndexOf(parts, "bin");
        string configuration = bin >= 0 && bin + 1 < parts.Length ? parts[bin + 1] : "Release";
        var folder = new DirectoryInfo(baseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "CrystalNebula.slnx")))
            folder = folder.Parent;
        if (folder is null) throw new FileNotFoundException("No CrystalNebula.slnx above " + baseDirectory);
        string dll = Path.Combine(folder.FullName, "src", "Server.Host", "bin", configuration, "net10.0", "CrystalNebula.Server.Host.dll");
        return File.Exists(dll) ? dll : throw new FileNotFoundException("The server host is not built.", dll);
    }

    /// <summary>Starts the server and waits until it says it listens; throws when it exits or stays silent first.</summary>
    public async Task StartAsync()
    {
        if (IsRunning) throw new InvalidOperationException("The server is running.");
        _process?.Dispose();
        var listening = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var process = new Process { StartInfo = StartInfo(), EnableRaisingEvents = true };
        process.OutputDataReceived += (_, e) => Take(e.Data, listening);
        process.ErrorDataReceived += (_, e) => Take(e.Data, null);
        process.Exited += (_, _) => listening.TrySetException(new InvalidOperationException("The server exited while starting."));
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        _process = process;
        await listening.Task.WaitAsync(StartPatience).ConfigureAwait(false);
    }

    /// <summary>Kills the server at once (no shutdown of its own), as a crash or a power cut would, and waits until it is gone.</summary>
    public void Kill()
    {
        if (_process is not { } process) return;
        _peakBytes = PeakResidentBytes;
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process?.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp clean-up.
        }
    }

    private ProcessStartInfo StartInfo()
    {
        var info = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var command = new List<string> { "dotnet", _hostDll, "--port", Port.ToString(CultureInfo.InvariantCulture),
            "--db", Path.Combine(_folder, "server.db") };
        command.AddRange(_arguments);
        if (_descriptorLimit is { } limit)
        {
            // The shell lowers both limits (the runtime raises the soft one to the hard one) and becomes the server.
            info.FileName = "/bin/sh";
            info.ArgumentList.Add("-c");
            info.ArgumentList.Add($"ulimit -n {limit.ToString(CultureInfo.InvariantCulture)} && exec \"$@\"");
            info.ArgumentList.Add("server");
        }
        else
        {
            info.FileName = command[0];
            command.RemoveAt(0);
        }
        foreach (var argument in command)
            info.ArgumentList.Add(argument);
        foreach (var key in info.Environment.Keys.Where(k => k.StartsWith("CRYSTALNEBULA_", StringComparison.Ordinal)).ToList())
            info.Environment.Remove(key);
        info.Environment["CRYSTALNEBULA_DATA_DIR"] = _folder;
        return info;
    }

    private void Take(string? line, TaskCompletionSource? listening)
    {
        if (line is null) return;
        lock (_output)
        {
            if (_output.Count < 10_000) _output.Add(line);
        }
        if (line.StartsWith("listening on ", StringComparison.Ordinal)) listening?.TrySetResult();
    }

    private long ReadStatus(string key)
    {
        try
        {
            if (_process is not { HasExited: false } p) return 0;
            foreach (var line in File.ReadLines($"/proc/{p.Id}/status"))
                if (line.StartsWith(key, StringComparison.Ordinal))
                    return long.Parse(line[key.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or FormatException)
        {
            // Gone between the check and the read.
        }
        return 0;
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
