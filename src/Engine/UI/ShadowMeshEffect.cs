using System.Numerics;
using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Engine.UI;

/// <summary>
/// A drop shadow: one copy of the mesh in <see cref="EffectColor"/>, moved by <see cref="EffectDistance"/> (local
/// units, y up), drawn under the original. Outline effects derive from it and call <see cref="ApplyShadow"/> once per
/// copy.
/// </summary>
public class ShadowMeshEffect : MeshEffect
{
    private List<UiVertex> _scratch = new(64);
    private Color _effectColor = new(0, 0, 0, 128);
    private Vector2 _effectDistance = new(1f, -1f);
    private bool _useGraphicAlpha = true;

    public Color EffectColor
    {
        get => _effectColor;
        set => Set(ref _effectColor, value);
    }

    public Vector2 EffectDistance
    {
        get => _effectDistance;
        set => Set(ref _effectDistance, value);
    }

    /// <summary>Scale each copy's alpha by the alpha of the vertex it copies; otherwise copies take the effect colour's alpha.</summary>
    public bool UseGraphicAlpha
    {
        get => _useGraphicAlpha;
        set => Set(ref _useGraphicAlpha, value);
    }

    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (ReadTriangles(mesh) is not { } vertices) return;
        ApplyShadow(vertices, 0, vertices.Count, EffectColor, EffectDistance.X, EffectDistance.Y);
        mesh.Clear();
        mesh.AddTriangleList(vertices);
    }

    /// <summary>
    /// The mesh read as a triangle list into a list the effect keeps (so a rebuild allocates nothing once it has
    /// grown); none while the effect is inactive, when the mesh is to be left as it is.
    /// </summary>
    protected List<UiVertex>? ReadTriangles(MeshBuilder mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (!IsActive) return null;
        mesh.GetTriangleList(_scratch);
        return _scratch;
    }

    /// <summary>
    /// One <see cref="ApplyShadow"/> per offset, in order: the first on [0, n) of the n vertices given, each later one
    /// on the block the one before appended, so every copy is made from the untouched vertices. Afterwards the list
    /// holds the copies in offset order, then the untouched vertices: (offsets + 1) × n in all.
    /// </summary>
    protected void ApplyShadowCopies(List<UiVertex> vertices, Color color, ReadOnlySpan<Vector2> offsets)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        int n = vertices.Count, start = 0;
        for (int k = 0; k < offsets.Length; k++, start += n) ApplyShadow(vertices, start, start + n, color, offsets[k].X, offsets[k].Y);
    }

    /// <summary>
    /// For every index of [<paramref name="start"/>, <paramref name="end"/>) in increasing order: appends an unchanged
    /// copy of the vertex, then moves the vertex in place by (<paramref name="x"/>, <paramref name="y"/>) and gives it
    /// <paramref name="color"/> (its alpha scaled by the vertex's own under <see cref="UseGraphicAlpha"/>). The range
    /// ends up holding the moved copy; the untouched vertices follow in a new block at the end.
    /// </summary>
    protected void ApplyShadow(List<UiVertex> vertices, int start, int end, Color color, float x, float y)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        var offset = new Vector2(x, y);
        for (int i = start; i < end; i++)
        {
            var v = vertices[i];
            vertices.Add(v);
            byte alpha = _useGraphicAlpha ? (byte)(color.A * v.Color.A / 255) : color.A;
            v.Position += offset;
            v.Color = color.WithAlpha(alpha);
            vertices[i] = v;
        }
    }

    /// <summary>A copy reads its meshes into a list of its own.</summary>
    protected override void OnCloned(Scene.CloneMap map) => _scratch = new List<UiVertex>(64);

    private void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        SetDirty();
    }
}
