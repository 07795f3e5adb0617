using System.Net;
using System.Net.Sockets;
using CrystalNebula.Game.Tests.Net;
using CrystalNebula.Net;
using CrystalNebula.Protocol;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Tests.Fakes;
using Space_Data;
using static CrystalNebula.Server.Tests.GameExchangeEndToEndTests;

namespace CrystalNebula.Server.Tests;

/// <summary>
/// The server goes away under a running client: the game's request runner completes every request exactly
/// once with a failure code, nothing hangs, and the same runner works again once the server is back on its
/// port with its database.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class ServerFaultTests
{
    /// <summary>Against a hang only, above the client's own guard (whose failure says more): answers on loopback take milliseconds.</summary>
    private static readonly TimeSpan HardLimit = TimeSpan.FromMinutes(3);

    /// <summary>
    /// Pumps a request on the hung port waits before the runner gives up: the runner's clock stands still but while
    /// the port hangs, and then moves this share of the time-out a pump, so the time-out decides nothing else.
    /// </summary>
    private const int HungPumps = 30;

    /// <summary>Requests in flight when the server stops finish (answered or F_ERROR); those sent while it is down are F_ERROR.</summary>
    [Fact]
    public async Task A_server_stopped_mid_run_fails_requests_with_F_ERROR_and_recovers_on_its_port()
    {
        await using var h = await GameHarness.StartAsync();
        var me = await h.LoginAsync("device-fault");
        var kept = SaveBurst.Blocks(1, 0);
        (await h.Client.PostAsync<Ack_GameSave>(ExchangePaths.GameSave, SaveBurst.Save(me, 0, kept))).Ok();
        var client = h.Client;
        var port = h.Server.BaseAddress!.Port;

        var inFlight = new Completions(48);
        for (var i = 0; i < inFlight.Count; i++)
            SendRound(client, me, i, inFlight);
        await h.StopServerAsync();
        var whileDown = new Completions(16);
        for (var i = 0; i < whileDown.Count; i++)
            SendRound(client, me, i, whileDown);
        await WaitAllAsync(client, null, inFlight, whileDown);

        inFlight.AssertEach(static (code, number) => code == NetResultCode.S_OK ? number == 1 : (code, number) == (NetResultCode.F_ERROR, -1));
        whileDown.AssertEach(static (code, number) => (code, number) == (NetResultCode.F_ERROR, -1));

        await h.ResumeServerAsync();
        Assert.Equal(port, h.Server.BaseAddress!.Port);
        await AssertRecoveredAsync(client, me, kept);
    }

    /// <summary>A server that takes the connection but never answers: every request ends F_TIMEOUT once the runner's time-out has passed, once.</summary>
    [Fact]
    public async Task A_server_that_never_answers_times_out_once_per_request_and_recovers()
    {
        await using var h = await GameHarness.StartAsync();
        var me = await h.LoginAsync("device-hang");
        var kept = SaveBurst.Blocks(2, 0);
        (await h.Client.PostAsync<Ack_GameSave>(ExchangePaths.GameSave, SaveBurst.Save(me, 0, kept))).Ok();
        var clock = new ManualClock();
        using var client = h.NewClient(clock: clock);
        var timeout = h.Settings.ToHttpWorkerOptions().Timeout;

        var port = await h.StopServerAsync();
        var hung = new TcpListener(IPAddress.Loopback, port);
        hung.Start();
        Completions stalled;
        try
        {
            // Connections wait in the listener's backlog: connected, never read, never answered.
            stalled = new Completions(8);
            for (var i = 0; i < stalled.Count; i++)
                SendRound(client, me, i, stalled);
            await WaitAllAsync(client, () => clock.Advance(timeout / HungPumps), stalled);
        }
        finally
        {
            hung.Stop();
        }
        stalled.AssertEach(static (code, number) => (code, number) == (NetResultCode.F_TIMEOUT, -1));

        await h.ResumeServerAsync();
        await AssertRecoveredAsync(client, me, kept);
    }

    /// <summary>Alternates a save to slot 2 and a load of the game data (slot 0), the way a playing client mixes them.</summary>
    private static void SendRound(GameClient client, Req_UserWork me, int i, Completions into)
    {
        if (i % 2 == 0)
            client.Post<Ack_GameSave>(ExchangePaths.GameSave, SaveBurst.Save(me, 2, SaveBurst.Blocks(3, i)), into.For(i));
        else
            client.Post<Ack_GameLoad>(ExchangePaths.GameLoad, Work(new Req_GameLoad { SlotNumber = 0 }, me), into.For(i));
    }

    private static async Task WaitAllAsync(GameClient client, Action? timePasses, params Completions[] sets)
    {
        await client.PumpUntilAsync(() => Array.TrueForAll(sets, s => s.AllDone), "every request's completion", timePasses).WaitAsync(HardLimit);
        // A second completion of any request would arrive by now.
        await Task.Delay(200);
        await client.PumpUntilAsync(static () => true);
    }

    private static async Task AssertRecoveredAsync(GameClient client, Req_UserWork me, SortedList<string, byte[]> kept)
    {
        (await client.PostAsync<Ack_UserState>(ExchangePaths.UserState, Work(me)).WaitAsync(HardLimit)).Ok();
        var load = (await client.PostAsync<Ack_GameLoad>(ExchangePaths.GameLoad, Load(me, 0)).WaitAsync(HardLimit)).Ok();
        Assert.True(SaveBurst.Same(kept, load.LoadData));
    }

    /// <summary>What each of a set of requests completed with, and how many times.</summary>
    private sealed class Completions(int count)
    {
        private readonly int[] _calls = new int[count];
        private readonly (NetResultCode Code, int Number)[] _results = new (NetResultCode, int)[count];

        public int Count => count;

        public bool AllDone => Array.TrueForAll(_calls, static c => Volatile.Read(ref c) > 0);

        public Action<NetResultCode, int> For(int i) => (code, number) =>
        {
            Interlocked.Increment(ref _calls[i]);
            _results[i] = (code, number);
        };

        public void AssertEach(Func<NetResultCode, int, bool> expected)
        {
            for (var i = 0; i < count; i++)
            {
                Assert.True(_calls[i] == 1, $"request {i} completed {_calls[i]} times");
                Assert.True(expected(_results[i].Code, _results[i].Number), $"request {i} completed {_results[i]}");
            }
        }
    }
}
