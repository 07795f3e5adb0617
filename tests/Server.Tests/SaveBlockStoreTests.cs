/*
 * Exercises the save block store against a real set of stores: round trips, replacement, empty
 * slots, refused arguments and parallel writers. Each test writes whole slots for an account, then
 * reads back the blocks and the slot times, which are kept for slots 1 to 3 only.
 */
using CrystalNebula.Server.Storage;
using CrystalNebula.Server.Tests.Fakes;

namespace CrystalNebula.Server.Tests;

public sealed class SaveBlockStoreTests : StoreTestBase
{
    /// <summary>Every slot keeps its blocks byte for byte, ordered by name, and its time.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_slot_round_trips_with_its_time(byte slot)
    {
        // The blocks cover the awkward contents: zero and 255 bytes, an empty block that must come
        // back as empty rather than vanish, and one of 70,000 bytes.
        var blocks = new Dictionary<string, byte[]>
        {
            ["UserData01"] = [1, 2, 3, 0, 255],
            ["A_goods"] = [],
            ["b"] = new byte[70_000],
        };
        Stores.SaveBlocks.WriteSlot(Alice, slot, blocks, Now.AddMinutes(slot));

        var read = Stores.SaveBlocks.ReadSlot(Alice, slot)!;
        // The order is ordinal, so upper case sorts before lower case: "A_goods", "UserData01",
        // "b". An order that ignored case would put "b" second.
        Assert.Equal(["A_goods", "UserData01", "b"], read.Keys);
        foreach (var (name, data) in blocks)
            Assert.Equal(data, read[name]);

        var times = Stores.SaveBlocks.SlotTimes(Alice);
        // Slot 0 has no time of its own, so writing it leaves all three null. Slot 2 sets
        // expected[1] to Now plus two minutes.
        DateTime?[] expected = [null, null, null];
        if (slot > 0)
            expected[slot - 1] = Now.AddMinutes(slot);
        Assert.Equal(new SaveSlotTimes(expected[0], expected[1], expected[2]), times);
    }

    [Fact]
    public void Writing_a_slot_replaces_all_its_blocks_and_touches_nothing_else()
    {
        Stores.SaveBlocks.WriteSlot(Alice, 1, new Dictionary<string, byte[]> { ["old"] = [1], ["kept"] = [2] }, Now);
        Stores.SaveBlocks.WriteSlot(Alice, 2, new Dictionary<string, byte[]> { ["other"] = [3] }, Now);
        Stores.SaveBlocks.WriteSlot(Bob, 1, new Dictionary<string, byte[]> { ["bob"] = [4] }, Now);

        // The second write names only "kept", so "old" must go: a write replaces the slot rather
        // than merging into it.
        Stores.SaveBlocks.WriteSlot(Alice, 1, new Dictionary<string, byte[]> { ["kept"] = [9] }, Now.AddDays(1));

        var slot1 = Stores.SaveBlocks.ReadSlot(Alice, 1)!;
        Assert.Equal(["kept"], slot1.Keys);
        Assert.Equal([9], slot1["kept"]);
        Assert.Equal(Now.AddDays(1), Stores.SaveBlocks.SlotTimes(Alice).Slot01_Time);
        Assert.Equal([3], Stores.SaveBlocks.ReadSlot(Alice, 2)!["other"]);
        Assert.Equal([4], Stores.SaveBlocks.ReadSlot(Bob, 1)!["bob"]);
    }

    [Fact]
    public void A_slot_never_written_is_none_and_an_empty_write_is_not()
    {
        Assert.Null(Stores.SaveBlocks.ReadSlot(Alice, 3));
        Assert.Equal(new SaveSlotTimes(null, null, null), Stores.SaveBlocks.SlotTimes(Alice));

        // A write without blocks still marks the slot as written: from here ReadSlot gives an
        // empty set instead of null, and the slot has a time.
        Stores.SaveBlocks.WriteSlot(Alice, 3, new Dictionary<string, byte[]>(), Now);

        Assert.Empty(Stores.SaveBlocks.ReadSlot(Alice, 3)!);
        Assert.Equal(Now, Stores.SaveBlocks.SlotTimes(Alice).Slot03_Time);
    }

    [Fact]
    public void Out_of_range_slots_and_bad_names_are_refused()
    {
        // Slots run from 0 to 3, so 4 is the first value past the end, for reads and writes alike.
        Assert.Throws<ArgumentOutOfRangeException>(() => Stores.SaveBlocks.ReadSlot(Alice, 4));
        Assert.Throws<ArgumentOutOfRangeException>(
            () => Stores.SaveBlocks.WriteSlot(Alice, 4, new Dictionary<string, byte[]>(), Now));
        // One character over the longest allowed name, then the empty name: both ends of the
        // length rule.
        Assert.Throws<ArgumentException>(() => Stores.SaveBlocks.WriteSlot(Alice, 1,
            new Dictionary<string, byte[]> { [new string('n', SaveBlockStore.MaxNameLength + 1)] = [1] }, Now));
        Assert.Throws<ArgumentException>(() => Stores.SaveBlocks.WriteSlot(Alice, 1,
            new Dictionary<string, byte[]> { [""] = [1] }, Now));
    }

    /// <summary>Parallel writers of different accounts never mix or lose blocks.</summary>
    [Fact]
    public void Concurrent_saves_of_many_accounts_stay_apart()
    {
        var accounts = Enumerable.Range(0, 12)
            .Select(i => Stores.Accounts.Login(new LoginIdentity(LoginKind.Install, $"p{i}"), Now).Id).ToArray();
        // 48 writes over 12 accounts, so each account is written four times, possibly at once. All
        // four write the same value, its own id, so the order they land in cannot matter and any
        // other id found later is a mix-up.
        Parallel.For(0, accounts.Length * 4, new ParallelOptions { MaxDegreeOfParallelism = 8 }, n =>
        {
            var i = n % accounts.Length;
            Stores.SaveBlocks.WriteSlot(accounts[i], 1,
                new Dictionary<string, byte[]> { ["owner"] = System.Text.Encoding.UTF8.GetBytes(accounts[i]) }, Now);
        });

        foreach (var id in accounts)
            Assert.Equal(id, System.Text.Encoding.UTF8.GetString(Stores.SaveBlocks.ReadSlot(id, 1)!["owner"]));
    }
}
