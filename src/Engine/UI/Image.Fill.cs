using System.Numerics;
using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Engine.UI;

public sealed partial class Image
{
    private void DrawFilled(IRenderer renderer, in Matrix4x4 m, Rect local, Sprite? sprite, Rect source)
    {
        float a = _fillAmount;
        if (a <= 0f) return;
        var texture = sprite?.Texture ?? default;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                float w = local.Width * a, sw = source.Width * a;
                bool fromRight = FillOrigin == FillOrigin.Right;
                var dst = new Rect(fromRight ? local.X + local.Width - w : local.X, local.Y, w, local.Height);
                var src = new Rect(fromRight ? source.X + source.Width - sw : source.X, source.Y, sw, source.Height);
                UiDraw.Quad(renderer, m, dst, texture, src, DrawColor);
                break;
            }
            case FillMethod.Vertical:
            {
                float h = local.Height * a, sh = source.Height * a;
                bool fromTop = FillOrigin == FillOrigin.Top;
                var dst = new Rect(local.X, fromTop ? local.Y + local.Height - h : local.Y, local.Width, h);
                // Texture rows run top-down: the bottom of the picture is the end of the source.
                var src = new Rect(source.X, fromTop ? source.Y : source.Y + source.Height - sh, source.Width, sh);
                UiDraw.Quad(renderer, m, dst, texture, src, DrawColor);
                break;
            }
            default:
                DrawRadial(renderer, m, local, texture, source, a);
                break;
        }
    }

    /// <summary>
    /// A fan from the centre through the rectangle's edge from the start angle to the end angle, with the corners
    /// it passes: at most seven points. Angles are taken on the unit square, so a quarter fill reaches a corner
    /// of any rectangle exactly when it would on a square.
    /// </summary>
    private void DrawRadial(IRenderer renderer, in Matrix4x4 m, Rect local, TextureHandle texture, Rect source, float amount)
    {
        float start = FillOrigin switch
        {
            FillOrigin.Bottom => -90f,
            FillOrigin.Right => 0f,
            FillOrigin.Left => 180f,
            _ => 90f,
        };
        // Clockwise on screen is clockwise in the y-up local space too (the canvas flip keeps handedness).
        float direction = FillClockwise ? -1f : 1f;
        float sweep = amount * 360f;

        Span<Vector2> square = stackalloc Vector2[8];
        int n = 0;
        square[n++] = Vector2.Zero;
        square[n++] = OnSquare(start);
        // Corners sit at 45 + 90k degrees; walk the ones strictly inside the sweep.
        float firstCorner = direction < 0f
            ? 45f + 90f * MathF.Floor((start - 45f) / 90f)
            : 45f + 90f * MathF.Ceiling((start - 45f) / 90f);
        if (MathF.Abs(firstCorner - start) < 1e-3f) firstCorner += 90f * direction;
        for (float corner = firstCorner; MathF.Abs(corner - start) < sweep - 1e-3f && n < 7; corner += 90f * direction)
            square[n++] = OnSquare(corner);
        square[n++] = OnSquare(start + direction * sweep);

        var points = square[..n];
        Span<Vector2> uvs = stackalloc Vector2[8];
        float hw = local.Width * 0.5f, hh = local.Height * 0.5f;
        var centre = new Vector2(local.X + hw, local.Y + hh);
        float texW = texture.Width > 0 ? texture.Width : 1f, texH = texture.Height > 0 ? texture.Height : 1f;
        for (int i = 0; i < n; i++)
        {
            var q = points[i];
            float fx = (q.X + 1f) * 0.5f, fy = (q.Y + 1f) * 0.5f;
            uvs[i] = new Vector2((source.X + fx * source.Width) / texW, (source.Y + (1f - fy) * source.Height) / texH);
            points[i] = centre + new Vector2(q.X * hw, q.Y * hh);
        }
        UiDraw.Polygon(renderer, m, points, uvs[..n], texture, DrawColor);
    }

    /// <summary>The point of the square [-1, 1]² boundary in the direction of <paramref name="degrees"/> (y-up).</summary>
    private static Vector2 OnSquare(float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        float t = 1f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return d * t;
    }
}
