using CrystalNebula.Server.Storage;

namespace CrystalNebula.Server.Tests.Fakes;

/// <summary>A database file in its own temporary folder, deleted with the folder on dispose.</summary>
public sealed class TempDatabase : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cn-server-" + Guid.NewGuid().ToString("N"));

    public TempDatabase()
    {
        FilePath = System.IO.Path.Combine(_folder, "server.db");
        Database = Open();
        Stores = new ServerStores(Database);
    }

    public string FilePath { get; }

    public GameDatabase Database { get; private set; }

    public ServerStores Stores { get; private set; }

    /// <summary>Closes the file and opens it again, as a restarted server would.</summary>
    public void Reopen()
    {
        Database.Dispose();
        Database = Open();
        Stores = new ServerStores(Database);
    }

    public void Dispose()
    {
        Database.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open by a pooled connection; the temp folder is cleaned later.
        }
    }

    private GameDatabase Open()
    {
        var database = new GameDatabase(FilePath);
        database.Migrate();
        return database;
    }
}
