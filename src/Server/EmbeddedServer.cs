using CrystalNebula.App;
using CrystalNebula.Server.Exchanges;
using CrystalNebula.Server.Hosting;
using CrystalNebula.Server.Tables;
using Microsoft.Extensions.Logging;

namespace CrystalNebula.Server;

/// <summary>
/// The desktop program's server: the configured server address when there is one, otherwise the game server
/// started in-process on loopback with the settings' port, database file and answer frame. Disposing stops a
/// server this started and leaves a configured one alone.
/// </summary>
public sealed class EmbeddedServer : IAsyncDisposable, IDisposable
{
    private EmbeddedServer(Uri address, GameServer? server)
    {
        Address = address;
        Server = server;
    }

    /// <summary>The base address the game's requests go to.</summary>
    public Uri Address { get; }

    /// <summary>The in-process server; none when a server address is configured.</summary>
    public GameServer? Server { get; }

    public bool OwnsServer => Server is not null;

    /// <param name="tables">The full-table source; the tables packaged beside the program when none is given.</param>
    /// <param name="dataFolder">Where a relative database path points; the game's data folder when none is given.</param>
    public static async Task<EmbeddedServer> StartUnlessConfiguredAsync(GameSettings settings,
        IGameTableSource? tables = null, ILoggerFactory? loggerFactory = null, string? dataFolder = null,
        CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(settings);
        // The settings accept only an absolute http/https address here, so this cannot throw.
        if (settings.ServerAddress.Length > 0)
            return new EmbeddedServer(new Uri(settings.ServerAddress, UriKind.Absolute), null);

        var setup = GameExchangeSetup.Create(settings, tables ?? GameExchangeSetup.PackagedTables(settings));
        var server = new GameServer(GameServerOptions.FromSettings(settings, dataFolder), setup, null, loggerFactory);
        // A failed start has already released what it opened.
        var address = await server.StartAsync(cancellationToken).ConfigureAwait(false);
        return new EmbeddedServer(address, server);
    }

    public async ValueTask DisposeAsync()
    {
        if (Server is not null)
            await Server.DisposeAsync().ConfigureAwait(false);
    }

    /// <summary>For a synchronous program exit; blocks until the server has stopped.</summary>
    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();
}
