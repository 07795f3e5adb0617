/*
 * Folds a frame's draw calls into a running hash while resource and measuring calls go straight to
 * the real renderer. Begin resets the hash and the clip stack, the frame is then drawn into this
 * object, and Hash is read at the end. Each draw method mixes a number for its kind and then its
 * arguments, and the typed Mix overloads all end in the one taking an int. Clip pushes and pops
 * are hashed too, and also kept on a stack so that visibility queries can be answered here.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Engine.Raylib;

/// <summary>
/// A renderer that paints nothing and sums up what a frame would paint: every draw call with its arguments goes into
/// one 64-bit fingerprint, so two frames with the same fingerprint look the same and the second need not be drawn.
/// Textures, fonts, glyph look-ups and text measures are the real renderer's, so drawables that build meshes or
/// measure text while they draw behave as when drawing for real. Allocates nothing per frame.
/// </summary>
internal sealed class FrameFingerprint(RaylibRenderer real) : IRenderer, ITextMeasure
{
    /// <summary>
    /// These are the 64-bit FNV-1a offset basis and prime. Mix feeds whole 32-bit words instead of
    /// bytes, so results differ from a bytewise FNV-1a of the same data.
    /// </summary>
    private const ulong Seed = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    private readonly ClipStack _clips = new();
    private ulong _hash = Seed;

    /// <summary>The fingerprint of the calls since <see cref="Begin"/>, and of what the real renderer uploaded meanwhile.</summary>
    public ulong Hash => (_hash ^ (uint)real.ContentVersion) * Prime;

    /// <summary>
    /// Needed before each frame: without it the hash would carry on from the previous frame's
    /// calls, and identical frames would give different values.
    /// </summary>
    public void Begin()
    {
        _hash = Seed;
        _clips.Clear();
        _clips.Target = real.Target;
    }

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => real.CreateTexture(width, height, rgba);

    public void ReleaseTexture(TextureHandle texture) => real.ReleaseTexture(texture);

    public bool UpdateTexture(TextureHandle texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba) =>
        real.UpdateTexture(texture, x, y, width, height, rgba);

    public FontHandle LoadFont(string path, int baseSize, ReadOnlySpan<int> codepoints) => real.LoadFont(path, baseSize, codepoints);

    public void ReleaseFont(FontHandle font) => real.ReleaseFont(font);

    public void AddGlyphs(FontHandle font, ReadOnlySpan<int> codepoints) => real.AddGlyphs(font, codepoints);

    public int GetFontVersion(FontHandle font) => real.GetFontVersion(font);

    public IRenderer ResourceOwner => real;

    public bool TryGetGlyphQuad(FontHandle font, int codepoint, float size, out Rect box, out Rect uv) =>
        real.TryGetGlyphQuad(font, codepoint, size, out box, out uv);

    public Vector2 MeasureText(FontHandle font, string text, float size, float spacing) => real.MeasureText(font, text, size, spacing);

    /// <summary>
    /// The leading number keeps kinds of call apart: a FillRect (3) and a DrawRectOutline (6) over
    /// the same rectangle start from different words.
    /// </summary>
    public void Clear(Color color) => Mix(1).Mix(color);

    public void DrawTexture(TextureHandle texture, Rect source, Rect destination, Vector2 origin, float rotation, Color tint) =>
        Mix(2).Mix(texture.Id).Mix(source).Mix(destination).Mix(origin).Mix(rotation).Mix(tint);

    public void FillRect(Rect rect, Color color) => Mix(3).Mix(rect).Mix(color);

    public void DrawTexturedPolygon(TextureHandle texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        Mix(4).Mix(texture.Id).Mix(tint);
        for (int i = 0; i < points.Length; i++) Mix(points[i]);
        for (int i = 0; i < uvs.Length; i++) Mix(uvs[i]);
    }

    public void FillRoundedRect(Rect rect, float radius, Color color) => Mix(5).Mix(rect).Mix(radius).Mix(color);

    public void DrawRectOutline(Rect rect, float thickness, Color color) => Mix(6).Mix(rect).Mix(thickness).Mix(color);

    public void FillCircle(Vector2 center, float radius, Color color) => Mix(7).Mix(center).Mix(radius).Mix(color);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Mix(8).Mix(from).Mix(to).Mix(thickness).Mix(color);

    public void DrawGlyph(FontHandle font, int codepoint, Vector2 position, float size, Color color) =>
        Mix(9).Mix(font.Id).Mix(codepoint).Mix(position).Mix(size).Mix(color);

    public void DrawGlyphMesh(FontHandle font, ReadOnlySpan<UiVertex> vertices)
    {
        Mix(10).Mix(font.Id);
        for (int i = 0; i < vertices.Length; i++)
        {
            ref readonly var v = ref vertices[i];
            Mix(v.Position).Mix(v.Color).Mix(v.Uv0).Mix(v.Uv1);
        }
    }

    public void DrawText(FontHandle font, string text, Vector2 position, float size, float spacing, Color color)
    {
        Mix(11).Mix(font.Id).Mix(position).Mix(size).Mix(spacing).Mix(color);
        // Each char widens to int, so the text is hashed by its UTF-16 code units, in order.
        for (int i = 0; i < text.Length; i++) Mix(text[i]);
    }

    public void PushClip(Rect rect)
    {
        _clips.Push(rect);
        // Hashing the clip as a step in the sequence makes a moved clip change the fingerprint
        // even when the draws inside it stay the same.
        Mix(12).Mix(rect);
    }

    public void PopClip()
    {
        _clips.Pop();
        Mix(13);
    }

    /// <summary>
    /// Answered from the local stack because PushClip and PopClip are not forwarded to the real
    /// renderer.
    /// </summary>
    public bool IsVisible(Rect screenBounds) => _clips.IsVisible(screenBounds);

    private FrameFingerprint Mix(Rect r) => Mix(r.X).Mix(r.Y).Mix(r.Width).Mix(r.Height);

    private FrameFingerprint Mix(Vector2 v) => Mix(v.X).Mix(v.Y);

    /// <summary>
    /// Packs the four channels into one word, red lowest: R=1, G=2, B=3, A=4 gives 0x04030201.
    /// </summary>
    private FrameFingerprint Mix(Color c) => Mix(c.R | c.G << 8 | c.B << 16 | c.A << 24);

    /// <summary>
    /// Compares by bit pattern, not by value: 0 and -0 hash differently, which at worst costs a
    /// redraw.
    /// </summary>
    private FrameFingerprint Mix(float f) => Mix(BitConverter.SingleToInt32Bits(f));

    /// <summary>
    /// XOR before multiply makes the result depend on order, so the same calls swapped give another
    /// hash. The cast to uint prevents sign extension: -1 enters as 0xFFFFFFFF and flips only the
    /// low 32 bits. The product is meant to wrap at 64 bits.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private FrameFingerprint Mix(int value)
    {
        _hash = (_hash ^ (uint)value) * Prime;
        return this;
    }
}
