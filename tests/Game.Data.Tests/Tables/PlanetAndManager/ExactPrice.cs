using System.Numerics;

namespace CrystalNebula.Game.Data.Tests.Tables.PlanetAndManager;

/// <summary>
/// Prices grown by a factor num/den per level, computed exactly in rationals: the reference the
/// double-based price formulas are checked against.
/// </summary>
internal static class ExactPrice
{
    /// <summary>trunc((num/den)^e × 1000) exactly, for any sign of e.</summary>
    public static BigInteger Factor(int num, int den, int e) => e >= 0
        ? BigInteger.Pow(num, e) * 1000 / BigInteger.Pow(den, e)
        : BigInteger.Pow(den, -e) * 1000 / BigInteger.Pow(num, -e);

    /// <summary>C × F^g / 1000^g, then × Fr / 1000 when there is a remainder group.</summary>
    public static BigInteger Grow(BigInteger C, int num, int den, int groupExponent, int groups, int remainderExponent, bool remainder)
    {
        if (groups >= 1) C = C * BigInteger.Pow(Factor(num, den, groupExponent), groups) / BigInteger.Pow(1000, groups);
        if (remainder) C = C * Factor(num, den, remainderExponent) / 1000;
        return C;
    }

    /// <summary>True when <paramref name="actual"/> is within the double's precision of <paramref name="exact"/>.</summary>
    public static bool Close(BigInteger actual, BigInteger exact)
    {
        BigInteger diff = BigInteger.Abs(actual - exact);
        // A few units of the 53-bit mantissa per power step; exact below 2^53.
        return diff * BigInteger.Pow(2, 44) <= BigInteger.Max(exact, BigInteger.One);
    }
}
