namespace CrystalNebula.Engine.Art;

/// <summary>
/// A rounded window frame: a vertical gradient body, a border and a thin inner highlight. Drawn small and
/// stretched by nine-slice; <see cref="SpriteRecipe.Border"/> keeps the rounded corners whole.
/// </summary>
public sealed class PanelRecipe(Rgba fill, Rgba border, int radius = 14, int borderWidth = 3, int size = 64)
    : SpriteRecipe(size, size)
{
    public Rgba Fill { get; } = fill;
    public Rgba BorderColour { get; } = border;

    protected override NineSliceBorder Border => NineSliceBorder.Uniform(radius + borderWidth + 1);

    protected override void Draw(Painter painter)
    {
        float inset = borderWidth * 0.5f;
        painter.FillRoundedRect(0, 0, Width, Height, radius, Paint.Linear(0, 0, 0, Height, Fill.Tint(0.12f), Fill, Fill.Scale(0.8f)));
        painter.StrokeRoundedRect(inset, inset, Width - borderWidth, Height - borderWidth, radius - inset, borderWidth, BorderColour);
        float hi = borderWidth + 1.5f;
        painter.StrokeRoundedRect(hi, hi, Width - 2 * hi, Height - 2 * hi, Math.Max(1f, radius - hi), 1f, Rgba.White.WithAlpha(0.16f));
    }
}
