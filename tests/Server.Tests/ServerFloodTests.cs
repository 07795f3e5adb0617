using CrystalNebula.Bench.Load;
using CrystalNebula.Server.Hosting;
using Xunit.Abstractions;

using CrystalNebula.Server.Tests.Fakes;

namespace CrystalNebula.Server.Tests;

/// <summary>
/// The standalone server in a process of its own, flooded with idle connections past its cap and past a low
/// descriptor limit, and killed and started again under a load of players: it stays up, goes on answering a
/// client that connected first, gets its memory back, and no acknowledged save is lost or crossed. The short
/// forms of the bench's load tool (<c>--load-fault</c>, <c>--connection-flood</c>); times are printed, never judged.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class ServerFloodTests(ITestOutputHelper output)
{
    private static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(4);

    private static string Host => HostProcess.FindBuilt(AppContext.BaseDirectory);

    [Fact]
    public async Task Past_the_cap_the_server_stays_up_answers_its_client_and_gets_its_memory_back()
    {
        const int Cap = 100, Connections = 600;
        var report = await ConnectionFloodRun.RunAsync(Host, ["--max-connections", Cap.ToString()], null, Connections, Log, Connections - Cap)
            .WaitAsync(HangGuard);
        output.WriteLine(report.ToString());

        Assert.True(report.StayedUp);
        Assert.Equal(0, report.ErrorsDuring);
        // The normal clients hold two of the cap's connections.
        Assert.InRange(report.Refused, Connections - Cap, Connections);
        Assert.True(report.AfterBytes <= report.BaseBytes + Math.Max(ConnectionFloodRun.Tolerance, report.BaseBytes / 10),
            $"memory {report.AfterBytes} after against {report.BaseBytes} at base");
    }

    /// <summary>A descriptor limit of 1,024: the server warns, holds what the limit leaves room for, and never reaches it.</summary>
    [Fact]
    public async Task Past_a_low_descriptor_limit_the_server_stays_below_it_and_answers_its_client()
    {
        const int Limit = 1024, Connections = 2000;
        var report = await ConnectionFloodRun.RunAsync(Host, [], Limit, Connections, Log, Connections / 2 + 1).WaitAsync(HangGuard);
        output.WriteLine(report.ToString());

        Assert.True(report.StayedUp);
        Assert.Equal(0, report.ErrorsDuring);
        Assert.InRange(report.ServerDescriptorsAtPeak, 1, Limit - GameServerOptions.MinDescriptorHeadroom);
        Assert.Contains(report.Warnings, w => w.Contains("may open 1024 descriptors", StringComparison.Ordinal));
        Assert.True(report.Refused > Connections / 2);
    }

    [Fact]
    public async Task Killed_and_restarted_under_load_the_server_loses_and_crosses_no_acknowledged_save()
    {
        var report = await LoadFaultRun.RunAsync(Host, LoadFaultOptions.Short, Log).WaitAsync(HangGuard);
        output.WriteLine(report.ToString());

        Assert.Equal(LoadFaultOptions.Short.Restarts, report.Restarts);
        Assert.Equal((0, 0, 0), (report.Lost, report.Crossed, report.Unverified));
        Assert.True(report.Requests > report.Errors);
    }

    private TextWriter Log => new OutputWriter(output);

    private sealed class OutputWriter(ITestOutputHelper output) : StringWriter
    {
        public override void WriteLine(string? value) => output.WriteLine(value ?? "");
    }
}
