/*
 * Describes shapes by how far a point lies from their edge and by the box that encloses them. The
 * basic shapes compute both from their constructor values, the capsule and the polygon share one
 * point-to-segment helper, and the outline wraps another shape and reuses its two answers.
 * Distances are below zero inside, zero on the edge and above zero outside, and the outline
 * depends on that sign convention holding on both sides of the edge.
 */
namespace CrystalNebula.Engine.Art;

/// <summary>A shape as a signed distance in pixels (negative inside) with a bounding box; the rasteriser's input.</summary>
internal interface IShape
{
    float Distance(float x, float y);
    void Bounds(out float left, out float top, out float right, out float bottom);
}

internal readonly struct CircleShape(float cx, float cy, float r) : IShape
{
    public float Distance(float x, float y)
    {
        float dx = x - cx, dy = y - cy;
        return MathF.Sqrt(dx * dx + dy * dy) - r;
    }

    public void Bounds(out float left, out float top, out float right, out float bottom)
    {
        left = cx - r; top = cy - r; right = cx + r; bottom = cy + r;
    }
}

/// <summary>Ellipse distance by the gradient-normalised implicit form; exact on the axes, close elsewhere.</summary>
internal readonly struct EllipseShape(float cx, float cy, float rx, float ry) : IShape
{
    public float Distance(float x, float y)
    {
        float px = (x - cx) / rx, py = (y - cy) / ry;
        float k0 = MathF.Sqrt(px * px + py * py);
        float qx = px / rx, qy = py / ry;
        float k1 = MathF.Sqrt(qx * qx + qy * qy);
        // At the centre both lengths fall to zero and the quotient below would be 0 / 0, so the
        // depth there is given directly as the shorter radius.
        if (k1 < 1e-6f) return -MathF.Min(rx, ry);
        // With rx = 10 and a point 20 to the right of the centre, k0 is 2 and k1 is 0.2, which
        // gives 2 * 1 / 0.2 = 10, the true gap.
        return k0 * (k0 - 1f) / k1;
    }

    public void Bounds(out float left, out float top, out float right, out float bottom)
    {
        left = cx - rx; top = cy - ry; right = cx + rx; bottom = cy + ry;
    }
}

internal readonly struct RoundedRectShape(float x, float y, float w, float h, float radius) : IShape
{
    public float Distance(float px, float py)
    {
        // The radius is capped at half the shorter side, or the inner box would get a negative
        // size: 10 by 4 with radius 3 uses r = 2, hx = 3 and hy = 0.
        float r = MathF.Min(radius, MathF.Min(w, h) * 0.5f);
        float hx = w * 0.5f - r, hy = h * 0.5f - r;
        float qx = MathF.Abs(px - (x + w * 0.5f)) - hx;
        float qy = MathF.Abs(py - (y + h * 0.5f)) - hy;
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        // The root measures points outside the inner box and the Min term those within it; at
        // least one of the two is zero. Taking off r then moves the edge out to the rounded
        // outline.
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    public void Bounds(out float left, out float top, out float right, out float bottom)
    {
        left = x; top = y; right = x + w; bottom = y + h;
    }
}

internal readonly struct CapsuleShape(float x0, float y0, float x1, float y1, float r) : IShape
{
    /// <summary>
    /// Taking r off the distance to a segment rounds both ends; when the end points coincide the
    /// result is a circle.
    /// </summary>
    public float Distance(float x, float y) => MathF.Sqrt(PolygonShape.SegmentDistanceSq(x, y, x0, y0, x1, y1)) - r;

    public void Bounds(out float left, out float top, out float right, out float bottom)
    {
        left = MathF.Min(x0, x1) - r; top = MathF.Min(y0, y1) - r;
        right = MathF.Max(x0, x1) + r; bottom = MathF.Max(y0, y1) + r;
    }
}

/// <summary>A closed polygon from (x, y) pairs; inside by the even-odd rule.</summary>
internal readonly struct PolygonShape(float[] points) : IShape
{
    public float Distance(float x, float y)
    {
        int n = points.Length / 2;
        float best = float.MaxValue;
        bool inside = false;
        // j trails i by one point and starts at the last, so the closing edge is included without
        // repeating the first point.
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            float xi = points[2 * i], yi = points[2 * i + 1];
            float xj = points[2 * j], yj = points[2 * j + 1];
            best = MathF.Min(best, SegmentDistanceSq(x, y, xj, yj, xi, yi));
            // Each edge crossed to the right of the point flips the state. Comparing with > on
            // both ends counts a vertex at exactly this height once per pass through it, and skips
            // level edges, so yj - yi is not zero in the division.
            if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi) inside = !inside;
        }
        float d = MathF.Sqrt(best);
        return inside ? -d : d;
    }

    public void Bounds(out float left, out float top, out float right, out float bottom)
    {
        // An empty array leaves this box inverted, with left greater than right.
        left = top = float.MaxValue;
        right = bottom = float.MinValue;
        for (int i = 0; i + 1 < points.Length; i += 2)
        {
            left = MathF.Min(left, points[i]); right = MathF.Max(right, points[i]);
            top = MathF.Min(top, points[i + 1]); bottom = MathF.Max(bottom, points[i + 1]);
        }
    }

    internal static float SegmentDistanceSq(float px, float py, float ax, float ay, float bx, float by)
    {
        float abx = bx - ax, aby = by - ay;
        float lenSq = abx * abx + aby * aby;
        // Clamping t keeps the nearest point on the segment: from (0, 0) to (10, 0), the point
        // (13, 4) gets t = 1.3, cut to 1, and the result 9 + 16 = 25. A segment of no length
        // counts as its start point.
        float t = lenSq > 0f ? Math.Clamp(((px - ax) * abx + (py - ay) * aby) / lenSq, 0f, 1f) : 0f;
        float dx = px - (ax + abx * t), dy = py - (ay + aby * t);
        return dx * dx + dy * dy;
    }
}

/// <summary>The band of half-width <c>halfWidth</c> around another shape's outline.</summary>
internal readonly struct OutlineShape<T>(T inner, float halfWidth) : IShape where T : struct, IShape
{
    /// <summary>
    /// With a half-width of 2, a point 1 inside the inner edge gives 1 - 2 = -1 and is in the band;
    /// one 5 inside gives 3 and is out.
    /// </summary>
    public float Distance(float x, float y) => MathF.Abs(inner.Distance(x, y)) - halfWidth;

    public void Bounds(out float left, out float top, out float right, out float bottom)
    {
        inner.Bounds(out left, out top, out right, out bottom);
        left -= halfWidth; top -= halfWidth; right += halfWidth; bottom += halfWidth;
    }
}
