using System.Numerics;
using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Engine.Hosting;

/// <summary>
/// Fits the design resolution into a window at the largest scale that shows all of it, centred, with bars
/// on the two sides that are left over.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, Vector2 DesignSize)
{
    public static Letterbox Fit(Vector2 designSize, Vector2 windowSize)
    {
        if (designSize.X <= 0 || designSize.Y <= 0 || windowSize.X <= 0 || windowSize.Y <= 0)
            return new Letterbox(1f, Vector2.Zero, designSize);
        float scale = MathF.Min(windowSize.X / designSize.X, windowSize.Y / designSize.Y);
        var offset = (windowSize - designSize * scale) * 0.5f;
        return new Letterbox(scale, offset, designSize);
    }

    /// <summary>Where the design picture lands in the window.</summary>
    public Rect Destination => new(Offset.X, Offset.Y, DesignSize.X * Scale, DesignSize.Y * Scale);

    /// <summary>A window point in design pixels (outside the picture gives values outside the design size).</summary>
    public Vector2 ToDesign(Vector2 windowPoint) => (windowPoint - Offset) / Scale;
}
