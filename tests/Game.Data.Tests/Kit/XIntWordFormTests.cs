/*
 * Compares XInt with BigInteger as the reference, concentrating on values around 2^256. Make turns
 * random words into operands of chosen sizes, and the properties run the same operation on both
 * types and compare the results. The facts cover conversion limits, digit writing into a short
 * buffer, and a loop that must not allocate on the managed heap.
 */
using System.Numerics;
using DataKit;
using FsCheck.Xunit;

namespace CrystalNebula.Game.Data.Tests.Kit;

/// <summary>
/// The four-word form agrees with big-integer arithmetic everywhere, across the 2^256 edge where values move to the
/// big form, and its common operations allocate nothing.
/// </summary>
public class XIntWordFormTests
{
    private static readonly BigInteger Edge = BigInteger.One << 256;

    /// <summary>A value of 0 to 5 words (<paramref name="shape"/>), its top words from the inputs; some sit just below or at 2^256.</summary>
    private static BigInteger Make(ulong a, ulong b, ulong c, byte shape)
    {
        // Purely random words would hardly ever land near the edge, so the shape picks the region.
        // Shape 3 forces the top bit, giving at least 2^255, so doubling it crosses the edge.
        // Shape 4 ends at 2^256 - 1, shape 5 starts at 2^256, shape 6 lies far above unless a is
        // zero, and the default gives small numbers below 1000.
        return (shape % 8) switch
        {
            0 => a,
            1 => ((BigInteger)a << 64) | b,
            2 => ((BigInteger)a << 128) | ((BigInteger)b << 64) | c,
            3 => ((BigInteger)(a | 1UL << 63) << 192) | ((BigInteger)b << 64) | c,
            4 => Edge - 1 - a,
            5 => Edge + a,
            6 => ((BigInteger)a << 300) + b,
            _ => b % 1000,
        };
    }

    [Property(MaxTest = 500)]
    public bool Arithmetic_agrees_with_big_integers(ulong a, ulong b, ulong c, byte shape, ulong d, ulong e, byte otherShape)
    {
        // The second operand's third word is mixed from a and e, which saves another random input.
        BigInteger x = Make(a, b, c, shape), y = Make(d, e, a ^ e, otherShape);
        XInt l = new(x), r = new(y);
        bool ok = (l + r).Value == x + y
            && (l * r).Value == x * y
            && Math.Sign(l.CompareTo(r)) == x.CompareTo(y)
            && (l == r) == (x == y)
            && (l < r) == (x < y)
            && l.ToString() == x.ToString()
            && (double)l == (double)x;
        // XInt has no negative values, so the smaller-minus-larger case must throw where
        // BigInteger would go below zero.
        if (x >= y) ok &= (l - r).Value == x - y;
        else ok &= Throws<OverflowException>(() => _ = l - r);
        // A zero divisor is skipped because both types throw on it; Conversions_keep_their_checks
        // covers that case.
        if (!y.IsZero) ok &= (l / r).Value == x / y && (l % r).Value == x % y;
        // The remainder plus one lies between 1 and 2,000,000,000, so the int divisor is never
        // zero and always fits.
        int small = (int)(e % 2_000_000_000UL) + 1;
        ok &= (l / small).Value == x / small;
        return ok;
    }

    /// <summary>One value, one form: a sum that lands in word range equals (and hashes as) the same value made directly.</summary>
    [Property]
    public bool Equal_values_are_equal_and_hash_alike(ulong a, ulong b)
    {
        var below = new XInt(Edge - 1 - a);
        var big = new XInt(Edge + b);
        // (2^256 + b) - (b + a + 1) is 2^256 - 1 - a, the value of below, but reached from above
        // the edge. The BigInteger cast keeps the sum from wrapping at 64 bits.
        var back = big - new XInt(b + (BigInteger)a + 1);
        return back == below && back.GetHashCode() == below.GetHashCode() && back.Equals((object)below)
            && new XInt(Edge - 1 - a) + (XInt)(a + 1UL) == new XInt(Edge) && big > below;
    }

    [Fact]
    public void Conversions_keep_their_checks()
    {
        Assert.Throws<OverflowException>(() => (XInt)(-1));
        Assert.Throws<OverflowException>(() => (XInt)(-1L));
        Assert.Throws<OverflowException>(() => (long)new XInt((BigInteger)long.MaxValue + 1));
        Assert.Equal(long.MaxValue, (long)new XInt(long.MaxValue));
        Assert.Equal(XInt.Zero, XInt.Zero / -3);
        // The exact quotient would truncate to 0, yet a negative divisor is still refused for a
        // non-zero value; only zero may be divided by -3.
        Assert.Throws<OverflowException>(() => XInt.One / -3);
        Assert.Throws<DivideByZeroException>(() => XInt.One / 0);
        Assert.Throws<DivideByZeroException>(() => XInt.One / XInt.Zero);
        Assert.Throws<DivideByZeroException>(() => XInt.One % XInt.Zero);
        Assert.Throws<OverflowException>(() => XInt.FromTruncated(double.NaN));
        // This double is exactly 2^64, the first value that no longer fits one word.
        Assert.Equal(new BigInteger(1.8446744073709552E19), XInt.FromTruncated(1.8446744073709552E19).Value);
        // 2^1100 exceeds the range of double, and the conversion answers with infinity instead of
        // throwing.
        Assert.Equal(double.PositiveInfinity, (double)new XInt(BigInteger.One << 1100));
        Assert.True(XInt.Zero.IsZero && !XInt.One.IsZero && !new XInt(Edge).IsZero);
    }

    [Fact]
    public void Writing_digits_says_when_the_room_is_short()
    {
        var value = new XInt(BigInteger.Parse("123456789012345678901234567890"));
        Span<char> room = stackalloc char[40];
        Assert.True(value.TryFormat(room, out int written));
        Assert.Equal("123456789012345678901234567890", room[..written].ToString());
        // The number has 30 digits, so 29 characters are one too few; the call must report false
        // and zero characters written.
        Assert.False(value.TryFormat(room[..29], out written));
        Assert.Equal(0, written);
        Assert.True(XInt.Zero.TryFormat(room, out written));
        Assert.Equal("0", room[..written].ToString());
    }

    /// <summary>Sums, comparisons, small multiples and divisions and digit writing of word values allocate nothing.</summary>
    [Fact]
    public void Word_values_allocate_nothing()
    {
        var crystal = new XInt(BigInteger.Parse("987654321098765432109876543210987654321098765"));
        var income = new XInt(BigInteger.Parse("12345678901234567890123456789"));
        Span<char> digits = stackalloc char[XInt.MaxWordDigits];
        // One run before measuring keeps one-time costs, such as static initialisation, out of the
        // count.
        Run(ref crystal, income, digits);
        // The counter belongs to the current thread, so tests running in parallel do not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Run(ref crystal, income, digits);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void Run(ref XInt crystal, XInt income, Span<char> digits)
    {
        crystal += income;
        // With these inputs crystal has 45 digits and income 29, so the branch is taken each round
        // and the subtraction is measured too.
        if (crystal > income * 3) crystal -= income / 2;
        crystal = XInt.Max(crystal, income) + income * 1000 / 999 % XInt.FromTruncated(1e18);
        crystal.TryFormat(digits, out _);
    }

    /// <summary>
    /// Properties return a bool, so the expected exception is turned into one. An exception of
    /// another type passes through and fails the property.
    /// </summary>
    private static bool Throws<T>(Action action) where T : Exception
    {
        try
        {
            action();
            return false;
        }
        catch (T)
        {
            return true;
        }
    }
}
