using CrystalNebula.App;
using CrystalNebula.Net;
using CrystalNebula.Protocol;
using CrystalNebula.Server.Exchanges;
using CrystalNebula.Server.Hosting;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Storage;
using CrystalNebula.Server.Tables;
using Microsoft.Extensions.Logging;
using Space_Data;

namespace CrystalNebula.Server.Tests.Fakes;

/// <summary>
/// The real server (game framing, every exchange, the fixture tables) on a free loopback port with a fresh
/// database and a fixed clock, and the game's request runner configured from the same settings.
/// </summary>
public sealed class GameHarness : IAsyncDisposable
{
    public static readonly DateTimeOffset StartTime = new(2025, 3, 14, 1, 30, 0, TimeSpan.Zero);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cn-server-" + Guid.NewGuid().ToString("N"));
    private readonly IGameTableSource _tables;
    private readonly ILoggerFactory? _loggers;

    private GameHarness(AnswerFrame frame, IGameTableSource? tables, ILoggerFactory? loggers)
    {
        _loggers = loggers;
        Tables = new FixtureTables(Settings);
        _tables = tables ?? Tables.Source();
        Options = GameServerOptions.FromSettings(Settings.Server, _folder);
        Options.Port = 0;
        Options.DatabasePath = Path.Combine(_folder, "server.db");
        Options.AnswerFrame = frame;
        Server = NewServer();
    }

    public GameSettings Settings { get; } = GameSettings.Load(null, static _ => null);
    public FixtureTables Tables { get; }
    public GameServerOptions Options { get; }
    public FakeTime Time { get; } = new(StartTime);
    public GameServer Server { get; private set; }
    public GameClient Client { get; private set; } = null!;
    public ServerStores Stores => Server.Stores;

    public static async Task<GameHarness> StartAsync(AnswerFrame? frame = null, IGameTableSource? tables = null,
        ILoggerFactory? loggers = null, Action<GameServerOptions>? configure = null)
    {
        var harness = new GameHarness(frame ?? AnswerFrame.LiteJson, tables, loggers);
        configure?.Invoke(harness.Options);
        await harness.StartServerAsync();
        return harness;
    }

    /// <summary>Stops the server and keeps its port, its database file and the client, as a server going down under a running game.</summary>
    public async Task<int> StopServerAsync()
    {
        var port = Server.BaseAddress!.Port;
        await Server.DisposeAsync();
        Options.Port = port;
        return port;
    }

    /// <summary>Starts a new server on the port and database of the stopped one; the client stays as it was.</summary>
    public async Task ResumeServerAsync()
    {
        Server = NewServer();
        await Server.StartAsync();
    }

    /// <summary>Another client of the same settings, e.g. with its own clock for the request time-out.</summary>
    public GameClient NewClient(TimeProvider? clock = null) => new(Server.BaseAddress!, Settings.ToHttpWorkerOptions(), clock);

    /// <summary>Stops the server and starts a new one on the same database file, with a new client.</summary>
    public async Task RestartAsync()
    {
        Client.Dispose();
        await Server.DisposeAsync();
        Server = NewServer();
        await StartServerAsync();
    }

    /// <summary>Logs in with an install id and returns the session as the client keeps it.</summary>
    public async Task<Req_UserWork> LoginAsync(string device)
    {
        var login = (await Client.PostAsync<Ack_Login>(ExchangePaths.Login,
            new Req_Login { UserInfo = new Packet_UserData { Key_Device = device, Key_Token = "tok-" + device } })).Ok();
        return new Req_UserWork { Key_User = login.Key_User, LoginValue = login.LoginValue };
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await Server.DisposeAsync();
        Tables.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp clean-up.
        }
    }

    private GameServer NewServer() => new(Options, GameExchangeSetup.Create(Settings.Protocol, _tables, Time), Time, _loggers);

    private async Task StartServerAsync()
    {
        await Server.StartAsync();
        Client = NewClient();
    }
}
