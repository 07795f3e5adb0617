using System.Numerics;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI;

/// <summary>The last step the outline effects share: mark the copies for the effect's shader, hand the list back.</summary>
internal static class TextOutlineMesh
{
    /// <summary>
    /// When the text widget on the effect's object draws with <paramref name="shader"/>, sets uv1 to zero on the first
    /// <paramref name="copied"/> vertices (the copies); then replaces the mesh with <paramref name="vertices"/>.
    /// </summary>
    public static void Finish(Part effect, MeshBuilder mesh, List<UiVertex> vertices, int copied, string shader)
    {
        var material = effect.SceneObject.GetPart<Label>()?.Material;
        if (material is not null && string.Equals(material.Shader, shader, StringComparison.Ordinal))
        {
            for (int i = 0; i < copied; i++)
            {
                var v = vertices[i];
                v.Uv1 = Vector2.Zero;
                vertices[i] = v;
            }
        }
        mesh.Clear();
        mesh.AddTriangleList(vertices);
    }
}
