/*
 * Checks the post box store, using the stores, accounts and fixed time that StoreTestBase
 * provides. Send stores a post and returns its number, List gives the open posts above a number,
 * and Receive closes a post and returns a receipt, or null when that account has nothing to
 * receive under the number. The tests send posts to Alice and compare list, receipt and account
 * balance, with Bob as the account that must get nothing. The last test measures the largest
 * possible list answer against the client's decode ceiling.
 */
using CrystalNebula.Server.Storage;
using CrystalNebula.Server.Tests.Fakes;

namespace CrystalNebula.Server.Tests;

public sealed class PostBoxStoreTests : StoreTestBase
{
    /// <summary>
    /// The leading 0 is the post's number, which the store replaces when the post is sent. Leaving
    /// invalid null makes a post that does not expire.
    /// </summary>
    private static PostItem Post(CostKind kind, int amount, DateTime? invalid = null) =>
        new(0, 100, 200, kind, amount, null, Now, invalid);

    /// <summary>Many receives of one post at once: exactly one receipt, paid once.</summary>
    [Fact]
    public void A_post_is_received_once_under_concurrent_receives()
    {
        var id = Stores.PostBox.Send(Alice, Post(CostKind.Cube, 50));
        var receipts = new PostReceipt?[32];
        // Up to sixteen workers race for the same post. Each call writes only its own slot of the
        // array, so the results need no lock.
        Parallel.For(0, receipts.Length, new ParallelOptions { MaxDegreeOfParallelism = 16 },
            i => receipts[i] = Stores.PostBox.Receive(Alice, id, Now));

        var receipt = Assert.Single(receipts, r => r is not null);
        Assert.Equal(new PostReceipt(id, CostKind.Cube, 50, 50), receipt);
        // Paying on each of the 32 receives would give 1600 cubes instead of 50.
        Assert.Equal(50, Stores.AccountData.Get(Alice)!.Cube);
        Assert.Empty(Stores.PostBox.List(Alice, 0, Now));
    }

    /// <summary>Points and cubes are paid into the account (the answer carries the new total); other goods are only marked received.</summary>
    [Theory]
    [InlineData(CostKind.Point, 7, 7)]
    [InlineData(CostKind.Cube, 9, 9)]
    [InlineData(CostKind.Crystal, 1000, 0)]
    [InlineData(CostKind.Gas, 5, 0)]
    public void Receiving_pays_points_and_cubes(CostKind kind, int amount, int total)
    {
        Stores.AccountData.Put(Alice, new AccountData());
        var id = Stores.PostBox.Send(Alice, Post(kind, amount));

        // The receipt holds the new total before the amount. The account starts empty, so for
        // points and cubes the two are equal, while 1000 crystals give a total of 0 beside the
        // amount of 1000.
        Assert.Equal(new PostReceipt(id, kind, total, amount), Stores.PostBox.Receive(Alice, id, Now));
    }

    [Fact]
    public void Totals_saturate_instead_of_wrapping()
    {
        Stores.AccountData.Put(Alice, new AccountData { Point = int.MaxValue - 1 });
        var id = Stores.PostBox.Send(Alice, Post(CostKind.Point, 10));

        // Plain int addition of int.MaxValue - 1 and 10 would wrap to -2147483640; the total must
        // stop at int.MaxValue.
        Assert.Equal(int.MaxValue, Stores.PostBox.Receive(Alice, id, Now)!.CostValue);
    }

    [Fact]
    public void Another_accounts_post_cannot_be_received_or_seen()
    {
        var id = Stores.PostBox.Send(Alice, Post(CostKind.Cube, 5));

        Assert.Null(Stores.PostBox.Receive(Bob, id, Now));
        Assert.Empty(Stores.PostBox.List(Bob, 0, Now));
        Assert.Equal(0, Stores.AccountData.Get(Bob)!.Cube);
        // Bob's failed attempt must not use the post up: its owner can still receive it.
        Assert.NotNull(Stores.PostBox.Receive(Alice, id, Now));
    }

    /// <summary>An expired post is neither listed nor received; one ending exactly now still is.</summary>
    [Fact]
    public void Expired_posts_are_not_listed_or_received()
    {
        var expired = Stores.PostBox.Send(Alice, Post(CostKind.Cube, 5, Now.AddSeconds(-1)));
        var endsNow = Stores.PostBox.Send(Alice, Post(CostKind.Cube, 6, Now));
        var open = Stores.PostBox.Send(Alice, Post(CostKind.Cube, 7));

        Assert.Equal([endsNow, open], Stores.PostBox.List(Alice, 0, Now).Select(p => p.IDX));
        Assert.Null(Stores.PostBox.Receive(Alice, expired, Now));
        Assert.NotNull(Stores.PostBox.Receive(Alice, endsNow, Now));
    }

    [Fact]
    public void The_list_starts_after_the_last_post_held_and_keeps_every_field()
    {
        var first = Stores.PostBox.Send(Alice, Post(CostKind.Point, 1));
        // The goods text has 30 digits, more than a long can hold, so it has to be stored and
        // returned as text.
        var sent = new PostItem(0, 11, 22, CostKind.Crystal, 0, "123456789012345678901234567890", Now, Now.AddDays(7));
        var second = Stores.PostBox.Send(Alice, sent);

        // The number given to List is exclusive: the first post itself is left out. 0 lies below
        // the numbers the store gives, so it lists from the start.
        var listed = Assert.Single(Stores.PostBox.List(Alice, first, Now));
        // Record equality compares all fields at once; only IDX is replaced, because the post was
        // sent with 0 there.
        Assert.Equal(sent with { IDX = second }, listed);
        Assert.Equal(2, Stores.PostBox.List(Alice, 0, Now).Count);
    }

    /// <summary>A list answers the first posts up to the cap, in number order; the next list, above the last, the rest.</summary>
    [Fact]
    public void A_list_holds_at_most_the_cap_and_the_rest_follow()
    {
        for (int i = 0; i < PostBoxStore.MaxListed + 5; i++)
            Stores.PostBox.Send(Alice, Post(CostKind.Point, i));
        var first = Stores.PostBox.List(Alice, 0, Now);
        Assert.Equal(PostBoxStore.MaxListed, first.Count);
        Assert.Equal(first.Select(p => p.IDX).Order(), first.Select(p => p.IDX));
        // The last number received is the start of the next list, so the five remaining posts
        // follow with none repeated or skipped.
        Assert.Equal(5, Stores.PostBox.List(Alice, first[^1].IDX, Now).Count);
    }

    [Fact]
    public void A_post_whose_goods_text_is_too_long_is_refused()
    {
        // One character over the limit, the shortest text that must be refused. The empty list
        // afterwards shows that nothing was stored before the exception.
        var post = Post(CostKind.Crystal, 0) with { Cost_XInt = new string('9', PostBoxStore.MaxCostTextLength + 1) };
        Assert.Throws<ArgumentException>(() => Stores.PostBox.Send(Alice, post));
        Assert.Empty(Stores.PostBox.List(Alice, 0, Now));
    }

    /// <summary>A full list of the longest posts fits the post list's decode ceiling, so the client reads every list the server sends.</summary>
    [Fact]
    public void A_full_list_of_the_longest_posts_fits_the_post_lists_ceiling()
    {
        // Values are picked for the length of their JSON text, not their size: int.MinValue takes
        // 11 characters with its sign, int.MaxValue only 10.
        var longest = new Space_Data.Packet_User_PostBox
        {
            IDX = long.MaxValue, Key_Subject = int.MinValue, Key_Desc = int.MinValue, CostType = (Space_Data.E_CostType)byte.MaxValue,
            Cost_Int = int.MinValue, Cost_XInt = new string('9', PostBoxStore.MaxCostTextLength),
            RecordTime = DateTime.MaxValue, InvalidTime = DateTime.MaxValue,
        };
        var answer = new Space_Data.Ack_User_PostBox
        {
            Result = int.MinValue, IsUpdate = true, RecTime = DateTime.MaxValue, ClientVersion = new string('x', 64),
            PostBoxList = [.. Enumerable.Repeat(longest, PostBoxStore.MaxListed)],
        };
        int length = CrystalNebula.Protocol.Codec.JsonCodec.ToJsonBytes(answer).Length;
        // The lower bound guards the measurement itself: at 300 bytes or more per post, the answer
        // cannot have met the ceiling merely because posts or fields were left out.
        Assert.InRange(length, PostBoxStore.MaxListed * 300, CrystalNebula.Protocol.Codec.DecodeCeilings.List);
    }
}
