using CrystalNebula.Server.Storage;
using CrystalNebula.Server.Tests.Fakes;

namespace CrystalNebula.Server.Tests;

public sealed class PostBoxStoreTests : IDisposable
{
    private static readonly DateTime Now = new(2025, 3, 14, 10, 0, 0, DateTimeKind.Unspecified);
    private readonly TempDatabase _db = new();

    public PostBoxStoreTests()
    {
        Alice = _db.Stores.Accounts.Login(new LoginIdentity(LoginKind.Install, "alice"), Now).Id;
        Bob = _db.Stores.Accounts.Login(new LoginIdentity(LoginKind.Install, "bob"), Now).Id;
    }

    private string Alice { get; }
    private string Bob { get; }

    public void Dispose() => _db.Dispose();

    private static PostItem Post(CostKind kind, int amount, DateTime? invalid = null) =>
        new(0, 100, 200, kind, amount, null, Now, invalid);

    /// <summary>Many receives of one post at once: exactly one receipt, paid once.</summary>
    [Fact]
    public void A_post_is_received_once_under_concurrent_receives()
    {
        var id = _db.Stores.PostBox.Send(Alice, Post(CostKind.Cube, 50));
        var receipts = new PostReceipt?[32];
        Parallel.For(0, receipts.Length, new ParallelOptions { MaxDegreeOfParallelism = 16 },
            i => receipts[i] = _db.Stores.PostBox.Receive(Alice, id, Now));

        var receipt = Assert.Single(receipts, r => r is not null);
        Assert.Equal(new PostReceipt(id, CostKind.Cube, 50, 50), receipt);
        Assert.Equal(50, _db.Stores.AccountData.Get(Alice)!.Cube);
        Assert.Empty(_db.Stores.PostBox.List(Alice, 0, Now));
    }

    /// <summary>Points and cubes are paid into the account (the answer carries the new total); other goods are only marked received.</summary>
    [Theory]
    [InlineData(CostKind.Point, 7, 7)]
    [InlineData(CostKind.Cube, 9, 9)]
    [InlineData(CostKind.Crystal, 1000, 0)]
    [InlineData(CostKind.Gas, 5, 0)]
    public void Receiving_pays_points_and_cubes(CostKind kind, int amount, int total)
    {
        _db.Stores.AccountData.Put(Alice, new AccountData());
        var id = _db.Stores.PostBox.Send(Alice, Post(kind, amount));

        Assert.Equal(new PostReceipt(id, kind, total, amount), _db.Stores.PostBox.Receive(Alice, id, Now));
    }

    [Fact]
    public void Totals_saturate_instead_of_wrapping()
    {
        _db.Stores.AccountData.Put(Alice, new AccountData { Point = int.MaxValue - 1 });
        var id = _db.Stores.PostBox.Send(Alice, Post(CostKind.Point, 10));

        Assert.Equal(int.MaxValue, _db.Stores.PostBox.Receive(Alice, id, Now)!.CostValue);
    }

    [Fact]
    public void Another_accounts_post_cannot_be_received_or_seen()
    {
        var id = _db.Stores.PostBox.Send(Alice, Post(CostKind.Cube, 5));

        Assert.Null(_db.Stores.PostBox.Receive(Bob, id, Now));
        Assert.Empty(_db.Stores.PostBox.List(Bob, 0, Now));
        Assert.Equal(0, _db.Stores.AccountData.Get(Bob)!.Cube);
        Assert.NotNull(_db.Stores.PostBox.Receive(Alice, id, Now));
    }

    /// <summary>An expired post is neither listed nor received; one ending exactly now still is.</summary>
    [Fact]
    public void Expired_posts_are_not_listed_or_received()
    {
        var expired = _db.Stores.PostBox.Send(Alice, Post(CostKind.Cube, 5, Now.AddSeconds(-1)));
        var endsNow = _db.Stores.PostBox.Send(Alice, Post(CostKind.Cube, 6, Now));
        var open = _db.Stores.PostBox.Send(Alice, Post(CostKind.Cube, 7));

        Assert.Equal([endsNow, open], _db.Stores.PostBox.List(Alice, 0, Now).Select(p => p.IDX));
        Assert.Null(_db.Stores.PostBox.Receive(Alice, expired, Now));
        Assert.NotNull(_db.Stores.PostBox.Receive(Alice, endsNow, Now));
    }

    [Fact]
    public void The_list_starts_after_the_last_post_held_and_keeps_every_field()
    {
        var first = _db.Stores.PostBox.Send(Alice, Post(CostKind.Point, 1));
        var sent = new PostItem(0, 11, 22, CostKind.Crystal, 0, "123456789012345678901234567890", Now, Now.AddDays(7));
        var second = _db.Stores.PostBox.Send(Alice, sent);

        var listed = Assert.Single(_db.Stores.PostBox.List(Alice, first, Now));
        Assert.Equal(sent with { IDX = second }, listed);
        Assert.Equal(2, _db.Stores.PostBox.List(Alice, 0, Now).Count);
    }
}
