using CrystalNebula.Protocol.Storage;
using CrystalNebula.Server.Hosting;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Storage;
using CrystalNebula.Server.Tests.Fakes;
using Microsoft.Data.Sqlite;

namespace CrystalNebula.Server.Tests;

/// <summary>
/// The server's start on a database file that cannot be opened, is damaged, or lies in a folder that takes no
/// writes: a damaged file is set aside byte for byte (never deleted) and a new one made, with what the old one held
/// counted where it reads; a folder that takes no writes keeps the records in memory, from the file's, and leaves the
/// file as it was; a file of a newer server still fails the start.
/// </summary>
public sealed class DatabaseRecoveryTests : IDisposable
{
    private static readonly DateTime Now = new(2025, 3, 14, 10, 0, 0, DateTimeKind.Unspecified);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cn-recovery-" + Guid.NewGuid().ToString("N"));

    public enum Damage { LogPages, SlotPages, Header, Garbage, Folder }

    private string FilePath => Path.Combine(_folder, "server.db");

    /// <summary>Each damage is set aside as it lay, the new file answers, and what the old one held is counted where it still reads.</summary>
    [Theory]
    [InlineData(Damage.LogPages, 2, 1, 1)]
    [InlineData(Damage.SlotPages, null, 1, 1)]
    [InlineData(Damage.Header, null, null, null)]
    [InlineData(Damage.Garbage, null, null, null)]
    [InlineData(Damage.Folder, null, null, null)]
    public async Task A_damaged_file_is_set_aside_as_it_lay_and_a_new_one_made(Damage damage, int? saves, int? posts, int? coupons)
    {
        Fill(FilePath);
        byte[]? damaged = Spoil(damage);

        var logger = new RecordingLogger();
        await using (var server = new GameServer(Options(), Setup(), null, logger.Factory()))
        {
            await server.StartAsync();
            var report = server.StorageReport!;
            Assert.Equal(ServerStorageOutcome.SetAside, report.Outcome);
            Assert.Equal(FilePath, report.DatabasePath);
            Assert.Equal(FilePath + DatabaseRecovery.SetAsideSuffix, report.SetAsidePath);
            Assert.Equal((saves, posts, coupons), (report.LostSaves, report.LostPosts, report.LostCoupons));
            // The new file works and holds nothing of the old one.
            var account = server.Stores.Accounts.Login(new LoginIdentity(LoginKind.Install, "after"), Now);
            Assert.Null(server.Stores.SaveBlocks.ReadSlot(account.Id, 1));
            Assert.Contains(logger.Lines, line => line.Contains(report.SetAsidePath!, StringComparison.Ordinal));
        }
        if (damaged is null) Assert.True(Directory.Exists(FilePath + DatabaseRecovery.SetAsideSuffix));
        else Assert.Equal(damaged, File.ReadAllBytes(FilePath + DatabaseRecovery.SetAsideSuffix));

        // The next start opens the new file as it is.
        await using var again = new GameServer(Options(), Setup());
        await again.StartAsync();
        Assert.Equal(ServerStorageOutcome.Opened, again.StorageReport!.Outcome);
        Assert.NotNull(again.Stores.Accounts.Login(new LoginIdentity(LoginKind.Install, "after"), Now));
    }

    /// <summary>A file set aside before keeps its name: the next one is numbered, with its journal beside it.</summary>
    [Fact]
    public void A_second_damaged_file_takes_the_next_name_and_takes_its_journal_along()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllBytes(FilePath + DatabaseRecovery.SetAsideSuffix, [1, 2, 3]);
        File.WriteAllBytes(FilePath, new byte[8192]);
        File.WriteAllBytes(FilePath + "-wal", [4, 5, 6]);

        var (database, report) = DatabaseRecovery.Open(FilePath, StorageProbe.Check);
        using (database)
        {
            Assert.Equal(FilePath + DatabaseRecovery.SetAsideSuffix + "-2", report.SetAsidePath);
            Assert.Equal([1, 2, 3], File.ReadAllBytes(FilePath + DatabaseRecovery.SetAsideSuffix));
            Assert.Equal([4, 5, 6], File.ReadAllBytes(report.SetAsidePath + "-wal"));
            Assert.Equal(new byte[8192], File.ReadAllBytes(report.SetAsidePath!));
            Assert.False(database.IsInMemory);
        }
    }

    /// <summary>A 0-byte file (what a full disk leaves behind) is an empty database: opened and filled, nothing set aside.</summary>
    [Fact]
    public void An_empty_file_is_opened_as_a_new_database()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllBytes(FilePath, []);

        var (database, report) = DatabaseRecovery.Open(FilePath, StorageProbe.Check);
        using (database)
        {
            Assert.Equal(ServerStorageOutcome.Opened, report.Outcome);
            Assert.Equal(0, Count(database, "accounts"));
        }
        Assert.Empty(Directory.GetFiles(_folder, "*" + DatabaseRecovery.SetAsideSuffix + "*"));
    }

    /// <summary>
    /// A folder that takes no writes: the records of the run live in memory, starting from the file's, and the file
    /// stays byte for byte with no journal made beside it.
    /// </summary>
    [Theory]
    [InlineData(StorageFault.NotWritable, ServerStorageOutcome.NotWritable)]
    [InlineData(StorageFault.DiskFull, ServerStorageOutcome.DiskFull)]
    public async Task A_folder_that_takes_no_writes_keeps_the_records_in_memory_from_the_file(StorageFault fault, ServerStorageOutcome outcome)
    {
        string player = Fill(FilePath);
        byte[] before = File.ReadAllBytes(FilePath);
        var options = Options();
        options.StorageCheck = folder => folder == _folder ? fault : StorageFault.None;

        await using (var server = new GameServer(options, Setup()))
        {
            await server.StartAsync();
            Assert.Equal(outcome, server.StorageReport!.Outcome);
            Assert.Equal(_folder, server.StorageReport.Folder);
            Assert.NotNull(server.Stores.SaveBlocks.ReadSlot(player, 1));
            var account = server.Stores.Accounts.Login(new LoginIdentity(LoginKind.Install, "in-memory"), Now);
            server.Stores.SaveBlocks.WriteSlot(account.Id, 2, new Dictionary<string, byte[]> { ["UserData01"] = [9] }, Now);
            Assert.Equal([9], server.Stores.SaveBlocks.ReadSlot(account.Id, 2)!["UserData01"]);
        }
        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.Equal(["server.db"], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName));
    }

    /// <summary>A data folder that cannot even be made (a file stands where it should be) is told as not writable, and the server still answers.</summary>
    [Fact]
    public async Task A_folder_that_cannot_be_made_is_not_writable_and_the_server_still_starts()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "blocked"), "a file, not a folder");
        var options = Options();
        options.DatabasePath = Path.Combine(_folder, "blocked", "data", "server.db");

        await using var server = new GameServer(options, Setup());
        await server.StartAsync();
        Assert.Equal(ServerStorageOutcome.NotWritable, server.StorageReport!.Outcome);
        Assert.Equal(Path.Combine(_folder, "blocked", "data"), server.StorageReport.Folder);
        Assert.NotNull(server.Stores.Accounts.Login(new LoginIdentity(LoginKind.Install, "x"), Now));
    }

    /// <summary>A file written by a newer server is not damaged: it is left where it is and the start fails as before.</summary>
    [Fact]
    public async Task A_file_of_a_newer_server_fails_the_start_and_stays()
    {
        Fill(FilePath);
        using (var database = new GameDatabase(FilePath))
        using (var connection = database.Open())
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "UPDATE schema_version SET version = 999;";
            command.ExecuteNonQuery();
            database.Dispose();
        }

        await using var server = new GameServer(Options(), Setup());
        await Assert.ThrowsAsync<InvalidOperationException>(() => server.StartAsync());
        Assert.True(File.Exists(FilePath));
        Assert.Empty(Directory.GetFiles(_folder, "*" + DatabaseRecovery.SetAsideSuffix + "*"));
    }

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private GameServerOptions Options() => new() { Port = 0, DatabasePath = FilePath };

    private static ExchangeSetup Setup() => new(new LiteJsonFraming(), new TestAnswerHeader(), _ => new ExchangeTable());

    // Two saved games, one post waiting (one received), one coupon use, and enough log rows to fill pages of their own.
    private static string Fill(string path)
    {
        using var database = new GameDatabase(path);
        database.Migrate();
        var stores = new ServerStores(database);
        var account = stores.Accounts.Login(new LoginIdentity(LoginKind.Install, "player"), Now).Id;
        stores.SaveBlocks.WriteSlot(account, 0, new Dictionary<string, byte[]> { ["UserData01"] = [1] }, Now);
        stores.SaveBlocks.WriteSlot(account, 1, new Dictionary<string, byte[]> { ["UserData01"] = [2] }, Now);
        stores.PostBox.Send(account, new PostItem(0, 1, 2, CostKind.Cube, 3, null, null, null));
        long received = stores.PostBox.Send(account, new PostItem(0, 1, 2, CostKind.Cube, 4, null, null, null));
        stores.PostBox.Receive(account, received, Now);
        stores.Coupons.Define(new CouponDefinition("C", 1, Now.AddDays(-1), Now.AddDays(1), CostKind.Point, 1));
        stores.Coupons.Use(account, "C", Now);
        for (int i = 0; i < 400; i++)
            stores.ClientLog.Add(new ClientLogEntry(account, Now, "os", "model", 0, 0, new string('x', 200), null));
        return account;
    }

    // Damages the file as named; answers its bytes afterwards (none when it is a folder now).
    private byte[]? Spoil(Damage damage)
    {
        switch (damage)
        {
            case Damage.LogPages:
                ZeroPagesOf("client_log");
                break;
            case Damage.SlotPages:
                ZeroPagesOf("save_slots", "sqlite_autoindex_save_slots_1");
                break;
            case Damage.Header:
                using (var file = File.OpenWrite(FilePath)) file.Write(new byte[100]);
                break;
            case Damage.Garbage:
                File.WriteAllBytes(FilePath, Enumerable.Range(0, 20000).Select(i => (byte)(i * 7919 >> 3)).ToArray());
                break;
            case Damage.Folder:
                File.Delete(FilePath);
                Directory.CreateDirectory(FilePath);
                return null;
        }
        return File.ReadAllBytes(FilePath);
    }

    // Zeroes the root page of each named table or index, as a disk that lost those blocks would.
    private void ZeroPagesOf(params string[] names)
    {
        var pages = new List<long>();
        long pageSize;
        using (var connection = GameDatabase.OpenUnchanged(FilePath))
        {
            pageSize = Scalar(connection, "PRAGMA page_size;");
            foreach (var name in names)
                pages.Add(Scalar(connection, "SELECT rootpage FROM sqlite_master WHERE name = '" + name + "';"));
        }
        using var file = File.OpenWrite(FilePath);
        foreach (long page in pages)
        {
            file.Position = (page - 1) * pageSize;
            file.Write(new byte[pageSize]);
        }
    }

    private static long Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return (long)command.ExecuteScalar()!;
    }

    private static long Count(GameDatabase database, string table)
    {
        using var connection = database.Open();
        return Scalar(connection, "SELECT COUNT(*) FROM " + table + ";");
    }
}
