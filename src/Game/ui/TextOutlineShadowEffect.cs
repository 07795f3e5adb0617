using System.Numerics;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI;

/// <summary>
/// An outline of four diagonal copies of the text, drawn under the glyphs: offsets (+dx, +dy), (+dx, −dy), (−dx, +dy),
/// (−dx, −dy) of the effect distance, in the effect colour. A mesh of n vertices becomes 5n.
/// </summary>
public sealed class TextOutlineShadowEffect : ShadowMeshEffect
{
    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (ReadTriangles(mesh) is not { } vertices) return;
        int n = vertices.Count;
        // The final size up front, so the list grows once.
        vertices.EnsureCapacity(5 * n);
        var d = EffectDistance;
        Span<Vector2> offsets = stackalloc Vector2[] { new(d.X, d.Y), new(d.X, -d.Y), new(-d.X, d.Y), new(-d.X, -d.Y) };
        ApplyShadowCopies(vertices, EffectColor, offsets);
        TextOutlineMesh.Finish(this, mesh, vertices, 4 * n, TextOutlineTexts.OutlineShadowShader);
    }
}
