namespace CrystalNebula.Engine.Text;

/// <summary>A laid-out line: its glyphs' range, its top, and its width without trailing spaces.</summary>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float Y, float Width);
