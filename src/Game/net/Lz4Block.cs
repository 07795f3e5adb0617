using K4os.Compression.LZ4;

namespace CrystalNebula.Net;

/// <summary>One raw LZ4 block (no frame header, no checksum) with an exact decoded length.</summary>
internal static class Lz4Block
{
    public static byte[] Encode(ReadOnlySpan<byte> source, bool highCompression)
    {
        var target = new byte[LZ4Codec.MaximumOutputSize(source.Length)];
        int n = LZ4Codec.Encode(source, target, highCompression ? LZ4Level.L09_HC : LZ4Level.L00_FAST);
        if (n < 0) throw new InvalidOperationException("LZ4 encoding failed.");
        return n == target.Length ? target : target.AsSpan(0, n).ToArray();
    }

    /// <summary>
    /// Decodes into exactly <paramref name="decodedLength"/> bytes; null when the length is negative, past the
    /// cap or more than the block could expand to, or when the block does not decode to exactly that length.
    /// </summary>
    public static byte[]? Decode(ReadOnlySpan<byte> source, int decodedLength)
    {
        if (!IsPlausible(source.Length, decodedLength)) return null;
        if (decodedLength == 0) return [];
        var target = new byte[decodedLength];
        int n = LZ4Codec.Decode(source, target);
        return n == decodedLength ? target : null;
    }

    public static bool IsPlausible(int encodedLength, int decodedLength) =>
        decodedLength >= 0
        && decodedLength <= NetLimits.MaxBodyLength
        && decodedLength <= (long)encodedLength * NetLimits.MaxLz4Ratio + 16;
}
