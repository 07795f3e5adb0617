namespace CrystalNebula.Core.Util;

public static partial class GameUtil
{
    /// <summary>
    /// Joins the parts in order into one new array, sized once. False and a null result when
    /// there is nothing to join (no parts, or only absent and empty ones) or the total is too
    /// large for one array.
    /// </summary>
    public static bool TryConcat(out byte[]? result, params byte[]?[]? parts)
    {
        result = null;
        long total = TotalCountLong(parts);
        if (total < 1 || total > Array.MaxLength) return false;
        var joined = new byte[total];
        int at = 0;
        for (int i = 0; i < parts!.Length; i++)
        {
            var part = parts[i];
            if (part is null || part.Length == 0) continue;
            Buffer.BlockCopy(part, 0, joined, at, part.Length);
            at += part.Length;
        }
        result = joined;
        return true;
    }

    /// <summary>Whether the first <paramref name="count"/> bytes of the two arrays are equal.</summary>
    public static bool BytesEqual(byte[]? a, byte[]? b, int count) => BytesEqual(a, 0, b, 0, count);

    /// <summary>
    /// Whether <paramref name="count"/> bytes of a from <paramref name="aOffset"/> equal as many of b
    /// from <paramref name="bOffset"/>. Two arrays that are each absent or empty are equal whatever the
    /// range; otherwise an absent array, a negative offset or a range past either end gives false,
    /// and a count of 0 or less compares nothing and gives true.
    /// </summary>
    public static bool BytesEqual(byte[]? a, int aOffset, byte[]? b, int bOffset, int count)
    {
        bool aEmpty = a is null || a.Length == 0;
        bool bEmpty = b is null || b.Length == 0;
        if (aEmpty && bEmpty) return true;
        if (a is null || b is null) return false;
        if (aOffset < 0 || bOffset < 0) return false;
        long n = Math.Max(count, 0);
        if (a.Length < aOffset + n || b.Length < bOffset + n) return false;
        if (n == 0) return true;
        // SequenceEqual compares in machine words (vectorised where it can) and stops at the
        // first difference; the answer is that of a byte-by-byte comparison.
        return a.AsSpan(aOffset, (int)n).SequenceEqual(b.AsSpan(bOffset, (int)n));
    }

    /// <summary>
    /// Replaces the file at <paramref name="path"/> with <paramref name="bytes"/>. The bytes go to a
    /// temporary file beside it, flushed to the disk, which is then moved over the old file, so a crash
    /// or a full disk leaves either the old file or the new one, never a torn one. Input and output
    /// errors pass to the caller, after the temporary file is removed.
    /// </summary>
    public static void WriteAllBytes(string path, byte[] bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(bytes);
        string full = Path.GetFullPath(path);
        string temp = full + "." + Path.GetRandomFileName() + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // The original failure matters more than a leftover temporary file.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
