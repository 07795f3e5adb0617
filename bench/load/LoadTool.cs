using System.Globalization;

namespace CrystalNebula.Bench.Load;

/// <summary>
/// The command line of the load and fault tool:
/// <c>--load-fault [short]</c> runs <see cref="LoadFaultRun"/> (the long form unless <c>short</c>);
/// <c>--connection-flood [CONNECTIONS [CAP [DESCRIPTOR-LIMIT [HEADROOM]]]]</c> runs <see cref="ConnectionFloodRun"/>.
/// Exit code 0 when nothing was lost, crossed or left unverified and the server stayed up.
/// </summary>
public static class LoadTool
{
    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        string host = HostProcess.FindBuilt(AppContext.BaseDirectory);
        if (args[0] == "--load-fault")
        {
            var options = args.Length > 1 && args[1] == "short" ? LoadFaultOptions.Short : LoadFaultOptions.Long;
            Console.WriteLine($"load and fault run: {options}");
            var report = LoadFaultRun.RunAsync(host, options, Console.Out).GetAwaiter().GetResult();
            Console.WriteLine(report);
            return report.Lost == 0 && report.Crossed == 0 && report.Unverified == 0 ? 0 : 1;
        }
        int connections = Number(args, 1) ?? 20_000;
        var arguments = new List<string>();
        if (Number(args, 2) is { } cap) arguments.AddRange(["--max-connections", cap.ToString(CultureInfo.InvariantCulture)]);
        if (Number(args, 4) is { } headroom) arguments.AddRange(["--descriptor-headroom", headroom.ToString(CultureInfo.InvariantCulture)]);
        var flood = ConnectionFloodRun.RunAsync(host, arguments, Number(args, 3), connections, Console.Out).GetAwaiter().GetResult();
        Console.WriteLine(flood);
        foreach (var warning in flood.Warnings)
            Console.WriteLine("server: " + warning);
        return flood.StayedUp && flood.ErrorsDuring == 0 ? 0 : 1;
    }

    private static int? Number(string[] args, int at) =>
        args.Length > at && int.TryParse(args[at], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : null;
}
