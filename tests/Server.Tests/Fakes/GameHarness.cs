using CrystalNebula.App;
using CrystalNebula.Server.Exchanges;
using CrystalNebula.Server.Hosting;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Storage;
using CrystalNebula.Server.Tables;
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

    private GameHarness(AnswerFrame frame, IGameTableSource? tables)
    {
        Tables = new FixtureTables(Settings);
        _tables = tables ?? Tables.Source();
        Options = GameServerOptions.FromSettings(Settings);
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

    public static async Task<GameHarness> StartAsync(AnswerFrame? frame = null, IGameTableSource? tables = null)
    {
        var harness = new GameHarness(frame ?? AnswerFrame.LiteJson, tables);
        await harness.StartServerAsync();
        return harness;
    }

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

    private GameServer NewServer() => new(Options, GameExchangeSetup.Create(Settings, _tables, Time), Time);

    private async Task StartServerAsync()
    {
        var address = await Server.StartAsync();
        Client = new GameClient(address, Settings.ToHttpWorkerOptions());
    }
}
