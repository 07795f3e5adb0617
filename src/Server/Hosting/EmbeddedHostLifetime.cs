using Microsoft.Extensions.Hosting;

namespace CrystalNebula.Server.Hosting;

/// <summary>
/// The web host's lifetime inside another program. The default one installs handlers for Ctrl+C and SIGTERM that
/// stop the web host and swallow the signal, so the desktop game kept running without its server. This one installs
/// nothing: the program that embeds the server takes the signals and stops the server on its own way out (the
/// desktop program through the game's quit path, the standalone host by cancelling its run).
/// </summary>
internal sealed class EmbeddedHostLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
