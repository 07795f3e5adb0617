/*
 * Checks the byte helpers of GameUtil: joining arrays, comparing ranges and writing a file by way
 * of a temporary one. Fixed cases pin down the rules for null, empty and out-of-range input, while
 * FsCheck properties compare the results with simple LINQ versions on random arrays. The file
 * tests work in a temporary folder that is created for each test case and deleted in Dispose, so
 * they can count the files left in it.
 */
using CrystalNebula.Core.Util;
using FsCheck.Xunit;
using Xunit;

namespace CrystalNebula.Game.Tests.Core.Util;

public sealed class GameUtilBytesTests : IDisposable
{
    /// <summary>
    /// The system adds a unique ending to the prefix, so test runs at the same time do not share a
    /// folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("cn-util-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// No array, no parts, and parts without a single byte all count as nothing to join.
    /// </summary>
    public static TheoryData<byte[]?[]?> NothingToJoin() => new()
    {
        null,
        Array.Empty<byte[]?>(),
        new byte[]?[] { null, Array.Empty<byte>(), null },
    };

    [Theory]
    [MemberData(nameof(NothingToJoin))]
    public void TryConcat_refuses_when_there_is_nothing_to_join(byte[]?[]? parts)
    {
        Assert.False(GameUtil.TryConcat(out var result, parts));
        // A refusal gives null and not an empty array, so callers must look at the returned bool
        // before using the result.
        Assert.Null(result);
    }

    [Fact]
    public void TryConcat_joins_present_parts_in_order()
    {
        Assert.True(GameUtil.TryConcat(out var result, [1, 2], null, [], [3]));
        Assert.Equal(new byte[] { 1, 2, 3 }, result);
    }

    [Property]
    public bool TryConcat_holds_each_part_in_turn(byte[][] parts)
    {
        bool joined = GameUtil.TryConcat(out var result, parts);
        byte[] expected = parts.Where(p => p is not null).SelectMany(p => p).ToArray();
        // When the parts hold no bytes in total, the join must be refused. Otherwise the result
        // must match the parts laid end to end.
        return expected.Length == 0 ? !joined && result is null : joined && expected.SequenceEqual(result!);
    }

    /// <summary>
    /// Two arrays that are null or empty are equal whatever the offsets and count, but null never
    /// equals an array with bytes, even for count 0. With two real arrays, a count of zero or less
    /// is equal. Otherwise both ranges must fit: offset 1 with count 3 runs past three bytes. The
    /// row with int.MaxValue catches a check that adds offset and count, as that sum overflows.
    /// </summary>
    public static TheoryData<byte[]?, int, byte[]?, int, int, bool> EqualCases()
    {
        byte[] seventeen = Enumerable.Range(1, 17).Select(i => (byte)i).ToArray();
        var data = new TheoryData<byte[]?, int, byte[]?, int, int, bool>
        {
            { null, 0, null, 0, 5, true },
            { null, 0, [], 0, 5, true },
            { [], 3, null, 7, 5, true },
            { [1], 0, null, 0, 0, false },
            { null, 0, [1], 0, 0, false },
            { [1, 2, 3], 0, [9, 1, 2, 3], 0, 3, false },
            { [1, 2, 3], 0, [9, 1, 2, 3], 1, 3, true },
            { [1, 2, 3], 0, [9, 1, 2, 3], 1, 4, false },
            { [1, 2, 3], 1, [1, 2, 3], 1, 3, false },
            { [1, 2, 3], 0, [1, 2, 3], 0, 0, true },
            { [1, 2, 3], 0, [1, 2, 3], 0, -4, true },
            { [], 0, [1, 2], 0, 0, true },
            { [1, 2, 3], -1, [1, 2, 3], 0, 1, false },
            { [1, 2, 3], int.MaxValue, [1, 2, 3], 0, 1, false },
            { seventeen, 0, (byte[])seventeen.Clone(), 0, 17, true },
        };
        // Seventeen bytes make two blocks of eight and one byte over. The changed positions fall
        // in the first block, the second and the remainder, so a comparison in blocks cannot skip
        // one unnoticed.
        foreach (int at in new[] { 0, 8, 16 })
        {
            var other = (byte[])seventeen.Clone();
            // Flipping all bits makes the byte certain to differ. The change goes into a clone,
            // because the other rows share the seventeen array.
            other[at] ^= 0xFF;
            data.Add(seventeen, 0, other, 0, 17, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EqualCases))]
    public void BytesEqual_follows_its_rules(byte[]? a, int aOffset, byte[]? b, int bOffset, int count, bool expected) =>
        Assert.Equal(expected, GameUtil.BytesEqual(a, aOffset, b, bOffset, count));

    [Fact]
    public void BytesEqual_compares_two_ranges_of_one_array()
    {
        byte[] a = [1, 2, 3, 1, 2, 3, 4];
        Assert.True(GameUtil.BytesEqual(a, 0, a, 3, 3));
        // The fourth bytes are 1 and 4, so one more byte turns equal into unequal.
        Assert.False(GameUtil.BytesEqual(a, 0, a, 3, 4));
        Assert.True(GameUtil.BytesEqual(a, [1, 2, 3, 9], 3));
    }

    [Property]
    public bool BytesEqual_agrees_with_a_byte_by_byte_comparison(byte[] a, byte[] b, byte count)
    {
        // Keeps the count between 0 and 23, so it is sometimes longer than the generated arrays
        // and the range rule is tested too.
        int n = count % 24;
        bool naive = a.Length >= n && b.Length >= n && a.Take(n).SequenceEqual(b.Take(n));
        // Two empty arrays are equal even for a count of 5, which the simple comparison would
        // refuse, so they are allowed for separately.
        bool bothEmpty = a.Length == 0 && b.Length == 0;
        return GameUtil.BytesEqual(a, b, n) == (bothEmpty || naive);
    }

    [Fact]
    public void WriteAllBytes_creates_then_replaces_the_file_and_leaves_no_temporary()
    {
        string path = Path.Combine(_folder, "save.dat");
        GameUtil.WriteAllBytes(path, [1, 2, 3, 4, 5]);
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5 }, File.ReadAllBytes(path));

        // The new content is shorter than the old, so bytes left over from the first write would
        // show, as in 9, 2, 3, 4, 5.
        GameUtil.WriteAllBytes(path, [9]);
        Assert.Equal(new byte[] { 9 }, File.ReadAllBytes(path));

        GameUtil.WriteAllBytes(path, []);
        Assert.Empty(File.ReadAllBytes(path));
        // The target must be the sole file in the folder. A temporary left behind would appear as
        // a second one.
        Assert.Equal(new[] { path }, Directory.GetFiles(_folder));
    }

    [Fact]
    public void WriteAllBytes_that_fails_reports_it_and_cleans_up()
    {
        // A folder in the way makes the final move fail after the bytes were written.
        string blocked = Path.Combine(_folder, "blocked");
        Directory.CreateDirectory(blocked);
        Assert.ThrowsAny<IOException>(() => GameUtil.WriteAllBytes(blocked, [1, 2, 3]));
        // GetFiles does not list folders, so the blocking folder is not counted and an entry here
        // would be a leftover temporary.
        Assert.Empty(Directory.GetFiles(_folder));

        string missing = Path.Combine(_folder, "no-such-folder", "save.dat");
        // The missing folder is not created on the way. ThrowsAny also accepts derived types such
        // as DirectoryNotFoundException.
        Assert.ThrowsAny<IOException>(() => GameUtil.WriteAllBytes(missing, [1]));
        Assert.False(File.Exists(missing));
    }
}
