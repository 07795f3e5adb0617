using System.Diagnostics;
using System.Globalization;

namespace CrystalNebula.TestShards;

/// <summary>
/// An X server of one shard's own (Xvfb on a free display it picks itself), so that tests which move the
/// pointer and keyboard of their display never meet the windows of another shard.
/// </summary>
public sealed class PrivateDisplay : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);

    private readonly ChildProcesses _children;
    private readonly Process _server;

    private PrivateDisplay(ChildProcesses children, Process server, string name)
    {
        _children = children;
        _server = server;
        Name = name;
    }

    /// <summary>The display's name as DISPLAY takes it, e.g. ":3".</summary>
    public string Name { get; }

    public static bool Available => SearchPath.Has("Xvfb");

    public static async Task<PrivateDisplay> StartAsync(ChildProcesses children)
    {
        // -displayfd: the server takes the first free display and writes its number to that descriptor. -noreset: an
        // X server whose last client goes resets itself and turns away who connects meanwhile; between two tests'
        // programs that would be a test's window or connection.
        var info = new ProcessStartInfo("Xvfb")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset" }) info.ArgumentList.Add(a);
        var server = children.Start(info);
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        using var timeout = new CancellationTokenSource(StartLimit);
        try
        {
            string? line = await server.StandardOutput.ReadLineAsync(timeout.Token);
            if (int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out int number))
                return new PrivateDisplay(children, server, ":" + number.ToString(CultureInfo.InvariantCulture));
        }
        catch (OperationCanceledException)
        {
        }
        children.Stop(server);
        throw new InvalidOperationException("Xvfb gave no display number");
    }

    public void Dispose() => _children.Stop(_server);
}
