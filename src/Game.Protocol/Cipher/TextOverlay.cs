namespace CrystalNebula.Protocol.Cipher;

/// <summary>Fits a text into a template of fixed length; the ciphers fit their key texts so.</summary>
public static class TextOverlay
{
    /// <summary>
    /// Fits <paramref name="front"/> into a template: the result always has <paramref name="back"/>'s length,
    /// starting with as much of front as fits and finished with the rest of back.
    /// An absent or empty back gives the empty text; an absent front counts as empty.
    /// </summary>
    /// <example>Apply("AB", "wxyz") is "AByz"; Apply("ABCDEF", "wxyz") is "ABCD".</example>
    public static string Apply(string? front, string? back)
    {
        if (string.IsNullOrEmpty(back)) return string.Empty;
        if (string.IsNullOrEmpty(front)) return back;
        int n = Math.Min(front.Length, back.Length);
        return string.Create(back.Length, (front, back, n), static (span, s) =>
        {
            s.front.AsSpan(0, s.n).CopyTo(span);
            s.back.AsSpan(s.n).CopyTo(span[s.n..]);
        });
    }
}
