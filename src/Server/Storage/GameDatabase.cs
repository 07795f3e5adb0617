using Microsoft.Data.Sqlite;

namespace CrystalNebula.Server.Storage;

/// <summary>
/// The server's one SQLite file. Every operation opens its own connection from the driver's pool, so
/// concurrent requests never share a connection; WAL lets readers run beside the single writer.
/// </summary>
public sealed class GameDatabase : IDisposable
{
    private readonly string _connectionString;

    // Writers take turns here rather than at SQLite's file lock: the driver answers a busy lock by sleeping
    // 150 ms before it tries again, which put whole multiples of that on concurrent saves.
    private readonly Lock _writeGate = new();

    public GameDatabase(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = System.IO.Path.GetFullPath(path);
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            ForeignKeys = true,
            Pooling = true,
            // Also the time a writer waits for the write lock before SQLITE_BUSY surfaces.
            DefaultTimeout = 30,
        }.ToString();
    }

    public string Path { get; }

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

    /// <summary>Closes pooled connections so the file can be moved or deleted.</summary>
    public void Dispose()
    {
        using var connection = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(connection);
    }
}
