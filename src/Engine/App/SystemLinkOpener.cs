using System.Diagnostics;
using CrystalNebula.Engine.Logging;

namespace CrystalNebula.Engine.App;

/// <summary>
/// Hands allowed addresses to the desktop's browser launcher (xdg-open, open, or explorer) as a single
/// argument, never through a shell, so nothing in an address can become a command.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    private readonly LinkPolicy _policy;
    private readonly ILog _log;
    private readonly Action<ProcessStartInfo> _start;

    public SystemLinkOpener(LinkPolicy policy, ILog log, Action<ProcessStartInfo>? start = null)
    {
        _policy = policy;
        _log = log;
        _start = start ?? StartProcess;
    }

    public bool Open(string? address)
    {
        if (!_policy.TryAccept(address, out var uri))
        {
            _log.Warning("link refused: " + address);
            return false;
        }
        var info = new ProcessStartInfo(LauncherProgram()) { UseShellExecute = false, CreateNoWindow = true };
        info.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            _start(info);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            _log.Error("could not open a link", e);
            return false;
        }
    }

    public static string LauncherProgram() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    private static void StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
    }
}
