/*
 * Paints a tint that is clear in the middle and deepens outward, then a dark-edged gradient border
 * over it, then a stud on each corner, all sized from one border width.
 */
namespace CrystalNebula.Engine.Art;

/// <summary>
/// A grade frame to lay over an icon or card: a glowing coloured border with corner studs around a clear middle.
/// Nine-slice friendly.
/// </summary>
public sealed class FrameRecipe(Rgba colour, int size = 96, int radius = 12) : SpriteRecipe(size, size)
{
    public Rgba Colour { get; } = colour;

    protected override NineSliceBorder Border => NineSliceBorder.Uniform(radius + 8);

    protected override void Draw(Painter painter)
    {
        float w = Math.Max(3f, Width / 20f);
        painter.FillRoundedRect(w, w, Width - 2 * w, Height - 2 * w, radius, Paint.Radial(Width * 0.5f, Height * 0.5f, Width * 0.7f, Colour.WithAlpha(0f), Colour.WithAlpha(0.35f)));
        // Two pixels wider than the coloured stroke that follows on the same path, so a dark pixel
        // shows on either side of it; painted second, it would cover the colour.
        painter.StrokeRoundedRect(w * 0.5f + 1, w * 0.5f + 1, Width - w - 2, Height - w - 2, radius, w + 2f, Rim(Colour));
        painter.StrokeRoundedRect(w * 0.5f + 1, w * 0.5f + 1, Width - w - 2, Height - w - 2, radius, w,
            Paint.Linear(0, 0, Width, Height, Colour.Tint(0.6f), Colour, Colour.Scale(0.7f), Colour.Tint(0.3f)));
        // A corner arc passes about 0.29 of its radius in from the square corner on both axes, so
        // 0.3 seats the studs on the bend.
        float stud = w * 0.9f, o = w * 0.5f + 1 + radius * 0.3f;
        painter.FillCircle(o, o, stud, Colour.Tint(0.7f));
        painter.FillCircle(Width - o, o, stud, Colour.Tint(0.7f));
        painter.FillCircle(o, Height - o, stud, Colour.Tint(0.4f));
        painter.FillCircle(Width - o, Height - o, stud, Colour.Tint(0.4f));
    }
}
