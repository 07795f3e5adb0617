using CrystalNebula.Net;
using CrystalNebula.Protocol;
using CrystalNebula.Server.Hosting;
using Space_Data;

namespace CrystalNebula.Bench.Load;

/// <summary>
/// Idle connections opened against the standalone server past its cap (and, with a low descriptor limit,
/// past that limit) while a normal client that connected first goes on with its exchanges: the client's p99
/// before and during, what the server held, and how soon its memory is back at its base once the flood closes.
/// </summary>
public static class ConnectionFloodRun
{
    private const int Exchanges = 200;

    /// <summary>How far above its base the server's memory may stay and still count as back at its base.</summary>
    public const long Tolerance = 16 * 1024 * 1024;
    private static readonly TimeSpan SettleLimit = TimeSpan.FromMinutes(1);

    /// <param name="hostArguments">More arguments of the server (its cap, its headroom).</param>
    /// <param name="descriptorLimit">A descriptor limit for the server process alone.</param>
    /// <param name="connections">Idle connections to open.</param>
    /// <param name="refusalsAwaited">
    /// How many refusals to wait for (at most a minute) before counting them; none waits half a second. A server
    /// on a busy machine closes the connections past its cap later, not fewer of them.
    /// </param>
    public static async Task<ConnectionFloodReport> RunAsync(string hostDll, IReadOnlyList<string> hostArguments,
        int? descriptorLimit, int connections, TextWriter log, int? refusalsAwaited = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        // This process holds every idle connection too, and must stay below its own limit as much as the server.
        var own = DescriptorBudget.OfThisProcess();
        if (own.Limit is { } ownLimit && connections > ownLimit - own.Open - 1024)
        {
            connections = (int)Math.Max(1, ownLimit - own.Open - 1024);
            log.WriteLine($"opening {connections} connections: this process may open {ownLimit} descriptors");
        }
        var settings = GameSettings.Load(null, static _ => null);
        using var host = new HostProcess(hostDll, hostArguments, descriptorLimit);
        await host.StartAsync().ConfigureAwait(false);
        var before = new LoadTally();
        var during = new LoadTally();
        using var client = new PlayerClient(host.Address, settings.ToHttpWorkerOptions(), before);
        using var duringClient = new PlayerClient(host.Address, settings.ToHttpWorkerOptions(), during);
        var me = await LoginAsync(client).ConfigureAwait(false);
        var meDuring = await LoginAsync(duringClient).ConfigureAwait(false);
        await ExchangeAsync(client, me, Exchanges).ConfigureAwait(false);
        await ExchangeAsync(duringClient, meDuring, 10).ConfigureAwait(false);
        long baseBytes = await SettledResidentAsync(host, long.MaxValue).ConfigureAwait(false);

        using var flood = new IdleFlood();
        await flood.OpenAsync(host.EndPoint, connections).ConfigureAwait(false);
        await Task.Delay(500).ConfigureAwait(false);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (refusalsAwaited is { } awaited && flood.CountClosed() + flood.Failed < Math.Min(awaited, connections)
            && waited.Elapsed < SettleLimit)
            await Task.Delay(100).ConfigureAwait(false);
        int descriptors = host.OpenDescriptors;
        int refused = flood.CountClosed() + flood.Failed;
        int opened = flood.Count + flood.Failed;
        log.WriteLine($"flood: {opened} opened, {refused} refused, server descriptors {descriptors}");
        int errorsBefore = during.Errors;
        await ExchangeAsync(duringClient, meDuring, Exchanges).ConfigureAwait(false);
        int errorsDuring = during.Errors - errorsBefore;
        long peak = host.PeakResidentBytes;
        flood.Close();

        var settle = System.Diagnostics.Stopwatch.StartNew();
        long after = await SettledResidentAsync(host, baseBytes + Math.Max(Tolerance, baseBytes / 10)).ConfigureAwait(false);
        bool up = host.IsRunning && await client.PostAsync<Ack_UserState>(ExchangePaths.UserState, Work(new Req_UserWork(), me))
            .ConfigureAwait(false) is not null;
        var warnings = host.Output.Where(l => l.Contains("warn", StringComparison.OrdinalIgnoreCase)).Take(20).ToList();
        return new ConnectionFloodReport(opened, refused, descriptors, before.Percentile(0.99), during.Percentile(0.99),
            errorsDuring, up, baseBytes, peak, after, settle.Elapsed, warnings);
    }

    private static async Task<Req_UserWork> LoginAsync(PlayerClient client)
    {
        var login = await client.PostAsync<Ack_Login>(ExchangePaths.Login, new Req_Login
        {
            UserInfo = new Packet_UserData { Key_Device = "flood-" + Guid.NewGuid().ToString("N"), Key_Token = "token" },
        }).ConfigureAwait(false) ?? throw new InvalidOperationException("The normal client could not sign in.");
        return new Req_UserWork { Key_User = login.Key_User, LoginValue = login.LoginValue };
    }

    // A normal client's rounds: its state, a save of slot 1 and that slot's slot times, one at a time.
    private static async Task ExchangeAsync(PlayerClient client, Req_UserWork me, int count)
    {
        for (int i = 0; i < count; i++)
        {
            _ = (i % 3) switch
            {
                0 => await client.PostAsync<Ack_UserState>(ExchangePaths.UserState, Work(new Req_UserWork(), me)).ConfigureAwait(false) as object,
                1 => await client.PostAsync<Ack_GameSave>(ExchangePaths.GameSave,
                    Work(new Req_GameSave { SlotNumber = 1, LoadData = SaveLedger.Blocks(0, i) }, me)).ConfigureAwait(false),
                _ => await client.PostAsync<Ack_GameData>(ExchangePaths.SlotTimes, Work(new Req_UserWork(), me)).ConfigureAwait(false),
            };
        }
    }

    /// <summary>
    /// The server's resident memory once it stops falling (read every half second), or as soon as it is at most
    /// <paramref name="target"/>; a minute at most.
    /// </summary>
    private static async Task<long> SettledResidentAsync(HostProcess host, long target)
    {
        var until = DateTime.UtcNow + SettleLimit;
        long last = host.ResidentBytes;
        while (DateTime.UtcNow < until)
        {
            if (last <= target) return last;
            await Task.Delay(500).ConfigureAwait(false);
            long now = host.ResidentBytes;
            if (target == long.MaxValue && now >= last) return now;
            last = Math.Min(last, now);
        }
        return last;
    }

    private static T Work<T>(T request, Req_UserWork me) where T : Req_UserWork => request.Set_UserWork(me, false);
}
