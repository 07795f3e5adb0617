using System.Globalization;

namespace CrystalNebula.Bench.Load;

/// <summary>The figures of a load and fault run.</summary>
public sealed record LoadFaultReport(
    int Requests,
    TimeSpan Wall,
    double P50Milliseconds,
    double P99Milliseconds,
    int Errors,
    int Lost,
    int Crossed,
    int Unverified,
    int Restarts,
    int IdleHeld,
    long PeakServerBytes)
{
    public double RequestsPerSecond => Requests / Math.Max(Wall.TotalSeconds, 1e-9);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Requests} requests in {Wall.TotalSeconds:F1} s: {RequestsPerSecond:F0} requests/s, p50 {P50Milliseconds:F2} ms, " +
        $"p99 {P99Milliseconds:F2} ms; {Errors} errors (requests cut by the {Restarts} restarts), {Lost} lost and " +
        $"{Crossed} crossed saves, {Unverified} players unverified; {IdleHeld} idle connections held; " +
        $"server peak memory {PeakServerBytes / (1024.0 * 1024.0):F0} MB");
}
