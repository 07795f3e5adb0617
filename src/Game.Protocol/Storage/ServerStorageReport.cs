using System.Globalization;

namespace CrystalNebula.Protocol.Storage;

/// <summary>
/// What the game server's start did with its database file, for the program that embeds it to tell the player:
/// opened as it was, set aside for a new one (with what the old one held, where it could be read), or kept in memory
/// because its folder takes no writes.
/// </summary>
/// <param name="DatabasePath">The database file, a full path.</param>
/// <param name="SetAsidePath">Where a file that could not be read was moved; none unless <see cref="ServerStorageOutcome.SetAside"/>.</param>
/// <param name="Reason">The error the file or its folder gave; none when it opened.</param>
/// <param name="LostSaves">Saved games the set-aside file held; none when that could not be read.</param>
/// <param name="LostPosts">Posts not yet received that the set-aside file held; none when that could not be read.</param>
/// <param name="LostCoupons">Coupon uses the set-aside file held; none when that could not be read.</param>
public sealed record ServerStorageReport(
    ServerStorageOutcome Outcome,
    string DatabasePath,
    string? SetAsidePath = null,
    string? Reason = null,
    int? LostSaves = null,
    int? LostPosts = null,
    int? LostCoupons = null)
{
    /// <summary>The folder of the database file.</summary>
    public string Folder => Path.GetDirectoryName(DatabasePath) ?? DatabasePath;

    /// <summary>The start needs telling: the file was set aside, or nothing this run does is kept.</summary>
    public bool IsNotice => Outcome != ServerStorageOutcome.Opened;

    /// <summary>One line for the program's log: what happened to which file, and why.</summary>
    public string Describe() => Outcome switch
    {
        ServerStorageOutcome.SetAside => string.Format(CultureInfo.InvariantCulture,
            "the game server's database {0} could not be read ({1}); it was set aside as {2} and a new one made (it held {3} saved games, {4} posts not received, {5} coupon uses)",
            DatabasePath, Reason, SetAsidePath, Count(LostSaves), Count(LostPosts), Count(LostCoupons)),
        ServerStorageOutcome.NotWritable => string.Format(CultureInfo.InvariantCulture,
            "the game server cannot write to {0} ({1}); it keeps its records in memory for this run", Folder, Reason),
        ServerStorageOutcome.DiskFull => string.Format(CultureInfo.InvariantCulture,
            "the disk holding {0} is full ({1}); the game server keeps its records in memory for this run", Folder, Reason),
        _ => "the game server's database is " + DatabasePath,
    };

    private static string Count(int? count) => count?.ToString(CultureInfo.InvariantCulture) ?? "unknown";
}
