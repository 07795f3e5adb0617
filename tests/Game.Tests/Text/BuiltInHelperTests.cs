/*
 * Checks the static helpers of BuiltInStringTable: flag and range tests on enumerations, day
 * flags, clamped addition, shuffling, small value builders, the platform code and save paths. Most
 * cases pass values in and compare what comes back. The platform offset is static state that
 * outlives a test, so the test that sets it resets it again.
 */
using System.Numerics;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Net;
using CrystalNebula.Text;
using DataKit;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.Text;

public sealed class BuiltInHelperTests
{
    /// <summary>
    /// Backed by a byte, with the top bit in use, to cover an enumeration narrower than the 64 bits
    /// that the range check compares in.
    /// </summary>
    [Flags]
    public enum Bits : byte
    {
        None = 0,
        A = 1,
        B = 2,
        C = 4,
        High = 128,
    }

    /// <summary>
    /// A signed enumeration with a negative member shows how the sign is widened.
    /// </summary>
    public enum Signed : short
    {
        Minus = -1,
        Zero = 0,
        Five = 5,
    }

    [Theory]
    [InlineData(Bits.A | Bits.B, Bits.A, true)]
    [InlineData(Bits.A | Bits.B, Bits.A | Bits.B, true)]
    [InlineData(Bits.A, Bits.A | Bits.B, false)]
    [InlineData(Bits.None, Bits.None, true)]
    [InlineData(Bits.High, Bits.None, true)]
    [InlineData(Bits.High | Bits.C, Bits.High, true)]
    [InlineData(Bits.C, Bits.High, false)]
    public void Flags(Bits value, Bits flag, bool expected) => Assert.Equal(expected, BuiltInStringTable.Check_Flag(value, flag));

    /// <summary>
    /// A flag passes when its bits are all set in the value, (value &amp; flag) == flag. So Bits.A,
    /// 1, fails against A | B, 3, and an empty flag passes on any value.
    /// </summary>
    [Fact]
    public void Flags_of_the_game_enumerations()
    {
        Assert.True(BuiltInStringTable.Check_Flag(F_Week.EveryDay, F_Week.Sunday));
        Assert.False(BuiltInStringTable.Check_Flag(F_Week.Monday, F_Week.Sunday));
        // -1 has all its bits set, so it contains the bits of 5.
        Assert.True(BuiltInStringTable.Check_Flag(Signed.Minus, Signed.Five));
    }

    [Fact]
    public void Ranges_compare_as_unsigned_64_bit_numbers()
    {
        Assert.True(BuiltInStringTable.Check_Range(Bits.B, Bits.A, Bits.C));
        Assert.False(BuiltInStringTable.Check_Range(Bits.High, Bits.A, Bits.C));
        // Both ends belong to the range: 4 lies within 4 to 4.
        Assert.True(BuiltInStringTable.Check_Range(Bits.C, 4UL, 4UL));
        // The short -1 is widened with its sign to 64 ones, which is ulong.MaxValue and not 65535.
        // That is also why it falls outside 0 to 5 below.
        Assert.True(BuiltInStringTable.Check_Range(Signed.Minus, ulong.MaxValue, ulong.MaxValue));
        Assert.False(BuiltInStringTable.Check_Range(Signed.Minus, Signed.Zero, Signed.Five));
    }

    /// <summary>
    /// Days 1 to 6 give 1 &lt;&lt; (day - 1), so 6 gives 32, and day 0 takes the next bit, 64.
    /// Numbers outside 0 to 6 give no flag instead of a shifted bit.
    /// </summary>
    [Theory]
    [InlineData(0, 64)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    [InlineData(4, 8)]
    [InlineData(5, 16)]
    [InlineData(6, 32)]
    [InlineData(7, 0)]
    [InlineData(-1, 0)]
    public void Day_flags(int day, byte flag) => Assert.Equal(flag, BuiltInStringTable.Get_DayFlag(day));

    /// <summary>
    /// Both forms stop at 32767, give 0 for a negative counter and otherwise the sum, a negative one included;
    /// neither wraps, whatever the amount.
    /// </summary>
    [Theory]
    [InlineData(32767, 1, 32767)]
    [InlineData(32766, 1, 32767)]
    [InlineData(-3, 1, 0)]
    [InlineData(-3, 10, 0)]
    [InlineData(5, -10, -5)]
    [InlineData(0, -32768, -32768)]
    [InlineData(-32768, -1, 0)]
    [InlineData(0, int.MaxValue, 32767)]
    [InlineData(10, int.MinValue, -32768)]
    [InlineData(100, 23, 123)]
    [InlineData(0, 0, 0)]
    public void Clamped_adds(short value, int amount, short expected)
    {
        // The negative counter is tested before the sum: -3 plus 10 gives 0, not 7. From 10,
        // int.MinValue stops at -32768, the lower end of a short.
        Assert.Equal(expected, BuiltInStringTable.Add_Clamped(value, amount));
        Assert.Equal(expected, (short)BuiltInStringTable.Add_Clamped(new MaskShort(value), amount));
    }

    [Fact]
    public void Shuffle_keeps_every_element_and_follows_its_generator()
    {
        var list = Enumerable.Range(0, 20).ToList();
        // The list is shuffled in place and handed back; it is not a copy.
        Assert.Same(list, BuiltInStringTable.Shuffle(list, new Random(7)));
        // Order gives a sorted sequence and leaves the list as shuffled, which the next check
        // relies on.
        Assert.Equal(Enumerable.Range(0, 20), list.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), list);

        var again = Enumerable.Range(0, 20).ToList();
        BuiltInStringTable.Shuffle(again, new Random(7));
        Assert.Equal(list, again);
        // Null comes back as null, and the generator may be left out.
        Assert.Null(BuiltInStringTable.Shuffle<int>(null));
        Assert.Empty(BuiltInStringTable.Shuffle(new List<int>())!);
    }

    [Fact]
    public void Colours_vectors_and_shared_values()
    {
        // Left out, the alpha is 255.
        Assert.Equal(new Color(255, 128, 0, 255), BuiltInStringTable.Get_Color255(255, 128, 0));
        Assert.Equal(new Color(10, 20, 30, 51), BuiltInStringTable.Get_Color255(10, 20, 30, 51));
        Assert.Equal(new Vector2(3, 5), BuiltInStringTable.Add_Offset(new Vector2(1, 2), 2, 3));
        Assert.Equal(new Vector3(2, 4, 6), BuiltInStringTable.Add_Offset(new Vector3(1, 2, 3), 1, 2, 3));
        Assert.Equal(TimeSpan.FromDays(1), BuiltInStringTable.OneDay);
        Assert.Equal(Color.Clear, BuiltInStringTable.ClearColor);
    }

    [Fact]
    public void Platform_code_and_its_offset()
    {
        try
        {
            byte code = BuiltInStringTable.Get_PlatformCode();
            Assert.Equal(OperatingSystem.IsMacOS() || OperatingSystem.IsIOS() ? 2 : 1, code);
            BuiltInStringTable.Set_PlatformOffset();
            // The offset adds 100 to the code: 1 becomes 101 and 2 becomes 102.
            Assert.Equal(code + 100, BuiltInStringTable.Get_PlatformCode());
        }
        finally
        {
            // Runs even when a check fails, so the offset does not leak into later tests.
            BuiltInStringTable.ResetStatics();
        }
        Assert.False(BuiltInStringTable.PlatformOffset);
    }

    /// <summary>Save paths take plain file names only, so no name can reach outside the storage folder.</summary>
    [Theory]
    [InlineData("Opt.bin", true)]
    [InlineData("User_Save_C01.bin", true)]
    [InlineData("../Opt.bin", false)]
    [InlineData("..", false)]
    [InlineData("saves/Opt.bin", false)]
    [InlineData("saves\\Opt.bin", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:Opt.bin", false)]
    [InlineData("Opt\n.bin", false)]
    [InlineData("", false)]
    public void Save_paths_take_plain_names_only(string name, bool accepted)
    {
        if (!accepted)
        {
            // Both methods have to refuse the name by throwing. Backslashes and drive prefixes are
            // refused on every system, not just where they have a meaning in paths.
            Assert.Throws<ArgumentException>(() => BuiltInStringTable.Get_SavePath(name));
            Assert.Throws<ArgumentException>(() => BuiltInStringTable.Get_LocalPath(name));
            return;
        }
        // An accepted name is joined to the root unchanged, and both methods give the same path.
        Assert.Equal(Path.Join(SaveFileIO.RootPath, name), BuiltInStringTable.Get_SavePath(name));
        Assert.Equal(Path.Join(SaveFileIO.RootPath, name), BuiltInStringTable.Get_LocalPath(name));
    }
}
