using System.Globalization;

namespace CrystalNebula.Server.Hosting;

/// <summary>
/// The process's descriptor limit and how many descriptors are open, read at start, and the number of
/// connections that leaves room for. The limit must never be reached: the runtime itself needs descriptors
/// (its executable memory is mapped through one), and when it cannot have one it ends the process
/// ("Out of memory.", exit 134). So the cap keeps a headroom free, and counts each connection at the most it
/// can hold while a request runs: its socket and a database connection's file and log.
/// </summary>
/// <param name="Limit">The soft limit on open descriptors; none where the system does not say (then nothing caps but the configured number).</param>
/// <param name="Open">Descriptors open when read.</param>
public sealed record DescriptorBudget(long? Limit, int Open)
{
    /// <summary>A connection's socket, and the database file and write-ahead log of the database connection its request holds.</summary>
    public const int DescriptorsPerConnection = 3;

    private const string LimitsFile = "/proc/self/limits";
    private const string DescriptorFolder = "/proc/self/fd";

    /// <summary>This process's figures; on a system without <c>/proc</c> the limit is unknown.</summary>
    public static DescriptorBudget OfThisProcess()
    {
        try
        {
            if (!File.Exists(LimitsFile)) return new DescriptorBudget(null, 0);
            return new DescriptorBudget(ParseOpenFilesLimit(File.ReadLines(LimitsFile)),
                Directory.EnumerateFileSystemEntries(DescriptorFolder).Count());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DescriptorBudget(null, 0);
        }
    }

    /// <summary>The soft limit of the "Max open files" line of a limits file; none when it is missing or unlimited.</summary>
    public static long? ParseOpenFilesLimit(IEnumerable<string> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        const string Name = "Max open files";
        foreach (var line in lines)
        {
            if (!line.StartsWith(Name, StringComparison.Ordinal)) continue;
            var fields = line[Name.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return fields.Length > 0 && long.TryParse(fields[0], NumberStyles.None, CultureInfo.InvariantCulture, out long soft)
                ? soft
                : null;
        }
        return null;
    }

    /// <summary>
    /// The connections the server may hold: <paramref name="configured"/>, or fewer when the limit leaves less room
    /// than that after the descriptors already open and <paramref name="headroom"/>; at least one.
    /// </summary>
    public int ConnectionCap(int configured, int headroom)
    {
        if (Limit is not { } limit) return configured;
        long room = (limit - Open - headroom) / DescriptorsPerConnection;
        return (int)Math.Clamp(room, 1, configured);
    }
}
