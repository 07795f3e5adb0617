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

    private readonly Process _server;

    private PrivateDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The display's name as DISPLAY takes it, e.g. ":3".</summary>
    public string Name { get; }

    public static bool Available => SearchPath.Has("Xvfb");

    public static async Task<PrivateDisplay> StartAsync()
    {
        // -displayfd: the server takes the first free display and writes its number to that descriptor.
        var info = new ProcessStartInfo("Xvfb")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        var server = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        using var timeout = new CancellationTokenSource(StartLimit);
        try
        {
            string? line = await server.StandardOutput.ReadLineAsync(timeout.Token);
            if (int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out int number))
                return new PrivateDisplay(server, ":" + number.ToString(CultureInfo.InvariantCulture));
        }
        catch (OperationCanceledException)
        {
        }
        Stop(server);
        throw new InvalidOperationException("Xvfb gave no display number");
    }

    public void Dispose() => Stop(_server);

    private static void Stop(Process server)
    {
        try
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit();
        }
        catch (InvalidOperationException)
        {
        }
        server.Dispose();
    }
}
