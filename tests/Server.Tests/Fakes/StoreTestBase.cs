using CrystalNebula.Server.Storage;

namespace CrystalNebula.Server.Tests.Fakes;

/// <summary>A fresh database per test, a fixed game-zone time and two players made on first use.</summary>
public abstract class StoreTestBase : IDisposable
{
    protected static readonly DateTime Now = new(2025, 3, 14, 10, 0, 0, DateTimeKind.Unspecified);

    private string? _alice;
    private string? _bob;

    protected TempDatabase Db { get; } = new();

    protected ServerStores Stores => Db.Stores;

    protected string Alice => _alice ??= Stores.Accounts.Login(new LoginIdentity(LoginKind.Install, "alice"), Now).Id;

    protected string Bob => _bob ??= Stores.Accounts.Login(new LoginIdentity(LoginKind.Install, "bob"), Now).Id;

    public void Dispose()
    {
        Db.Dispose();
        GC.SuppressFinalize(this);
    }
}
