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
    private readonly Dictionary<int, Font> _fonts = new();
    private readonly List<Rect> _clips = new(8);
    private readonly ILog _log;
    private int[] _codepoints = new int[256];
    private int _nextId = 1;

    public RaylibRenderer(ILog log) => _log = log;

    // GL blend constants: colour blends over as usual, while alpha accumulates towards opaque, so a
    // translucent shape over an opaque background leaves the target opaque.
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    /// <summary>Called by the host after binding the target and before the world draws.</summary>
    public void BeginFrame()
    {
        ResetClips();
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Called after the world drew; drops any clip a faulty frame left behind.</summary>
    public void EndFrame()
    {
        ResetClips();
        EndBlendMode();
    }

    private void ResetClips()
    {
        if (_clips.Count > 0) EndScissorMode();
        _clips.Clear();
    }

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4) return default;
        var image = GenImageColor(width, height, new RlColor(0, 0, 0, 0));
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        if (texture.Id == 0) return default;
        UpdateTexture(texture, rgba);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        int id = _nextId++;
        _textures[id] = texture;
        return new TextureHandle(id, width, height);
    }

    public void ReleaseTexture(TextureHandle texture)
    {
        if (_textures.Remove(texture.Id, out var t)) UnloadTexture(t);
    }

    public FontHandle LoadFont(string path, int baseSize, ReadOnlySpan<int> codepoints)
    {
        if (baseSize <= 0 || !File.Exists(path)) return default;
        if (!RaylibFontLoader.TryLoad(path, baseSize, codepoints, out var font))
        {
            _log.Warning("font could not be loaded: " + path);
            return default;
        }
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        int id = _nextId++;
        _fonts[id] = font;
        return new FontHandle(id, baseSize);
    }

    public void ReleaseFont(FontHandle font)
    {
        if (_fonts.Remove(font.Id, out var f)) UnloadFont(f);
    }

    public void Clear(Color color) => ClearBackground(ToRl(color));

    public void DrawTexture(TextureHandle texture, Rect source, Rect destination, Vector2 origin, float rotation, Color tint)
    {
        if (!_textures.TryGetValue(texture.Id, out var t)) return;
        DrawTexturePro(t, ToRl(source), ToRl(destination), origin, rotation, ToRl(tint));
    }

    public void FillRect(Rect rect, Color color) => DrawRectangleRec(ToRl(rect), ToRl(color));

    public void DrawTexturedPolygon(TextureHandle texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        if (points.Length < 3 || uvs.Length < points.Length) return;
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
        if (shorter <= 0f) return;
        float roundness = Math.Clamp(2f * radius / shorter, 0f, 1f);
        DrawRectangleRounded(ToRl(rect), roundness, 8, ToRl(color));
    }

    public void DrawRectOutline(Rect rect, float thickness, Color color) => DrawRectangleLinesEx(ToRl(rect), thickness, ToRl(color));

    public void FillCircle(Vector2 center, float radius, Color color) => DrawCircleV(center, radius, ToRl(color));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => DrawLineEx(from, to, thickness, ToRl(color));

    public void DrawGlyph(FontHandle font, int codepoint, Vector2 position, float size, Color color)
    {
        if (_fonts.TryGetValue(font.Id, out var f)) DrawTextCodepoint(f, codepoint, position, size, ToRl(color));
    }

    public unsafe bool TryGetGlyphQuad(FontHandle font, int codepoint, float size, out Rect box, out Rect uv)
    {
        box = uv = default;
        if (!_fonts.TryGetValue(font.Id, out var f) || f.BaseSize <= 0 || f.Texture.Width <= 0 || f.Texture.Height <= 0) return false;
        // The same quad DrawTextCodepoint paints: the packed picture with its padding, placed by the glyph's offsets.
        int index = GetGlyphIndex(f, codepoint);
        var rec = f.Recs[index];
        var glyph = f.Glyphs[index];
        if (rec.Width <= 0f || rec.Height <= 0f) return false;
        float scale = size / f.BaseSize, pad = f.GlyphPadding;
        box = new Rect((glyph.OffsetX - pad) * scale, (glyph.OffsetY - pad) * scale, (rec.Width + 2f * pad) * scale, (rec.Height + 2f * pad) * scale);
        float w = f.Texture.Width, h = f.Texture.Height;
        uv = new Rect((rec.X - pad) / w, (rec.Y - pad) / h, (rec.Width + 2f * pad) / w, (rec.Height + 2f * pad) / h);
        return true;
    }

    public void DrawGlyphMesh(FontHandle font, ReadOnlySpan<UiVertex> vertices)
    {
        int count = vertices.Length - vertices.Length % 3;
        if (count == 0 || !_fonts.TryGetValue(font.Id, out var f)) return;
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

    public unsafe void DrawText(FontHandle font, string text, Vector2 position, float size, float spacing, Color color)
    {
        if (string.IsNullOrEmpty(text) || !_fonts.TryGetValue(font.Id, out var f)) return;
        // Code points go through a reused buffer: the string overloads encode to native memory on every call.
        int count = ToCodepoints(text);
        fixed (int* cps = _codepoints)
        {
            DrawTextCodepoints(f, cps, count, position, size, spacing, ToRl(color));
        }
    }

    public Vector2 MeasureText(FontHandle font, string text, float size, float spacing)
    {
        if (string.IsNullOrEmpty(text) || !_fonts.TryGetValue(font.Id, out var f)) return Vector2.Zero;
        return MeasureTextEx(f, text, size, spacing);
    }

    public void PushClip(Rect rect)
    {
        var clip = _clips.Count > 0 ? _clips[^1].Intersect(rect) : rect;
        _clips.Add(clip);
        Scissor(clip);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.RemoveAt(_clips.Count - 1);
        if (_clips.Count > 0) Scissor(_clips[^1]);
        else EndScissorMode();
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) UnloadTexture(t);
        foreach (var f in _fonts.Values) UnloadFont(f);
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
