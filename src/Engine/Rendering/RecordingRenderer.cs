using System.Numerics;

namespace CrystalNebula.Engine.Rendering;

/// <summary>
/// A renderer that draws nothing and records every call in order, so headless tests can check what
/// would be drawn, where and in which order. <see cref="BeginFrame"/> forgets the previous frame.
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<DrawCommand> _commands = new(256);
    private readonly List<Vector2> _polygonPoints = new(256);
    private readonly List<Vector2> _polygonUvs = new(256);
    private readonly List<UiVertex> _meshVertices = new(256);
    private readonly Dictionary<int, byte[]> _textures = new();
    private readonly Dictionary<int, string> _fonts = new();
    private readonly Dictionary<int, int> _fontVersions = new();
    private readonly List<int> _addedGlyphs = new();
    private readonly ClipStack _clips = new() { Target = new Rect(0f, 0f, UI.Canvas.DefaultDesignSize.X, UI.Canvas.DefaultDesignSize.Y) };
    private int _nextId = 1;

    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>The points of this frame's polygons; a polygon command names its range.</summary>
    public IReadOnlyList<Vector2> PolygonPoints => _polygonPoints;

    /// <summary>The texture coordinates matching <see cref="PolygonPoints"/>.</summary>
    public IReadOnlyList<Vector2> PolygonUvs => _polygonUvs;

    /// <summary>The vertices of this frame's glyph meshes; a mesh command names its range.</summary>
    public IReadOnlyList<UiVertex> MeshVertices => _meshVertices;

    /// <summary>Textures still alive: id → a copy of the uploaded pixels.</summary>
    public IReadOnlyDictionary<int, byte[]> Textures => _textures;

    /// <summary>Fonts still alive: id → the file they came from.</summary>
    public IReadOnlyDictionary<int, string> Fonts => _fonts;

    /// <summary>
    /// The draw calls this frame's commands need, batched as the Raylib renderer's batch does: consecutive commands
    /// share a call while they sample the same texture (shapes sample the library's white texture, glyphs their font's
    /// atlas) in the same primitive mode; a clip change ends the call.
    /// </summary>
    public int DrawCalls
    {
        get
        {
            int calls = 0;
            long last = long.MinValue;
            for (int i = 0; i < _commands.Count; i++)
            {
                var c = _commands[i];
                long key = BatchKey(c);
                if (key == long.MinValue)
                {
                    if (c.Kind is DrawCommandKind.PushClip or DrawCommandKind.PopClip) last = long.MinValue;
                    continue;
                }
                if (key != last) calls++;
                last = key;
            }
            return calls;
        }
    }

    // Texture id in the low half, primitive mode above; none for commands that draw nothing.
    private static long BatchKey(in DrawCommand c) => c.Kind switch
    {
        DrawCommandKind.Texture or DrawCommandKind.Polygon => c.TextureId,
        DrawCommandKind.Glyph or DrawCommandKind.GlyphMesh or DrawCommandKind.Text => c.FontId,
        DrawCommandKind.FillRect or DrawCommandKind.RectOutline or DrawCommandKind.FillCircle => 0,
        DrawCommandKind.FillRoundedRect or DrawCommandKind.Line => 1L << 32,
        _ => long.MinValue,
    };

    /// <summary>Fonts loaded so far (each load rasterises its whole set).</summary>
    public int FontLoads { get; private set; }

    /// <summary>Code points added to loaded fonts since the start, in order.</summary>
    public IReadOnlyList<int> AddedGlyphs => _addedGlyphs;

    /// <summary>Clips pushed and not yet popped; a frame that ends above zero is unbalanced.</summary>
    public int ClipDepth => _clips.Depth;

    /// <summary>The screen it culls against (the default design size); none culls by pushed clips only.</summary>
    public Rect? Target
    {
        get => _clips.Target;
        set => _clips.Target = value;
    }

    public void BeginFrame()
    {
        _commands.Clear();
        _polygonPoints.Clear();
        _polygonUvs.Clear();
        _meshVertices.Clear();
        _clips.Clear();
    }

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4) return default;
        int id = _nextId++;
        _textures[id] = rgba.ToArray();
        return new TextureHandle(id, width, height);
    }

    public void ReleaseTexture(TextureHandle texture) => _textures.Remove(texture.Id);

    public bool UpdateTexture(TextureHandle texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (!_textures.TryGetValue(texture.Id, out var pixels) || !TextureBlock.Fits(texture, x, y, width, height, rgba)) return false;
        for (int row = 0; row < height; row++)
            rgba.Slice(row * width * 4, width * 4).CopyTo(pixels.AsSpan(((y + row) * texture.Width + x) * 4));
        return true;
    }

    public FontHandle LoadFont(string path, int baseSize, ReadOnlySpan<int> codepoints)
    {
        if (baseSize <= 0 || !File.Exists(path)) return default;
        int id = _nextId++;
        _fonts[id] = path;
        FontLoads++;
        return new FontHandle(id, baseSize);
    }

    public void ReleaseFont(FontHandle font) => _fonts.Remove(font.Id);

    public void AddGlyphs(FontHandle font, ReadOnlySpan<int> codepoints)
    {
        if (!_fonts.ContainsKey(font.Id) || codepoints.IsEmpty) return;
        for (int i = 0; i < codepoints.Length; i++) _addedGlyphs.Add(codepoints[i]);
        _fontVersions[font.Id] = GetFontVersion(font) + 1;
    }

    public int GetFontVersion(FontHandle font) => _fontVersions.TryGetValue(font.Id, out int v) ? v : 0;

    public void Clear(Color color) => _commands.Add(new DrawCommand(DrawCommandKind.Clear, Color: color));

    public void DrawTexture(TextureHandle texture, Rect source, Rect destination, Vector2 origin, float rotation, Color tint) =>
        _commands.Add(new DrawCommand(DrawCommandKind.Texture, destination, tint, From: origin, Rotation: rotation,
            TextureId: texture.Id, Source: source));

    public void FillRect(Rect rect, Color color) => _commands.Add(new DrawCommand(DrawCommandKind.FillRect, rect, color));

    public void DrawTexturedPolygon(TextureHandle texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        if (points.Length < 3 || uvs.Length < points.Length) return;
        int start = _polygonPoints.Count;
        for (int i = 0; i < points.Length; i++)
        {
            _polygonPoints.Add(points[i]);
            _polygonUvs.Add(uvs[i]);
        }
        _commands.Add(new DrawCommand(DrawCommandKind.Polygon, Color: tint, TextureId: texture.Id, VertexStart: start, VertexCount: points.Length));
    }

    public void FillRoundedRect(Rect rect, float radius, Color color) =>
        _commands.Add(new DrawCommand(DrawCommandKind.FillRoundedRect, rect, color, Amount: radius));

    public void DrawRectOutline(Rect rect, float thickness, Color color) =>
        _commands.Add(new DrawCommand(DrawCommandKind.RectOutline, rect, color, Amount: thickness));

    public void FillCircle(Vector2 center, float radius, Color color) =>
        _commands.Add(new DrawCommand(DrawCommandKind.FillCircle, Color: color, From: center, Amount: radius));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        _commands.Add(new DrawCommand(DrawCommandKind.Line, Color: color, From: from, To: to, Amount: thickness));

    public void DrawGlyph(FontHandle font, int codepoint, Vector2 position, float size, Color color) =>
        _commands.Add(new DrawCommand(DrawCommandKind.Glyph, Color: color, From: position, Amount: size,
            FontId: font.Id, Codepoint: codepoint));

    /// <summary>
    /// A loaded font has a picture for every code point but a space: a box half the size wide and the size tall at the
    /// line-box position, covering the whole atlas.
    /// </summary>
    public bool TryGetGlyphQuad(FontHandle font, int codepoint, float size, out Rect box, out Rect uv)
    {
        if (!_fonts.ContainsKey(font.Id) || codepoint is ' ' or 0x3000)
        {
            box = uv = default;
            return false;
        }
        box = new Rect(0f, 0f, size * 0.5f, size);
        uv = new Rect(0f, 0f, 1f, 1f);
        return true;
    }

    public void DrawGlyphMesh(FontHandle font, ReadOnlySpan<UiVertex> vertices)
    {
        int count = vertices.Length - vertices.Length % 3;
        if (count == 0) return;
        int start = _meshVertices.Count;
        for (int i = 0; i < count; i++) _meshVertices.Add(vertices[i]);
        _commands.Add(new DrawCommand(DrawCommandKind.GlyphMesh, FontId: font.Id, VertexStart: start, VertexCount: count));
    }

    public void DrawText(FontHandle font, string text, Vector2 position, float size, float spacing, Color color) =>
        _commands.Add(new DrawCommand(DrawCommandKind.Text, Color: color, From: position, Amount: size,
            FontId: font.Id, Text: text, Spacing: spacing));

    public void PushClip(Rect rect)
    {
        _clips.Push(rect);
        _commands.Add(new DrawCommand(DrawCommandKind.PushClip, rect));
    }

    public void PopClip()
    {
        _clips.Pop();
        _commands.Add(new DrawCommand(DrawCommandKind.PopClip));
    }

    public bool IsVisible(Rect screenBounds) => !Culls || _clips.IsVisible(screenBounds);

    /// <summary>False answers every rectangle visible, so nothing is culled (to compare with drawing everything).</summary>
    public bool Culls { get; set; } = true;
}
