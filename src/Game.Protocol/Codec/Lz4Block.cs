using K4os.Compression.LZ4;

namespace CrystalNebula.Protocol.Codec;

/// <summary>One raw LZ4 block (no frame header, no checksum) with an exact decoded length.</summary>
public static class Lz4Block
{
    public static byte[] Encode(ReadOnlySpan<byte> source, bool highCompression)
    {
        var target = new byte[LZ4Codec.MaximumOutputSize(source.Length)];
        int n = LZ4Codec.Encode(source, target, highCompression ? LZ4Level.L09_HC : LZ4Level.L00_FAST);
        if (n < 0) throw new InvalidOperationException("LZ4 encoding failed.");
        return n == target.Length ? target : target.AsSpan(0, n).ToArray();
    }

    /// <summary>
    /// Decodes into exactly <paramref name="decodedLength"/> bytes; null when the length is negative, past
    /// <paramref name="cap"/> or more than the block could expand to, or when the block does not decode to exactly
    /// that length. The length is checked before the target is allocated.
    /// </summary>
    public static byte[]? Decode(ReadOnlySpan<byte> source, int decodedLength, int cap = NetLimits.MaxBodyLength)
    {
        if (!IsPlausible(source.Length, decodedLength, cap)) return null;
        if (decodedLength == 0) return [];
        var target = new byte[decodedLength];
        int n = LZ4Codec.Decode(source, target);
        return n == decodedLength ? target : null;
    }

    private static bool IsPlausible(int encodedLength, int decodedLength, int cap = NetLimits.MaxBodyLength) =>
        decodedLength >= 0
        && decodedLength <= cap
        && decodedLength <= NetLimits.MaxBodyLength
        && decodedLength <= (long)encodedLength * NetLimits.MaxLz4Ratio + 16;
}
