using System.Globalization;
using System.Numerics;
using System.Text.Json.Serialization;

namespace DataKit;

/// <summary>
/// Arbitrary-precision unsigned integer for crystals, gas and their prices. Never negative:
/// a subtraction or conversion that would go below zero throws <see cref="OverflowException"/>
/// instead of wrapping or clamping. Travels as a decimal text.
/// </summary>
[JsonConverter(typeof(XIntJsonConverter))]
public readonly partial struct XInt : IEquatable<XInt>, IComparable<XInt>, IComparable
{
    private readonly BigInteger _value;

    /// <exception cref="OverflowException">When <paramref name="value"/> is negative.</exception>
    public XInt(BigInteger value)
    {
        if (value.Sign < 0) throw BelowZero();
        _value = value;
    }

    public static XInt Zero => default;
    public static XInt One => new(BigInteger.One);

    public BigInteger Value => _value;
    public bool IsZero => _value.IsZero;

    public static implicit operator XInt(int value) => new(value);
    public static implicit operator XInt(long value) => new(value);
    public static implicit operator XInt(uint value) => new(value);
    public static implicit operator XInt(ulong value) => new(value);
    public static implicit operator BigInteger(XInt value) => value._value;
    public static explicit operator XInt(BigInteger value) => new(value);
    public static explicit operator long(XInt value) => (long)value._value;
    public static explicit operator double(XInt value) => (double)value._value;

    /// <summary>
    /// Truncates a double toward zero straight into a big integer (no 64-bit step, so large
    /// prices do not overflow). Throws for not-a-number, an infinity or a value of -1 or less.
    /// </summary>
    public static XInt FromTruncated(double value) => new(new BigInteger(Math.Truncate(value)));

    public static XInt Pow(XInt value, int exponent) => new(BigInteger.Pow(value._value, exponent));
    public static XInt Min(XInt l, XInt r) => l._value <= r._value ? l : r;
    public static XInt Max(XInt l, XInt r) => l._value >= r._value ? l : r;

    public bool Equals(XInt other) => _value.Equals(other._value);
    public override bool Equals(object? obj) => obj is XInt other && Equals(other);
    public override int GetHashCode() => _value.GetHashCode();
    public int CompareTo(XInt other) => _value.CompareTo(other._value);

    public int CompareTo(object? obj) => obj switch
    {
        null => 1,
        XInt other => CompareTo(other),
        _ => throw new ArgumentException("Not an XInt.", nameof(obj)),
    };

    /// <summary>Decimal digits, no sign, no grouping.</summary>
    public override string ToString() => _value.ToString(CultureInfo.InvariantCulture);

    private static OverflowException BelowZero() => new("A big integer cannot go below zero.");
}
