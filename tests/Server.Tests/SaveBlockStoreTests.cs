using CrystalNebula.Server.Storage;
using CrystalNebula.Server.Tests.Fakes;

namespace CrystalNebula.Server.Tests;

public sealed class SaveBlockStoreTests : IDisposable
{
    private static readonly DateTime Now = new(2025, 3, 14, 10, 0, 0, DateTimeKind.Unspecified);
    private readonly TempDatabase _db = new();

    public SaveBlockStoreTests()
    {
        Alice = _db.Stores.Accounts.Login(new LoginIdentity(LoginKind.Install, "alice"), Now).Id;
        Bob = _db.Stores.Accounts.Login(new LoginIdentity(LoginKind.Install, "bob"), Now).Id;
    }

    private string Alice { get; }
    private string Bob { get; }

    public void Dispose() => _db.Dispose();

    /// <summary>Every slot keeps its blocks byte for byte, ordered by name, and its time.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_slot_round_trips_with_its_time(byte slot)
    {
        var blocks = new Dictionary<string, byte[]>
        {
            ["UserData01"] = [1, 2, 3, 0, 255],
            ["A_goods"] = [],
            ["b"] = new byte[70_000],
        };
        _db.Stores.SaveBlocks.WriteSlot(Alice, slot, blocks, Now.AddMinutes(slot));

        var read = _db.Stores.SaveBlocks.ReadSlot(Alice, slot)!;
        Assert.Equal(["A_goods", "UserData01", "b"], read.Keys);
        foreach (var (name, data) in blocks)
            Assert.Equal(data, read[name]);

        var times = _db.Stores.SaveBlocks.SlotTimes(Alice);
        DateTime?[] expected = [null, null, null];
        if (slot > 0)
            expected[slot - 1] = Now.AddMinutes(slot);
        Assert.Equal(new SaveSlotTimes(expected[0], expected[1], expected[2]), times);
    }

    [Fact]
    public void Writing_a_slot_replaces_all_its_blocks_and_touches_nothing_else()
    {
        _db.Stores.SaveBlocks.WriteSlot(Alice, 1, new Dictionary<string, byte[]> { ["old"] = [1], ["kept"] = [2] }, Now);
        _db.Stores.SaveBlocks.WriteSlot(Alice, 2, new Dictionary<string, byte[]> { ["other"] = [3] }, Now);
        _db.Stores.SaveBlocks.WriteSlot(Bob, 1, new Dictionary<string, byte[]> { ["bob"] = [4] }, Now);

        _db.Stores.SaveBlocks.WriteSlot(Alice, 1, new Dictionary<string, byte[]> { ["kept"] = [9] }, Now.AddDays(1));

        var slot1 = _db.Stores.SaveBlocks.ReadSlot(Alice, 1)!;
        Assert.Equal(["kept"], slot1.Keys);
        Assert.Equal([9], slot1["kept"]);
        Assert.Equal(Now.AddDays(1), _db.Stores.SaveBlocks.SlotTimes(Alice).Slot01_Time);
        Assert.Equal([3], _db.Stores.SaveBlocks.ReadSlot(Alice, 2)!["other"]);
        Assert.Equal([4], _db.Stores.SaveBlocks.ReadSlot(Bob, 1)!["bob"]);
    }

    [Fact]
    public void A_slot_never_written_is_none_and_an_empty_write_is_not()
    {
        Assert.Null(_db.Stores.SaveBlocks.ReadSlot(Alice, 3));
        Assert.Equal(new SaveSlotTimes(null, null, null), _db.Stores.SaveBlocks.SlotTimes(Alice));

        _db.Stores.SaveBlocks.WriteSlot(Alice, 3, new Dictionary<string, byte[]>(), Now);

        Assert.Empty(_db.Stores.SaveBlocks.ReadSlot(Alice, 3)!);
        Assert.Equal(Now, _db.Stores.SaveBlocks.SlotTimes(Alice).Slot03_Time);
    }

    [Fact]
    public void Out_of_range_slots_and_bad_names_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _db.Stores.SaveBlocks.ReadSlot(Alice, 4));
        Assert.Throws<ArgumentOutOfRangeException>(
            () => _db.Stores.SaveBlocks.WriteSlot(Alice, 4, new Dictionary<string, byte[]>(), Now));
        Assert.Throws<ArgumentException>(() => _db.Stores.SaveBlocks.WriteSlot(Alice, 1,
            new Dictionary<string, byte[]> { [new string('n', SaveBlockStore.MaxNameLength + 1)] = [1] }, Now));
        Assert.Throws<ArgumentException>(() => _db.Stores.SaveBlocks.WriteSlot(Alice, 1,
            new Dictionary<string, byte[]> { [""] = [1] }, Now));
    }

    /// <summary>Parallel writers of different accounts never mix or lose blocks.</summary>
    [Fact]
    public void Concurrent_saves_of_many_accounts_stay_apart()
    {
        var accounts = Enumerable.Range(0, 12)
            .Select(i => _db.Stores.Accounts.Login(new LoginIdentity(LoginKind.Install, $"p{i}"), Now).Id).ToArray();
        Parallel.For(0, accounts.Length * 4, new ParallelOptions { MaxDegreeOfParallelism = 8 }, n =>
        {
            var i = n % accounts.Length;
            _db.Stores.SaveBlocks.WriteSlot(accounts[i], 1,
                new Dictionary<string, byte[]> { ["owner"] = System.Text.Encoding.UTF8.GetBytes(accounts[i]) }, Now);
        });

        foreach (var id in accounts)
            Assert.Equal(id, System.Text.Encoding.UTF8.GetString(_db.Stores.SaveBlocks.ReadSlot(id, 1)!["owner"]));
    }
}
