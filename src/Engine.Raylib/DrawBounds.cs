using System.Numerics;
using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Engine.Raylib;

/// <summary>
/// The rectangles the draw calls can paint into, as the library draws them, grown by <see cref="Margin"/>: what the
/// frame record compares and what a partial repaint skips when it lies outside the region painted.
/// </summary>
internal static class DrawBounds
{
    /// <summary>
    /// Pixels added around each call's shape: bilinear sampling and the rasteriser's edge rules reach a pixel past it.
    /// </summary>
    public const float Margin = 2f;

    public static Rect Grow(Rect shape) =>
        new(shape.X - Margin, shape.Y - Margin, shape.Width + 2f * Margin, shape.Height + 2f * Margin);

    /// <summary>The box around a texture's quad: the destination moved by the origin, turned about its position.</summary>
    public static Rect TextureQuad(Rect destination, Vector2 origin, float rotation)
    {
        var corner = new Vector2(-origin.X, -origin.Y);
        if (rotation == 0f) return new Rect(destination.X + corner.X, destination.Y + corner.Y, destination.Width, destination.Height);
        float radians = rotation * MathF.PI / 180f, cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var c = corner + new Vector2((i & 1) == 0 ? 0f : destination.Width, (i & 2) == 0 ? 0f : destination.Height);
            var p = new Vector2(destination.X + c.X * cos - c.Y * sin, destination.Y + c.X * sin + c.Y * cos);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromCorners(min, max);
    }

    public static Rect Points(ReadOnlySpan<Vector2> points) => Box(points, static p => p);

    public static Rect Mesh(ReadOnlySpan<UiVertex> vertices) => Box(vertices, static v => v.Position);

    private static Rect Box<T>(ReadOnlySpan<T> items, Func<T, Vector2> at)
    {
        if (items.IsEmpty) return default;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var item in items)
        {
            var p = at(item);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromCorners(min, max);
    }

    public static Rect Circle(Vector2 center, float radius) => new(center.X - radius, center.Y - radius, 2f * radius, 2f * radius);

    public static Rect Line(Vector2 from, Vector2 to, float thickness)
    {
        var half = new Vector2(thickness);
        return Rect.FromCorners(Vector2.Min(from, to) - half, Vector2.Max(from, to) + half);
    }
}
