using CrystalNebula.App;
using CrystalNebula.Engine.Logging;
using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Net;
using CrystalNebula.Server.Exchanges;
using CrystalNebula.Server.Hosting;
using CrystalNebula.State;
using Xunit;
using HttpClient = CrystalNebula.Net.HttpClient;

namespace CrystalNebula.Game.Tests.State.Save;

/// <summary>
/// The real game server on a free loopback port with a fresh database, a save world pointed at it, and the
/// request runner registered with the game's HTTP facade, its completions drained by the world's pump.
/// </summary>
public sealed class SlotServer : IAsyncDisposable
{
    private readonly string folder;

    private SlotServer(GameServer server, Uri address, string folder)
    {
        this.folder = folder;
        Server = server;
        World = new SaveWorld(serverAddress: address.ToString().TrimEnd('/'));
        HttpClient.RecreateWorker(new HostPart(),
            () => new HttpWorker(World.Pump, Settings.ToHttpWorkerOptions(), new LanReachability(), new RecordingLog()));
    }

    public static GameSettings Settings { get; } = GameSettings.Load(null, _ => null);

    public GameServer Server { get; }

    public SaveWorld World { get; }

    public static async Task<SlotServer> StartAsync()
    {
        string folder = Path.Combine(Path.GetTempPath(), "cn-slots-" + Guid.NewGuid().ToString("N"));
        var options = GameServerOptions.FromSettings(Settings.Server, folder);
        options.Port = 0;
        options.DatabasePath = Path.Combine(folder, "server.db");
        var server = new GameServer(options, GameExchangeSetup.Create(Settings.Protocol, GameExchangeSetup.PackagedTables(Settings.Protocol)));
        Uri address = await server.StartAsync();
        return new SlotServer(server, address, folder);
    }

    /// <summary>Runs a request and pumps completions until it answers.</summary>
    public async Task<(NetResultCode Code, int Number)> Run(Action<Action<NetResultCode, int>> request)
    {
        (NetResultCode, int)? result = null;
        request((code, number) => result = (code, number));
        var guard = new HangGuard("the request's completion");
        while (result is null)
        {
            guard.Check();
            World.Pump.Drain();
            await Task.Delay(1);
        }
        return result.Value;
    }

    /// <summary>Signs the player in to the game server, as the login request does.</summary>
    public async Task LoginAsync() =>
        Assert.Equal((NetResultCode.S_OK, 1), await Run(World.Manager.Req_LoginOld));

    /// <summary>Stores blocks in a slot through the server's save exchange.</summary>
    public async Task StoreSlotAsync(byte slot, SortedList<string, byte[]> blocks) =>
        Assert.Equal((NetResultCode.S_OK, 1), await Run(done => OlderFormatSlot.Store(World.Manager, slot, blocks, done)));

    public async ValueTask DisposeAsync()
    {
        HttpClient.ReleaseWorker();
        World.Dispose();
        await Server.DisposeAsync();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp clean-up.
        }
    }

    private sealed class LanReachability : IReachabilitySource
    {
        public NetworkReachability Current => NetworkReachability.ReachableViaLocalAreaNetwork;
    }
}
