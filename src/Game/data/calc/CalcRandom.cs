namespace Space_Data;

/// <summary>
/// The root's four random functions over one seedable <see cref="Random"/>. A chance of 0 or less
/// never fires, and integer bounds given in either order are accepted.
/// </summary>
public sealed class CalcRandom
{
    private readonly Random _random;

    public CalcRandom(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        _random = random;
    }

    /// <summary>Installs the four functions on <paramref name="root"/>.</summary>
    public void Install(Data_GlobalCalc root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Get_BoolRandValue = Get_BoolRandValue;
        root.Get_IntRandValue = Get_IntRandValue;
        root.Get_IntRandMiddleValue = Get_IntRandMiddleValue;
        root.Get_FloatRandMiddleValue = Get_FloatRandMiddleValue;
    }

    /// <summary>True with probability <paramref name="p"/>; a draw of exactly 0 does not make a chance of 0 fire.</summary>
    public bool Get_BoolRandValue(float p) => p > 0f && p >= _random.NextSingle();

    public int Get_IntRandValue(float p) => _random.NextSingle() < p ? 1 : 0;

    /// <summary>
    /// a when a = b, else uniform from the smaller bound inclusive to the larger exclusive: table rows may give the
    /// bounds either way round, and the platform's draw throws on reversed ones.
    /// </summary>
    public int Get_IntRandMiddleValue(int a, int b)
    {
        if (a == b) return a;
        return a < b ? _random.Next(a, b) : _random.Next(b, a);
    }

    public float Get_FloatRandMiddleValue() => _random.NextSingle();
}
