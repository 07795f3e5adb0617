using System.Numerics;
using System.Runtime.CompilerServices;
using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Engine.Raylib;

/// <summary>
/// A renderer that paints nothing and writes down what a frame would paint: each draw call as a 64-bit fingerprint of
/// the call, its arguments and the clip it is drawn under, with the whole pixels it can touch. Compared with the frame
/// on screen it gives the rectangles that changed (<see cref="AddChanges"/>): a pixel outside them is painted by the
/// same calls in the same order in both frames, so it need not be painted again. Textures, fonts, glyph look-ups and
/// text measures are the real renderer's, so drawables that build meshes or measure text while they draw behave as
/// when drawing for real. Allocates nothing per frame once its lists have grown.
/// </summary>
internal sealed class FrameRecord(RaylibRenderer real) : IRenderer, ITextMeasure
{
    private const ulong Seed = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    /// <summary>How far past a changed call a call that came or went is looked for.</summary>
    private const int Lookahead = 32;

    private readonly ClipStack _clips = new();
    private Calls _now = new(), _shown = new();
    private Rect _screen;
    private ulong _hash;

    /// <summary>Starts a frame over <paramref name="screen"/> (the design-size target).</summary>
    public void Begin(Rect screen)
    {
        _screen = screen;
        _now.Clear();
        _clips.Clear();
        _clips.Target = screen;
    }

    /// <summary>
    /// Adds to <paramref name="damage"/> the pixels where this frame may differ from the one shown: where a call has
    /// no equal partner, its pixels. Calls are paired in order; at a call that differs, a call that came or went
    /// within <see cref="Lookahead"/> calls is found, else the two count as changed. Any pairing in order of equal
    /// calls will do: a pixel outside the added rectangles is painted by the same calls in the same order.
    /// </summary>
    public void AddChanges(DamageRegions damage)
    {
        // What was drawn before the last call that covers the whole screen shows nowhere.
        int n = _now.Count, m = _shown.Count, i = _now.Cover, j = _shown.Cover;
        while (i < n && j < m)
        {
            if (_now.Hash(i) == _shown.Hash(j))
            {
                i++;
                j++;
                continue;
            }
            int k = 1;
            while (k <= Lookahead && !(i + k < n && _now.Hash(i + k) == _shown.Hash(j)) && !(j + k < m && _now.Hash(i) == _shown.Hash(j + k))) k++;
            if (k > Lookahead)
            {
                damage.Add(_now.Bounds(i++));
                damage.Add(_shown.Bounds(j++));
            }
            else if (i + k < n && _now.Hash(i + k) == _shown.Hash(j))
            {
                for (int end = i + k; i < end; i++) damage.Add(_now.Bounds(i));
            }
            else
            {
                for (int end = j + k; j < end; j++) damage.Add(_shown.Bounds(j));
            }
        }
        while (i < n) damage.Add(_now.Bounds(i++));
        while (j < m) damage.Add(_shown.Bounds(j++));
    }

    /// <summary>This frame is now the one on screen.</summary>
    public void Shown() => (_now, _shown) = (_shown, _now);

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => real.CreateTexture(width, height, rgba);

    public void ReleaseTexture(TextureHandle texture) => real.ReleaseTexture(texture);

    public bool UpdateTexture(TextureHandle texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba) =>
        real.UpdateTexture(texture, x, y, width, height, rgba);

    public FontHandle LoadFont(string path, int baseSize, ReadOnlySpan<int> codepoints) => real.LoadFont(path, baseSize, codepoints);

    public FontHandle LoadFont(string path, ReadOnlyMemory<byte> file, int baseSize, ReadOnlySpan<int> codepoints) =>
        real.LoadFont(path, file, baseSize, codepoints);

    public void ReleaseFont(FontHandle font) => real.ReleaseFont(font);

    public void AddGlyphs(FontHandle font, ReadOnlySpan<int> codepoints) => real.AddGlyphs(font, codepoints);

    public int GetFontVersion(FontHandle font) => real.GetFontVersion(font);

    public IRenderer ResourceOwner => real;

    public bool TryGetGlyphQuad(FontHandle font, int codepoint, float size, out Rect box, out Rect uv) =>
        real.TryGetGlyphQuad(font, codepoint, size, out box, out uv);

    public Vector2 MeasureText(FontHandle font, string text, float size, float spacing) => real.MeasureText(font, text, size, spacing);

    public void Clear(Color color)
    {
        Start(1).Mix(color);
        if (_clips.Depth == 0) _now.MarkCover();
        Add(_screen);
    }

    public void DrawTexture(TextureHandle texture, Rect source, Rect destination, Vector2 origin, float rotation, Color tint)
    {
        Start(2).Mix(texture.Id).Mix(source).Mix(destination).Mix(origin).Mix(rotation).Mix(tint);
        Add(DrawBounds.TextureQuad(destination, origin, rotation));
    }

    public void FillRect(Rect rect, Color color)
    {
        Start(3).Mix(rect).Mix(color);
        if (color.A == 255 && Covers(rect) && (_clips.Current is not { } clip || Covers(clip))) _now.MarkCover();
        Add(rect);
    }

    private bool Covers(Rect r) => r.X <= _screen.X && r.Y <= _screen.Y && r.Right >= _screen.Right && r.Bottom >= _screen.Bottom;

    public void DrawTexturedPolygon(TextureHandle texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        Start(4).Mix(texture.Id).Mix(tint);
        for (int i = 0; i < points.Length; i++) Mix(points[i]);
        for (int i = 0; i < uvs.Length; i++) Mix(uvs[i]);
        Add(DrawBounds.Points(points));
    }

    public void FillRoundedRect(Rect rect, float radius, Color color)
    {
        Start(5).Mix(rect).Mix(radius).Mix(color);
        Add(rect);
    }

    public void DrawRectOutline(Rect rect, float thickness, Color color)
    {
        Start(6).Mix(rect).Mix(thickness).Mix(color);
        Add(rect);
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        Start(7).Mix(center).Mix(radius).Mix(color);
        Add(DrawBounds.Circle(center, radius));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        Start(8).Mix(from).Mix(to).Mix(thickness).Mix(color);
        Add(DrawBounds.Line(from, to, thickness));
    }

    public void DrawGlyph(FontHandle font, int codepoint, Vector2 position, float size, Color color)
    {
        Start(9).Mix(font.Id).Mix(codepoint).Mix(position).Mix(size).Mix(color);
        Add(real.TryGetGlyphQuad(font, codepoint, size, out var box, out _) ? box with { X = box.X + position.X, Y = box.Y + position.Y } : default);
    }

    public void DrawGlyphMesh(FontHandle font, ReadOnlySpan<UiVertex> vertices)
    {
        Start(10).Mix(font.Id);
        for (int i = 0; i < vertices.Length; i++)
        {
            ref readonly var v = ref vertices[i];
            Mix(v.Position).Mix(v.Color).Mix(v.Uv0).Mix(v.Uv1);
        }
        Add(DrawBounds.Mesh(vertices));
    }

    public void DrawText(FontHandle font, string text, Vector2 position, float size, float spacing, Color color)
    {
        Start(11).Mix(font.Id).Mix(position).Mix(size).Mix(spacing).Mix(color);
        for (int i = 0; i < text.Length; i++) Mix(text[i]);
        // The measure covers the advances and lines; a glyph's picture may stand out of them by its bearings.
        var measured = real.MeasureText(font, text, size, spacing);
        Add(new Rect(position.X - size, position.Y - size, measured.X + 2f * size, measured.Y + 2f * size));
    }

    public void PushClip(Rect rect) => _clips.Push(rect);

    public void PopClip() => _clips.Pop();

    public bool IsVisible(Rect screenBounds) => _clips.IsVisible(screenBounds);

    private FrameRecord Start(int kind)
    {
        _hash = Seed;
        Mix(kind);
        // The clip a call is drawn under is part of what it paints.
        if (_clips.Current is { } clip) Mix(clip);
        return this;
    }

    /// <summary>Ends the call begun by <see cref="Start"/>: its fingerprint, and its shape grown to whole pixels inside the clip.</summary>
    private void Add(Rect shape)
    {
        var bounds = default(Rect);
        if (shape.Width > 0f && shape.Height > 0f)
        {
            bounds = WholePixels(DrawBounds.Grow(shape)).Intersect(WholePixels(_clips.Current ?? _screen));
        }
        _now.Add(_hash, bounds);
    }

    /// <summary>The whole pixels a rectangle touches, as the real renderer's scissor rounds a clip.</summary>
    private static Rect WholePixels(Rect r)
    {
        float x0 = MathF.Floor(r.X), y0 = MathF.Floor(r.Y);
        return new Rect(x0, y0, MathF.Max(0f, MathF.Ceiling(r.Right) - x0), MathF.Max(0f, MathF.Ceiling(r.Bottom) - y0));
    }

    private FrameRecord Mix(Rect r) => Mix(r.X).Mix(r.Y).Mix(r.Width).Mix(r.Height);

    private FrameRecord Mix(Vector2 v) => Mix(v.X).Mix(v.Y);

    private FrameRecord Mix(Color c) => Mix(c.R | c.G << 8 | c.B << 16 | c.A << 24);

    private FrameRecord Mix(float f) => Mix(BitConverter.SingleToInt32Bits(f));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private FrameRecord Mix(int value)
    {
        _hash = (_hash ^ (uint)value) * Prime;
        return this;
    }

    /// <summary>One frame's calls, in order.</summary>
    private sealed class Calls
    {
        private ulong[] _hashes = new ulong[1024];
        private Rect[] _bounds = new Rect[1024];

        public int Count { get; private set; }

        /// <summary>The last call that paints every pixel of the screen opaque (the next call added), or 0.</summary>
        public int Cover { get; private set; }

        public void MarkCover() => Cover = Count;

        public ulong Hash(int i) => _hashes[i];

        public Rect Bounds(int i) => _bounds[i];

        public void Clear() => Count = Cover = 0;

        public void Add(ulong hash, Rect bounds)
        {
            if (Count == _hashes.Length)
            {
                Array.Resize(ref _hashes, Count * 2);
                Array.Resize(ref _bounds, Count * 2);
            }
            _hashes[Count] = hash;
            _bounds[Count] = bounds;
            Count++;
        }
    }
}
