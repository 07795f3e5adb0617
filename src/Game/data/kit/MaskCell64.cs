/*
 * Hides a long behind a key drawn at construction, with a check word that Read verifies.
 */
using System.Numerics;

namespace DataKit;

/// <summary>The 64-bit form of <see cref="MaskCell"/>.</summary>
internal readonly struct MaskCell64
{
    private readonly long _data;
    private readonly long _key;
    private readonly long _check;

    public MaskCell64(long value)
    {
        long key = MaskKeys.Next64();
        _key = key;
        _data = value ^ key;
        _check = value ^ Spread(key);
    }

    public long Read()
    {
        long value = _data ^ _key;
        // Flipping one bit of _data flips the same bit of value, so the comparison fails and 0
        // comes back.
        return (value ^ Spread(_key)) == _check ? value : 0;
    }

    private static long Spread(long key) => (long)BitOperations.RotateLeft((ulong)key, 29);
}
