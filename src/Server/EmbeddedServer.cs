using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using CrystalNebula.Protocol;
using CrystalNebula.Protocol.Settings;
using CrystalNebula.Protocol.Storage;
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
/// <remarks>
/// <see cref="Begin"/> binds the port at once and starts the server behind it on a worker thread, so the window
/// need not wait for the web host, the tables and the database. Requests sent meanwhile are taken by the port and
/// answered once the server is up, each within its own time-out; a start that fails closes the port, so they fail
/// then with their error codes. A server begun held starts only on <see cref="Release"/>, so a program can show its
/// window before the start takes cores; disposed still held, it never starts.
/// </remarks>
public sealed class EmbeddedServer : IAsyncDisposable, IDisposable
{
    private static readonly TimeSpan WarmUpTimeout = TimeSpan.FromSeconds(2);

    private readonly Task<GameServer?> starting;
    private readonly TaskCompletionSource<bool>? release;
    private readonly StrongBox<GameServer?> made;

    private EmbeddedServer(Uri address, Task<GameServer?> starting, TaskCompletionSource<bool>? release = null,
        StrongBox<GameServer?>? made = null)
    {
        Address = address;
        this.starting = starting;
        this.release = release;
        this.made = made ?? new StrongBox<GameServer?>();
    }

    /// <summary>The base address the game's requests go to; known before the server is up.</summary>
    public Uri Address { get; }

    /// <summary>The in-process server once it is up; none when a server address is configured, while starting, or after a failed start.</summary>
    public GameServer? Server => starting.IsCompletedSuccessfully ? starting.Result : null;

    public bool OwnsServer => !starting.IsCompletedSuccessfully || starting.Result is not null;

    /// <summary>
    /// What the start did with the database file; none for a configured address and until the file is opened. Known
    /// before the server answers its first request, so a game that has its first answer finds it.
    /// </summary>
    public ServerStorageReport? StorageReport => Volatile.Read(ref made.Value)?.StorageReport;

    /// <summary>Completes when the server answers (at once for a configured address); faults with the error of a failed start.</summary>
    public Task Started => starting;

    /// <summary>Starts as <see cref="Begin"/> does and waits until the server answers.</summary>
    /// <param name="tables">The full-table source; the tables packaged beside the program when none is given.</param>
    /// <param name="dataFolder">The game's data folder: where a relative database path points.</param>
    public static async Task<EmbeddedServer> StartUnlessConfiguredAsync(ServerSettings settings,
        IGameTableSource? tables, ILoggerFactory? loggerFactory, string dataFolder,
        CancellationToken cancellationToken = default)
    {
        var server = Begin(settings, tables, loggerFactory, dataFolder, cancellationToken);
        await server.Started.ConfigureAwait(false);
        return server;
    }

    /// <summary>
    /// The configured address, or the loopback port bound now with the server starting behind it in the background.
    /// Throws only when the port cannot be bound (taken, or not allowed).
    /// </summary>
    /// <param name="dataFolder">The game's data folder: where a relative database path points.</param>
    /// <param name="held">Start only on <see cref="Release"/>; the port takes requests meanwhile.</param>
    public static EmbeddedServer Begin(ServerSettings settings, IGameTableSource? tables,
        ILoggerFactory? loggerFactory, string dataFolder, CancellationToken cancellationToken = default, bool held = false)
    {
        ArgumentNullException.ThrowIfNull(settings);
        // The settings accept only an absolute http/https address here, so this cannot throw.
        string configured = settings.Protocol.ServerAddress;
        if (configured.Length > 0)
            return new EmbeddedServer(new Uri(configured, UriKind.Absolute), Task.FromResult<GameServer?>(null));

        var options = GameServerOptions.FromSettings(settings, dataFolder);
        options.Validate();
        Socket socket = GameServer.BindLoopback(options.Port);
        int port = ((IPEndPoint)socket.LocalEndPoint!).Port;
        var address = new Uri($"http://{IPAddress.Loopback}:{port}/");
        var release = held ? new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously) : null;
        var made = new StrongBox<GameServer?>();
        var starting = Task.Run(async () =>
        {
            if (release is not null && !await release.Task.ConfigureAwait(false))
            {
                socket.Dispose();
                return null;
            }
            GameServer server;
            try
            {
                var setup = GameExchangeSetup.Create(settings.Protocol, tables ?? GameExchangeSetup.PackagedTables(settings.Protocol));
                server = new GameServer(options, setup, null, loggerFactory);
                Volatile.Write(ref made.Value, server);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
            // A failed start has already released what it opened, the socket included.
            await server.StartAsync(socket, cancellationToken).ConfigureAwait(false);
            await WarmUpAsync(address, cancellationToken).ConfigureAwait(false);
            return (GameServer?)server;
        }, CancellationToken.None);
        return new EmbeddedServer(address, starting, release, made);
    }

    // The first request pays for the first use of the web host's and the HTTP stack's code (about a tenth of a
    // second); one of its own takes that cost at the start, not the game's first request.
    private static async Task WarmUpAsync(Uri address, CancellationToken cancellationToken)
    {
        using var client = new HttpClient { Timeout = WarmUpTimeout };
        try
        {
            using var answer = await client.GetAsync(new Uri(address, ExchangePaths.ServerTime.TrimStart('/')), cancellationToken)
                .ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            // Only a warm-up: the game's own requests report what is wrong.
        }
    }

    /// <summary>Lets a server begun held start; nothing for one begun at once, or a second time. Safe from any thread.</summary>
    public void Release() => release?.TrySetResult(true);

    /// <summary>Waits for a start still running, then stops the server.</summary>
    public async ValueTask DisposeAsync()
    {
        release?.TrySetResult(false);
        GameServer? server;
        try
        {
            server = await starting.ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The failed start was reported through Started and left nothing open.
            return;
        }
        if (server is not null)
            await server.DisposeAsync().ConfigureAwait(false);
    }

    /// <summary>For a synchronous program exit; blocks until the server has stopped.</summary>
    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();
}
