/*
 * Looks codepoints up in the font's cmap table by binary search, in format 12 or otherwise format
 * 4, reading straight from the font data. Both searches rely on the table's ranges being sorted.
 */
namespace CrystalNebula.Engine.Text;

public sealed partial class TrueTypeFont
{
    /// <summary>The glyph for a codepoint; 0 (the "missing" glyph) when the font has none.</summary>
    public int GetGlyphIndex(int codepoint)
    {
        if (codepoint < 0) return 0;
        int glyph = _cmapFormat == 12 ? Format12(codepoint) : Format4(codepoint);
        // As uint a negative index becomes huge, so one comparison rejects both ends.
        return (uint)glyph < (uint)GlyphCount ? glyph : 0;
    }

    private int Format12(int codepoint)
    {
        int groups = (int)U32(_cmapOffset + 12);
        int lo = 0, hi = groups - 1;
        uint c = (uint)codepoint;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int at = _cmapOffset + 16 + mid * 12;
            uint start = U32(at), end = U32(at + 4);
            // A group of 65 to 90 whose first glyph is 36 maps 67 to 36 + 2 = 38.
            if (c < start) hi = mid - 1;
            else if (c > end) lo = mid + 1;
            else return (int)Math.Min(U32(at + 8) + (c - start), int.MaxValue);
        }
        return 0;
    }

    private int Format4(int codepoint)
    {
        if (codepoint > 0xFFFF) return 0;
        int segCount = U16(_cmapOffset + 6) / 2;
        int ends = _cmapOffset + 14, starts = ends + segCount * 2 + 2;
        int deltas = starts + segCount * 2, ranges = deltas + segCount * 2;
        int lo = 0, hi = segCount - 1;
        // Finds the first segment ending at or after the codepoint; it may still start beyond it,
        // hence the check that follows.
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (U16(ends + mid * 2) < codepoint) lo = mid + 1; else hi = mid;
        }
        int start = U16(starts + lo * 2);
        if (codepoint < start || codepoint > U16(ends + lo * 2)) return 0;
        int delta = I16(deltas + lo * 2);
        int rangeAt = ranges + lo * 2;
        int rangeOffset = U16(rangeAt);
        // The sum wraps at 16 bits, so 65 with delta -29 gives 36.
        if (rangeOffset == 0) return (codepoint + delta) & 0xFFFF;
        // The range offset counts bytes from its own entry's position, not from the table's start.
        int glyphAt = rangeAt + rangeOffset + (codepoint - start) * 2;
        if (glyphAt + 2 > _cmapOffset + _cmapLength) return 0;
        int glyph = U16(glyphAt);
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }
}
