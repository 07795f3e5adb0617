namespace CrystalNebula.Engine.Raylib;

/// <summary>
/// One glyph of a <see cref="GlyphAtlas"/>: where its picture sits on the page (pixels, padding excluded) and how it
/// is placed on the line (rasteriser pixels at the atlas's base size, y down from the line-box top).
/// </summary>
internal readonly record struct AtlasGlyph(int Codepoint, int X, int Y, int Width, int Height, int OffsetX, int OffsetY, int AdvanceX)
{
    /// <summary>A glyph with no picture (a space, or one the font draws empty).</summary>
    public bool IsBlank => Width <= 0 || Height <= 0;
}
