using CrystalNebula.Protocol.Storage;
using Microsoft.Data.Sqlite;

namespace CrystalNebula.Server.Storage;

/// <summary>
/// Opens the server's database as the server starts, and recovers what it can. A file that cannot be opened or is
/// damaged is set aside under a name of its own (never deleted), with its journal files, and a new one is made, so
/// the server still starts; what the old file held is counted where it can be read. A folder that takes no writes
/// (not writable, or its disk full) keeps the records in memory for the run, starting from the file's where it can
/// be read. A file of a newer server, or any other error, still fails the start: nothing is moved for it.
/// </summary>
public static class DatabaseRecovery
{
    /// <summary>Put after a database file's name when it is set aside; a number follows when that name is taken.</summary>
    public const string SetAsideSuffix = ".unreadable";

    // SQLite's files beside a database, moved with it so the new file never takes up the old one's journal.
    private static readonly string[] CompanionSuffixes = ["-journal", "-wal", "-shm"];

    // SQLite's primary result codes.
    private const int IoError = 10, Damaged = GameDatabase.DamagedCode, Full = 13, CannotOpen = 14, NotADatabase = 26, ReadOnly = 8;

    /// <param name="path">The database file.</param>
    /// <param name="check">What keeps a folder from being written (<see cref="StorageProbe.Check"/>).</param>
    public static (GameDatabase Database, ServerStorageReport Report) Open(string path, Func<string, StorageFault> check)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(check);
        string file = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(file) ?? file;
        var fault = check(folder);
        if (fault != StorageFault.None) return InMemory(file, fault, FaultText(fault));
        // Read as it lies first: a damaged file is set aside before SQLite writes anything into it.
        if (Unreadable(file) is { } reason) return SetAside(file, folder, reason, check);

        GameDatabase? database = null;
        try
        {
            database = new GameDatabase(file);
            database.Migrate();
            database.CheckIntact();
            return (database, new ServerStorageReport(ServerStorageOutcome.Opened, file));
        }
        catch (SqliteException e)
        {
            database?.Dispose();
            return Recover(file, folder, e, check);
        }
        catch
        {
            database?.Dispose();
            throw;
        }
    }

    // The error of a file that SQLite cannot open or finds damaged, read without a change to it or its folder; none
    // for a missing or empty file, one that reads whole, or an error of another kind (which the open then meets).
    private static string? Unreadable(string file)
    {
        try
        {
            if (!File.Exists(file) && !Directory.Exists(file)) return null;
            if (File.Exists(file) && new FileInfo(file).Length == 0) return null;
            using var connection = GameDatabase.OpenUnchanged(file);
            return GameDatabase.IsIntact(connection) ? null : "SQLite quick check: the file is damaged";
        }
        catch (SqliteException e) when ((e.SqliteErrorCode & 0xFF) is Damaged or NotADatabase or CannotOpen)
        {
            return e.Message;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static (GameDatabase, ServerStorageReport) Recover(string file, string folder, SqliteException error,
        Func<string, StorageFault> check)
    {
        int code = error.SqliteErrorCode & 0xFF;
        var fault = code switch
        {
            Full => StorageFault.DiskFull,
            ReadOnly => StorageFault.NotWritable,
            _ => check(folder),
        };
        if (fault != StorageFault.None) return InMemory(file, fault, error.Message);
        if (code is not (Damaged or NotADatabase or CannotOpen or IoError)) throw error;
        return SetAside(file, folder, error.Message, check);
    }

    private static (GameDatabase, ServerStorageReport) SetAside(string file, string folder, string reason, Func<string, StorageFault> check)
    {
        var (saves, posts, coupons) = ReadHoldings(file);
        string aside = FreeName(file);
        try
        {
            MoveAside(file, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var fault = StorageProbe.Of(e) is var seen and not StorageFault.None ? seen : check(folder);
            if (fault == StorageFault.None) throw;
            return InMemory(file, fault, e.Message);
        }
        var report = new ServerStorageReport(ServerStorageOutcome.SetAside, file, aside, reason, saves, posts, coupons);
        var fresh = new GameDatabase(file);
        try
        {
            fresh.Migrate();
            return (fresh, report);
        }
        catch (SqliteException e)
        {
            fresh.Dispose();
            var fault = (e.SqliteErrorCode & 0xFF) == Full ? StorageFault.DiskFull : check(folder);
            if (fault == StorageFault.None) throw;
            return InMemory(file, fault, e.Message);
        }
    }

    // The journal files go first: the main file never leaves without them, so a new file made in its place never
    // takes up an old journal. A move that fails puts back the ones already moved.
    private static void MoveAside(string file, string aside)
    {
        var moved = new List<(string From, string To)>();
        try
        {
            foreach (var suffix in CompanionSuffixes)
                if (File.Exists(file + suffix)) Move(file + suffix, aside + suffix, moved);
            Move(file, aside, moved);
        }
        catch
        {
            for (int i = moved.Count - 1; i >= 0; i--)
            {
                try
                {
                    Move(moved[i].To, moved[i].From, null);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // Left under the set-aside name: still kept, and away from the new file.
                }
            }
            throw;
        }
    }

    private static void Move(string from, string to, List<(string, string)>? moved)
    {
        if (Directory.Exists(from)) Directory.Move(from, to);
        else File.Move(from, to);
        moved?.Add((from, to));
    }

    // The file's name with the suffix, numbered past any file or folder set aside before.
    private static string FreeName(string file)
    {
        string name = file + SetAsideSuffix;
        for (int n = 2; Taken(name); n++)
            name = file + SetAsideSuffix + "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return name;
    }

    private static bool Taken(string name)
    {
        if (File.Exists(name) || Directory.Exists(name)) return true;
        foreach (var suffix in CompanionSuffixes)
            if (File.Exists(name + suffix)) return true;
        return false;
    }

    /// <summary>What a file held for the players, each count none where that part cannot be read.</summary>
    internal static (int? Saves, int? Posts, int? Coupons) ReadHoldings(string file)
    {
        SqliteConnection connection;
        try
        {
            if (!File.Exists(file)) return (null, null, null);
            connection = GameDatabase.OpenUnchanged(file);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            return (null, null, null);
        }
        using (connection)
        {
            return (Count(connection, "SELECT COUNT(*) FROM save_slots;"),
                Count(connection, "SELECT COUNT(*) FROM posts WHERE received_at IS NULL;"),
                Count(connection, "SELECT COUNT(*) FROM coupon_uses;"));
        }
    }

    private static int? Count(SqliteConnection connection, string sql)
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            return command.ExecuteScalar() is long n ? (int)n : null;
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    // The records of the run in memory, starting from the file's when it reads whole.
    private static (GameDatabase, ServerStorageReport) InMemory(string file, StorageFault fault, string reason)
    {
        var memory = GameDatabase.InMemory(file);
        try
        {
            memory.Migrate();
            if (!TryCopy(file, memory))
            {
                memory.Dispose();
                memory = GameDatabase.InMemory(file);
                memory.Migrate();
            }
        }
        catch
        {
            memory.Dispose();
            throw;
        }
        var outcome = fault == StorageFault.DiskFull ? ServerStorageOutcome.DiskFull : ServerStorageOutcome.NotWritable;
        return (memory, new ServerStorageReport(outcome, file, Reason: reason));
    }

    // False when a copy was begun and failed part way; a file that is missing, empty or damaged gives nothing to copy.
    private static bool TryCopy(string file, GameDatabase memory)
    {
        SqliteConnection source;
        try
        {
            if (!File.Exists(file) || new FileInfo(file).Length == 0) return true;
            source = GameDatabase.OpenUnchanged(file);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            return true;
        }
        using (source)
        {
            try
            {
                if (!GameDatabase.IsIntact(source)) return true;
            }
            catch (SqliteException)
            {
                return true;
            }
            try
            {
                memory.CopyFrom(source);
                return true;
            }
            catch (SqliteException)
            {
                return false;
            }
        }
    }

    // Why the folder's own probe failed, for the log line that already says what that means.
    private static string FaultText(StorageFault fault) =>
        fault == StorageFault.DiskFull ? "a write there found no space" : "a write there was refused";
}
