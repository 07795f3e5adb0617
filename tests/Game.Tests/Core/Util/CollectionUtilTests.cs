/*
 * Checks the forgiving reads and writes that CollectionUtil offers for dictionaries and lists,
 * where missing input gives a default or false and not an exception. The first tests cover writing
 * and reading by key or index, including absent collections, null keys and indexes out of range.
 * The last two cover GetConverted, which reads loosely typed values and turns them into the type
 * of the fallback. Each test builds its own collection, so their order does not matter.
 */
using System.Collections;
using CrystalNebula.Core.Util;
using Xunit;

namespace CrystalNebula.Game.Tests.Core.Util;

public class CollectionUtilTests
{
    [Fact]
    public void TryAdd_never_overwrites_and_SetValue_always_does()
    {
        var map = new Dictionary<string, int> { ["a"] = 1 };
        Assert.False(CollectionUtil.TryAdd(map, "a", 2));
        Assert.Equal(1, map["a"]);
        Assert.True(CollectionUtil.TryAdd(map, "b", 3));
        Assert.Equal(3, map["b"]);

        CollectionUtil.SetValue(map, "a", 5);
        CollectionUtil.SetValue(map, "c", 6);
        Assert.Equal(5, map["a"]);
        Assert.Equal(6, map["c"]);
    }

    [Fact]
    public void Writes_with_an_absent_dictionary_or_key_do_nothing()
    {
        var map = new Dictionary<string, int>();
        // A Dictionary throws on a null key, so the helper has to test the key before it touches
        // the map. The same holds for SetValue below.
        Assert.False(CollectionUtil.TryAdd(map, null!, 1));
        CollectionUtil.SetValue(map, null!, 1);
        Assert.Empty(map);
        Assert.False(CollectionUtil.TryAdd<string, int>(null, "a", 1));
        CollectionUtil.SetValue<string, int>(null, "a", 1);
        Assert.False(CollectionUtil.AddUnique<int>(null, 1));
    }

    /// <summary>
    /// Four ways to miss: no map, an empty map, a different key and a null key. Two rows hold 7, so
    /// a wrong hit would show up as 7 instead of 0.
    /// </summary>
    public static TheoryData<Dictionary<string, int>?, string?> MissingReads() => new()
    {
        { null, "a" },
        { new Dictionary<string, int>(), "a" },
        { new Dictionary<string, int> { ["a"] = 7 }, "b" },
        { new Dictionary<string, int> { ["a"] = 7 }, null },
    };

    [Theory]
    [MemberData(nameof(MissingReads))]
    public void GetValue_gives_the_default_for_anything_missing(Dictionary<string, int>? map, string? key)
    {
        Assert.Equal(0, CollectionUtil.GetValue(map, key!));
        Assert.Equal(0, CollectionUtil.GetValueLocked(map, key!));
        // Starts at -1 so that the 0 checked below must have been written by the failed read.
        int value = -1;
        Assert.False(CollectionUtil.GetValue(map, key!, out value));
        Assert.Equal(0, value);
    }

    [Fact]
    public void GetValue_reads_a_held_key()
    {
        var map = new Dictionary<int, string> { [4] = "four" };
        Assert.Equal("four", CollectionUtil.GetValue(map, 4));
        Assert.True(CollectionUtil.GetValue(map, 4, out var value));
        Assert.Equal("four", value);
        // For a reference type the default is null, so a miss gives no empty string.
        Assert.Null(CollectionUtil.GetValue(map, 5));
    }

    /// <summary>
    /// Valid indexes are 0 to 2. The rows at -1 and 3 lie just outside, and the extreme values
    /// catch a bounds check that does arithmetic on the index: int.MaxValue + 1 wraps round to a
    /// negative number.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 10)]
    [InlineData(2, 30)]
    [InlineData(3, 0)]
    [InlineData(int.MaxValue, 0)]
    [InlineData(int.MinValue, 0)]
    public void GetValue_on_a_list_gives_the_default_outside_it(int index, int expected)
    {
        var list = new List<int> { 10, 20, 30 };
        Assert.Equal(expected, CollectionUtil.GetValue(list, index));
        Assert.Equal(expected, CollectionUtil.GetValueLocked(list, index));
        // The cast gives null a static type, so the list form of GetValue is chosen. With no
        // items, even index 0 is out of range.
        Assert.Equal(0, CollectionUtil.GetValue((List<int>?)null, index));
        Assert.Equal(0, CollectionUtil.GetValue(new List<int>(), index));
    }

    [Fact]
    public void AddUnique_adds_a_value_once()
    {
        var list = new List<string?> { "a" };
        Assert.False(CollectionUtil.AddUnique(list, "a"));
        Assert.True(CollectionUtil.AddUnique(list, "b"));
        // Null counts as a value like the others: it is added the first time and refused the
        // second.
        Assert.True(CollectionUtil.AddUnique(list, null));
        Assert.False(CollectionUtil.AddUnique(list, null));
        Assert.Equal(new[] { "a", "b", null }, list);
    }

    /// <summary>
    /// Has no member for zero, so a result of default(Tier) could not pass for Low or High.
    /// </summary>
    private enum Tier { Low = 1, High = 3 }

    [Fact]
    public void GetConverted_reads_typed_converted_and_missing_values()
    {
        // A Hashtable stores plain objects, so every value keeps its boxed type. The boxed long
        // 40L cannot be unboxed as an int, and needs a real conversion.
        var bag = new Hashtable
        {
            ["count"] = 12,
            ["long"] = 40L,
            ["text"] = "17",
            ["ratio"] = "1.5",
            ["flag"] = "True",
            ["tier"] = 3,
            ["tierText"] = "1",
            ["none"] = null,
        };
        Assert.Equal(12, CollectionUtil.GetConverted(bag, "count", -1));
        Assert.Equal(40, CollectionUtil.GetConverted(bag, "long", -1));
        Assert.Equal(17, CollectionUtil.GetConverted(bag, "text", -1));
        Assert.Equal(1.5, CollectionUtil.GetConverted(bag, "ratio", 0.0));
        Assert.True(CollectionUtil.GetConverted(bag, "flag", false));
        Assert.Equal("12", CollectionUtil.GetConverted(bag, "count", ""));
        Assert.Equal(Tier.High, CollectionUtil.GetConverted(bag, "tier", Tier.Low));
        Assert.Equal(Tier.Low, CollectionUtil.GetConverted(bag, "tierText", Tier.High));
        // A boxed long can be read as long? directly, so the null fallback is not used.
        Assert.Equal(40L, CollectionUtil.GetConverted<long?>(bag, "long", null));
        // A stored null, a missing key and a null key all give the fallback. A Hashtable throws
        // when read with a null key, so that case needs a check beforehand.
        Assert.Equal(-1, CollectionUtil.GetConverted(bag, "none", -1));
        Assert.Equal(-1, CollectionUtil.GetConverted(bag, "missing", -1));
        Assert.Equal(-1, CollectionUtil.GetConverted(bag, null, -1));
    }

    [Fact]
    public void GetConverted_passes_on_a_value_that_cannot_convert()
    {
        var bag = new Dictionary<string, object> { ["text"] = "not a number" };
        // The fallback covers missing values, not bad ones: text that is no number lets the
        // FormatException reach the caller instead of giving 0.
        Assert.Throws<FormatException>(() => CollectionUtil.GetConverted(bag, "text", 0));
    }
}
