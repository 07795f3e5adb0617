namespace DataKit;

/// <summary>
/// Integer division as the masked numbers define it: never throws. A zero divisor gives a
/// quotient of 0 and leaves the dividend as the remainder; int.MinValue / -1 wraps.
/// </summary>
internal static class IntMath
{
    public static int Div(int l, int r) => r switch
    {
        0 => 0,
        -1 => unchecked(-l),
        _ => l / r,
    };

    public static int Rem(int l, int r) => r switch
    {
        0 => l,
        -1 => 0,
        _ => l % r,
    };
}
