using System.Diagnostics;
using CrystalNebula.Net;

namespace CrystalNebula.Bench.Load;

/// <summary>
/// The load and fault test against the standalone server on loopback: players doing the normal exchanges on
/// keep-alive connections, idle connections held beside them, the server killed and started again on the same
/// port and database several times while they run; then every player's saves are settled, the server is killed
/// once more, and every slot is read back from the fresh server and checked against the last acknowledged save.
/// </summary>
public static class LoadFaultRun
{
    private static readonly TimeSpan SettlePatience = TimeSpan.FromSeconds(30);

    public static async Task<LoadFaultReport> RunAsync(string hostDll, LoadFaultOptions options, TextWriter log)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(log);
        var settings = GameSettings.Load(null, static _ => null);
        var tally = new LoadTally();
        using var host = new HostProcess(hostDll);
        using var idle = new IdleFlood();
        await host.StartAsync().ConfigureAwait(false);
        await idle.OpenAsync(host.EndPoint, options.IdleConnections).ConfigureAwait(false);
        log.WriteLine($"server on {host.Address}: {idle.Count} idle connections open, {host.OpenDescriptors} descriptors");

        var clients = new PlayerClient[options.Players];
        var players = new LoadPlayer[options.Players];
        for (int i = 0; i < players.Length; i++)
        {
            clients[i] = new PlayerClient(host.Address, settings.ToHttpWorkerOptions(), tally);
            players[i] = new LoadPlayer(i, clients[i]);
        }
        try
        {
            var wall = Stopwatch.StartNew();
            DateTime until = DateTime.UtcNow + options.TimeLimit;
            var gate = new RestartGate(players.Length, options.Restarts);
            var runs = players.Select(p => Task.Run(() => p.RunAsync(options.RoundsPerPlayer, until, gate))).ToArray();
            int restarts = await RestartDuringAsync(host, idle, options, tally, gate, until, log).ConfigureAwait(false);
            await Task.WhenAll(runs).ConfigureAwait(false);
            wall.Stop();
            int requests = tally.Count;
            var report = (P50: tally.Percentile(0.50), P99: tally.Percentile(0.99), Errors: tally.Errors);

            DateTime settleBy = DateTime.UtcNow + SettlePatience;
            await Task.WhenAll(players.Select(p => p.SettleAsync(settleBy))).ConfigureAwait(false);
            host.Kill();
            idle.Close();
            await host.StartAsync().ConfigureAwait(false);
            bool[] verified = await Task.WhenAll(players.Select(p => p.VerifyAsync())).ConfigureAwait(false);

            return new LoadFaultReport(requests, wall.Elapsed, report.P50, report.P99, report.Errors,
                players.Sum(p => p.Lost), players.Sum(p => p.Crossed), verified.Count(v => !v), restarts,
                options.IdleConnections, host.PeakResidentBytes);
        }
        finally
        {
            foreach (var client in clients)
                client?.Dispose();
        }
    }

    // Kills the server each time another share of the expected requests has been answered (or every player waits
    // for it at the gate), then starts it again and reopens the idle connections.
    private static async Task<int> RestartDuringAsync(HostProcess host, IdleFlood idle, LoadFaultOptions options,
        LoadTally tally, RestartGate gate, DateTime until, TextWriter log)
    {
        long expected = (long)options.Players * options.RoundsPerPlayer;
        while (gate.Done < options.Restarts && DateTime.UtcNow < until)
        {
            if (tally.Count < expected * (gate.Done + 1) / (options.Restarts + 1) && !gate.NextIsDue)
            {
                await Task.Delay(20).ConfigureAwait(false);
                continue;
            }
            host.Kill();
            idle.Close();
            await host.StartAsync().ConfigureAwait(false);
            await idle.OpenAsync(host.EndPoint, options.IdleConnections).ConfigureAwait(false);
            gate.Restarted();
            log.WriteLine($"restart {gate.Done} after {tally.Count} requests: {idle.Count} idle connections open again, " +
                $"{host.OpenDescriptors} descriptors, {host.ResidentBytes / (1024 * 1024)} MB");
        }
        return gate.Done;
    }
}
