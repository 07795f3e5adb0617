using System.Numerics;
using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Engine.UI;

public sealed partial class RectNode
{
    /// <summary>
    /// Local (y-up) to screen pixels. Under a <see cref="Canvas"/> the world space of the hierarchy is the screen,
    /// so this is the node's world matrix with its layout brought up to date first.
    /// </summary>
    public Matrix4x4 LocalToScreen
    {
        get
        {
            EnsureLayout();
            return LocalToWorld;
        }
    }

    public Vector2 LocalPointToScreen(Vector2 local) => Transform(LocalToScreen, local);

    /// <summary>A screen point in this node's local space; false when the node's transform cannot be inverted (zero scale).</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        if (!Matrix4x4.Invert(LocalToScreen, out var inverse))
        {
            local = default;
            return false;
        }
        local = Transform(inverse, screen);
        return true;
    }

    /// <summary>True when the screen point lies in the rectangle, whatever rotation and scale the hierarchy applies.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        if (!ScreenToLocal(screen, out var p)) return false;
        var r = LocalRect;
        return p.X >= r.X && p.Y >= r.Y && p.X <= r.X + r.Width && p.Y <= r.Y + r.Height;
    }

    /// <summary>Screen positions of the corners: bottom-left, top-left, top-right, bottom-right (in local terms).</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var m = LocalToScreen;
        var r = LocalRect;
        corners[0] = Transform(m, new Vector2(r.X, r.Y));
        corners[1] = Transform(m, new Vector2(r.X, r.Y + r.Height));
        corners[2] = Transform(m, new Vector2(r.X + r.Width, r.Y + r.Height));
        corners[3] = Transform(m, new Vector2(r.X + r.Width, r.Y));
    }

    /// <summary>The axis-aligned screen rectangle (y-down) that holds the node's rectangle.</summary>
    public Rect ScreenBounds
    {
        get
        {
            EnsureLayout();
            return ScreenBoundsOf(LocalToWorld, new Rect(_rectMin.X, _rectMin.Y, _rectSize.X, _rectSize.Y));
        }
    }

    /// <summary>The axis-aligned screen rectangle that holds <paramref name="local"/> (local, y-up) under the screen matrix.</summary>
    public static Rect ScreenBoundsOf(in Matrix4x4 m, Rect local)
    {
        // The centre moves with the matrix; the half extents grow by the absolute linear part, which is exactly the box
        // around the four turned corners.
        float hw = local.Width * 0.5f, hh = local.Height * 0.5f;
        var centre = Transform(m, new Vector2(local.X + hw, local.Y + hh));
        float ex = MathF.Abs(m.M11) * hw + MathF.Abs(m.M21) * hh;
        float ey = MathF.Abs(m.M12) * hw + MathF.Abs(m.M22) * hh;
        return new Rect(centre.X - ex, centre.Y - ey, 2f * ex, 2f * ey);
    }

    internal static Vector2 Transform(in Matrix4x4 m, Vector2 p) =>
        new(p.X * m.M11 + p.Y * m.M21 + m.M41, p.X * m.M12 + p.Y * m.M22 + m.M42);
}
