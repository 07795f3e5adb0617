/*
 * Checks that saved entries the player state cannot take are not lost when the game loads and
 * saves again. The first tests go through real files: SaveWithBadEntries writes a user data 02
 * with one bad entry in each of two lists, then the world restarts, starts up and saves. The later
 * tests drive UnappliedEntries directly, where Apply keeps what a step refuses or throws on and
 * WriteBack puts it back into the list gathered for the next save. The order matters, since
 * WriteBack only knows what an earlier Apply under the same list name has kept.
 */
using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Cipher;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.State.Kernel;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.State.Save;

/// <summary>A saved entry the player state cannot take is reported, kept as it was read, and written back by the next save.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class UnappliedEntryTests : IDisposable
{
    /// <summary>A costume number the shipped store table does not have (a later build's costume).</summary>
    private const int UnknownCostume = 7099999;

    /// <summary>A space object the shipped table does not have: its apply throws.</summary>
    private static readonly Packet_User_SpaceObject UnknownObject = new() { IDX = 99999, Lv = 4, HP = 321, PosX = 12.5f, PosY = -7, RemainSec = 3 };

    /// <summary>
    /// xUnit creates a new instance for each test case, so every case has its own world and Dispose
    /// ends it.
    /// </summary>
    private readonly SaveWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up through the world at each use, so no codec is held across a Restart.
    /// </summary>
    private FileCodec Codec => world.Manager.FileCodecs![0];

    private string Main02 => world.PathOf(SaveTexts.UserData02File);

    /// <summary>
    /// Reads the main file alone, without falling back to the backup, so a test sees exactly what
    /// the last save wrote.
    /// </summary>
    private User_GameData ReadUserData02()
    {
        Assert.True(SaveFileIO.TryReadFile(Main02, out User_GameData? record, Codec.Decipher));
        return record!;
    }

    /// <summary>
    /// Compares records by their serialized content, so the result does not depend on how the
    /// packet types define equality.
    /// </summary>
    private static string Json(object? value) => System.Text.Encoding.UTF8.GetString(JsonCodec.ToJsonBytes(value));

    /// <summary>Saves a generated player, then puts one bad entry among the good ones of two lists of the file, as a later build would have written them.</summary>
    private User_GameData SaveWithBadEntries()
    {
        var (first, second) = PlayerStates.Build(world.Manager, 3);
        world.Manager.Set_GameData(first, null);
        Assert.True(world.Manager.Set_UserGameData(second));
        world.Pump.Drain();
        Assert.True(world.Manager.Save_UserData());
        User_GameData saved = ReadUserData02();
        // Two good entries are needed so that index 1 lies between them: a, b becomes a, bad, b.
        // At the end of a list a lost position would go unnoticed.
        Assert.True(saved.StoreInfoList is { Count: >= 2 } && saved.SpaceObjectList is { Count: >= 2 });
        saved.StoreInfoList!.Insert(1, UnknownCostume);
        saved.SpaceObjectList!.Insert(1, UnknownObject);
        // Writes the file past the manager, whose own state never held the bad entries and so
        // could not save them. The returned record is the expected content for later comparisons.
        Assert.True(SaveFileIO.WriteFile(Main02, saved, SaveTexts.UserData02UserText, SaveFileIO.DefaultCallerCode, Codec.Encipher));
        return saved;
    }

    /// <summary>
    /// Compares whole lists after the save, so both the bad entries and the order of the good ones
    /// around them must survive.
    /// </summary>
    [Fact]
    public void A_bad_saved_entry_survives_a_load_and_a_save_in_its_place()
    {
        User_GameData written = SaveWithBadEntries();

        world.Restart();
        Assert.Equal((NetResultCode.S_OK, 1), world.StartUp());
        // One entry is kept for each of the two lists. The costume must be kept aside only, and
        // must not show up among the applied store marks.
        Assert.Equal(2, world.Manager.UnappliedEntries.Count);
        Assert.False(world.Manager.Store.SortUserMarks.ContainsKey(UnknownCostume));
        Assert.True(world.Manager.Save_UserData());

        User_GameData resaved = ReadUserData02();
        Assert.Equal(written.StoreInfoList, resaved.StoreInfoList);
        Assert.Equal(UnknownCostume, resaved.StoreInfoList![1]);
        Assert.Equal(Json(UnknownObject), Json(resaved.SpaceObjectList![1]));
        Assert.Equal(Json(written.SpaceObjectList), Json(resaved.SpaceObjectList));
    }

    /// <summary>
    /// Saving twice after the load shows that writing kept entries back does not report them again.
    /// </summary>
    [Fact]
    public void Each_bad_entry_is_logged_once_with_its_list_index_and_value_and_counted()
    {
        SaveWithBadEntries();
        world.Restart();
        // Taken after the restart and just before the start-up, so the difference of 2 counts only
        // what the load and the two saves add.
        int before = world.Manager.Failures.Count;
        world.StartUp();
        world.Manager.Save_UserData();
        world.Manager.Save_UserData();

        Assert.Equal(before + 2, world.Manager.Failures.Count);
        var messages = world.Host.Log.Errors.Select(e => e.Message).Where(m => m.Contains("could not be applied", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, messages.Count);
        Assert.Contains(messages, m => m.Contains("entry 1 of the saved StoreInfoList", StringComparison.Ordinal)
            && m.Contains(UnknownCostume.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        Assert.Contains(messages, m => m.Contains("entry 1 of the saved SpaceObjectList", StringComparison.Ordinal)
            && m.Contains(Json(UnknownObject), StringComparison.Ordinal));
        Assert.Contains(world.Host.Log.Errors, e => e.Exception is KeyNotFoundException);
    }

    /// <summary>The kept entries belong to the record they came in: a fresh player or a cleared state writes none of them.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_record_or_a_cleared_state_forgets_the_kept_entries(bool clear)
    {
        SaveWithBadEntries();
        world.Restart();
        world.StartUp();
        Assert.Equal(2, world.Manager.UnappliedEntries.Count);
        // Both ways must empty the kept entries: clearing the state, and applying a null record,
        // which stands for a fresh player.
        if (clear) world.Manager.Set_PlayerStateClear();
        else Assert.True(world.Manager.Set_UserGameData(null));
        Assert.Equal(0, world.Manager.UnappliedEntries.Count);
        // Gathers the record as a save would, to show that the entries are gone from the output
        // and not only from the count. A null list counts as empty.
        User_GameData gathered = world.Manager.Get_UserGameData();
        Assert.DoesNotContain(UnknownCostume, gathered.StoreInfoList ?? []);
        Assert.DoesNotContain(gathered.SpaceObjectList ?? [], o => o?.IDX == UnknownObject.IDX);
    }

    /// <summary>
    /// The columns are the numbers the step takes, the list gathered later, and the expected
    /// result. In the second row 2 returns to index 1 and 4 to index 3, which pushes the new 5 and
    /// 7 behind them. In the third nothing was gathered, so the kept entries stand alone in their
    /// saved order.
    /// </summary>
    public static TheoryData<int[], int[], int[]> WriteBacks() => new()
    {
        // Saved 1 2 3 4, the even ones not taken.
        { [1, 3], [1, 3], [1, 2, 3, 4] },
        { [1, 3], [1, 3, 5, 7], [1, 2, 3, 4, 5, 7] },
        { [1, 3], [], [2, 4] },
        // A kept entry the part writes itself (it was partly taken) is not written twice.
        { [1, 3], [1, 2, 3], [1, 2, 3, 4] },
    };

    [Theory]
    [MemberData(nameof(WriteBacks))]
    public void Kept_entries_go_back_to_their_places_in_the_gathered_list(int[] taken, int[] gathered, int[] expected)
    {
        UnappliedEntries unapplied = world.Manager.UnappliedEntries;
        // A step that returns false leaves its entry untaken, so 2 and 4 are kept under the name
        // of the list.
        unapplied.Apply("Numbers", [1, 2, 3, 4], n => taken.Contains(n));
        Assert.Equal([2, 4], unapplied.Of("Numbers"));
        // The spread passes a copy, so gathered stays intact for the last check. The selector
        // gives the key by which a kept entry is recognised in the gathered list.
        Assert.Equal(expected, unapplied.WriteBack("Numbers", [.. gathered], static n => n));
        // A null list still yields the kept entries. The type arguments are written out because
        // null gives the compiler nothing to infer them from.
        Assert.Equal([2, 4], unapplied.WriteBack<int, int>("Numbers", null, static n => n));
        Assert.Equal(gathered, unapplied.WriteBack("Others", [.. gathered], static n => n));
    }

    /// <summary>
    /// This step reports failure by throwing instead of returning false. The null entry is neither
    /// passed to the step nor kept: taken holds only a and c, and the list written back has no gap
    /// for it.
    /// </summary>
    [Fact]
    public void A_step_that_throws_keeps_its_entry_and_the_rest_of_the_list_still_applies()
    {
        UnappliedEntries unapplied = world.Manager.UnappliedEntries;
        var taken = new List<string>();
        unapplied.Apply<string>("Texts", ["a", "bad", null, "c"], text =>
        {
            if (text == "bad") throw new InvalidOperationException("unreadable");
            taken.Add(text);
        });
        Assert.Equal(["a", "c"], taken);
        Assert.Equal(["bad"], unapplied.Of("Texts"));
        Assert.Equal(["a", "bad", "c"], unapplied.WriteBack("Texts", ["a", "c"], static t => t));
        Assert.Contains(world.Host.Log.Errors, e => e.Exception?.Message == "unreadable" && e.Message.Contains("entry 1 of the saved Texts", StringComparison.Ordinal));
    }
}
