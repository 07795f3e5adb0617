/*
 * Draws the emblem of an icon by switching on Symbol and building the picture from a few
 * primitives. Points are in units about the emblem's centre, roughly -1 to 1 with negative y
 * upward, and X, Y and S turn them into picture coordinates. Each case lays down its silhouette
 * with Shape, Circle, Rect or Stick and then calls Body once; Body is given only a colour, so the
 * outline has to be in place before it. Detail calls after Body decorate the emblem, while those
 * before it end up behind. GearOutline supplies the one outline that is computed here.
 */
namespace CrystalNebula.Engine.Art;

public sealed partial class IconRecipe
{
    /// <summary>
    /// The three tones below come from Colour, so most emblems follow the icon's hue; fixed hues
    /// appear only where a part needs its own, such as a ribbon or an iris. All cases share one
    /// scope, so a local such as top or iris cannot be declared again in another case.
    /// </summary>
    private void DrawSymbol()
    {
        var c = Colour;
        var dark = Rim(c).WithAlpha(0.8f);
        var light = c.Tint(0.7f);
        switch (Symbol)
        {
            case IconSymbol.Crystal:
                Shape([0, -0.95f, 0.62f, -0.42f, 0.62f, 0.32f, 0, 0.95f, -0.62f, 0.32f, -0.62f, -0.42f]);
                Body(c);
                // The facets meet at (0, -0.1). The whole left side gets a faint white and the
                // upper right a stronger one, while the lower right keeps the body colour; moving
                // the meeting point means changing both facets and the three lines.
                DetailShape([0, -0.95f, -0.62f, -0.42f, -0.62f, 0.32f, 0, 0.95f, 0, -0.1f], Rgba.White.WithAlpha(0.28f));
                DetailShape([0, -0.95f, 0.62f, -0.42f, 0, -0.1f], Rgba.White.WithAlpha(0.45f));
                DetailLine(-0.62f, -0.42f, 0, -0.1f, 0.05f, light);
                DetailLine(0.62f, -0.42f, 0, -0.1f, 0.05f, light);
                DetailLine(0, -0.1f, 0, 0.95f, 0.05f, light);
                break;
            case IconSymbol.Gas:
                Circle(0, 0.3f, 0.6f);
                // The cone's base corners lie on the circle: at y 0.05 the circle is about 0.545
                // wide either side of the axis, against 0.55 here, so the sides run into the round
                // without a step.
                Shape([0, -0.95f, 0.55f, 0.05f, -0.55f, 0.05f]);
                Body(c);
                // The painter is called directly here, so position and radii must be converted by
                // hand with X, Y and S, which the Detail helpers are spared.
                _painter.FillEllipse(X(-0.26f), Y(0.28f), 0.12f * S, 0.24f * S, Rgba.White.WithAlpha(0.4f));
                break;
            case IconSymbol.Cube:
                // The three faces share the corner (0, -0.06) and their common edges, so a moved
                // corner must move in each face that uses it or a gap opens.
                var top = new[] { 0, -0.9f, 0.8f, -0.48f, 0, -0.06f, -0.8f, -0.48f };
                var left = new[] { -0.8f, -0.48f, 0, -0.06f, 0, 0.92f, -0.8f, 0.5f };
                var right = new[] { 0.8f, -0.48f, 0.8f, 0.5f, 0, 0.92f, 0, -0.06f };
                Shape(top); Shape(left); Shape(right);
                Body(c);
                // Only the top and right faces are recoloured; the left keeps the body colour,
                // which gives three levels of light.
                DetailShape(top, c.Tint(0.45f));
                DetailShape(right, c.Scale(0.62f));
                DetailLine(0, -0.06f, 0, 0.92f, 0.04f, light);
                DetailLine(-0.8f, -0.48f, 0, -0.06f, 0.04f, light);
                DetailLine(0.8f, -0.48f, 0, -0.06f, 0.04f, light);
                break;
            case IconSymbol.Ammunition:
                for (int i = -1; i <= 1; i++)
                {
                    // Rounds 0.4 wide stand 0.52 apart, leaving gaps of 0.12, and the middle one
                    // is raised by 0.17. The tip starts at v - 0.18, just below the case top at v
                    // - 0.2, so the two overlap without a seam.
                    float u = i * 0.52f, v = i == 0 ? -0.12f : 0.05f;
                    Rect(u - 0.2f, v - 0.2f, 0.4f, 0.95f, 0.06f);
                    Shape([u - 0.2f, v - 0.18f, u - 0.14f, v - 0.52f, u, v - 0.78f, u + 0.14f, v - 0.52f, u + 0.2f, v - 0.18f]);
                }
                Body(c);
                for (int i = -1; i <= 1; i++)
                {
                    // Must repeat the u and v of the first loop, or the copper tips and bands
                    // slide off their rounds. A second loop is needed because the tips go over the
                    // finished body.
                    float u = i * 0.52f, v = i == 0 ? -0.12f : 0.05f;
                    DetailShape([u - 0.2f, v - 0.18f, u - 0.14f, v - 0.52f, u, v - 0.78f, u + 0.14f, v - 0.52f, u + 0.2f, v - 0.18f], Rgba.FromHsv(0.07f, 0.55f, 0.8f));
                    DetailLine(u - 0.17f, v + 0.55f, u + 0.17f, v + 0.55f, 0.07f, dark);
                }
                break;
            case IconSymbol.Point:
                Circle(0, 0, 0.9f);
                Body(c);
                DetailRing(0, 0, 0.7f, 0.06f, dark);
                DetailShape(Polygons.Star(0, 0, 0.55f, 0.24f, 5), light);
                break;
            case IconSymbol.Medal:
                // The ribbons come before Body so that the disc, whose top is at y -0.32, covers
                // their lower ends at y -0.1.
                DetailShape([-0.55f, -0.95f, -0.15f, -0.95f, 0.2f, -0.1f, -0.2f, -0.1f], Rgba.FromHsv(0.6f, 0.7f, 0.8f));
                DetailShape([0.55f, -0.95f, 0.15f, -0.95f, -0.2f, -0.1f, 0.2f, -0.1f], Rgba.FromHsv(0.98f, 0.7f, 0.85f));
                Circle(0, 0.3f, 0.62f);
                Body(c);
                DetailRing(0, 0.3f, 0.46f, 0.05f, dark);
                DetailShape(Polygons.Star(0, 0.3f, 0.36f, 0.16f, 5), light);
                break;
            case IconSymbol.Heart:
                Circle(-0.43f, -0.28f, 0.5f);
                Circle(0.43f, -0.28f, 0.5f);
                // Fills in below the two lobes. Its top middle point at y -0.3 stays under the
                // place where the lobes cross, about y -0.54, so the notch of the heart survives.
                Shape([-0.9f, -0.12f, 0, 0.88f, 0.9f, -0.12f, 0, -0.3f]);
                Body(c);
                DetailCircle(-0.5f, -0.4f, 0.16f, Rgba.White.WithAlpha(0.6f));
                break;
            case IconSymbol.Star:
                Shape(Polygons.Star(0, 0.06f, 0.98f, 0.44f, 5));
                Body(c);
                DetailShape(Polygons.Star(0, 0.06f, 0.5f, 0.22f, 5), c.Tint(0.4f));
                break;
            case IconSymbol.Coin:
                Circle(0, 0, 0.9f);
                Body(c);
                DetailRing(0, 0, 0.7f, 0.07f, dark);
                DetailCircle(0, 0, 0.52f, c.Scale(0.85f));
                DetailShape([0, -0.38f, 0.3f, 0, 0, 0.38f, -0.3f, 0], light);
                break;
            case IconSymbol.Ticket:
                Rect(-0.92f, -0.58f, 1.84f, 1.16f, 0.12f);
                Body(c);
                // Centred on the side edges, so half of each circle falls outside the ticket and a
                // semicircular bite is left.
                Hole(-0.92f, 0, 0.2f);
                Hole(0.92f, 0, 0.2f);
                // Five dashes 0.1 long at a pitch of 0.23; the last ends at y 0.56, just inside
                // the bottom edge at 0.58.
                for (int i = 0; i < 5; i++) DetailLine(0.38f, -0.46f + i * 0.23f, 0.38f, -0.36f + i * 0.23f, 0.06f, dark);
                DetailShape(Polygons.Star(-0.22f, 0.02f, 0.36f, 0.16f, 5), light);
                break;
            case IconSymbol.Gift:
                Circle(-0.3f, -0.62f, 0.26f);
                Circle(0.3f, -0.62f, 0.26f);
                Rect(-0.8f, -0.15f, 1.6f, 1.05f, 0.08f);
                // The lid reaches down to y -0.07 and so overlaps the box, which starts at -0.15.
                Rect(-0.92f, -0.45f, 1.84f, 0.38f, 0.08f);
                Body(c);
                var ribbon = Rgba.FromHsv(0.13f, 0.8f, 1f);
                // Runs from the lid's top at y -0.45 to the box's bottom at 0.9. The corner radius
                // of 2 is not multiplied by S, so it does not grow with the icon.
                _painter.FillRoundedRect(X(-0.14f), Y(-0.45f), 0.28f * S, 1.35f * S, 2, ribbon);
                DetailCircle(0, -0.55f, 0.14f, ribbon);
                DetailCircle(-0.3f, -0.62f, 0.1f, dark);
                DetailCircle(0.3f, -0.62f, 0.1f, dark);
                break;
            case IconSymbol.Mail:
                Rect(-0.92f, -0.62f, 1.84f, 1.24f, 0.12f);
                Body(c);
                DetailLine(-0.8f, -0.5f, 0, 0.12f, 0.08f, dark);
                DetailLine(0.8f, -0.5f, 0, 0.12f, 0.08f, dark);
                DetailLine(-0.8f, 0.5f, -0.3f, -0.05f, 0.05f, dark);
                DetailLine(0.8f, 0.5f, 0.3f, -0.05f, 0.05f, dark);
                break;
            case IconSymbol.Lock:
                // The shackle is drawn first so that the case hides its lower part. The dark ring
                // is 0.18 thick and the lighter one 0.1, which leaves a rim of 0.04 on each side.
                DetailRing(0, -0.35f, 0.45f, 0.18f, Rim(c));
                DetailRing(0, -0.35f, 0.45f, 0.1f, c.Tint(0.3f));
                Rect(-0.72f, -0.15f, 1.44f, 1.08f, 0.16f);
                Body(c);
                DetailCircle(0, 0.25f, 0.15f, Rim(c));
                DetailLine(0, 0.25f, 0, 0.6f, 0.12f, Rim(c));
                break;
            case IconSymbol.Skill:
                Shape(Polygons.Regular(0, 0, 0.95f, 6, 1f / 12f));
                Body(c);
                DetailShape([0, -0.62f, 0.5f, -0.05f, 0.22f, -0.05f, 0.22f, 0.55f, -0.22f, 0.55f, -0.22f, -0.05f, -0.5f, -0.05f], light);
                break;
            case IconSymbol.Shield:
                // Lists only the right half, from the top of the axis to the bottom; the left half
                // is its mirror image, so both ends need x 0.
                Shape(Polygons.Mirrored(0, 0, -0.95f, 0.82f, -0.7f, 0.78f, 0.05f, 0.45f, 0.6f, 0, 0.95f));
                Body(c);
                DetailShape(Polygons.Mirrored(0, 0, -0.72f, 0.6f, -0.52f, 0.56f, 0.02f, 0.32f, 0.46f, 0, 0.72f), c.Tint(0.2f).WithAlpha(0.8f));
                DetailShape(Polygons.Star(0, -0.02f, 0.36f, 0.16f, 5), light);
                break;
            case IconSymbol.Bolt:
                Shape([0.2f, -0.98f, -0.62f, 0.14f, -0.06f, 0.14f, -0.26f, 0.98f, 0.62f, -0.2f, 0.06f, -0.2f]);
                Body(c);
                break;
            case IconSymbol.Arrow:
                Shape([-0.85f, -0.25f, 0.1f, -0.25f, 0.1f, -0.7f, 0.9f, 0, 0.1f, 0.7f, 0.1f, 0.25f, -0.85f, 0.25f]);
                Body(c);
                break;
            case IconSymbol.Plus:
                Rect(-0.28f, -0.88f, 0.56f, 1.76f, 0.14f);
                Rect(-0.88f, -0.28f, 1.76f, 0.56f, 0.14f);
                Body(c);
                break;
            case IconSymbol.Check:
                Stick(-0.7f, 0.02f, -0.2f, 0.55f, 0.38f);
                // Starts where the first stroke ends; the shared point has to change in both calls
                // to keep the tick joined.
                Stick(-0.2f, 0.55f, 0.72f, -0.58f, 0.38f);
                Body(c);
                break;
            case IconSymbol.Cross:
                Stick(-0.62f, -0.62f, 0.62f, 0.62f, 0.38f);
                Stick(0.62f, -0.62f, -0.62f, 0.62f, 0.38f);
                Body(c);
                break;
            case IconSymbol.Gear:
                Shape(GearOutline(9, 0.95f, 0.74f));
                Body(c);
                DetailRing(0, 0, 0.46f, 0.08f, dark);
                Hole(0, 0, 0.28f);
                break;
            case IconSymbol.Trophy:
                // Both handles go before Body so that the cup, about 0.61 wide either side of the
                // axis at their height, hides their inner halves.
                DetailRing(-0.62f, -0.42f, 0.28f, 0.14f, Rim(c));
                DetailRing(0.62f, -0.42f, 0.28f, 0.14f, Rim(c));
                DetailRing(-0.62f, -0.42f, 0.28f, 0.07f, c);
                DetailRing(0.62f, -0.42f, 0.28f, 0.07f, c);
                Shape([-0.66f, -0.85f, 0.66f, -0.85f, 0.58f, -0.2f, 0.3f, 0.12f, -0.3f, 0.12f, -0.58f, -0.2f]);
                Rect(-0.12f, 0.05f, 0.24f, 0.45f, 0.04f);
                Rect(-0.55f, 0.5f, 1.1f, 0.36f, 0.08f);
                Body(c);
                DetailShape(Polygons.Star(0, -0.42f, 0.26f, 0.12f, 5), light);
                break;
            case IconSymbol.Eye:
                Shape([-0.96f, 0, -0.55f, -0.5f, 0, -0.64f, 0.55f, -0.5f, 0.96f, 0, 0.55f, 0.5f, 0, 0.64f, -0.55f, 0.5f]);
                Body(c);
                var iris = Rgba.FromHsv(0.58f, 0.7f, 0.85f);
                // The circle takes emblem units but the gradient takes picture coordinates, so its
                // centre and radius are converted to match the circle.
                DetailCircle(0, 0, 0.44f, Paint.Radial(X(0), Y(0), 0.44f * S, iris.Tint(0.3f), iris.Scale(0.55f)));
                DetailCircle(0, 0, 0.2f, Rim(iris));
                DetailCircle(-0.14f, -0.14f, 0.1f, Rgba.White);
                break;
            case IconSymbol.Note:
                Rect(-0.7f, -0.92f, 1.4f, 1.84f, 0.12f);
                Body(c);
                DetailLine(-0.46f, -0.92f, -0.46f, 0.92f, 0.06f, dark);
                for (int i = 0; i < 4; i++) DetailLine(-0.28f, -0.5f + i * 0.34f, 0.5f, -0.5f + i * 0.34f, 0.06f, dark);
                break;
            default:
                // Any symbol without a case of its own gets this clock face.
                Circle(0, 0, 0.92f);
                Body(c);
                DetailCircle(0, 0, 0.72f, Paint.Radial(X(0), Y(0), 0.72f * S, Rgba.White, c.Tint(0.6f)));
                for (int i = 0; i < 12; i++)
                {
                    // Sine for x and negated cosine for y start at twelve o'clock and go
                    // clockwise: i = 3 gives (0.62, 0), the three o'clock mark.
                    float a = i / 12f * MathF.Tau;
                    // Every third mark is twice as long, and all grow inward from radius 0.62, so
                    // their outer ends stay on one circle.
                    float len = i % 3 == 0 ? 0.16f : 0.08f;
                    DetailLine(MathF.Sin(a) * 0.62f, -MathF.Cos(a) * 0.62f, MathF.Sin(a) * (0.62f - len), -MathF.Cos(a) * (0.62f - len), 0.05f, dark);
                }
                DetailLine(0, 0, 0, -0.45f, 0.09f, Rim(c));
                DetailLine(0, 0, 0.32f, 0.12f, 0.09f, Rim(c));
                DetailCircle(0, 0, 0.08f, Rim(c));
                break;
        }
    }

    /// <summary>A toothed wheel: each tooth a flat-topped trapezoid between the outer and root radius.</summary>
    private static float[] GearOutline(int teeth, float outer, float root)
    {
        // Four points a tooth, two floats a point: nine teeth take 72 floats.
        var p = new float[teeth * 8];
        for (int i = 0; i < teeth; i++)
        {
            float a = i / (float)teeth * MathF.Tau, step = MathF.Tau / teeth;
            // Offsets are shares of one tooth's step. With nine teeth the step is 40 degrees, so
            // the root spans 24, the flat top 14.4, and 16 remain as the gap to the next tooth.
            // Root offsets of 0.5 or more would make neighbouring teeth touch or cross.
            ReadOnlySpan<float> angles = [a - step * 0.3f, a - step * 0.18f, a + step * 0.18f, a + step * 0.3f];
            ReadOnlySpan<float> radii = [root, outer, outer, root];
            for (int k = 0; k < 4; k++)
            {
                // Points run clockwise from the first tooth, which is centred straight up; the
                // straight edge from one tooth's last point to the next one's first forms the
                // valley.
                p[i * 8 + 2 * k] = MathF.Sin(angles[k]) * radii[k];
                p[i * 8 + 2 * k + 1] = -MathF.Cos(angles[k]) * radii[k];
            }
        }
        return p;
    }
}
