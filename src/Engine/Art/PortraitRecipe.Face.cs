/*
 * Paints the face from the measures and picks held in a Look, taking no random numbers, so
 * changing the expression leaves the seed's other picks alone. Face works from the back forwards:
 * ears, cheeks, jaw, blush, freckles, then Eye for each side, the nose and Mouth. Brows is called
 * separately, after the front hair, so the fringe does not hide them. Sizes are fractions of the
 * face's half width and half height, and y grows downwards, so a positive offset means lower.
 */
namespace CrystalNebula.Engine.Art;

// The face: its outline (cheeks, jaw, chin), ears, eyes, brows, nose and mouth.
public sealed partial class PortraitRecipe
{
    private static void Face(Painter painter, Look l)
    {
        float cx = l.Cx, hy = l.Hy, rx = l.FaceRx, ry = l.Ry;
        var skin = l.Skin;
        // Cheeks and jaw share this paint, so the shading runs on across the place where they
        // overlap.
        var skinPaint = Paint.Linear(0, hy - ry, 0, hy + ry, skin.Tint(0.2f), skin);
        // Ears go first: they are centred at 0.98 rx, so the cheeks then cover their inner part.
        for (int side = -1; side <= 1; side += 2)
            painter.FillEllipse(cx + side * rx * 0.98f, hy + ry * 0.15f, rx * 0.16f, ry * 0.2f, skin.Scale(0.9f));
        // Cheeks from an ellipse, then a jaw tapering to the chin: wide jaws read square, narrow ones pointed.
        painter.FillEllipse(cx, hy, rx, ry * 0.9f, skinPaint);
        // Jaw widens the middle point: 0.55 puts it at 0.79 rx and 0.95 at 0.93 rx. The last point
        // lies on the axis and closes the flat chin.
        var jaw = Polygons.Mirrored(cx, rx * 0.99f, hy, rx * (0.6f + 0.35f * l.Jaw), hy + ry * 0.6f, rx * l.Chin, hy + ry * l.ChinDrop, 0f, hy + ry * l.ChinDrop);
        painter.FillPolygon(jaw, skinPaint);
        // Rounds off the flat chin by reaching 0.02 ry below it, in the plain skin colour that the
        // gradient ends on.
        painter.FillEllipse(cx, hy + ry * (l.ChinDrop - 0.06f), rx * (l.Chin + 0.08f), ry * 0.08f, skin);

        var line = skin.Scale(0.45f);
        float stroke = Math.Max(1f, l.Unit / 90f);
        bool shy = l.Expression == PortraitExpression.Shy;
        // A shy face blushes whatever the seed picked, with larger and stronger patches.
        if (l.Blush || shy)
            for (int side = -1; side <= 1; side += 2)
                painter.FillEllipse(cx + side * rx * 0.55f, hy + ry * 0.42f, rx * (shy ? 0.22f : 0.16f), ry * (shy ? 0.1f : 0.07f),
                    Rgba.FromHsv(0.98f, shy ? 0.65f : 0.5f, 1f, shy ? 0.7f : 0.45f));
        if (l.Freckles)
            for (int side = -1; side <= 1; side += 2)
                for (int i = 0; i < 3; i++)
                    painter.FillCircle(cx + side * rx * (0.42f + 0.12f * i), hy + ry * (0.36f + 0.05f * (i & 1)), Math.Max(0.6f, l.Unit / 170f), skin.Scale(0.6f));
        for (int side = -1; side <= 1; side += 2) Eye(painter, l, cx + side * rx * l.EyeGap, side);
        painter.Line(cx + rx * 0.02f, hy + ry * 0.3f, cx - rx * 0.04f, hy + ry * 0.4f, stroke * 0.8f, skin.Scale(0.75f));
        Mouth(painter, l, cx, hy + ry * 0.62f, rx, ry, stroke, line);
    }

    /// <summary>
    /// The expression is applied first and the seed's eye shape second. Closed and Happy draw a
    /// single arc and return, while Sad and Surprised only resize the eye and go on, so the factors
    /// multiply: a sad, narrow eye is 0.72 * 0.6 = 0.43 of its usual height. side is -1 or 1 and
    /// tells which end is the outer corner.
    /// </summary>
    private static void Eye(Painter painter, Look l, float ex, int side)
    {
        float ey = l.EyeY, w = l.Rx * 0.17f * l.EyeSize, h = l.Ry * 0.2f * l.EyeSize;
        var lash = Rgba.FromHsv(0.05f, 0.4f, 0.18f);
        float stroke = Math.Max(1f, l.Unit / 80f);
        switch (l.Expression)
        {
            case PortraitExpression.Closed:
                // Lids down: an arc sagging below the eye line.
                Curve(painter, ex - w * 1.15f, ey - h * 0.1f, ex, ey + h * 0.7f, ex + w * 1.15f, ey - h * 0.1f, stroke * 1.3f, lash);
                return;
            case PortraitExpression.Happy:
                // Ends low and middle pulled up, the reverse of the closed lid; the curve passes
                // halfway to its control point, so it peaks at 0.35 h above the eye line.
                Curve(painter, ex - w * 1.1f, ey + h * 0.2f, ex, ey - h * 0.9f, ex + w * 1.1f, ey + h * 0.2f, stroke * 1.3f, lash);
                return;
            case PortraitExpression.Sad:
                h *= 0.72f;
                break;
            case PortraitExpression.Surprised:
                w *= 1.12f;
                h *= 1.25f;
                break;
        }
        switch (l.EyeShape)
        {
            // This shape has no open eye, so an angry, sad or surprised face with it keeps the
            // arc.
            case 3:
                Curve(painter, ex - w * 1.1f, ey + h * 0.1f, ex, ey - h * 0.9f, ex + w * 1.1f, ey + h * 0.1f, stroke * 1.2f, lash);
                return;
            case 2:
                h *= 0.6f;
                break;
            case 1:
                w *= 1.15f;
                h *= 0.82f;
                break;
        }
        // White, iris, pupil and highlight must be painted in this order, each over the last. The
        // highlight is not mirrored by side, so both eyes seem lit from the same direction.
        painter.FillEllipse(ex, ey, w * 1.15f, h, Rgba.FromHsv(0.6f, 0.05f, 0.98f));
        painter.FillEllipse(ex, ey + h * 0.05f, w * 0.8f, h * 0.95f, Paint.Linear(0, ey - h, 0, ey + h, l.Iris.Scale(0.45f), l.Iris.Tint(0.35f)));
        painter.FillCircle(ex, ey + h * 0.1f, w * 0.35f, l.Iris.Scale(0.25f));
        painter.FillCircle(ex - w * 0.3f, ey - h * 0.35f, w * 0.3f, Rgba.White);
        // Upper lid: heavier on narrow eyes, flicked out at the corner on almond ones.
        float lid = stroke * (l.EyeShape == 2 ? 1.6f : 1.2f);
        // Runs from the inner to the outer corner; the outer end sits 0.2 h higher.
        Curve(painter, ex - side * w * 1.25f, ey - h * 0.1f, ex, ey - h * 1.35f, ex + side * w * 1.25f, ey - h * 0.3f, lid, lash);
        if (l.EyeShape == 1) painter.Line(ex + side * w * 1.2f, ey - h * 0.3f, ex + side * w * 1.55f, ey - h * 0.65f, lid * 0.8f, lash);
    }

    private static void Brows(Painter painter, Look l)
    {
        float lift = l.BrowLift + (l.Expression is PortraitExpression.Surprised ? 0.12f : 0f);
        // These tilts replace the seed's own, whereas the surprised lift above is added to it.
        float tilt = l.Expression switch
        {
            PortraitExpression.Angry => 0.26f,
            PortraitExpression.Sad => -0.22f,
            PortraitExpression.Shy => -0.1f,
            _ => l.BrowTilt,
        };
        // Scaling by EyeSize moves the brows up with larger eyes: a lift of 0.05 at size 1.2 puts
        // them 0.42 Ry above the eye line.
        float y = l.EyeY - l.Ry * (0.3f + lift) * l.EyeSize, w = l.Rx * 0.22f, t = l.Ry * tilt;
        var brow = l.Hair.Scale(0.55f) with { A = 255 };
        float width = Math.Max(1f, l.Unit / 100f) * l.BrowWeight;
        // The outer end moves against the inner one by 0.3 of the tilt: an angry brow drops 0.26
        // Ry inside and rises about 0.08 Ry outside.
        for (int side = -1; side <= 1; side += 2)
        {
            float x = l.Cx + side * l.FaceRx * l.EyeGap;
            // Positive tilt lowers the inner ends (determined), negative raises them (worried).
            Curve(painter, x - side * w, y + t, x, y - l.Ry * 0.04f, x + side * w, y - t * 0.3f, width, brow);
        }
    }

    /// <summary>
    /// Angry, Sad, Shy and Surprised draw their own mouth and return; the rest fall through to the
    /// numbered mouths, where Happy forces the grin and the others keep the seed's pick.
    /// </summary>
    private static void Mouth(Painter painter, Look l, float cx, float my, float rx, float ry, float stroke, Rgba line)
    {
        float w = rx * 0.2f;
        switch (l.Expression)
        {
            case PortraitExpression.Angry or PortraitExpression.Sad:
                float drop = l.Expression == PortraitExpression.Angry ? 0.07f : 0.05f;
                Curve(painter, cx - w, my + ry * drop, cx, my - ry * drop, cx + w, my + ry * drop, stroke, line);
                return;
            case PortraitExpression.Shy:
                // Two small sagging arcs that meet at the centre make a wavy line.
                Curve(painter, cx - w * 0.6f, my, cx - w * 0.2f, my + ry * 0.05f, cx, my, stroke, line);
                Curve(painter, cx, my, cx + w * 0.2f, my + ry * 0.05f, cx + w * 0.6f, my, stroke, line);
                return;
            case PortraitExpression.Surprised:
                painter.FillEllipse(cx, my + ry * 0.03f, w * 0.45f, ry * 0.08f, Rgba.FromHsv(0.98f, 0.5f, 0.4f));
                return;
        }
        int mouth = l.Expression == PortraitExpression.Happy ? 1 : l.Mouth;
        switch (mouth)
        {
            case 0:
                Curve(painter, cx - w, my - ry * 0.02f, cx, my + ry * 0.1f, cx + w, my - ry * 0.02f, stroke, line);
                break;
            case 1:
                float[] grin = [cx - w * 1.2f, my - ry * 0.03f, cx + w * 1.2f, my - ry * 0.03f, cx + w * 0.6f, my + ry * 0.1f, cx, my + ry * 0.14f, cx - w * 0.6f, my + ry * 0.1f];
                // The dark opening comes first, then the lighter patch and the white strip of
                // teeth, which would otherwise be hidden.
                painter.FillPolygon(grin, Rgba.FromHsv(0.98f, 0.55f, 0.45f));
                painter.FillEllipse(cx, my + ry * 0.09f, w * 0.5f, ry * 0.035f, Rgba.FromHsv(0.99f, 0.45f, 0.85f));
                painter.FillRoundedRect(cx - w * 0.9f, my - ry * 0.03f, w * 1.8f, ry * 0.035f, ry * 0.01f, Rgba.White);
                break;
            case 2:
                painter.Line(cx - w * 0.6f, my, cx + w * 0.6f, my, stroke, line);
                break;
            case 3:
                Curve(painter, cx - w * 0.8f, my + ry * 0.02f, cx + w * 0.1f, my + ry * 0.04f, cx + w * 0.9f, my - ry * 0.06f, stroke, line);
                break;
            default:
                painter.FillEllipse(cx, my + ry * 0.02f, w * 0.35f, ry * 0.05f, Rgba.FromHsv(0.98f, 0.5f, 0.4f));
                break;
        }
    }
}
