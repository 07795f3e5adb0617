using System.Numerics;

namespace DataKit;

public readonly partial struct XInt
{
    public static XInt operator +(XInt l, XInt r) => new(l._value + r._value);

    /// <exception cref="OverflowException">When <paramref name="r"/> is greater than <paramref name="l"/>.</exception>
    public static XInt operator -(XInt l, XInt r) => new(l._value - r._value);

    public static XInt operator *(XInt l, XInt r) => new(l._value * r._value);

    /// <summary>Truncating division.</summary>
    /// <exception cref="DivideByZeroException">When <paramref name="r"/> is 0.</exception>
    public static XInt operator /(XInt l, XInt r) => new(BigInteger.Divide(l._value, r._value));

    /// <exception cref="DivideByZeroException">When <paramref name="r"/> is 0.</exception>
    /// <exception cref="OverflowException">When <paramref name="r"/> is negative and <paramref name="l"/> is not 0.</exception>
    public static XInt operator /(XInt l, int r) => new(BigInteger.Divide(l._value, r));

    public static XInt operator %(XInt l, XInt r) => new(BigInteger.Remainder(l._value, r._value));

    public static XInt operator ++(XInt value) => new(value._value + BigInteger.One);

    public static bool operator ==(XInt l, XInt r) => l._value == r._value;
    public static bool operator !=(XInt l, XInt r) => l._value != r._value;
    public static bool operator <(XInt l, XInt r) => l._value < r._value;
    public static bool operator >(XInt l, XInt r) => l._value > r._value;
    public static bool operator <=(XInt l, XInt r) => l._value <= r._value;
    public static bool operator >=(XInt l, XInt r) => l._value >= r._value;
}
