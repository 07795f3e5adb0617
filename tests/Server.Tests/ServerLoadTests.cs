/*
 * Runs eight clients at once against one server and checks the outcome twice: each client compares
 * its loads with what it just saved, and afterwards the test compares the stored slots with each
 * client's last acknowledged saves. RunAsync drives one client one request at a time, so only
 * different accounts overlap. Failures and latencies go into shared concurrent collections, which
 * are read after all runs have ended.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using CrystalNebula.Net;
using CrystalNebula.Protocol;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Tests.Fakes;
using Space_Data;
using Xunit.Abstractions;

namespace CrystalNebula.Server.Tests;

/// <summary>
/// A bounded burst on loopback: several clients, each its own account and its own request runner, log in and
/// then save and load their slots in turn as fast as the server answers.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class ServerLoadTests(ITestOutputHelper output)
{
    private const int Clients = 8;
    /// <summary>
    /// Counts the login too: 1 login, 100 saves and 99 loads make 200.
    /// </summary>
    private const int RequestsPerClient = 200;
    /// <summary>Against a hang only, above each request's own guard: the whole burst takes seconds.</summary>
    private static readonly TimeSpan HardLimit = TimeSpan.FromMinutes(5);

    /// <summary>No request fails, every load returns the client's own last save of that slot, and the database ends with each account's last blocks.</summary>
    [Fact]
    public async Task A_burst_from_several_accounts_fails_loses_and_mixes_nothing()
    {
        await using var h = await GameHarness.StartAsync();
        var clients = new GameClient[Clients];
        for (var i = 0; i < Clients; i++)
            clients[i] = h.NewClient();
        var failures = new ConcurrentQueue<string>();
        var latencies = new ConcurrentBag<double>();
        try
        {
            var wall = Stopwatch.StartNew();
            var runs = new Task<ClientRun>[Clients];
            for (var i = 0; i < Clients; i++)
            {
                // The lambda may run after the loop has moved on, and a for loop's variable is
                // shared by all its passes, so each task needs its own copy.
                var index = i;
                runs[i] = Task.Run(() => RunAsync(clients[index], index, failures, latencies));
            }
            // A failed login throws inside its run and surfaces here, before the failures queue is
            // checked.
            var results = await Task.WhenAll(runs).WaitAsync(HardLimit);
            wall.Stop();

            Assert.Empty(failures);
            // Holds only if no run skipped a request, since each request adds one latency: 8 × 200
            // = 1600.
            Assert.Equal(Clients * RequestsPerClient, latencies.Count);
            var ids = new HashSet<string>();
            foreach (var run in results)
            {
                var account = h.Stores.Accounts.FindBySession(run.Me.Key_User, run.Me.LoginValue)!;
                // Add returns false on a repeated id, which would mean two clients had been given
                // the same account.
                Assert.True(ids.Add(account.Id));
                // The last save, round 99 to slot 3, is never loaded by its client, so only this
                // comparison covers it.
                for (byte slot = 0; slot <= 3; slot++)
                    Assert.True(SaveBurst.Same(run.LastSaved[slot], h.Stores.SaveBlocks.ReadSlot(account.Id, slot)),
                        $"client {run.Index} slot {slot} holds other blocks than its last save");
            }
            Report(wall.Elapsed, [.. latencies]);
        }
        finally
        {
            foreach (var client in clients)
                client.Dispose();
        }
    }

    private static async Task<ClientRun> RunAsync(GameClient client, int index, ConcurrentQueue<string> failures,
        ConcurrentBag<double> latencies)
    {
        var started = Stopwatch.GetTimestamp();
        var login = await client.PostAsync<Ack_Login>(ExchangePaths.Login,
            new Req_Login { UserInfo = new Packet_UserData { Key_Device = "load-" + index, Key_Token = "tok-" + index } });
        latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        if (login.Code != NetResultCode.S_OK || login.Number != 1)
        {
            failures.Enqueue($"client {index} login: {login.Code} {login.Number}");
            throw new InvalidOperationException("The login failed; the run cannot go on.");
        }
        var me = new Req_UserWork { Key_User = login.Answer!.Key_User, LoginValue = login.Answer.LoginValue };
        var run = new ClientRun(index, me, new SortedList<string, byte[]>?[4]);

        // Each pass sends a save and a load, so sent rises by two. It is 1, 3, 5 and so on, giving
        // rounds 0, 1, 2; at sent = 9 the round is 4 and the slot is 0 again.
        for (var sent = 1; sent < RequestsPerClient; sent += 2)
        {
            var round = sent / 2;
            var slot = (byte)(round % 4);
            var blocks = SaveBurst.Blocks(index, round);
            started = Stopwatch.GetTimestamp();
            var save = await client.PostAsync<Ack_GameSave>(ExchangePaths.GameSave, SaveBurst.Save(me, slot, blocks));
            latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            if (save.Code != NetResultCode.S_OK || save.Number != 1 || save.Answer!.SlotNumber != slot)
            {
                failures.Enqueue($"client {index} save {round}: {save.Code} {save.Number}");
                // Without an acknowledged save there is nothing certain to compare a load with, so
                // the load is skipped and LastSaved keeps the earlier blocks.
                continue;
            }
            run.LastSaved[slot] = blocks;
            // At sent = 199 the save was request 200, so the budget is spent and the run ends
            // without a load.
            if (sent + 1 >= RequestsPerClient)
                break;

            var request = GameExchangeEndToEndTests.Load(me, slot);
            started = Stopwatch.GetTimestamp();
            // Slot 0 is loaded through its own path with the default reader; slots 1 to 3 use
            // another path, whose answer needs the compact body reader.
            var load = slot == 0
                ? await client.PostAsync<Ack_GameLoad>(ExchangePaths.GameLoad, request)
                : await client.PostAsync(ExchangePaths.GameLoadSlot, request, CompactBody.Read<Ack_GameLoad>);
            latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            if (load.Code != NetResultCode.S_OK || load.Number != 1)
                failures.Enqueue($"client {index} load {round}: {load.Code} {load.Number}");
            else if (!SaveBurst.Same(blocks, load.Answer!.LoadData))
                failures.Enqueue($"client {index} load {round}: slot {slot} came back with other blocks");
        }
        return run;
    }

    private void Report(TimeSpan wall, double[] latencies)
    {
        Array.Sort(latencies);
        // Nearest rank on the sorted array: for 1600 latencies the p50 is index ceil(800) - 1 =
        // 799. Needs at least one latency.
        double At(double share) => latencies[Math.Min(latencies.Length - 1, (int)Math.Ceiling(share * latencies.Length) - 1)];
        output.WriteLine(
            $"{latencies.Length} requests from {Clients} clients in {wall.TotalMilliseconds:F0} ms: " +
            $"{latencies.Length / wall.TotalSeconds:F0} requests/s; latency p50 {At(0.50):F2} ms, p99 {At(0.99):F2} ms, " +
            $"max {latencies[^1]:F2} ms (completions drained every 1 ms, as a main loop would)");
    }

    /// <summary>
    /// LastSaved is indexed by slot and filled in while the run goes on; null means no save to that
    /// slot was acknowledged.
    /// </summary>
    private sealed record ClientRun(int Index, Req_UserWork Me, SortedList<string, byte[]>?[] LastSaved);
}
