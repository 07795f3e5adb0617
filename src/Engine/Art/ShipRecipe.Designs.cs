/*
 * Holds the geometry and surface details of each hull class, which Draw fetches once per render
 * and paints in its own fixed order. Outline parts are already in pixels, since Shape and Poly
 * place them, while the cockpit and engines stay in unit coordinates until Draw converts them.
 * Shape takes the right half and mirrors it; Poly mirrors nothing, so paired parts are written out
 * twice with the signs of x swapped, and both must change together.
 */
namespace CrystalNebula.Engine.Art;

public sealed partial class ShipRecipe
{
    /// <summary>
    /// Built afresh on each call rather than kept in a field: the design holds a delegate, which
    /// RecipeKey cannot spell out, so an unmarked field with it would leave the recipe without a
    /// key. The last arm serves Vega and also any undefined hull value.
    /// </summary>
    private HullDesign Design() => Hull switch
    {
        ShipHull.Rigel => new HullDesign(
            [
                Shape(0, -0.9f, 0.2f, -0.82f, 0.3f, -0.3f, 0.46f, -0.22f, 0.5f, 0.62f, 0.3f, 0.78f, 0.24f, 0.9f, 0, 0.84f),
                Poly(0.5f, -0.35f, 0.7f, -0.3f, 0.74f, 0.55f, 0.62f, 0.72f, 0.5f, 0.68f),
                Poly(-0.5f, -0.35f, -0.7f, -0.3f, -0.74f, 0.55f, -0.62f, 0.72f, -0.5f, 0.68f),
            ],
            (0, -0.45f, 0.1f, 0.16f),
            [(-0.14f, 0.86f), (0.14f, 0.86f), (-0.62f, 0.72f), (0.62f, 0.72f)],
            static (s, p, accent, metal) =>
            {
                // Details are painted in Atop mode, after the hull fill but before the outlines
                // and cockpit, which therefore cover them where they meet.
                p.FillRoundedRect(s.X(-0.3f), s.Y(-0.12f), 0.6f * s.Scale, 0.1f * s.Scale, 2, accent);
                p.FillRoundedRect(s.X(-0.72f), s.Y(0.05f), 0.2f * s.Scale, 0.08f * s.Scale, 1, accent);
                // Rectangles start at their left edge, so the mirror of -0.72 with width 0.2 is
                // 0.52, not 0.72.
                p.FillRoundedRect(s.X(0.52f), s.Y(0.05f), 0.2f * s.Scale, 0.08f * s.Scale, 1, accent);
                for (int i = 0; i < 4; i++)
                    p.Line(s.X(-0.35f), s.Y(0.15f + i * 0.14f), s.X(0.35f), s.Y(0.15f + i * 0.14f), 1.2f, metal.Scale(0.55f));
            }),
        ShipHull.Deneb => new HullDesign(
            [
                Shape(0, -0.78f, 0.16f, -0.82f, 0.22f, -0.55f, 0.22f, 0.72f, 0.14f, 0.86f, 0, 0.84f),
                Poly(0.32f, -0.6f, 0.46f, -0.92f, 0.56f, -0.6f, 0.56f, 0.8f, 0.44f, 0.92f, 0.32f, 0.8f),
                Poly(-0.32f, -0.6f, -0.46f, -0.92f, -0.56f, -0.6f, -0.56f, 0.8f, -0.44f, 0.92f, -0.32f, 0.8f),
                Poly(0.18f, -0.1f, 0.36f, -0.1f, 0.36f, 0.1f, 0.18f, 0.1f),
                Poly(-0.18f, -0.1f, -0.36f, -0.1f, -0.36f, 0.1f, -0.18f, 0.1f),
                Poly(0.18f, 0.45f, 0.36f, 0.45f, 0.36f, 0.6f, 0.18f, 0.6f),
                Poly(-0.18f, 0.45f, -0.36f, 0.45f, -0.36f, 0.6f, -0.18f, 0.6f),
            ],
            (0, -0.6f, 0.08f, 0.12f),
            [(0, 0.88f), (-0.44f, 0.92f), (0.44f, 0.92f)],
            static (s, p, accent, metal) =>
            {
                // The marks start 0.18 apart and are 0.1 long, leaving gaps of 0.08; the last ends
                // at 0.65, short of the hull's tail.
                for (int i = 0; i < 6; i++)
                    p.FillRoundedRect(s.X(-0.03f), s.Y(-0.35f + i * 0.18f), 0.06f * s.Scale, 0.1f * s.Scale, 1, accent.Tint(0.3f));
                p.FillRoundedRect(s.X(0.4f), s.Y(-0.5f), 0.12f * s.Scale, 1.1f * s.Scale, 2, accent);
                p.FillRoundedRect(s.X(-0.52f), s.Y(-0.5f), 0.12f * s.Scale, 1.1f * s.Scale, 2, accent);
            }),
        ShipHull.Altair => new HullDesign(
            [Shape(0, -0.94f, 0.1f, -0.62f, 0.13f, -0.12f, 0.58f, -0.5f, 0.76f, -0.5f, 0.74f, -0.38f, 0.28f, 0.3f, 0.38f, 0.72f, 0.3f, 0.78f, 0.14f, 0.6f, 0, 0.72f)],
            (0, -0.38f, 0.075f, 0.17f),
            [(-0.1f, 0.66f), (0.1f, 0.66f)],
            static (s, p, accent, metal) =>
            {
                // The stripe follows the wing's leading edge just inside the outline, so moving
                // the wing points in the part above means moving these too.
                p.FillPolygon(s.Poly(0.2f, -0.18f, 0.6f, -0.47f, 0.7f, -0.44f, 0.3f, -0.06f), accent);
                p.FillPolygon(s.Poly(-0.2f, -0.18f, -0.6f, -0.47f, -0.7f, -0.44f, -0.3f, -0.06f), accent);
                // Starts just behind the cockpit, which ends at -0.38 + 0.17 = -0.21. The line
                // width is in pixels and does not grow with the picture.
                p.Line(s.X(0), s.Y(-0.15f), s.X(0), s.Y(0.55f), 1.4f, metal.Scale(0.6f));
            }),
        ShipHull.Sirius => new HullDesign(
            [
                Shape(0, -0.36f, 0.34f, -0.3f, 0.58f, -0.02f, 0.62f, 0.3f, 0.46f, 0.62f, 0.2f, 0.78f, 0, 0.8f),
                Poly(0.16f, -0.28f, 0.3f, -0.95f, 0.4f, -0.92f, 0.46f, -0.16f),
                Poly(-0.16f, -0.28f, -0.3f, -0.95f, -0.4f, -0.92f, -0.46f, -0.16f),
            ],
            (0, -0.06f, 0.13f, 0.13f),
            [(-0.22f, 0.74f), (0, 0.8f), (0.22f, 0.74f)],
            static (s, p, accent, metal) =>
            {
                // Ring, disc and hexagon share the centre (0, 0.2) and go from largest to
                // smallest, as each would hide a smaller one painted before it. The cockpit
                // reaches down to 0.07 and later covers the disc's top edge at 0.04.
                p.StrokeCircle(s.X(0), s.Y(0.2f), 0.4f * s.Scale, 0.07f * s.Scale, accent);
                p.FillCircle(s.X(0), s.Y(0.2f), 0.16f * s.Scale, metal.Scale(0.7f));
                p.FillPolygon(Polygons.Regular(s.X(0), s.Y(0.2f), 0.1f * s.Scale, 6), accent.Tint(0.4f));
                p.Line(s.X(0.35f), s.Y(-0.9f), s.X(0.4f), s.Y(-0.3f), 0.05f * s.Scale, accent);
                p.Line(s.X(-0.35f), s.Y(-0.9f), s.X(-0.4f), s.Y(-0.3f), 0.05f * s.Scale, accent);
            }),
        _ => new HullDesign(
            [Shape(0, -0.96f, 0.1f, -0.6f, 0.16f, -0.12f, 0.66f, 0.4f, 0.7f, 0.62f, 0.26f, 0.48f, 0.2f, 0.74f, 0, 0.66f)],
            (0, -0.36f, 0.065f, 0.18f),
            [(-0.1f, 0.7f), (0.1f, 0.7f)],
            static (s, p, accent, metal) =>
            {
                p.FillPolygon(s.Poly(0.22f, 0.0f, 0.62f, 0.4f, 0.64f, 0.5f, 0.22f, 0.16f), accent);
                p.FillPolygon(s.Poly(-0.22f, 0.0f, -0.62f, 0.4f, -0.64f, 0.5f, -0.22f, 0.16f), accent);
                // The nose stripe stops at -0.58, ahead of the cockpit's front edge at -0.36 -
                // 0.18 = -0.54.
                p.Line(s.X(0), s.Y(-0.85f), s.X(0), s.Y(-0.58f), 0.05f * s.Scale, accent);
            }),
    };
}
