using System.Numerics;
using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Engine.UI;

// The mesh path: taken only while a MeshEffect is enabled on the label's object. The glyphs become quads in local
// space (six vertices each, a triangle list), the effects rework them, and the renderer draws the result with the
// font's atlas. The mesh is kept and rebuilt only when what it was made from changes; labels without effects pay
// one flag test a frame.
public partial class Label
{
    private List<MeshEffect>? _effects;
    private bool _effectsDirty = true;
    private MeshBuilder? _mesh;
    // The mesh in screen space, kept while neither the mesh nor the label's screen matrix changes.
    private UiVertex[] _screenVertices = [];
    private Matrix4x4 _screenMatrix;
    private bool _screenValid;
    private bool _meshDirty = true;

    // What the kept mesh was made from.
    private int _meshLayoutCount = -1, _meshGlyphCount = -1, _meshFontId, _meshFontVersion;
    private Rect _meshRect;
    private Color _meshColor;
    private Material? _meshMaterial;
    private string? _meshShader;

    /// <summary>The shader the text is drawn with; mesh effects may rework the mesh for a shader they know.</summary>
    public Material? Material { get; set; }

    /// <summary>How many times the mesh was built; steady frames leave it alone.</summary>
    public int MeshBuildCount { get; private set; }

    /// <summary>The mesh as last built (local space, y up); empty for a label without effects.</summary>
    public ReadOnlySpan<UiVertex> MeshVertices => _mesh is null ? default : _mesh.Vertices;

    /// <summary>Called by an effect whose settings changed.</summary>
    internal void SetMeshDirty() => _meshDirty = true;

    /// <summary>Called by an effect that was enabled or disabled.</summary>
    internal void MeshEffectsChanged()
    {
        _effectsDirty = true;
        _meshDirty = true;
    }

    private bool HasMeshEffects
    {
        get
        {
            if (_effectsDirty) FindEffects();
            return _effects is { Count: > 0 };
        }
    }

    private void FindEffects()
    {
        _effectsDirty = false;
        _effects?.Clear();
        var obj = SceneObject;
        for (int i = 0; i < obj.PartCount; i++)
        {
            if (obj.GetPartAt(i) is MeshEffect { IsActive: true } effect) (_effects ??= new List<MeshEffect>(2)).Add(effect);
        }
    }

    private void ForgetMesh()
    {
        _effects = null;
        _effectsDirty = true;
        _mesh = null;
        _screenVertices = [];
        _screenValid = false;
        _meshDirty = true;
    }

    private void DrawMesh(IRenderer renderer, FontHandle handle, RectNode rect, in Matrix4x4 m, int count)
    {
        var local = rect.LocalRect;
        var color = DrawColor;
        var material = Material;
        int fontVersion = renderer.GetFontVersion(handle);
        if (_meshDirty || _meshLayoutCount != LayoutCount || _meshGlyphCount != count || _meshFontId != handle.Id || _meshFontVersion != fontVersion
            || _meshRect != local || _meshColor != color || !ReferenceEquals(_meshMaterial, material)
            || !ReferenceEquals(_meshShader, material?.Shader))
        {
            BuildMesh(renderer, handle, BlockTopLeft(local), count, color);
            _screenValid = false;
            _meshDirty = false;
            _meshLayoutCount = LayoutCount;
            _meshGlyphCount = count;
            _meshFontId = handle.Id;
            _meshFontVersion = fontVersion;
            _meshRect = local;
            _meshColor = color;
            _meshMaterial = material;
            _meshShader = material?.Shader;
        }

        var vertices = _mesh!.Vertices;
        if (vertices.Length == 0) return;
        if (!_screenValid || _screenMatrix != m)
        {
            if (_screenVertices.Length < vertices.Length) _screenVertices = new UiVertex[Math.Max(vertices.Length, _screenVertices.Length * 2)];
            for (int i = 0; i < vertices.Length; i++)
            {
                var v = vertices[i];
                v.Position = RectNode.Transform(m, v.Position);
                _screenVertices[i] = v;
            }
            _screenMatrix = m;
            _screenValid = true;
        }
        renderer.DrawGlyphMesh(handle, _screenVertices.AsSpan(0, vertices.Length));
    }

    /// <summary>The glyph quads at the font size in local units, then every enabled effect in part order.</summary>
    private void BuildMesh(IRenderer renderer, FontHandle handle, Vector2 origin, int count, Color color)
    {
        MeshBuildCount++;
        var mesh = _mesh ??= new MeshBuilder();
        mesh.Clear();
        var glyphs = _layout.Glyphs;
        for (int i = 0; i < count; i++)
        {
            var g = glyphs[i];
            if (g.Codepoint is ' ' or 0x3000) continue;
            if (!renderer.TryGetGlyphQuad(handle, g.Codepoint, _fontSize, out var box, out var uv)) continue;
            // The box hangs down from the line-box top (y down); local space runs up.
            float left = origin.X + g.X + box.X, right = left + box.Width;
            float top = origin.Y - g.Y - box.Y, bottom = top - box.Height;
            mesh.AddQuad(
                new UiVertex(new Vector2(left, top), color, new Vector2(uv.X, uv.Y), Vector2.Zero),
                new UiVertex(new Vector2(right, top), color, new Vector2(uv.Right, uv.Y), Vector2.Zero),
                new UiVertex(new Vector2(right, bottom), color, new Vector2(uv.Right, uv.Bottom), Vector2.Zero),
                new UiVertex(new Vector2(left, bottom), color, new Vector2(uv.X, uv.Bottom), Vector2.Zero));
        }
        var effects = _effects!;
        for (int i = 0; i < effects.Count; i++) effects[i].ModifyMesh(mesh);
    }
}
