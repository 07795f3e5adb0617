using CrystalNebula.App;
using CrystalNebula.Server.Exchanges;
using CrystalNebula.Server.Hosting;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Storage;
using CrystalNebula.Net;

namespace CrystalNebula.Game.Tests.State.EndToEnd;

/// <summary>
/// The real game server with the shipped tables on a free loopback port, a fresh database and one answer frame.
/// It can be stopped under a running game and started again on the same port and database file.
/// </summary>
public sealed class LoopbackGameServer : IAsyncDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cn-e2e-" + Guid.NewGuid().ToString("N"));
    private readonly GameServerOptions options;
    private GameServer? server;

    private LoopbackGameServer(AnswerFrame frame)
    {
        options = GameServerOptions.FromSettings(Settings.Server, folder);
        options.Port = 0;
        options.DatabasePath = Path.Combine(folder, "server.db");
        options.AnswerFrame = frame;
    }

    public static GameSettings Settings { get; } = GameSettings.Load(null, _ => null);

    /// <summary>The game's server address: scheme, host and port, no trailing slash.</summary>
    public string Address { get; private set; } = string.Empty;

    public int Port { get; private set; }

    public ServerStores Stores => (server ?? throw new InvalidOperationException("The server is stopped.")).Stores;

    public static async Task<LoopbackGameServer> StartAsync(AnswerFrame frame)
    {
        var loopback = new LoopbackGameServer(frame);
        await loopback.ResumeAsync();
        return loopback;
    }

    /// <summary>Stops answering; the port and the database file are kept for <see cref="ResumeAsync"/>.</summary>
    public async Task StopAsync()
    {
        if (server is null) return;
        await server.DisposeAsync();
        server = null;
        options.Port = Port;
    }

    /// <summary>Starts a server on the kept port and database (a free port the first time).</summary>
    public async Task ResumeAsync()
    {
        server = new GameServer(options, GameExchangeSetup.Create(Settings.Protocol, GameExchangeSetup.PackagedTables(Settings.Protocol)));
        Uri address = await server.StartAsync();
        Port = address.Port;
        Address = address.ToString().TrimEnd('/');
    }

    /// <summary>The server's account id behind a session the game holds.</summary>
    public string AccountOf(string? keyUser, long loginValue) =>
        Stores.Accounts.FindBySession(keyUser ?? string.Empty, loginValue)?.Id
        ?? throw new InvalidOperationException("No account has this session.");

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp clean-up.
        }
    }
}
