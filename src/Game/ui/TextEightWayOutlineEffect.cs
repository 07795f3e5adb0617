using System.Numerics;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI;

/// <summary>
/// An outline of eight copies of the text, drawn under the glyphs: four diagonals at 0.707 of the effect distance,
/// then four along the axes, in the effect colour. A mesh of n vertices becomes 9n.
/// </summary>
public sealed class TextEightWayOutlineEffect : ShadowMeshEffect
{
    private const float Diagonal = 0.707f;

    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (ReadTriangles(mesh) is not { } vertices) return;
        int n = vertices.Count;
        float dx = EffectDistance.X, dy = EffectDistance.Y;
        Span<Vector2> offsets = stackalloc Vector2[8];
        int k = 0;
        // i, then j, each −1 before +1; the factor applies after i · dx and j · dy, in 32-bit floats.
        for (int i = -1; i <= 1; i += 2)
        {
            for (int j = -1; j <= 1; j += 2) offsets[k++] = new Vector2(i * dx * Diagonal, j * dy * Diagonal);
        }
        offsets[k++] = new Vector2(-dx, 0f);
        offsets[k++] = new Vector2(dx, 0f);
        offsets[k++] = new Vector2(0f, -dy);
        offsets[k] = new Vector2(0f, dy);
        ApplyShadowCopies(vertices, EffectColor, offsets);
        TextOutlineMesh.Finish(this, mesh, vertices, 8 * n, TextOutlineTexts.EightWayOutlineShader);
    }
}
