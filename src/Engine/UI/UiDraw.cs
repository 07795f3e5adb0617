using System.Numerics;
using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Engine.UI;

/// <summary>
/// Turns local (y-up) rectangles and polygons into renderer calls through a node's screen matrix. Axis-aligned
/// rectangles become plain rectangle or texture calls; turned ones become a texture with a rotation, or a polygon.
/// </summary>
internal static class UiDraw
{
    /// <summary>
    /// Draws <paramref name="local"/> (bottom-left corner and size in local space) with the texture's
    /// <paramref name="source"/> pixels, or a solid colour when the texture is invalid.
    /// </summary>
    public static void Quad(IRenderer renderer, in Matrix4x4 m, Rect local, TextureHandle texture, Rect source, Color tint)
    {
        if (local.Width <= 0f || local.Height <= 0f || tint.A == 0) return;
        var tl = RectNode.Transform(m, new Vector2(local.X, local.Y + local.Height));
        var tr = RectNode.Transform(m, new Vector2(local.X + local.Width, local.Y + local.Height));
        var bl = RectNode.Transform(m, new Vector2(local.X, local.Y));
        var ex = tr - tl;
        var ey = bl - tl;
        float w = ex.Length(), h = ey.Length();
        if (w <= 1e-4f || h <= 1e-4f) return;
        if (ex.X * ey.Y - ex.Y * ey.X < 0f)
        {
            // Mirrored: draw from the other edge with the picture flipped across.
            tl = tr;
            ex = -ex;
            source = new Rect(source.X + source.Width, source.Y, -source.Width, source.Height);
        }
        bool level = MathF.Abs(ex.Y) <= 1e-3f * w && ex.X > 0f;
        if (texture.IsValid)
        {
            float angle = level ? 0f : MathF.Atan2(ex.Y, ex.X) * (180f / MathF.PI);
            renderer.DrawTexture(texture, source, new Rect(tl.X, tl.Y, w, h), Vector2.Zero, angle, tint);
        }
        else if (level)
        {
            renderer.FillRect(new Rect(tl.X, tl.Y, w, h), tint);
        }
        else
        {
            Span<Vector2> points = stackalloc Vector2[4] { tl, tl + ex, tl + ex + ey, tl + ey };
            Span<Vector2> uvs = stackalloc Vector2[4];
            renderer.DrawTexturedPolygon(default, points, uvs, tint);
        }
    }

    /// <summary>Draws a convex polygon given in local space, transforming its points in place.</summary>
    public static void Polygon(IRenderer renderer, in Matrix4x4 m, Span<Vector2> localPoints, ReadOnlySpan<Vector2> uvs, TextureHandle texture, Color tint)
    {
        if (tint.A == 0 || localPoints.Length < 3) return;
        for (int i = 0; i < localPoints.Length; i++) localPoints[i] = RectNode.Transform(m, localPoints[i]);
        renderer.DrawTexturedPolygon(texture, localPoints, uvs, tint);
    }
}
