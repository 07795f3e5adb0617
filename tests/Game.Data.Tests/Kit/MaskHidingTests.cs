/*
 * Inspects the raw bytes of the masked number types to see that the plain value does not appear in
 * them, and checks that reading gives back exactly what was stored. The hiding tests view a masked
 * struct as bytes and search those for the value's own bytes. The remaining tests cover equality,
 * an altered cell, generated values for the numeric types, unusual float patterns and two tasks
 * masking at once.
 */
using System.Runtime.InteropServices;
using DataKit;
using FsCheck.Xunit;

namespace CrystalNebula.Game.Data.Tests.Kit;

/// <summary>Guards that masked numbers never hold their value in the clear and always read back exactly.</summary>
public class MaskHidingTests
{
    /// <summary>
    /// The span covers the parameter, which lives only during the call, so the bytes are copied out
    /// before returning. AsBytes also throws if the struct holds references, so a masked type must
    /// stay plain data.
    /// </summary>
    private static byte[] RawBytes<T>(T value) where T : struct =>
        MemoryMarshal.AsBytes(MemoryMarshal.CreateReadOnlySpan(ref value, 1)).ToArray();

    /// <summary>
    /// Searches at every offset, so a copy lying across field boundaries is found too.
    /// </summary>
    private static bool Contains(byte[] haystack, byte[] needle) => haystack.AsSpan().IndexOf(needle) >= 0;

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(123456789)]
    [InlineData(int.MinValue)]
    public void MaskInt_holds_no_copy_of_its_value(int value)
    {
        // A fixed seed keeps the hundred tries repeatable, so a chance match between masked bytes
        // and value cannot come and go between runs.
        MaskKeys.Seed(12345);
        for (int i = 0; i < 100; i++)
            Assert.False(Contains(RawBytes(new MaskInt(value)), BitConverter.GetBytes(value)));
    }

    [Fact]
    public void Every_masked_type_hides_a_nontrivial_value()
    {
        MaskKeys.Seed(777);
        Assert.False(Contains(RawBytes<MaskShort>((short)12345), BitConverter.GetBytes(12345)));
        Assert.False(Contains(RawBytes<MaskLong>(0x1122334455667788L), BitConverter.GetBytes(0x1122334455667788L)));
        Assert.False(Contains(RawBytes<MaskFloat>(3.25f), BitConverter.GetBytes(3.25f)));
        Assert.False(Contains(RawBytes<MaskBool>(true), BitConverter.GetBytes(1)));
    }

    [Fact]
    public void The_same_value_masks_differently_but_compares_equal()
    {
        MaskInt a = 99, b = 99;
        // Equal values have different bytes, so masked cells must be compared through their
        // operators or Equals, never by raw memory.
        Assert.NotEqual(RawBytes(a), RawBytes(b));
        Assert.True(a == b);
        Assert.Equal(a, b);
    }

    [Fact]
    public void An_edited_cell_fails_its_check_and_reads_zero()
    {
        MaskInt value = 5000;
        // The span refers to the local itself, not to a copy, so the edit below really changes the
        // cell.
        Span<byte> raw = MemoryMarshal.AsBytes(MemoryMarshal.CreateSpan(ref value, 1));
        // Flips a single bit of the first byte; the cell must then read 0, not some altered
        // number.
        raw[0] ^= 0x40;
        Assert.Equal(0, (int)value);
    }

    [Property]
    public bool MaskInt_reads_back_exactly(int value) => (int)new MaskInt(value) == value;

    [Property]
    public bool MaskShort_reads_back_exactly(short value) => (short)new MaskShort(value) == value;

    [Property]
    public bool MaskLong_reads_back_exactly(long value) => (long)new MaskLong(value) == value;

    /// <summary>
    /// Compares bit patterns, because NaN never equals itself and -0 equals 0, so a plain
    /// comparison would misjudge both.
    /// </summary>
    [Property]
    public bool MaskFloat_keeps_the_bit_pattern(int bits) =>
        BitConverter.SingleToInt32Bits(new MaskFloat(BitConverter.Int32BitsToSingle(bits))) == bits;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MaskBool_reads_back_exactly(bool value) => Assert.Equal(value, (bool)new MaskBool(value));

    [Fact]
    public void Negative_zero_and_nan_read_back_bit_for_bit()
    {
        Assert.True(float.IsNegative((float)new MaskFloat(-0f)));
        // The pattern is a NaN with extra bits set, which must survive as well; unchecked is
        // needed because the constant does not fit a positive int.
        float nan = BitConverter.Int32BitsToSingle(unchecked((int)0xFFC01234));
        Assert.Equal(unchecked((int)0xFFC01234), BitConverter.SingleToInt32Bits((float)new MaskFloat(nan)));
    }

    [Fact]
    public async Task Two_threads_masking_at_once_read_back_exactly()
    {
        static bool Run(int seed)
        {
            // Each task has its own array, so a wrong value could only come from state that the
            // masking shares between threads.
            var cells = new MaskLong[5000];
            for (int i = 0; i < cells.Length; i++) cells[i] = (long)seed * 1_000_000 + i;
            for (int round = 0; round < 20; round++)
                for (int i = 0; i < cells.Length; i++)
                {
                    // Each earlier round added 1, so seed 2, cell 5 in round 3 must read
                    // 2,000,008. The check comes before the next increment, so a bad read is
                    // caught before it is written back.
                    if ((long)cells[i] != (long)seed * 1_000_000 + i + round) return false;
                    cells[i] = (long)cells[i] + 1;
                }
            return true;
        }
        bool[] results = await Task.WhenAll(Task.Run(() => Run(1)), Task.Run(() => Run(2)));
        Assert.Equal([true, true], results);
    }
}
