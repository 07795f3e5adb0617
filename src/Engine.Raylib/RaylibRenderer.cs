using System.Numerics;
using System.Runtime.InteropServices;
using CrystalNebula.Engine.Logging;
using CrystalNebula.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = CrystalNebula.Engine.Rendering.Color;
using Rect = CrystalNebula.Engine.Rendering.Rect;
using RlColor = Raylib_cs.Color;

namespace CrystalNebula.Engine.Raylib;

/// <summary>
/// Draws through Raylib into whatever target is bound (the host binds its design-size render texture).
/// Must be used on the window's thread, between the host's begin and end of drawing.
/// </summary>
public sealed class RaylibRenderer : IRenderer, ITextMeasure, IDisposable
{
    private readonly Dictionary<int, Texture2D> _textures = new();
    private readonly Dictionary<int, RaylibFont> _fonts = new();
    private readonly ClipStack _clips = new();
    private readonly ILog _log;
    private int[] _codepoints = new int[256];
    private int _nextId = 1;

    private static readonly int[] PrintableAscii = Enumerable.Range(32, 95).ToArray();

    public RaylibRenderer(ILog log) => _log = log;

    // GL blend constants: colour blends over as usual, while alpha accumulates towards opaque, so a
    // translucent shape over an opaque background leaves the target opaque.
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    /// <summary>
    /// Bumped whenever pixels of a texture or a glyph atlas change (a picture placed on an atlas page, a worker's batch of
    /// glyphs), so a frame that draws the same calls as the last still shows them.
    /// </summary>
    public int ContentVersion
    {
        get
        {
            // Glyphs may also land while a frame draws (a small set is rasterised at once).
            int version = _contentVersion;
            foreach (var font in _fonts.Values) version += font.Atlas.Version;
            return version;
        }
    }

    private int _contentVersion;

    /// <summary>Called by the host once a frame before the world draws: places glyphs the font workers finished.</summary>
    public void Pump()
    {
        foreach (var font in _fonts.Values) font.Pump();
    }

    /// <summary>
    /// Rasterise every new glyph in the frame that asks for it, never on a worker: scripted and screenshot runs
    /// show each frame's text in that frame.
    /// </summary>
    public bool RasteriseInline { get; set; }

    /// <summary>
    /// Called by the host after binding the target and before the world draws. With a <paramref name="region"/> (whole
    /// pixels) only it is painted, and cleared to <paramref name="clear"/> first; without one the whole target is
    /// painted and the host has cleared it.
    /// </summary>
    public void BeginFrame(Rect? region = null, Color clear = default)
    {
        ResetClips();
        _region = region;
        if (region is { } r)
        {
            Scissor(r);
            ClearBackground(ToRl(clear));
        }
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Called after the world drew; drops any clip a faulty frame left behind.</summary>
    public void EndFrame()
    {
        ResetClips();
        _region = null;
        EndBlendMode();
    }

    /// <summary>The part of the target this frame paints (the scissor under every clip); none for all of it.</summary>
    private Rect? _region;

    /// <summary>The design-size target the host draws into; what lies wholly outside it is not drawn.</summary>
    public Rect? Target
    {
        get => _clips.Target;
        set => _clips.Target = value;
    }

    private void ResetClips()
    {
        if (_clips.Depth > 0 || _region is not null) EndScissorMode();
        _clips.Clear();
    }

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4) return default;
        var image = GenImageColor(width, height, new RlColor(0, 0, 0, 0));
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        if (texture.Id == 0) return default;
        Raylib_cs.Raylib.UpdateTexture(texture, rgba);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        int id = _nextId++;
        _textures[id] = texture;
        return new TextureHandle(id, width, height);
    }

    public unsafe bool UpdateTexture(TextureHandle texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (!_textures.TryGetValue(texture.Id, out var t) || !TextureBlock.Fits(texture, x, y, width, height, rgba)) return false;
        fixed (byte* pixels = rgba)
        {
            UpdateTextureRec(t, new Rectangle(x, y, width, height), pixels);
        }
        _contentVersion++;
        return true;
    }

    public void ReleaseTexture(TextureHandle texture)
    {
        if (_textures.Remove(texture.Id, out var t)) UnloadTexture(t);
    }

    public FontHandle LoadFont(string path, int baseSize, ReadOnlySpan<int> codepoints) => LoadFont(path, default, baseSize, codepoints);

    /// <summary>Rasterises from <paramref name="file"/> itself; without bytes, from the file read at <paramref name="path"/>.</summary>
    public FontHandle LoadFont(string path, ReadOnlyMemory<byte> file, int baseSize, ReadOnlySpan<int> codepoints)
    {
        if (baseSize <= 0 || file.IsEmpty && !File.Exists(path)) return default;
        // An empty set asks for printable ASCII.
        var font = RaylibFont.Load(file.IsEmpty ? GlyphAtlas.Open(path, baseSize) : GlyphAtlas.Open(file, baseSize),
            codepoints.IsEmpty ? PrintableAscii : codepoints, _log);
        if (font is null)
        {
            _log.Warning("font could not be loaded: " + path);
            return default;
        }
        int id = _nextId++;
        _fonts[id] = font;
        return new FontHandle(id, baseSize);
    }

    public void AddGlyphs(FontHandle font, ReadOnlySpan<int> codepoints)
    {
        if (_fonts.TryGetValue(font.Id, out var f)) f.Add(codepoints, RasteriseInline);
    }

    public int GetFontVersion(FontHandle font) => _fonts.TryGetValue(font.Id, out var f) ? f.Atlas.Version : 0;

    public void ReleaseFont(FontHandle font)
    {
        if (_fonts.Remove(font.Id, out var f)) f.Dispose();
    }

    public void Clear(Color color) => ClearBackground(ToRl(color));

    public void DrawTexture(TextureHandle texture, Rect source, Rect destination, Vector2 origin, float rotation, Color tint)
    {
        if (!_textures.TryGetValue(texture.Id, out var t) || InPart && Outside(DrawBounds.TextureQuad(destination, origin, rotation))) return;
        // A mirrored source runs left from its X; the library flips a negative width but reads from X rightwards,
        // which on an atlas page is the neighbour's picture.
        if (source.Width < 0f) source = source with { X = source.X + source.Width };
        DrawTexturePro(t, ToRl(source), ToRl(destination), origin, rotation, ToRl(tint));
    }

    public void FillRect(Rect rect, Color color)
    {
        if (!Outside(rect)) DrawRectangleRec(ToRl(rect), ToRl(color));
    }

    public void DrawTexturedPolygon(TextureHandle texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        if (points.Length < 3 || uvs.Length < points.Length || InPart && Outside(DrawBounds.Points(points))) return;
        bool textured = _textures.TryGetValue(texture.Id, out var t);
        // Quads, as Raylib's own shapes do: a change of draw mode would start a batch entry on the default
        // texture. Each fan triangle is a quad whose middle corner repeats.
        Rlgl.CheckRenderBatchLimit((points.Length - 2) * 4);
        Rlgl.SetTexture(textured ? t.Id : Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var a = points[0];
        for (int i = 1; i + 1 < points.Length; i++)
        {
            int ib = i, ic = i + 1;
            var b = points[ib];
            var c = points[ic];
            // Raylib culls triangles that turn clockwise on screen; emit each one in the order it keeps.
            if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0f) (ib, ic) = (ic, ib);
            Vertex(points[0], textured ? uvs[0] : Vector2.Zero);
            Vertex(points[ib], textured ? uvs[ib] : Vector2.Zero);
            Vertex(points[ib], textured ? uvs[ib] : Vector2.Zero);
            Vertex(points[ic], textured ? uvs[ic] : Vector2.Zero);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void FillRoundedRect(Rect rect, float radius, Color color)
    {
        float shorter = MathF.Min(rect.Width, rect.Height);
        if (shorter <= 0f || Outside(rect)) return;
        float roundness = Math.Clamp(2f * radius / shorter, 0f, 1f);
        DrawRectangleRounded(ToRl(rect), roundness, 8, ToRl(color));
    }

    public void DrawRectOutline(Rect rect, float thickness, Color color)
    {
        if (!Outside(rect)) DrawRectangleLinesEx(ToRl(rect), thickness, ToRl(color));
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (!Outside(DrawBounds.Circle(center, radius))) DrawCircleV(center, radius, ToRl(color));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        if (!Outside(DrawBounds.Line(from, to, thickness))) DrawLineEx(from, to, thickness, ToRl(color));
    }

    /// <summary>
    /// True when a call's shape lies wholly outside the region a partial repaint paints: it cannot touch a pixel
    /// there, so it is not sent to the library. A whole repaint sends every call; shapes that take a loop or a turn to
    /// measure are measured only when <see cref="InPart"/>.
    /// </summary>
    private bool Outside(Rect shape) => InPart && !_clips.IsVisible(DrawBounds.Grow(shape));

    private bool InPart => _region is not null;

    public void DrawGlyph(FontHandle font, int codepoint, Vector2 position, float size, Color color)
    {
        if (!TryGetGlyph(font, codepoint, out var f, out var g)) return;
        float scale = size / f.Atlas.BaseSize;
        const float pad = GlyphAtlas.Padding;
        var source = new Rectangle(g.X - pad, g.Y - pad, g.Width + 2f * pad, g.Height + 2f * pad);
        var destination = new Rectangle(position.X + (g.OffsetX - pad) * scale, position.Y + (g.OffsetY - pad) * scale,
            source.Width * scale, source.Height * scale);
        if (Outside(new Rect(destination.X, destination.Y, destination.Width, destination.Height))) return;
        DrawTexturePro(f.Texture, source, destination, Vector2.Zero, 0f, ToRl(color));
    }

    public bool TryGetGlyphQuad(FontHandle font, int codepoint, float size, out Rect box, out Rect uv)
    {
        box = uv = default;
        if (!TryGetGlyph(font, codepoint, out var f, out var g)) return false;
        // The same quad DrawGlyph paints: the packed picture with its padding, placed by the glyph's offsets.
        float scale = size / f.Atlas.BaseSize;
        const float pad = GlyphAtlas.Padding;
        box = new Rect((g.OffsetX - pad) * scale, (g.OffsetY - pad) * scale, (g.Width + 2f * pad) * scale, (g.Height + 2f * pad) * scale);
        float w = f.Atlas.Width, h = f.Atlas.Height;
        uv = new Rect((g.X - pad) / w, (g.Y - pad) / h, (g.Width + 2f * pad) / w, (g.Height + 2f * pad) / h);
        return true;
    }

    /// <summary>A glyph with a picture, found in constant time; false for an unknown font, a blank or a pending glyph.</summary>
    private bool TryGetGlyph(FontHandle font, int codepoint, out RaylibFont f, out AtlasGlyph glyph)
    {
        glyph = default;
        return _fonts.TryGetValue(font.Id, out f!) && f.Texture.Id != 0 && f.Atlas.TryGet(codepoint, out glyph) && !glyph.IsBlank;
    }

    public void DrawGlyphMesh(FontHandle font, ReadOnlySpan<UiVertex> vertices)
    {
        int count = vertices.Length - vertices.Length % 3;
        if (count == 0 || !_fonts.TryGetValue(font.Id, out var f) || f.Texture.Id == 0 || InPart && Outside(DrawBounds.Mesh(vertices))) return;
        // Quads, as for polygons: each triangle is a quad whose last corner repeats.
        Rlgl.CheckRenderBatchLimit(count / 3 * 4);
        Rlgl.SetTexture(f.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < count; i += 3)
        {
            ref readonly var a = ref vertices[i];
            ref readonly var b = ref vertices[i + 1];
            ref readonly var c = ref vertices[i + 2];
            var ab = b.Position - a.Position;
            var ac = c.Position - a.Position;
            // Raylib culls triangles that turn clockwise on screen.
            bool flip = ab.X * ac.Y - ab.Y * ac.X > 0f;
            MeshVertex(a);
            MeshVertex(flip ? c : b);
            MeshVertex(flip ? b : c);
            MeshVertex(flip ? b : c);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void MeshVertex(in UiVertex v)
    {
        Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
        Rlgl.TexCoord2f(v.Uv0.X, v.Uv0.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    public void DrawText(FontHandle font, string text, Vector2 position, float size, float spacing, Color color)
    {
        if (string.IsNullOrEmpty(text) || !_fonts.ContainsKey(font.Id)) return;
        int count = ToCodepoints(text);
        var at = position;
        for (int i = 0; i < count; i++)
        {
            int cp = _codepoints[i];
            if (cp == '\n')
            {
                at = new Vector2(position.X, at.Y + size);
                continue;
            }
            DrawGlyph(font, cp, at, size, color);
            at.X += Advance(font, cp, size) + spacing;
        }
    }

    public Vector2 MeasureText(FontHandle font, string text, float size, float spacing)
    {
        if (string.IsNullOrEmpty(text) || !_fonts.ContainsKey(font.Id)) return Vector2.Zero;
        int count = ToCodepoints(text);
        float line = 0f, widest = 0f;
        int lines = 1;
        for (int i = 0; i < count; i++)
        {
            int cp = _codepoints[i];
            if (cp == '\n')
            {
                lines++;
                line = 0f;
                continue;
            }
            if (line > 0f) line += spacing;
            line += Advance(font, cp, size);
            widest = MathF.Max(widest, line);
        }
        return new Vector2(widest, lines * size);
    }

    private float Advance(FontHandle font, int codepoint, float size)
    {
        var f = _fonts[font.Id];
        if (!f.Atlas.TryGet(codepoint, out var g)) return 0f;
        return (g.AdvanceX != 0 ? g.AdvanceX : g.Width) * size / f.Atlas.BaseSize;
    }

    public void PushClip(Rect rect) => Scissor(_clips.Push(rect));

    public void PopClip()
    {
        if (!_clips.Pop()) return;
        if (_clips.Depth > 0) Scissor(_clips.Current!.Value);
        else if (_region is { } region) Scissor(region);
        else EndScissorMode();
    }

    public bool IsVisible(Rect screenBounds) => _clips.IsVisible(screenBounds);

    public void Dispose()
    {
        foreach (var t in _textures.Values) UnloadTexture(t);
        foreach (var f in _fonts.Values) f.Dispose();
        _textures.Clear();
        _fonts.Clear();
    }

    private static void Scissor(Rect r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.Right) - x), Math.Max(0, (int)MathF.Ceiling(r.Bottom) - y));
    }

    private int ToCodepoints(string text)
    {
        if (_codepoints.Length < text.Length) _codepoints = new int[Math.Max(text.Length, _codepoints.Length * 2)];
        int n = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                _codepoints[n++] = char.ConvertToUtf32(c, text[++i]);
            }
            else
            {
                _codepoints[n++] = c;
            }
        }
        return n;
    }

    internal static RlColor ToRl(Color c) => new(c.R, c.G, c.B, c.A);

    private static Rectangle ToRl(Rect r) => new(r.X, r.Y, r.Width, r.Height);
}
