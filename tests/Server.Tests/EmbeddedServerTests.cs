using System.Net;
using System.Net.Sockets;
using CrystalNebula.App;
using CrystalNebula.Game.Tests.Net;
using CrystalNebula.Net;
using CrystalNebula.Protocol;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.Protocol.Settings;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Tests.Fakes;
using Space_Data;

namespace CrystalNebula.Server.Tests;

/// <summary>The desktop's rule: a configured server address is used as it is, otherwise a server starts in-process on loopback.</summary>
public sealed class EmbeddedServerTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cn-embedded-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public async Task A_configured_address_starts_nothing()
    {
        var settings = Settings(("SERVER_ADDRESS", "https://game.example/api/"));
        using var tables = new FixtureTables(settings);

        await using var server = await EmbeddedServer.StartUnlessConfiguredAsync(settings.Server, tables.Source(), null, _dataFolder);

        Assert.False(server.OwnsServer);
        Assert.Null(server.Server);
        Assert.Equal(new Uri("https://game.example/api/"), server.Address);
        Assert.False(Directory.Exists(_dataFolder));
    }

    /// <summary>Without an address: a loopback server on a free port, its database in the data folder, answering the game's runner; disposing frees the port.</summary>
    [Fact]
    public async Task Without_an_address_a_loopback_server_starts_and_stops_with_it()
    {
        var settings = Settings();
        using var tables = new FixtureTables(settings);
        Uri address;
        var server = await EmbeddedServer.StartUnlessConfiguredAsync(settings.Server, tables.Source(), null, _dataFolder);
        await using (server)
        {
            address = server.Address;
            Assert.True(server.OwnsServer);
            Assert.Equal("127.0.0.1", address.Host);
            Assert.NotEqual(0, address.Port);
            Assert.True(File.Exists(Path.Combine(_dataFolder, ServerSettings.DefaultServerDatabaseName)));

            using var client = new GameClient(address, settings.ToHttpWorkerOptions());
            var login = await client.PostAsync<Ack_Login>(ExchangePaths.Login,
                new Req_Login { UserInfo = new Packet_UserData { Key_Device = "desk" } });
            login.Ok();
        }

        Assert.Equal(SocketError.ConnectionRefused, await Loopback.ConnectErrorAsync(IPAddress.Loopback, address.Port));
    }

    [Fact]
    public async Task The_port_and_answer_frame_settings_reach_the_server()
    {
        var port = Loopback.FreePort();
        var settings = Settings(("SERVER_PORT", port.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("SERVER_ANSWER_COMPRESSION", "Normally"), ("SERVER_ANSWER_BSON", "true"));
        using var tables = new FixtureTables(settings);

        await using var server = await EmbeddedServer.StartUnlessConfiguredAsync(settings.Server, tables.Source(), null, _dataFolder);
        using var client = new GameClient(server.Address, settings.ToHttpWorkerOptions());
        var flags = SwitcherFlags.None;
        var quests = await client.PostAsync<Ack_DailyQuest>(ExchangePaths.DailyQuestList, null, bytes =>
        {
            flags = (SwitcherFlags)bytes[0];
            return PacketCodec.Unpack(out Ack_DailyQuest? answer, bytes) ? answer : null;
        });

        quests.Ok();
        Assert.Equal(new Uri($"http://127.0.0.1:{port}/"), server.Address);
        Assert.Equal(SwitcherFlags.P7 | SwitcherFlags.P8, flags & (SwitcherFlags.P7 | SwitcherFlags.P8));
    }

    /// <summary>
    /// The port is bound before the server is up: a request sent at once waits in it and is answered, within the
    /// runner's own time-out, once the server has started behind the window.
    /// </summary>
    [Fact]
    public async Task A_request_sent_before_the_server_is_up_waits_for_it()
    {
        var settings = Settings();
        using var tables = new FixtureTables(settings);

        await using var server = EmbeddedServer.Begin(settings.Server, tables.Source(), null, _dataFolder);
        using var client = new GameClient(server.Address, settings.ToHttpWorkerOptions());
        var login = await client.PostAsync<Ack_Login>(ExchangePaths.Login,
            new Req_Login { UserInfo = new Packet_UserData { Key_Device = "early" } });

        login.Ok();
        // The start ends with a warm-up request of its own, which may still be on its way when this answer is out.
        await server.Started;
        Assert.NotNull(server.Server);
    }

    /// <summary>
    /// Begun held, the server makes nothing (no database) while the port already takes a request; released, it
    /// starts and answers the request that waited.
    /// </summary>
    [Fact]
    public async Task A_held_server_starts_on_release_and_answers_what_waited()
    {
        var settings = Settings();
        using var tables = new FixtureTables(settings);

        await using var server = EmbeddedServer.Begin(settings.Server, tables.Source(), null, _dataFolder, held: true);
        using var client = new GameClient(server.Address, settings.ToHttpWorkerOptions());
        var login = client.PostAsync<Ack_Login>(ExchangePaths.Login, new Req_Login { UserInfo = new Packet_UserData { Key_Device = "held" } });
        await Task.Delay(200);
        Assert.False(server.Started.IsCompleted);
        Assert.False(login.IsCompleted);
        Assert.False(File.Exists(Path.Combine(_dataFolder, ServerSettings.DefaultServerDatabaseName)));

        server.Release();
        (await login).Ok();
        Assert.NotNull(server.Server);
    }

    /// <summary>A held server disposed before its release never starts, and its port is closed.</summary>
    [Fact]
    public async Task A_held_server_disposed_before_release_never_starts()
    {
        var settings = Settings();
        using var tables = new FixtureTables(settings);

        var server = EmbeddedServer.Begin(settings.Server, tables.Source(), null, _dataFolder, held: true);
        await server.DisposeAsync();

        Assert.True(server.Started.IsCompletedSuccessfully);
        Assert.Null(server.Server);
        Assert.False(File.Exists(Path.Combine(_dataFolder, ServerSettings.DefaultServerDatabaseName)));
        Assert.Equal(SocketError.ConnectionRefused, await Loopback.ConnectErrorAsync(IPAddress.Loopback, server.Address.Port));
    }

    /// <summary>A start that fails behind the window closes the port: a waiting request fails at once instead of running into its time-out.</summary>
    [Fact]
    public async Task A_failed_start_closes_the_port_and_the_requests_fail()
    {
        var settings = Settings();
        using var tables = new FixtureTables(settings);
        // A database of a newer server: this one cannot use it, and it is not damaged, so it is left as it is.
        using (var newer = new Storage.GameDatabase(Path.Combine(_dataFolder, ServerSettings.DefaultServerDatabaseName)))
        {
            newer.Migrate();
            using var connection = newer.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "UPDATE schema_version SET version = 999;";
            command.ExecuteNonQuery();
        }

        var server = EmbeddedServer.Begin(settings.Server, tables.Source(), null, _dataFolder);
        // The runner's time-out never runs out on a clock that stands still: only the closed port can end the request.
        using var client = new GameClient(server.Address, settings.ToHttpWorkerOptions(), new ManualClock());
        var login = await client.PostAsync<Ack_Login>(ExchangePaths.Login,
            new Req_Login { UserInfo = new Packet_UserData { Key_Device = "early" } });

        Assert.Equal(NetResultCode.F_ERROR, login.Code);
        await Assert.ThrowsAnyAsync<Exception>(() => server.Started);
        Assert.Null(server.Server);
        await server.DisposeAsync();
        Assert.Equal(SocketError.ConnectionRefused, await Loopback.ConnectErrorAsync(IPAddress.Loopback, server.Address.Port));
    }

    public void Dispose()
    {
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }

    private static GameSettings Settings(params (string Name, string Value)[] variables) =>
        GameSettings.Load(null, name =>
        {
            foreach (var (n, v) in variables)
                if (name == GameSettings.EnvironmentPrefix + n)
                    return v;
            return null;
        });
}
