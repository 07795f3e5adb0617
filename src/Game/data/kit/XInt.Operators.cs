using System.Numerics;

namespace DataKit;

public readonly partial struct XInt
{
    public static XInt operator +(XInt l, XInt r) =>
        !l.IsBig && !r.IsBig && TryAdd(l, r, out var sum) ? sum : new XInt(l.Value + r.Value);

    /// <exception cref="OverflowException">When <paramref name="r"/> is greater than <paramref name="l"/>.</exception>
    public static XInt operator -(XInt l, XInt r)
    {
        if (l.IsBig || r.IsBig) return new XInt(l.Value - r.Value);
        return l.CompareTo(r) >= 0 ? Subtract(l, r) : throw BelowZero();
    }

    public static XInt operator *(XInt l, XInt r) =>
        !l.IsBig && !r.IsBig && TryMultiply(l, r, out var product) ? product : new XInt(l.Value * r.Value);

    /// <summary>Truncating division.</summary>
    /// <exception cref="DivideByZeroException">When <paramref name="r"/> is 0.</exception>
    public static XInt operator /(XInt l, XInt r)
    {
        if (r.IsZero) throw new DivideByZeroException();
        return !l.IsBig && r.TryGetWord(out ulong d) ? DivRem(l, d, out _) : new XInt(BigInteger.Divide(l.Value, r.Value));
    }

    /// <exception cref="DivideByZeroException">When <paramref name="r"/> is 0.</exception>
    /// <exception cref="OverflowException">When <paramref name="r"/> is negative and <paramref name="l"/> is not 0.</exception>
    public static XInt operator /(XInt l, int r)
    {
        if (r == 0) throw new DivideByZeroException();
        if (r < 0) return l.IsZero ? Zero : throw BelowZero();
        return l.IsBig ? new XInt(BigInteger.Divide(l._big, r)) : DivRem(l, (ulong)r, out _);
    }

    /// <exception cref="DivideByZeroException">When <paramref name="r"/> is 0.</exception>
    public static XInt operator %(XInt l, XInt r)
    {
        if (r.IsZero) throw new DivideByZeroException();
        if (l.IsBig || !r.TryGetWord(out ulong d)) return new XInt(BigInteger.Remainder(l.Value, r.Value));
        DivRem(l, d, out ulong rest);
        return new XInt(rest);
    }

    public static XInt operator ++(XInt value) => value + One;

    public static bool operator ==(XInt l, XInt r) => l.Equals(r);
    public static bool operator !=(XInt l, XInt r) => !l.Equals(r);
    public static bool operator <(XInt l, XInt r) => l.CompareTo(r) < 0;
    public static bool operator >(XInt l, XInt r) => l.CompareTo(r) > 0;
    public static bool operator <=(XInt l, XInt r) => l.CompareTo(r) <= 0;
    public static bool operator >=(XInt l, XInt r) => l.CompareTo(r) >= 0;
}
