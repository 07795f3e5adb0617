using System.Runtime.InteropServices;
using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Engine.UI;

/// <summary>
/// The mesh of a widget under construction: a triangle list (three vertices a triangle) in the widget's local space
/// (y up). The widget fills it, its <see cref="MeshEffect"/>s rework it in turn, and the widget draws what is left.
/// The vertex storage is kept between builds, so a rebuild of the same size allocates nothing.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<UiVertex> _vertices = new(64);

    public int VertexCount => _vertices.Count;

    /// <summary>The vertices in drawing order; valid until the next change.</summary>
    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public void Clear() => _vertices.Clear();

    /// <summary>Replaces the content of <paramref name="into"/> with the mesh's vertices.</summary>
    public void GetTriangleList(List<UiVertex> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        into.AddRange(Vertices);
    }

    /// <summary>Appends a triangle list; a trailing part short of a triangle is left out.</summary>
    public void AddTriangleList(List<UiVertex> vertices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        var span = CollectionsMarshal.AsSpan(vertices);
        _vertices.AddRange(span[..(span.Length - span.Length % 3)]);
    }

    /// <summary>Appends a quad as two triangles, corners given clockwise from the top left.</summary>
    public void AddQuad(in UiVertex topLeft, in UiVertex topRight, in UiVertex bottomRight, in UiVertex bottomLeft)
    {
        _vertices.Add(topLeft);
        _vertices.Add(topRight);
        _vertices.Add(bottomRight);
        _vertices.Add(bottomRight);
        _vertices.Add(bottomLeft);
        _vertices.Add(topLeft);
    }
}
