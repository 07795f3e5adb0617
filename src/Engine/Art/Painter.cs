namespace CrystalNebula.Engine.Art;

/// <summary>
/// Anti-aliased shape rasteriser over a <see cref="PixelImage"/>. Coordinates are in pixels with pixel centres at
/// +0.5; coverage is taken from the signed distance at the centre, so edges get a one-pixel ramp.
/// Meant for pictures rendered once, not per frame.
/// </summary>
public sealed class Painter(PixelImage target)
{
    public PixelImage Target { get; } = target;

    /// <summary>How later shapes combine with the picture; <see cref="PaintMode.Normal"/> by default.</summary>
    public PaintMode Mode { get; set; } = PaintMode.Normal;

    public void FillCircle(float cx, float cy, float radius, Paint paint) =>
        Fill(new CircleShape(cx, cy, radius), paint);

    public void StrokeCircle(float cx, float cy, float radius, float width, Paint paint) =>
        Fill(new OutlineShape<CircleShape>(new CircleShape(cx, cy, radius), width * 0.5f), paint);

    public void FillEllipse(float cx, float cy, float rx, float ry, Paint paint) =>
        Fill(new EllipseShape(cx, cy, rx, ry), paint);

    public void StrokeEllipse(float cx, float cy, float rx, float ry, float width, Paint paint) =>
        Fill(new OutlineShape<EllipseShape>(new EllipseShape(cx, cy, rx, ry), width * 0.5f), paint);

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Paint paint) =>
        Fill(new RoundedRectShape(x, y, width, height, radius), paint);

    /// <summary>Stroke centred on the rectangle's outline; inset by half the width to keep it inside.</summary>
    public void StrokeRoundedRect(float x, float y, float width, float height, float radius, float strokeWidth, Paint paint) =>
        Fill(new OutlineShape<RoundedRectShape>(new RoundedRectShape(x, y, width, height, radius), strokeWidth * 0.5f), paint);

    /// <summary>A filled polygon from (x, y) pairs, even-odd rule.</summary>
    public void FillPolygon(float[] points, Paint paint)
    {
        if (points.Length < 6) return;
        Fill(new PolygonShape(points), paint);
    }

    public void StrokePolygon(float[] points, float width, Paint paint)
    {
        if (points.Length < 6) return;
        Fill(new OutlineShape<PolygonShape>(new PolygonShape(points), width * 0.5f), paint);
    }

    /// <summary>A line with round caps.</summary>
    public void Line(float x0, float y0, float x1, float y1, float width, Paint paint) =>
        Fill(new CapsuleShape(x0, y0, x1, y1, width * 0.5f), paint);

    /// <summary>
    /// Additive radial light: full strength inside <paramref name="innerRadius"/>, fading smoothly to nothing at
    /// <paramref name="radius"/>. Drawn in <see cref="PaintMode.Add"/> whatever the current mode.
    /// </summary>
    public void Glow(float cx, float cy, float radius, Rgba colour, float innerRadius = 0f)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(cx - radius)), x1 = Math.Min(Target.Width - 1, (int)MathF.Ceiling(cx + radius));
        int y0 = Math.Max(0, (int)MathF.Floor(cy - radius)), y1 = Math.Min(Target.Height - 1, (int)MathF.Ceiling(cy + radius));
        float span = MathF.Max(radius - innerRadius, 1e-3f);
        for (int y = y0; y <= y1; y++)
        {
            float dy = y + 0.5f - cy;
            for (int x = x0; x <= x1; x++)
            {
                float dx = x + 0.5f - cx;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                if (d >= radius) continue;
                float t = Math.Clamp((d - innerRadius) / span, 0f, 1f);
                float k = 1f - t;
                Target.Add(x, y, colour, k * k * (3f - 2f * k) * k);
            }
        }
    }

    /// <summary>Fills the whole picture, replacing what is there.</summary>
    public void Clear(Rgba colour) => Target.Fill(colour);

    internal void Fill<T>(in T shape, Paint paint) where T : struct, IShape
    {
        shape.Bounds(out float left, out float top, out float right, out float bottom);
        int x0 = Math.Max(0, (int)MathF.Floor(left - 1f)), x1 = Math.Min(Target.Width - 1, (int)MathF.Ceiling(right + 1f));
        int y0 = Math.Max(0, (int)MathF.Floor(top - 1f)), y1 = Math.Min(Target.Height - 1, (int)MathF.Ceiling(bottom + 1f));
        bool solid = paint.IsSolid;
        Rgba colour = solid ? paint.At(0, 0) : default;
        for (int y = y0; y <= y1; y++)
        {
            float py = y + 0.5f;
            for (int x = x0; x <= x1; x++)
            {
                float px = x + 0.5f;
                float coverage = 0.5f - shape.Distance(px, py);
                if (coverage <= 0f) continue;
                if (coverage > 1f) coverage = 1f;
                Put(x, y, solid ? colour : paint.At(px, py), coverage);
            }
        }
    }

    private void Put(int x, int y, Rgba colour, float coverage)
    {
        switch (Mode)
        {
            case PaintMode.Atop: Target.BlendAtop(x, y, colour, coverage); break;
            case PaintMode.Add: Target.Add(x, y, colour, coverage); break;
            case PaintMode.Erase: Target.Erase(x, y, coverage); break;
            default: Target.Blend(x, y, colour, coverage); break;
        }
    }
}
