using System.Numerics;

namespace CrystalNebula.Engine.Rendering;

/// <summary>
/// What the engine draws with. Coordinates are design pixels (720x1280 by default): origin top-left,
/// x right, y down; angles are degrees, clockwise on screen. Calls paint in order, later on top.
/// </summary>
public interface IRenderer
{
    /// <summary>
    /// Uploads an RGBA8 image (row-major, top-left first, 4 bytes a pixel) as a texture.
    /// Answers an invalid handle when the sizes do not match the pixel count.
    /// </summary>
    TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba);

    void ReleaseTexture(TextureHandle texture);

    /// <summary>
    /// Replaces a block of a texture's pixels (RGBA8, row-major, <paramref name="width"/> × <paramref name="height"/>)
    /// with its top-left at (<paramref name="x"/>, <paramref name="y"/>). False when the texture is unknown, the block
    /// does not lie inside it, or the renderer cannot update textures.
    /// </summary>
    bool UpdateTexture(TextureHandle texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba) => false;

    /// <summary>
    /// Loads a TrueType file rasterised at <paramref name="baseSize"/> pixels for the given code points
    /// (others draw as nothing). Answers an invalid handle when the file cannot be read.
    /// </summary>
    FontHandle LoadFont(string path, int baseSize, ReadOnlySpan<int> codepoints);

    /// <summary>
    /// As <see cref="LoadFont(string, int, ReadOnlySpan{int})"/>, with the file's bytes as the caller already read them:
    /// a renderer may keep these rather than a copy of its own, so they must not change afterwards.
    /// </summary>
    FontHandle LoadFont(string path, ReadOnlyMemory<byte> file, int baseSize, ReadOnlySpan<int> codepoints) => LoadFont(path, baseSize, codepoints);

    void ReleaseFont(FontHandle font);

    /// <summary>
    /// Adds code points to a loaded font without rasterising again those it has. A renderer may finish the work in a
    /// later frame (a big set goes to a worker); until then the new glyphs draw as nothing, and
    /// <see cref="GetFontVersion"/> changes once they are in.
    /// </summary>
    void AddGlyphs(FontHandle font, ReadOnlySpan<int> codepoints)
    {
    }

    /// <summary>
    /// A number that changes whenever the font's atlas changes (glyphs added, the atlas grown), so a kept glyph mesh
    /// knows its atlas places went stale.
    /// </summary>
    int GetFontVersion(FontHandle font) => 0;

    /// <summary>
    /// The renderer that owns the textures and fonts this one draws with: itself, or the real renderer behind a
    /// renderer that only inspects a frame. A font loaded through one is valid for every renderer with the same owner.
    /// </summary>
    IRenderer ResourceOwner => this;

    /// <summary>Fills the whole target.</summary>
    void Clear(Color color);

    /// <summary>
    /// Draws <paramref name="source"/> (texture pixels) into <paramref name="destination"/>. The destination's
    /// position is where <paramref name="origin"/> (relative to the destination's top-left) lands, and the
    /// quad turns by <paramref name="rotation"/> about that point. The tint multiplies the texels. A negative source width
    /// draws the picture mirrored: the region then runs leftwards from its X (from X + Width to X).
    /// </summary>
    void DrawTexture(TextureHandle texture, Rect source, Rect destination, Vector2 origin, float rotation, Color tint);

    void FillRect(Rect rect, Color color);

    /// <summary>
    /// Fills a convex polygon (a fan around <paramref name="points"/>[0]) with <paramref name="texture"/> mapped by
    /// <paramref name="uvs"/> (fractions of the texture, (0, 0) top-left; one per point) and multiplied by the tint.
    /// An invalid texture fills with the tint alone. Used for radial fills and rotated rectangles; fewer than three
    /// points draw nothing.
    /// </summary>
    void DrawTexturedPolygon(TextureHandle texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint);

    /// <summary>A filled rectangle whose corners are quarter circles of <paramref name="radius"/> pixels.</summary>
    void FillRoundedRect(Rect rect, float radius, Color color);

    /// <summary>An outline drawn inside the rectangle's edge.</summary>
    void DrawRectOutline(Rect rect, float thickness, Color color);

    void FillCircle(Vector2 center, float radius, Color color);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>
    /// Draws one glyph at <paramref name="size"/> pixels. <paramref name="position"/> is the top of the line box:
    /// with the font's horizontal-header ascender and descender (font units), the scale is
    /// size / (ascender − descender) and the baseline sits at position.Y + ascender × scale; the glyph's
    /// left bearing is applied from position.X. Layout code measures with the same numbers.
    /// </summary>
    void DrawGlyph(FontHandle font, int codepoint, Vector2 position, float size, Color color);

    /// <summary>
    /// Where <see cref="DrawGlyph"/> would paint the picture of a glyph at <paramref name="size"/> pixels:
    /// <paramref name="box"/> from the line-box position (y down) and <paramref name="uv"/>, its place in the font's
    /// atlas (fractions, (0, 0) top-left). False when the font is unknown or has no picture for the code point.
    /// </summary>
    bool TryGetGlyphQuad(FontHandle font, int codepoint, float size, out Rect box, out Rect uv);

    /// <summary>
    /// Draws a triangle list (three vertices a triangle, a short tail is dropped) textured with the font's atlas:
    /// each vertex's position in design pixels, its colour, and its <see cref="UiVertex.Uv0"/> as atlas fractions
    /// from <see cref="TryGetGlyphQuad"/>. Triangles paint in order, later on top.
    /// </summary>
    void DrawGlyphMesh(FontHandle font, ReadOnlySpan<UiVertex> vertices);

    /// <summary>Draws a run of text with the renderer's own advances; <see cref="DrawGlyph"/> placement rules.</summary>
    void DrawText(FontHandle font, string text, Vector2 position, float size, float spacing, Color color);

    /// <summary>Restricts drawing to <paramref name="rect"/> intersected with the current clip, until the matching pop.</summary>
    void PushClip(Rect rect);

    void PopClip();

    /// <summary>
    /// False when nothing drawn inside <paramref name="screenBounds"/> could show: it lies wholly outside the current
    /// clip or the target. Drawables skip their drawing then; a renderer that cannot tell answers true.
    /// </summary>
    bool IsVisible(Rect screenBounds) => true;
}
