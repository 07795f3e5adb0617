using System.Numerics;

namespace DataKit;

// Arithmetic on the four-word form. Each operation answers false when its result leaves that form (a carry past the
// last word, a product of more than four words, a divisor of more than one word), and the caller goes through
// BigInteger instead.
public readonly partial struct XInt
{
    private const int Words = 4;

    private ulong Word(int i) => i switch
    {
        0 => _w0,
        1 => _w1,
        2 => _w2,
        _ => _w3,
    };

    private static bool TryAdd(in XInt l, in XInt r, out XInt sum)
    {
        ulong w0 = l._w0 + r._w0;
        ulong c = w0 < l._w0 ? 1UL : 0UL;
        ulong w1 = l._w1 + r._w1 + c;
        c = w1 < l._w1 || (c == 1 && w1 == l._w1) ? 1UL : 0UL;
        ulong w2 = l._w2 + r._w2 + c;
        c = w2 < l._w2 || (c == 1 && w2 == l._w2) ? 1UL : 0UL;
        ulong w3 = l._w3 + r._w3 + c;
        c = w3 < l._w3 || (c == 1 && w3 == l._w3) ? 1UL : 0UL;
        sum = new XInt(w0, w1, w2, w3);
        return c == 0;
    }

    /// <summary>l − r for l ≥ r.</summary>
    private static XInt Subtract(in XInt l, in XInt r)
    {
        ulong w0 = l._w0 - r._w0;
        ulong b = l._w0 < r._w0 ? 1UL : 0UL;
        ulong w1 = l._w1 - r._w1 - b;
        b = l._w1 < r._w1 || (b == 1 && l._w1 == r._w1) ? 1UL : 0UL;
        ulong w2 = l._w2 - r._w2 - b;
        b = l._w2 < r._w2 || (b == 1 && l._w2 == r._w2) ? 1UL : 0UL;
        ulong w3 = l._w3 - r._w3 - b;
        return new XInt(w0, w1, w2, w3);
    }

    private static bool TryMultiply(in XInt l, in XInt r, out XInt product)
    {
        Span<ulong> p = stackalloc ulong[2 * Words];
        p.Clear();
        int ln = l.UsedWords(), rn = r.UsedWords();
        if (ln + rn > Words + 1)
        {
            product = default;
            return false;
        }
        for (int i = 0; i < ln; i++)
        {
            ulong a = l.Word(i), carry = 0;
            for (int j = 0; j < rn; j++)
            {
                UInt128 t = (UInt128)a * r.Word(j) + p[i + j] + carry;
                p[i + j] = (ulong)t;
                carry = (ulong)(t >> 64);
            }
            p[i + rn] = carry;
        }
        product = new XInt(p[0], p[1], p[2], p[3]);
        return (p[4] | p[5] | p[6] | p[7]) == 0;
    }

    /// <summary>Quotient and remainder by a one-word divisor (not zero).</summary>
    private static XInt DivRem(in XInt l, ulong divisor, out ulong remainder)
    {
        UInt128 rest = 0;
        Span<ulong> q = stackalloc ulong[Words];
        for (int i = Words - 1; i >= 0; i--)
        {
            UInt128 part = (rest << 64) | l.Word(i);
            q[i] = (ulong)(part / divisor);
            rest = part % divisor;
        }
        remainder = (ulong)rest;
        return new XInt(q[0], q[1], q[2], q[3]);
    }

    /// <summary>The divisor as one word, when it is one.</summary>
    private bool TryGetWord(out ulong word)
    {
        word = _w0;
        return !IsBig && (_w1 | _w2 | _w3) == 0;
    }

    private int UsedWords() => _w3 != 0 ? 4 : _w2 != 0 ? 3 : _w1 != 0 ? 2 : _w0 != 0 ? 1 : 0;

    private BigInteger ToBigInteger()
    {
        if ((_w1 | _w2 | _w3) == 0) return new BigInteger(_w0);
        Span<byte> bytes = stackalloc byte[32];
        BitConverter.TryWriteBytes(bytes, _w0);
        BitConverter.TryWriteBytes(bytes[8..], _w1);
        BitConverter.TryWriteBytes(bytes[16..], _w2);
        BitConverter.TryWriteBytes(bytes[24..], _w3);
        return new BigInteger(bytes, isUnsigned: true, isBigEndian: false);
    }

    // The top 53 bits, the rest dropped: the big-integer conversion truncates too, so both give the same double.
    private double WordsToDouble()
    {
        int n = UsedWords();
        if (n == 0) return 0d;
        ulong top = Word(n - 1);
        int shift = BitOperations.LeadingZeroCount(top);
        ulong high = shift == 0 || n == 1 ? top << shift : (top << shift) | (Word(n - 2) >> (64 - shift));
        return Math.ScaleB((double)(high & ~0x7FFUL), 64 * (n - 1) - shift);
    }
}
