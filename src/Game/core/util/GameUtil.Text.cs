namespace CrystalNebula.Core.Util;

public static partial class GameUtil
{
    /// <summary>
    /// Fits <paramref name="front"/> into a template: the result always has <paramref name="back"/>'s length,
    /// starting with as much of front as fits and finished with the rest of back.
    /// An absent or empty back gives the empty text; an absent front counts as empty.
    /// </summary>
    /// <example>Overlay("AB", "wxyz") is "AByz"; Overlay("ABCDEF", "wxyz") is "ABCD".</example>
    public static string Overlay(string? front, string? back)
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
