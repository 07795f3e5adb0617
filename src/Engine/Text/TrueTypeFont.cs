using System.Buffers.Binary;

namespace CrystalNebula.Engine.Text;

/// <summary>
/// The metrics half of a TrueType font: codepoint to glyph (cmap formats 4 and 12), advance widths (hmtx),
/// vertical metrics (hhea), units per em (head), glyph count (maxp) and pair kerning (kern format 0).
/// Drawing the outlines is the renderer's job. Every offset read from the file is checked against its length;
/// a damaged file throws <see cref="InvalidDataException"/> when loaded, never later.
/// </summary>
public sealed partial class TrueTypeFont
{
    private readonly byte[] _data;
    private readonly int _cmapOffset, _cmapFormat, _cmapLength;
    private readonly int _hmtxOffset, _numberOfHMetrics;
    private readonly int _kernPairsOffset, _kernPairCount;

    private TrueTypeFont(byte[] data)
    {
        _data = data;
        var tables = ReadTableDirectory(data);
        int head = Table(tables, "head", 54), hhea = Table(tables, "hhea", 36), maxp = Table(tables, "maxp", 6);

        UnitsPerEm = U16(head + 18);
        if (UnitsPerEm == 0) throw Bad("units per em is zero");
        Ascent = I16(hhea + 4);
        Descent = I16(hhea + 6);
        LineGap = I16(hhea + 8);
        if (Ascent - Descent <= 0) throw Bad("ascent is not above descent");
        _numberOfHMetrics = U16(hhea + 34);
        GlyphCount = U16(maxp + 4);
        if (_numberOfHMetrics == 0) throw Bad("no horizontal metrics");

        _hmtxOffset = Table(tables, "hmtx", _numberOfHMetrics * 4);
        (_cmapOffset, _cmapFormat, _cmapLength) = SelectCmap(Table(tables, "cmap", 4), tables["cmap"].Length);
        (_kernPairsOffset, _kernPairCount) = tables.TryGetValue("kern", out var kern) ? ReadKern(kern.Offset, kern.Length) : (0, 0);
        ReplacementCodepoint = HasGlyph(0xFFFD) ? 0xFFFD : HasGlyph('?') ? '?' : 0xFFFD;
    }

    /// <summary>Reads the font; it keeps <paramref name="data"/> for lookups, so the caller must not change it afterwards.</summary>
    public static TrueTypeFont Load(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new TrueTypeFont(data);
    }

    public static TrueTypeFont LoadFile(string path) => Load(File.ReadAllBytes(path));

    /// <summary>The whole file as read; a renderer rasterises from these bytes rather than from a copy of its own.</summary>
    public ReadOnlyMemory<byte> FileBytes => _data;

    public int UnitsPerEm { get; }

    /// <summary>Top of the tallest glyphs above the baseline, in font units (positive).</summary>
    public int Ascent { get; }

    /// <summary>Bottom of the deepest glyphs, in font units (negative: below the baseline).</summary>
    public int Descent { get; }

    public int LineGap { get; }
    public int GlyphCount { get; }
    public bool HasKerning => _kernPairCount > 0;

    /// <summary>The codepoint drawn in place of one the font lacks: U+FFFD, else '?', when the font has them.</summary>
    public int ReplacementCodepoint { get; }

    /// <summary>Font units to pixels for a font whose ascent-to-descent span is <paramref name="pixelHeight"/> pixels.</summary>
    public float ScaleForPixelHeight(float pixelHeight) => pixelHeight / (Ascent - Descent);

    public bool HasGlyph(int codepoint) => GetGlyphIndex(codepoint) != 0;

    /// <summary>The codepoint itself when the font has it, otherwise <see cref="ReplacementCodepoint"/>.</summary>
    public int Resolve(int codepoint) => HasGlyph(codepoint) ? codepoint : ReplacementCodepoint;

    /// <summary>Advance width of a glyph in font units; glyphs past the metrics table share the last advance.</summary>
    public int GetAdvanceWidth(int glyph)
    {
        if ((uint)glyph >= (uint)Math.Max(GlyphCount, 1)) glyph = 0;
        int index = Math.Min(glyph, _numberOfHMetrics - 1);
        return U16(_hmtxOffset + index * 4);
    }

    /// <summary>The kerning adjustment between two glyphs in font units, 0 when there is none.</summary>
    public int GetKerning(int leftGlyph, int rightGlyph)
    {
        if (_kernPairCount == 0) return 0;
        uint key = (uint)leftGlyph << 16 | (uint)(rightGlyph & 0xFFFF);
        int lo = 0, hi = _kernPairCount - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int at = _kernPairsOffset + mid * 6;
            uint pair = BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(at, 4));
            if (pair == key) return I16(at + 4);
            if (pair < key) lo = mid + 1; else hi = mid - 1;
        }
        return 0;
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(at, 2));
    private short I16(int at) => BinaryPrimitives.ReadInt16BigEndian(_data.AsSpan(at, 2));
    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(at, 4));

    private static InvalidDataException Bad(string why) => new($"Not a usable TrueType font: {why}.");
}
