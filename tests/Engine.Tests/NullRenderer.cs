/*
 * Lets engine code that needs a renderer run in tests without drawing: the drawing, clear and clip
 * calls have empty bodies, and texture creation is the one call that changes state. Texture, font
 * and glyph-quad calls are virtual, so a test subclass can override those to observe them; the
 * rest are not.
 */
using System.Numerics;
using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Engine.Tests;

/// <summary>A renderer that hands out texture ids and draws nothing; tests override what they watch.</summary>
internal class NullRenderer : IRenderer
{
    /// <summary>
    /// Handed out with a post-increment, so the first texture gets id 1 and the second 2; releasing
    /// a texture does not give its id back.
    /// </summary>
    private int _next = 1;

    /// <summary>
    /// The pixels are not read, so their length need not match the width and height.
    /// </summary>
    public virtual TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => new(_next++, width, height);
    public virtual void ReleaseTexture(TextureHandle texture) { }
    public virtual FontHandle LoadFont(string path, int baseSize, ReadOnlySpan<int> codepoints) => default;
    public virtual void ReleaseFont(FontHandle font) { }
    public void Clear(Color color) { }
    public void DrawTexture(TextureHandle texture, Rect source, Rect destination, Vector2 origin, float rotation, Color tint) { }
    public void FillRect(Rect rect, Color color) { }
    public void DrawTexturedPolygon(TextureHandle texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint) { }
    public void FillRoundedRect(Rect rect, float radius, Color color) { }
    public void DrawRectOutline(Rect rect, float thickness, Color color) { }
    public void FillCircle(Vector2 center, float radius, Color color) { }
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { }
    public void DrawGlyph(FontHandle font, int codepoint, Vector2 position, float size, Color color) { }

    public virtual bool TryGetGlyphQuad(FontHandle font, int codepoint, float size, out Rect box, out Rect uv)
    {
        // Both out values must be set before returning; false tells the caller there is no quad to
        // use.
        box = uv = default;
        return false;
    }

    public void DrawGlyphMesh(FontHandle font, ReadOnlySpan<UiVertex> vertices) { }
    public void DrawText(FontHandle font, string text, Vector2 position, float size, float spacing, Color color) { }
    public void PushClip(Rect rect) { }
    public void PopClip() { }
}
