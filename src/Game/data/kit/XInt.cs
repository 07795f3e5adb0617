using System.Numerics;
using System.Text.Json.Serialization;

namespace DataKit;

/// <summary>
/// Arbitrary-precision unsigned integer for crystals, gas and their prices. Never negative:
/// a subtraction or conversion that would go below zero throws <see cref="OverflowException"/>
/// instead of wrapping or clamping. Travels as a decimal text.
/// Values below 2^256 (about 1.2 × 10^77, the range play stays in for a long time) are four 64-bit words held in the
/// value itself, so adding, comparing and formatting them allocates nothing; only larger values keep a
/// <see cref="BigInteger"/>. Each value has one form, so equal values compare and hash alike.
/// </summary>
[JsonConverter(typeof(XIntJsonConverter))]
public readonly partial struct XInt : IEquatable<XInt>, IComparable<XInt>, IComparable
{
    // Least significant word first; all zero when the value is big.
    private readonly ulong _w0, _w1, _w2, _w3;
    // Zero unless the value is 2^256 or more.
    private readonly BigInteger _big;

    /// <exception cref="OverflowException">When <paramref name="value"/> is negative.</exception>
    public XInt(BigInteger value)
    {
        if (value.Sign < 0) throw BelowZero();
        if (value.GetByteCount(isUnsigned: true) > 32)
        {
            _big = value;
            return;
        }
        Span<byte> bytes = stackalloc byte[32];
        bytes.Clear();
        value.TryWriteBytes(bytes, out _, isUnsigned: true, isBigEndian: false);
        _w0 = BitConverter.ToUInt64(bytes);
        _w1 = BitConverter.ToUInt64(bytes[8..]);
        _w2 = BitConverter.ToUInt64(bytes[16..]);
        _w3 = BitConverter.ToUInt64(bytes[24..]);
    }

    private XInt(ulong w0, ulong w1 = 0, ulong w2 = 0, ulong w3 = 0)
    {
        _w0 = w0;
        _w1 = w1;
        _w2 = w2;
        _w3 = w3;
    }

    public static XInt Zero => default;
    public static XInt One => new(1UL);

    /// <summary>The value as a big integer (allocates for values past 32 bits).</summary>
    public BigInteger Value => IsBig ? _big : ToBigInteger();

    public bool IsZero => (_w0 | _w1 | _w2 | _w3) == 0 && _big.IsZero;

    private bool IsBig => !_big.IsZero;

    public static implicit operator XInt(int value) => value >= 0 ? new XInt((ulong)value) : throw BelowZero();
    public static implicit operator XInt(long value) => value >= 0 ? new XInt((ulong)value) : throw BelowZero();
    public static implicit operator XInt(uint value) => new((ulong)value);
    public static implicit operator XInt(ulong value) => new(value);
    public static implicit operator BigInteger(XInt value) => value.Value;
    public static explicit operator XInt(BigInteger value) => new(value);

    /// <exception cref="OverflowException">When the value does not fit a <see cref="long"/>.</exception>
    public static explicit operator long(XInt value)
    {
        if (value.IsBig || (value._w1 | value._w2 | value._w3) != 0 || value._w0 > long.MaxValue)
            throw new OverflowException("Value was either too large or too small for an Int64.");
        return (long)value._w0;
    }

    /// <summary>The double at or below the value, as the big-integer conversion gives; infinity past its range.</summary>
    public static explicit operator double(XInt value) => value.IsBig ? (double)value._big : value.WordsToDouble();

    /// <summary>
    /// Truncates a double toward zero straight into a big integer (no 64-bit step, so large
    /// prices do not overflow). Throws for not-a-number, an infinity or a value of -1 or less.
    /// </summary>
    public static XInt FromTruncated(double value)
    {
        double whole = Math.Truncate(value);
        // 2^64: below it the whole part converts exactly to a word.
        if (whole >= 0d && whole < 18446744073709551616d) return new XInt((ulong)whole);
        return new XInt(new BigInteger(whole));
    }

    public static XInt Pow(XInt value, int exponent) => new(BigInteger.Pow(value.Value, exponent));
    public static XInt Min(XInt l, XInt r) => l.CompareTo(r) <= 0 ? l : r;
    public static XInt Max(XInt l, XInt r) => l.CompareTo(r) >= 0 ? l : r;

    public bool Equals(XInt other) =>
        _w0 == other._w0 && _w1 == other._w1 && _w2 == other._w2 && _w3 == other._w3 && _big.Equals(other._big);

    public override bool Equals(object? obj) => obj is XInt other && Equals(other);

    public override int GetHashCode() => IsBig ? _big.GetHashCode() : HashCode.Combine(_w0, _w1, _w2, _w3);

    public int CompareTo(XInt other)
    {
        if (IsBig || other.IsBig)
        {
            // A big value is past every word value.
            if (!other.IsBig) return 1;
            return IsBig ? _big.CompareTo(other._big) : -1;
        }
        if (_w3 != other._w3) return _w3 < other._w3 ? -1 : 1;
        if (_w2 != other._w2) return _w2 < other._w2 ? -1 : 1;
        if (_w1 != other._w1) return _w1 < other._w1 ? -1 : 1;
        return _w0 == other._w0 ? 0 : _w0 < other._w0 ? -1 : 1;
    }

    public int CompareTo(object? obj) => obj switch
    {
        null => 1,
        XInt other => CompareTo(other),
        _ => throw new ArgumentException("Not an XInt.", nameof(obj)),
    };

    private static OverflowException BelowZero() => new("A big integer cannot go below zero.");
}
