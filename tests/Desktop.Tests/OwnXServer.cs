using System.Diagnostics;
using Xunit;

namespace CrystalNebula.Desktop.Tests;

/// <summary>
/// An X server (Xvfb) of one test's own, on the first free display; it writes its display number once it takes
/// clients. It resets as X servers do when their last client goes, unlike the shards' displays.
/// </summary>
public sealed class OwnXServer : IDisposable
{
    private readonly Process _server;

    private OwnXServer(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The display's name as DISPLAY takes it, e.g. ":7".</summary>
    public string Name { get; }

    public static OwnXServer Start(params string[] extra)
    {
        var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "800x600x24", "-nolisten", "tcp" }.Concat(extra)) info.ArgumentList.Add(a);
        var server = Process.Start(info)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        // Against a hang only: the server is up in well under a second.
        Assert.True(number.Wait(TimeSpan.FromMinutes(1)), "Xvfb did not start");
        Assert.False(string.IsNullOrEmpty(number.Result), "Xvfb did not start");
        return new OwnXServer(server, ":" + number.Result!.Trim());
    }

    /// <summary>The name of a display no X server has.</summary>
    public static string NoServerName()
    {
        int n = 4000 + Environment.ProcessId % 1000;
        while (File.Exists("/tmp/.X11-unix/X" + n) || File.Exists("/tmp/.X" + n + "-lock")) n++;
        return ":" + n;
    }

    public void Dispose()
    {
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit(10_000);
        _server.Dispose();
    }
}
