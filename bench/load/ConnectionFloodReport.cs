using System.Globalization;

namespace CrystalNebula.Bench.Load;

/// <summary>The figures of a connection flood: what the server held and refused, and how a normal client fared.</summary>
public sealed record ConnectionFloodReport(
    int Opened,
    int Refused,
    int ServerDescriptorsAtPeak,
    double P99Before,
    double P99During,
    int ErrorsDuring,
    bool StayedUp,
    long BaseBytes,
    long PeakBytes,
    long AfterBytes,
    TimeSpan BackToBase,
    IReadOnlyList<string> Warnings)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Opened} connections opened, {Refused} refused (closed by the server at once); server descriptors at the peak " +
        $"{ServerDescriptorsAtPeak}; normal client p99 {P99Before:F2} ms before, {P99During:F2} ms during, {ErrorsDuring} " +
        $"errors; server {(StayedUp ? "stayed up" : "DIED")}; memory {Mb(BaseBytes)} MB at base, {Mb(PeakBytes)} MB at the " +
        $"peak, {Mb(AfterBytes)} MB {BackToBase.TotalSeconds:F1} s after the flood closed");

    private static long Mb(long bytes) => bytes / (1024 * 1024);
}
