using DataKit;

namespace Space_Data;

/// <summary>The truncation points the game's formulas share.</summary>
public static class CalcMath
{
    /// <summary>
    /// trunc(x) as an unsigned big integer, straight from the double: no 64-bit step, so prices
    /// far beyond 2^64 stay exact to the double's precision. Below 1, not-a-number and infinities give 0.
    /// </summary>
    public static XInt Trunc(double x) => x >= 1.0 && double.IsFinite(x) ? XInt.FromTruncated(x) : XInt.Zero;

    /// <summary>A float truncated toward zero into 32 bits, saturating instead of wrapping; not-a-number gives 0.</summary>
    public static int TruncInt(float x)
    {
        if (float.IsNaN(x)) return 0;
        if (x >= 2147483647f) return int.MaxValue;
        if (x <= -2147483648f) return int.MinValue;
        return (int)x;
    }

    /// <summary>A value stored as 16 bits, held to 0..32767 instead of wrapping negative; not-a-number gives 0.</summary>
    public static short SaturateShort(double x)
    {
        if (!(x > 0)) return 0;
        return x >= short.MaxValue ? short.MaxValue : (short)x;
    }

    /// <summary>V × k / 10000 with the product formed first.</summary>
    public static XInt ScaleTenThousandths(XInt V, int k) => V * k / 10000;
}
