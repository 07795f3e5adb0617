namespace CrystalNebula.Engine.Text;

/// <summary>
/// One glyph to draw: the codepoint the font has (a missing one is already replaced), and the top-left of its
/// cell — the pen position on the line's top, where a rasteriser of the same pixel size puts the glyph.
/// <see cref="SourceIndex"/> is the UTF-16 index of the character in the text, for typewriter effects.
/// </summary>
public readonly record struct GlyphPlacement(int Codepoint, float X, float Y, float Advance, int SourceIndex);
