using DataKit;

namespace Space_Data;

/// <summary>
/// Level-up prices that grow by a factor per level, in groups: s levels at once as one factor
/// trunc(P^s × 1000) in thousandths, then the remainder. The factor goes straight from the double
/// into a big integer, so bands whose P^s × 1000 passes 2^64 still price correctly.
/// </summary>
internal static class PriceGrowth
{
    private static readonly float[] PlanetBands = [1.8f, 1.7f, 1.6f, 1.5f, 1.4f, 1.3f, 1.2f, 1.1f, 1.05f, 1.0f];
    private static readonly int[] PlanetSizes = [54, 63, 70, 79, 92, 111, 142, 205, 392, 767];

    private static readonly float[] ManagerBands = [64f, 42f, 30f, 22f, 17f, 14f, 12f, 10f, 9f, 8f, 7f, 6f, 5f, 4f, 3f, 2f, 1f];
    private static readonly int[] ManagerSizes = [8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 23, 33, 53, 54];

    private static readonly XInt Thousand = 1000;

    /// <summary>Group size of a planet growth factor; 0 when P ≤ 1 (no growth).</summary>
    public static int PlanetGroupSize(float P) => GroupSize(P, PlanetBands, PlanetSizes);

    /// <summary>Group size of a manager growth factor; 0 when P ≤ 1 (no growth).</summary>
    public static int ManagerGroupSize(float P) => GroupSize(P, ManagerBands, ManagerSizes);

    /// <summary>C × trunc(P^exponent × 1000)^times / 1000^times, multiplying first.</summary>
    public static XInt Grow(XInt C, float P, int exponent, int times)
    {
        XInt F = CalcMath.Trunc(Math.Pow(P, exponent) * 1000.0);
        if (times == 1) return C * F / Thousand;
        return C * XInt.Pow(F, times) / XInt.Pow(Thousand, times);
    }

    /// <summary>C × trunc(factor × 1000) / 1000, with the factor's product formed in 32-bit floats.</summary>
    public static XInt Thousandths(XInt C, float factor) => C * CalcMath.Trunc(factor * 1000f) / Thousand;

    private static int GroupSize(float P, float[] bands, int[] sizes)
    {
        for (int i = 0; i < bands.Length; i++)
            if (P > bands[i]) return sizes[i];
        return 0;
    }
}
