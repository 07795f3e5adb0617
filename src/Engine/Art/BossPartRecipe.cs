/*
 * Paints one of five boss parts, chosen by its kind, on a square canvas where c is the middle of
 * both axes and s is slightly under half the width. The colours, rim and plate gradient are worked
 * out once and shared by the cases. Each case paints from back to front, and those that switch to
 * Atop to keep details on the plate go back to Normal before the outline.
 */
namespace CrystalNebula.Engine.Art;

/// <summary>One boss part as its own picture, in the boss's armour and glow colours, facing down.</summary>
public sealed class BossPartRecipe(BossPartKind kind, float hue, int size = 96) : SpriteRecipe(size, size)
{
    public BossPartKind Kind { get; } = kind;
    public float Hue { get; } = hue;

    protected override void Draw(Painter painter)
    {
        float c = Width * 0.5f, s = Width * 0.45f;
        var armour = Rgba.FromHsv(Hue, 0.35f, 0.5f);
        // Half a turn round the hue circle from the armour, so the glow contrasts with it.
        var glow = Rgba.FromHsv(Hue + 0.5f, 0.8f, 1f);
        var rim = Rim(armour);
        float line = Math.Max(1.2f, s / 30f);
        var plate = Paint.Linear(c - s, 0, c + s, 0, armour.Scale(0.5f), armour.Scale(1.25f), armour.Scale(0.5f));
        switch (Kind)
        {
            case BossPartKind.Core:
                painter.Glow(c, c, s, glow.WithAlpha(0.5f), s * 0.3f);
                var ring = Polygons.Regular(c, c, s * 0.72f, 8, 1f / 16f);
                painter.FillPolygon(ring, plate);
                painter.StrokePolygon(ring, line, rim);
                painter.FillCircle(c, c, s * 0.42f, Paint.Radial(c, c, s * 0.42f, glow.Tint(0.85f), glow, glow.Scale(0.45f)));
                painter.StrokeCircle(c, c, s * 0.42f, line, rim);
                break;
            case BossPartKind.Turret:
                painter.FillRoundedRect(c - s * 0.55f, c - s * 0.55f, s * 1.1f, s * 1.1f, s * 0.2f, plate);
                painter.StrokeRoundedRect(c - s * 0.55f, c - s * 0.55f, s * 1.1f, s * 1.1f, s * 0.2f, line, rim);
                // The twin barrels start at the centre and reach down to 0.95 s. They come before
                // the turret, which covers their upper ends.
                painter.Line(c - s * 0.15f, c, c - s * 0.15f, c + s * 0.95f, s * 0.14f, armour.Scale(0.45f));
                painter.Line(c + s * 0.15f, c, c + s * 0.15f, c + s * 0.95f, s * 0.14f, armour.Scale(0.45f));
                BossRecipe.DrawTurret(painter, c, c, s * 0.38f, armour);
                painter.Glow(c, c, s * 0.2f, glow.WithAlpha(0.8f));
                break;
            case BossPartKind.Armor:
                var shield = Polygons.Mirrored(c, s * 0.2f, c - s * 0.9f, s * 0.8f, c - s * 0.55f, s * 0.7f, c + s * 0.35f, 0f, c + s * 0.95f);
                painter.FillPolygon(shield, plate);
                painter.Mode = PaintMode.Atop;
                // The bands lie at -0.45, -0.07, 0.31 and 0.69 s from the middle and span the full
                // width; Atop trims them to the shield.
                for (int i = 0; i < 4; i++) painter.Line(c - s, c - s * 0.45f + i * s * 0.38f, c + s, c - s * 0.45f + i * s * 0.38f, line, rim);
                painter.Mode = PaintMode.Normal;
                painter.StrokePolygon(shield, line, rim);
                painter.FillCircle(c, c - s * 0.1f, s * 0.1f, glow);
                break;
            case BossPartKind.Wing:
                // Absolute x, y pairs, not mirrored: the part is a single lopsided wing, its root
                // at the left and its tips at the right.
                var wing = new[] { c - s * 0.7f, c - s * 0.5f, c + s * 0.95f, c - s * 0.85f, c + s * 0.5f, c - s * 0.1f, c + s * 0.9f, c + s * 0.7f, c - s * 0.7f, c + s * 0.35f };
                painter.FillPolygon(wing, plate);
                painter.Mode = PaintMode.Atop;
                painter.Line(c - s * 0.6f, c - s * 0.1f, c + s * 0.6f, c - s * 0.45f, s * 0.08f, glow);
                painter.Mode = PaintMode.Normal;
                painter.StrokePolygon(wing, line, rim);
                break;
            // Takes Engine and any value outside the enum. The exhaust glow goes first so the
            // housing covers its upper part, and the bright nozzle is centred on the housing's
            // lower edge.
            default:
                painter.Glow(c, c + s * 0.55f, s * 0.5f, glow.WithAlpha(0.9f), s * 0.05f);
                painter.FillRoundedRect(c - s * 0.45f, c - s * 0.8f, s * 0.9f, s * 1.25f, s * 0.25f, plate);
                painter.StrokeRoundedRect(c - s * 0.45f, c - s * 0.8f, s * 0.9f, s * 1.25f, s * 0.25f, line, rim);
                painter.FillEllipse(c, c + s * 0.45f, s * 0.32f, s * 0.12f, glow.Tint(0.6f));
                break;
        }
    }
}
