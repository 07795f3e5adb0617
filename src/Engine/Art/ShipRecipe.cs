namespace CrystalNebula.Engine.Art;

/// <summary>
/// A ship seen from above, nose up: a shaded metal hull of its class, accent stripes in <see cref="Hue"/>,
/// a glass cockpit and glowing engines. Outlines are given in a unit box (-1..1, y down) and scaled to the picture.
/// </summary>
public sealed partial class ShipRecipe(ShipHull hull, float hue, int size = 128) : SpriteRecipe(size, size)
{
    public ShipHull Hull { get; } = hull;
    public float Hue { get; } = hue;

    private float Scale => Width * 0.46f;
    private float X(float u) => Width * 0.5f + u * Scale;
    private float Y(float v) => Height * 0.5f + v * Scale;
    private float[] Shape(params float[] rightHalf) =>
        Polygons.Place(Polygons.Mirrored(0f, rightHalf), Width * 0.5f, Height * 0.5f, Scale, Scale);

    private float[] Poly(params float[] unitPoints) =>
        Polygons.Place(unitPoints, Width * 0.5f, Height * 0.5f, Scale, Scale);

    protected override void Draw(Painter painter)
    {
        var design = Design();
        var metal = Rgba.FromHsv(Hue, 0.18f, 0.82f);
        var accent = Rgba.FromHsv(Hue, 0.85f, 0.95f);
        var flame = Rgba.FromHsv(Hue + 0.5f, 0.6f, 1f);

        foreach (var (u, v) in design.Engines)
            painter.Glow(X(u), Y(v) + Scale * 0.1f, Scale * 0.26f, flame.WithAlpha(0.85f), Scale * 0.03f);

        var hullPaint = Paint.Linear(X(-0.8f), 0, X(0.8f), 0,
            metal.Scale(0.45f), metal.Scale(0.8f), metal.Scale(1.12f), metal.Scale(0.85f), metal.Scale(0.5f));
        foreach (var part in design.Parts) painter.FillPolygon(part, hullPaint);

        painter.Mode = PaintMode.Atop;
        design.Details(this, painter, accent, metal);
        // Soft top light over the whole hull.
        painter.FillRoundedRect(0, 0, Width, Height * 0.5f, 0, Paint.Linear(0, 0, 0, Height * 0.5f, Rgba.White.WithAlpha(0.22f), Rgba.White.WithAlpha(0f)));
        painter.Mode = PaintMode.Normal;

        foreach (var part in design.Parts) painter.StrokePolygon(part, Math.Max(1.2f, Width / 80f), Rim(metal).WithAlpha(0.9f));

        var (cu, cv, crx, cry) = design.Cockpit;
        painter.FillEllipse(X(cu), Y(cv), crx * Scale, cry * Scale,
            Paint.Linear(0, Y(cv - cry), 0, Y(cv + cry), Rgba.FromHsv(0.52f, 0.35f, 1f), Rgba.FromHsv(0.6f, 0.9f, 0.45f)));
        painter.FillEllipse(X(cu - crx * 0.3f), Y(cv - cry * 0.35f), crx * Scale * 0.3f, cry * Scale * 0.3f, Rgba.White.WithAlpha(0.7f));

        foreach (var (u, v) in design.Engines)
        {
            painter.FillCircle(X(u), Y(v), Scale * 0.07f, Rim(metal));
            painter.FillCircle(X(u), Y(v), Scale * 0.045f, flame.Tint(0.5f));
        }
    }

    /// <summary>One hull class's outline parts, cockpit, engine positions and surface details.</summary>
    private sealed record HullDesign(
        float[][] Parts,
        (float U, float V, float Rx, float Ry) Cockpit,
        (float U, float V)[] Engines,
        Action<ShipRecipe, Painter, Rgba, Rgba> Details);
}
