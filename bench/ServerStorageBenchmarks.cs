/*
 * Times three storage operations against one database file in a temporary folder of its own. Setup
 * migrates the database, logs in one account and fills the save slot; the benchmarks then share
 * that account and slot, so none can run before it.
 */
using BenchmarkDotNet.Attributes;
using CrystalNebula.Server.Storage;

namespace CrystalNebula.Bench;

/// <summary>
/// The server's heaviest storage paths on a real SQLite file in WAL mode: a login, a whole save slot
/// written and read back (8 blocks of 16 KiB), and a post sent and received (two transactions).
/// </summary>
[MemoryDiagnoser]
public class ServerStorageBenchmarks
{
    /// <summary>
    /// One fixed instant goes to every store call, so the wall clock never enters the arguments.
    /// </summary>
    private static readonly DateTime Now = new(2025, 3, 14, 10, 0, 0, DateTimeKind.Unspecified);
    private readonly Dictionary<string, byte[]> _slot = [];
    private string _folder = "";
    private GameDatabase _database = null!;
    private ServerStores _stores = null!;
    private string _account = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "cn-bench-" + Guid.NewGuid().ToString("N"));
        _database = new GameDatabase(Path.Combine(_folder, "server.db"));
        _database.Migrate();
        _stores = new ServerStores(_database);
        // Same identity as the Login benchmark, whose measured calls therefore never include this
        // identity's first login.
        _account = _stores.Accounts.Login(new LoginIdentity(LoginKind.Install, "bench"), Now).Id;
        // The fixed seed repeats the same 8 × 16,384 = 131,072 bytes each run.
        var random = new Random(7);
        for (var i = 0; i < 8; i++)
        {
            var block = new byte[16 * 1024];
            random.NextBytes(block);
            _slot["Block" + i] = block;
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Disposed before the delete, since Windows refuses to remove a file still open.
        _database.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public long Login() => _stores.Accounts.Login(new LoginIdentity(LoginKind.Install, "bench"), Now).LoginValue;

    [Benchmark]
    public int SaveSlotWriteAndRead()
    {
        _stores.SaveBlocks.WriteSlot(_account, 1, _slot, Now);
        return _stores.SaveBlocks.ReadSlot(_account, 1)!.Count;
    }

    [Benchmark]
    public int PostSendAndReceive()
    {
        // The new id goes straight to Receive, so each call collects its own post.
        var id = _stores.PostBox.Send(_account, new PostItem(0, 1, 2, CostKind.Point, 1, null, Now, null));
        return _stores.PostBox.Receive(_account, id, Now)!.CostValue;
    }
}
