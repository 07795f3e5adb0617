/*
 * Paints the hair in two layers around the face, and the accessory on top. BackHair has to run
 * before the bust and face so they cover its middle; FrontHair runs after the face, and Accessory
 * last, over hair and brows. Both hair layers use the same HairPaint, so their gradient matches
 * where they meet. A face-only picture uses FrontHair and Accessory but not BackHair.
 */
namespace CrystalNebula.Engine.Art;

// Hair behind and in front of the face, and the accessory worn over it.
public sealed partial class PortraitRecipe
{
    /// <summary>
    /// Sized by Rx, not FaceRx, so the hair keeps its width when the face varies between 0.9 and
    /// 1.1 of it; the base ellipse at 1.24 Rx still shows beyond the widest cheeks.
    /// </summary>
    private static void BackHair(Painter painter, Look l)
    {
        float cx = l.Cx, hy = l.Hy, rx = l.Rx, ry = l.Ry;
        var hair = l.HairPaint;
        // The spiky crop goes without the base ellipse, which would fill notches between its
        // spikes.
        if (l.Style != 5) painter.FillEllipse(cx, hy - ry * 0.08f, rx * 1.24f, ry * 1.12f, hair);
        switch (l.Style)
        {
            case 1:
                // The length follows the card's width: on a 128 by 160 card it runs from about y =
                // 53 to 117, well below the chin.
                painter.FillRoundedRect(cx - rx * 1.3f, hy - ry * 0.4f, rx * 2.6f, l.Unit * 0.5f, rx * 0.6f, hair);
                break;
            case 2:
                for (int side = -1; side <= 1; side += 2)
                    painter.FillEllipse(cx + side * rx * 1.45f, hy + ry * 0.75f, rx * 0.42f, ry * 1.15f, hair);
                break;
            case 3:
                painter.FillCircle(cx, hy - ry * 1.05f, rx * 0.55f, hair);
                break;
            case 4:
                // The tail hangs on the side the fringe sweeps to; a sweep of 0 counts as right.
                float side1 = l.Sweep >= 0 ? 1f : -1f;
                painter.FillPolygon([cx + side1 * rx * 0.9f, hy - ry * 0.6f, cx + side1 * rx * 1.7f, hy - ry * 0.2f, cx + side1 * rx * 1.55f, hy + ry * 1.4f, cx + side1 * rx * 1.15f, hy + ry * 0.3f], hair);
                painter.FillCircle(cx + side1 * rx * 1.15f, hy - ry * 0.5f, rx * 0.16f, Rgba.FromHsv(l.AccentHue, 0.7f, 0.95f));
                break;
            case 5:
                // Turning by half the spacing of nine tips puts a notch straight up with a spike
                // 20 degrees to either side, so the crop stays symmetric.
                painter.FillPolygon(Polygons.Star(cx, hy - ry * 0.35f, rx * 1.35f, rx * 1.0f, 9, 0.5f / 9f), hair);
                break;
        }
    }

    private static void FrontHair(Painter painter, Look l)
    {
        float cx = l.Cx, hy = l.Hy, rx = l.Rx, ry = l.Ry;
        var hair = l.HairPaint;
        // Cap over the crown, side locks down past the cheeks, then the fringe.
        painter.FillEllipse(cx, hy - ry * 0.5f, rx * 1.1f, ry * 0.66f, hair);
        // Bob and spiky crop get side locks ending at half of ry; the other styles reach almost to
        // the chin.
        float lockEnd = l.Style is 0 or 5 ? 0.5f : 0.95f;
        for (int side = -1; side <= 1; side += 2)
        {
            painter.FillPolygon(
            [
                cx + side * rx * 1.1f, hy - ry * 0.45f, cx + side * rx * 0.78f, hy - ry * 0.35f,
                cx + side * rx * 0.86f, hy + ry * lockEnd * 0.7f, cx + side * rx * 1.0f, hy + ry * lockEnd,
                cx + side * rx * 1.16f, hy + ry * lockEnd * 0.4f,
            ], hair);
        }
        switch (l.Fringe)
        {
            case 1:
                // Blunt bangs use only the first strand tip, as a small change of length: 0.12
                // gives a height of 0.574 ry, ending 0.176 ry above the face's centre.
                painter.FillRoundedRect(cx - rx * 0.92f, hy - ry * 0.75f, rx * 1.84f, ry * (0.55f + 0.2f * l.StrandTips[0]), rx * 0.25f, hair);
                break;
            case 2:
                for (int side = -1; side <= 1; side += 2)
                    painter.FillPolygon([cx + side * rx * 0.02f, hy - ry * 0.7f, cx + side * rx * 1.0f, hy - ry * 0.5f, cx + side * rx * 0.95f, hy - ry * 0.05f, cx + side * rx * 0.45f, hy - ry * 0.4f], hair);
                break;
            default:
                // Must not exceed the length of StrandTips, which is indexed by strand below.
                const int strands = 5;
                for (int i = 0; i < strands; i++)
                {
                    // Each strand takes 0.38 rx of the 1.9 rx fringe. The 0.06 rx added on both
                    // sides makes neighbours overlap at the roots, and Sweep shifts every tip the
                    // same way.
                    float x0 = cx - rx * 0.95f + i * rx * 1.9f / strands, x1 = x0 + rx * 1.9f / strands;
                    painter.FillPolygon([x0 - rx * 0.06f, hy - ry * 0.6f, x1 + rx * 0.06f, hy - ry * 0.6f, (x0 + x1) * 0.5f + l.Sweep, hy - ry * l.StrandTips[i]], hair);
                }
                break;
        }
        painter.FillEllipse(cx - rx * 0.25f, hy - ry * 0.82f, rx * 0.5f, ry * 0.09f, Rgba.White.WithAlpha(0.3f));
    }

    /// <summary>
    /// Picks 0 and 1 match no case and draw nothing. Here rx is FaceRx, unlike in the hair methods,
    /// so that glasses, visor and earrings follow the actual face width.
    /// </summary>
    private static void Accessory(Painter painter, Look l)
    {
        float cx = l.Cx, hy = l.Hy, rx = l.FaceRx, ry = l.Ry, ey = l.EyeY;
        var accent = Rgba.FromHsv(l.AccentHue, 0.7f, 0.9f);
        float stroke = Math.Max(1f, l.Unit / 85f);
        switch (l.Accessory)
        {
            case 2:
                var frame = Rgba.FromHsv(l.AccentHue, 0.5f, 0.35f);
                for (int side = -1; side <= 1; side += 2)
                {
                    // The same centre that Face gives to Eye, so each lens sits around its eye.
                    float x = cx + side * rx * l.EyeGap;
                    painter.FillRoundedRect(x - rx * 0.3f, ey - ry * 0.22f, rx * 0.6f, ry * 0.42f, rx * 0.14f, Rgba.White.WithAlpha(0.18f));
                    painter.StrokeRoundedRect(x - rx * 0.3f, ey - ry * 0.22f, rx * 0.6f, ry * 0.42f, rx * 0.14f, stroke, frame);
                }
                // The bridge joins the inner lens edges: with an EyeGap of 0.4 it spans 0.1 rx to
                // either side of the axis.
                painter.Line(cx - rx * (l.EyeGap - 0.3f), ey - ry * 0.08f, cx + rx * (l.EyeGap - 0.3f), ey - ry * 0.08f, stroke, frame);
                break;
            case 3:
                float[] visor = [cx - rx * 1.08f, ey - ry * 0.26f, cx + rx * 1.08f, ey - ry * 0.26f, cx + rx * 0.98f, ey + ry * 0.2f, cx, ey + ry * 0.26f, cx - rx * 0.98f, ey + ry * 0.2f];
                // Partly transparent, so the eyes stay visible behind the visor.
                painter.FillPolygon(visor, Paint.Linear(cx - rx, 0, cx + rx, 0, accent.WithAlpha(0.55f), accent.Tint(0.6f).WithAlpha(0.75f), accent.WithAlpha(0.55f)));
                painter.StrokePolygon(visor, stroke, accent.Scale(0.4f));
                painter.Line(cx - rx * 0.7f, ey - ry * 0.12f, cx - rx * 0.2f, ey - ry * 0.12f, stroke, Rgba.White.WithAlpha(0.6f));
                break;
            case 4:
                for (int side = -1; side <= 1; side += 2)
                {
                    // Just under the ear, whose lower edge is at 0.35 ry; the short wire starts on
                    // the ear and the four-cornered gem hangs from it.
                    float x = cx + side * rx * 1.0f, y = hy + ry * 0.38f;
                    painter.Line(x, y - ry * 0.04f, x, y + ry * 0.08f, stroke * 0.7f, Rgba.FromHsv(0.13f, 0.6f, 0.9f));
                    painter.FillPolygon(Polygons.Regular(x, y + ry * 0.16f, rx * 0.09f, 4), accent);
                }
                break;
            case 5:
                var band = Rgba.FromHsv(0.6f, 0.1f, 0.25f);
                // The curve only gets halfway to its control point, so 2.3 ry puts the top of the
                // band at 1.15 ry, about level with the top of the hair.
                Curve(painter, cx - rx * 1.15f, hy, cx, hy - ry * 2.3f, cx + rx * 1.15f, hy, stroke * 2f, band);
                painter.FillRoundedRect(cx + rx * 0.98f, hy - ry * 0.2f, rx * 0.28f, ry * 0.5f, rx * 0.1f, band);
                painter.FillRoundedRect(cx - rx * 1.26f, hy - ry * 0.2f, rx * 0.28f, ry * 0.5f, rx * 0.1f, band);
                painter.FillCircle(cx + rx * 1.12f, hy + ry * 0.05f, rx * 0.07f, accent);
                // The microphone arm exists on the right only, bending from the ear cup to a dot
                // beside the mouth.
                Curve(painter, cx + rx * 1.1f, hy + ry * 0.25f, cx + rx * 0.9f, hy + ry * 0.75f, cx + rx * 0.35f, hy + ry * 0.68f, stroke, band);
                painter.FillCircle(cx + rx * 0.33f, hy + ry * 0.68f, stroke * 1.4f, band);
                break;
            case 6:
                // The ornament goes on the side away from the sweep, and so also opposite a side
                // ponytail.
                float fx = cx + (l.Sweep >= 0 ? -1f : 1f) * rx * 0.8f, fy = hy - ry * 0.75f;
                painter.FillPolygon(Polygons.Star(fx, fy, rx * 0.26f, rx * 0.12f, 5), accent);
                painter.FillCircle(fx, fy, rx * 0.08f, accent.Tint(0.7f));
                break;
        }
    }
}
