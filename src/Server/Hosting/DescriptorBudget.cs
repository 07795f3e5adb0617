using System.Globalization;

namespace CrystalNebula.Server.Hosting;

/// <summary>
/// The process's descriptor limit and how many descriptors are open, read at start, and the number of
/// connections that leaves room for. Every connection holds one descriptor; the database, the log and the
/// runtime need more, so the cap stays a headroom below the limit and running out never reaches them.
/// </summary>
/// <param name="Limit">The soft limit on open descriptors; none where the system does not say (then nothing caps but the configured number).</param>
/// <param name="Open">Descriptors open when read.</param>
public sealed record DescriptorBudget(long? Limit, int Open)
{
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
    /// The connections the server may hold: <paramref name="configured"/>, or fewer when the limit leaves less than
    /// that after the descriptors already open and <paramref name="headroom"/>; at least one.
    /// </summary>
    public int ConnectionCap(int configured, int headroom)
    {
        if (Limit is not { } limit) return configured;
        long room = limit - Open - headroom;
        return (int)Math.Clamp(room, 1, configured);
    }
}
