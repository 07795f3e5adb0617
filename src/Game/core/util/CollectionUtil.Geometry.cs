using System.Numerics;

namespace CrystalNebula.Core.Util;

public static partial class CollectionUtil
{
    /// <summary>The 2D cross product a.x·b.y − a.y·b.x, computed in single precision.</summary>
    public static double Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <inheritdoc cref="Cross(Vector2, Vector2)"/>
    public static double PerpDot(Vector2 a, Vector2 b) => Cross(a, b);

    /// <summary>The cross product of a − o and b − o: positive when o→a→b turns left.</summary>
    public static double Cross(Vector2 o, Vector2 a, Vector2 b) => Cross(a - o, b - o);

    /// <summary>True when a lies strictly below and to the left of b.</summary>
    public static bool IsBelowLeft(Vector2 a, Vector2 b) => a.X < b.X && a.Y < b.Y;

    public static void Swap(ref Vector2 a, ref Vector2 b) => (a, b) = (b, a);

    /// <summary>
    /// Whether the segments p1–p2 and q1–q2 meet, touching ends included. Segments on one line meet
    /// when their extents overlap on both axes, whatever the line's direction.
    /// </summary>
    public static bool SegmentsIntersect(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2)
    {
        double d1 = Cross(p1, p2, q1);
        double d2 = Cross(p1, p2, q2);
        double d3 = Cross(q1, q2, p1);
        double d4 = Cross(q1, q2, p2);
        double dp = d1 * d2;
        double dq = d3 * d4;
        if (dp != 0d || dq != 0d) return dp <= 0d && dq <= 0d;
        // Ordering the ends by their lower-left corner only separates segments on a rising line; on a flat or
        // falling line no end lies below-left of another, so apart segments would count as meeting.
        return Overlaps(p1.X, p2.X, q1.X, q2.X) && Overlaps(p1.Y, p2.Y, q1.Y, q2.Y);
    }

    private static bool Overlaps(float a1, float a2, float b1, float b2) =>
        MathF.Max(a1, a2) >= MathF.Min(b1, b2) && MathF.Max(b1, b2) >= MathF.Min(a1, a2);
}
