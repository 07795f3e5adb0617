using Microsoft.Data.Sqlite;

namespace CrystalNebula.Server.Storage;

/// <summary>
/// The server's one SQLite file. Every operation opens its own connection from the driver's pool, so
/// concurrent requests never share a connection; WAL lets readers run beside the single writer. Where the file's
/// folder takes no writes, the same database lives in memory instead (<see cref="InMemory"/>) for the run.
/// </summary>
public sealed class GameDatabase : IDisposable
{
    private readonly string _connectionString;

    // Writers take turns here rather than at SQLite's file lock: the driver answers a busy lock by sleeping
    // 150 ms before it tries again, which put whole multiples of that on concurrent saves.
    private readonly Lock _writeGate = new();

    // Keeps an in-memory database alive between the operations' own connections.
    private readonly SqliteConnection? _memoryHolder;

    public GameDatabase(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = System.IO.Path.GetFullPath(path);
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        _connectionString = ConnectionString(Path);
    }

    private GameDatabase(string path, string connectionString)
    {
        Path = path;
        _connectionString = connectionString;
        _memoryHolder = new SqliteConnection(connectionString);
        _memoryHolder.Open();
    }

    /// <summary>The file; for a database in memory, the file it stands in for.</summary>
    public string Path { get; }

    /// <summary>The records live in memory and go with the server.</summary>
    public bool IsInMemory => _memoryHolder is not null;

    /// <summary>
    /// A database in memory that stands in for <paramref name="path"/> for one run, shared by every connection this
    /// object opens (SQLite's memdb file system, which locks as a file does); it goes when this is disposed.
    /// </summary>
    public static GameDatabase InMemory(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        string memory = ConnectionString("file:/crystalnebula-" + Guid.NewGuid().ToString("N") + "?vfs=memdb");
        return new GameDatabase(System.IO.Path.GetFullPath(path), memory);
    }

    private static string ConnectionString(string dataSource) => new SqliteConnectionStringBuilder
    {
        DataSource = dataSource,
        Mode = SqliteOpenMode.ReadWriteCreate,
        ForeignKeys = true,
        Pooling = true,
        // Also the time a writer waits for the write lock before SQLITE_BUSY surfaces.
        DefaultTimeout = 30,
    }.ToString();

    /// <summary>A read-only connection to a database file that is never written, its folder not touched (no journal, no lock).</summary>
    public static SqliteConnection OpenUnchanged(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = new Uri(System.IO.Path.GetFullPath(path)).AbsoluteUri + "?immutable=1",
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>Opens a connection; the caller disposes it.</summary>
    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Holds the write turn until disposed; every write of the stores takes it right after opening its
    /// connection. The file has one server, so this orders every writer.
    /// </summary>
    public Lock.Scope EnterWrite() => _writeGate.EnterScope();

    /// <summary>Switches the file to WAL and brings the schema up to date. Run once at start.</summary>
    public void Migrate()
    {
        using var connection = Open();
        using (var wal = connection.CreateCommand())
        {
            wal.CommandText = "PRAGMA journal_mode=WAL;";
            wal.ExecuteNonQuery();
        }
        SchemaMigrations.Apply(connection);
    }

    /// <summary>
    /// Reads every page of the file through SQLite's quick check; throws the driver's error for a damaged file
    /// (SQLite error 11, as a read of the damaged page would later).
    /// </summary>
    public void CheckIntact()
    {
        using var connection = Open();
        if (!IsIntact(connection)) throw new SqliteException("database disk image is malformed", DamagedCode);
    }

    /// <summary>Whether SQLite's quick check reads every page of the connection's file as sound.</summary>
    public static bool IsIntact(SqliteConnection connection)
    {
        ArgumentNullException.ThrowIfNull(connection);
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA quick_check(1);";
        return string.Equals(check.ExecuteScalar() as string, "ok", StringComparison.Ordinal);
    }

    /// <summary>SQLite's code for a damaged file (SQLITE_CORRUPT).</summary>
    public const int DamagedCode = 11;

    /// <summary>
    /// Copies the rows of every table this database and <paramref name="source"/> both have (the schema's version
    /// row left out) into this one, in one transaction; run on a database just migrated.
    /// </summary>
    public void CopyFrom(SqliteConnection source)
    {
        ArgumentNullException.ThrowIfNull(source);
        using var connection = Open();
        using (var off = connection.CreateCommand())
        {
            // The rows arrive table by table, not in the order the references need.
            off.CommandText = "PRAGMA foreign_keys=OFF;";
            off.ExecuteNonQuery();
        }
        using var transaction = connection.BeginTransaction();
        var held = Tables(source, null);
        foreach (var table in Tables(connection, transaction))
        {
            if (!held.Contains(table)) continue;
            using var read = source.CreateCommand();
            read.CommandText = "SELECT * FROM \"" + table + "\";";
            using var rows = read.ExecuteReader();
            using var write = connection.CreateCommand();
            write.Transaction = transaction;
            var columns = Enumerable.Range(0, rows.FieldCount).Select(rows.GetName).ToArray();
            write.CommandText = "INSERT INTO \"" + table + "\" (" + string.Join(", ", columns.Select(c => "\"" + c + "\""))
                + ") VALUES (" + string.Join(", ", columns.Select((_, i) => "$" + i)) + ");";
            var values = columns.Select((_, i) => write.Parameters.Add(new SqliteParameter("$" + i, null))).ToArray();
            while (rows.Read())
            {
                for (int i = 0; i < values.Length; i++) values[i].Value = rows.GetValue(i);
                write.ExecuteNonQuery();
            }
        }
        transaction.Commit();
    }

    private static HashSet<string> Tables(SqliteConnection connection, SqliteTransaction? transaction)
    {
        using var list = connection.CreateCommand();
        list.Transaction = transaction;
        list.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite_%' AND name <> 'schema_version';";
        using var names = list.ExecuteReader();
        var tables = new HashSet<string>(StringComparer.Ordinal);
        while (names.Read()) tables.Add(names.GetString(0));
        return tables;
    }

    /// <summary>Closes pooled connections so the file can be moved or deleted; a database in memory goes.</summary>
    public void Dispose()
    {
        using var connection = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(connection);
        _memoryHolder?.Dispose();
    }
}
