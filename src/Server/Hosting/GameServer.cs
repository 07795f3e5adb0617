using System.Net;
using System.Net.Sockets;
using CrystalNebula.Protocol;
using CrystalNebula.Protocol.Storage;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace CrystalNebula.Server.Hosting;

/// <summary>
/// The game server, in-process: Kestrel on 127.0.0.1 only, storage in one SQLite file. The desktop
/// program embeds it (<see cref="StartAsync"/>, then dispose); <see cref="RunAsync"/> runs it until cancelled.
/// Nothing is read from environment variables or configuration files here: the options are the only input,
/// so no outside setting can widen the listening address.
/// </summary>
public sealed partial class GameServer : IAsyncDisposable
{
    private const int ListenBacklog = 512;

    private readonly GameServerOptions _options;
    private readonly ExchangeSetup _setup;
    private readonly ServerClock _clock;
    private readonly ILoggerFactory _loggerFactory;
    private readonly TimeProvider _time;
    private WebApplication? _app;
    private IdleMemoryTrim? _trim;
    private GameDatabase? _database;
    private ServerStores? _stores;

    public GameServer(GameServerOptions options, ExchangeSetup setup, TimeProvider? time = null,
        ILoggerFactory? loggerFactory = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(setup);
        _options = options;
        _setup = setup;
        _time = time ?? TimeProvider.System;
        _clock = new ServerClock(_time);
        _loggerFactory = loggerFactory ?? NullLoggerFactory.Instance;
    }

    /// <summary>Where the server listens, e.g. <c>http://127.0.0.1:50123/</c>; none before start.</summary>
    public Uri? BaseAddress { get; private set; }

    /// <summary>The connections this start holds at most: the configured number, or fewer when the descriptor limit is low.</summary>
    public int ConnectionCap { get; private set; }

    /// <summary>The web host's services while running; tests look at what the host was given.</summary>
    internal IServiceProvider? HostServices => _app?.Services;

    /// <summary>
    /// What the start did with the database file (opened, set aside for a new one, or kept in memory because its
    /// folder takes no writes); none before the file is opened. Set before the server answers its first request.
    /// </summary>
    public ServerStorageReport? StorageReport { get; private set; }

    /// <summary>The stores, for the operator's tools and for tests; only while running.</summary>
    public ServerStores Stores => _stores ?? throw new InvalidOperationException("The server is not running.");

    /// <summary>
    /// Opens (or creates and migrates) the database, binds the port and starts answering. A database file that cannot
    /// be opened or is damaged is set aside for a new one, and a folder that takes no writes keeps the records in
    /// memory (<see cref="DatabaseRecovery"/>); <see cref="StorageReport"/> says which.
    /// </summary>
    public Task<Uri> StartAsync(CancellationToken cancellationToken = default) => StartAsync(null, cancellationToken);

    /// <summary>
    /// As <see cref="StartAsync(CancellationToken)"/>, answering on <paramref name="listenSocket"/> (one that
    /// <see cref="BindLoopback"/> made) instead of binding the port; the server owns the socket from here on, and a
    /// failed start closes it.
    /// </summary>
    public async Task<Uri> StartAsync(Socket? listenSocket, CancellationToken cancellationToken = default)
    {
        if (_app is not null)
            throw new InvalidOperationException("The server is already started.");
        try
        {
            _options.Validate();
            (_database, var report) = DatabaseRecovery.Open(_options.DatabasePath, _options.StorageCheck);
            StorageReport = report;
            if (report.IsNotice) LogStorage(_loggerFactory.CreateLogger<GameServer>(), report.Describe());
            _stores = new ServerStores(_database);
            _app = Build(_setup.Exchanges(_stores), listenSocket);
            await _app.StartAsync(cancellationToken).ConfigureAwait(false);
            if (_options.TrimMemoryWhenIdle)
                _trim = new IdleMemoryTrim(_time);
        }
        catch
        {
            listenSocket?.Dispose();
            await DisposeAsync().ConfigureAwait(false);
            throw;
        }
        BaseAddress = ReadBoundAddress(_app);
        return BaseAddress;
    }

    /// <summary>
    /// A socket bound to 127.0.0.1 on <paramref name="port"/> (0 takes a free one) and already listening: a client
    /// may connect and send at once, and its request waits in the socket's queue until a server started on it
    /// (<see cref="StartAsync(Socket, CancellationToken)"/>) answers, or until the socket is closed.
    /// </summary>
    public static Socket BindLoopback(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            socket.Listen(ListenBacklog);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    public async Task StopAsync(CancellationToken cancellationToken = default)
    {
        var app = _app;
        _app = null;
        _trim?.Dispose();
        _trim = null;
        if (app is not null)
        {
            await app.StopAsync(cancellationToken).ConfigureAwait(false);
            await app.DisposeAsync().ConfigureAwait(false);
        }
        _database?.Dispose();
        _database = null;
        _stores = null;
        BaseAddress = null;
    }

    public async ValueTask DisposeAsync() => await StopAsync().ConfigureAwait(false);

    /// <summary>Runs a server until <paramref name="cancellationToken"/> is cancelled; <paramref name="started"/> gets its address.</summary>
    public static async Task RunAsync(GameServerOptions options, ExchangeSetup setup, Action<Uri>? started,
        ILoggerFactory? loggerFactory, CancellationToken cancellationToken)
    {
        await using var server = new GameServer(options, setup, null, loggerFactory);
        var address = await server.StartAsync(cancellationToken).ConfigureAwait(false);
        started?.Invoke(address);
        try
        {
            await Task.Delay(Timeout.Infinite, cancellationToken).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            // Cancellation is the way to stop.
        }
    }

    private WebApplication Build(ExchangeTable exchanges, Socket? listenSocket)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions
        {
            ApplicationName = typeof(GameServer).Assembly.GetName().Name,
            ContentRootPath = AppContext.BaseDirectory,
        });
        builder.Services.AddSingleton(_loggerFactory);
        // Registered after the host's own, so it is the one used: no console or signal handlers of the host.
        builder.Services.AddSingleton<IHostLifetime, EmbeddedHostLifetime>();
        builder.Services.AddRoutingCore();
        int port = listenSocket?.LocalEndPoint is IPEndPoint bound ? bound.Port : _options.Port;
        ConnectionCap = ReadConnectionCap();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            var limits = kestrel.Limits;
            limits.MaxRequestBodySize = _options.MaxRequestBodyBytes;
            limits.MaxConcurrentConnections = ConnectionCap;
            limits.MaxConcurrentUpgradedConnections = ConnectionCap;
            limits.KeepAliveTimeout = _options.KeepAliveTimeout;
            limits.RequestHeadersTimeout = _options.RequestHeadersTimeout;
            limits.MaxRequestHeadersTotalSize = _options.MaxRequestHeaderBytes;
            limits.MaxRequestLineSize = Math.Min(limits.MaxRequestLineSize, _options.MaxRequestHeaderBytes);
            limits.MaxRequestHeaderCount = _options.MaxRequestHeaderCount;
            kestrel.Listen(IPAddress.Loopback, port, listen => listen.Protocols = HttpProtocols.Http1);
        });
        // Registered after Kestrel's own sockets transport, so it is the one that binds.
        builder.Services.AddSingleton<IConnectionListenerFactory>(
            new GuardedSocketTransport(listenSocket, ListenBacklog, _loggerFactory));

        var app = builder.Build();
        var gate = new RequestHeaderGate(_options.RequestHeaderName, _options.RequestHeaderValue);
        app.Use(gate.InvokeAsync);
        // Kestrel writes the Date header on every answer; this GET exists so the client has one to read.
        app.MapGet(ExchangePaths.ServerTime, static context =>
        {
            context.Response.StatusCode = StatusCodes.Status200OK;
            return Task.CompletedTask;
        });
        var endpoint = new ExchangeEndpoint(_setup, _clock, _options, _loggerFactory.CreateLogger<GameServer>());
        foreach (var route in exchanges.Routes)
            app.MapPost(route.Template, context => endpoint.InvokeAsync(context, route));
        return app;
    }

    private int ReadConnectionCap()
    {
        var budget = DescriptorBudget.OfThisProcess();
        int cap = budget.ConnectionCap(_options.MaxConnections, _options.DescriptorHeadroom);
        if (cap < _options.MaxConnections)
            LogLowDescriptorLimit(_loggerFactory.CreateLogger<GameServer>(), budget.Limit ?? 0, budget.Open, cap,
                _options.MaxConnections);
        return cap;
    }

    [LoggerMessage(Level = LogLevel.Warning,
        Message = "The process may open {Limit} descriptors and has {Open} open: the server holds at most {Cap} connections, not {Configured}; raise the limit (ulimit -n) for more")]
    private static partial void LogLowDescriptorLimit(ILogger logger, long limit, int open, int cap, int configured);

    [LoggerMessage(Level = LogLevel.Warning, Message = "{Storage}")]
    private static partial void LogStorage(ILogger logger, string storage);

    private static Uri ReadBoundAddress(WebApplication app)
    {
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>();
        var first = addresses?.Addresses.FirstOrDefault()
                    ?? throw new InvalidOperationException("Kestrel reported no bound address.");
        return new Uri(first.EndsWith('/') ? first : first + "/");
    }
}
