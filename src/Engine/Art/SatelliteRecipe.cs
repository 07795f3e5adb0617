/*
 * Paints a satellite from back to front: strut, wings, antenna, then body and lens, with later
 * layers covering parts of earlier ones. Lengths derive from the centre c and from s, just under
 * half the width, so the drawing scales with the picture.
 */
namespace CrystalNebula.Engine.Art;

/// <summary>
/// A small satellite: a body with solar wings and an antenna. <see cref="Style"/> 0, 1 or 2 picks the body
/// (box, drum, hexagon) and wing layout; other values wrap.
/// </summary>
public sealed class SatelliteRecipe(int style, float hue, int size = 96) : SpriteRecipe(size, size)
{
    /// <summary>
    /// The second remainder folds negatives into range: -1 gives -1, then 2, then 2, while 4 gives
    /// 1. Storing the wrapped value lets styles that draw alike share one key.
    /// </summary>
    public int Style { get; } = ((style % 3) + 3) % 3;
    public float Hue { get; } = hue;

    protected override void Draw(Painter painter)
    {
        float c = Width * 0.5f, s = Width * 0.45f;
        var body = Rgba.FromHsv(Hue, 0.45f, 0.85f);
        var cell = Rgba.FromHsv(0.6f, 0.75f, 0.7f);
        float line = Math.Max(1f, s / 40f);
        float wingW = Style == 1 ? s * 0.6f : s * 0.5f, wingH = Style == 2 ? s * 0.55f : s * 0.38f;

        painter.Line(c - s * 0.95f, c, c + s * 0.95f, c, line * 2f, body.Scale(0.5f));
        for (int side = -1; side <= 1; side += 2)
        {
            // The outer edges both sit 0.98 s from the centre. The right wing subtracts its width
            // because x is a left edge: at size 96 and style 0 the wings start near 5.7 and 68.7.
            float x = side < 0 ? c - s * 0.98f : c + s * 0.98f - wingW;
            painter.FillRoundedRect(x, c - wingH * 0.5f, wingW, wingH, 2, Paint.Linear(0, c - wingH * 0.5f, 0, c + wingH * 0.5f, cell.Tint(0.3f), cell.Scale(0.6f)));
            painter.Mode = PaintMode.Atop;
            // These lines span the whole picture and rely on the Atop mode to stay on painted
            // pixels, so the body, which the horizontal line would cross, has to come later.
            for (int i = 1; i < 4; i++) painter.Line(x + wingW * i / 4f, 0, x + wingW * i / 4f, Height, line, cell.Scale(0.35f));
            painter.Line(0, c, Width, c, line, cell.Scale(0.35f));
            painter.Mode = PaintMode.Normal;
            painter.StrokeRoundedRect(x, c - wingH * 0.5f, wingW, wingH, 2, line, Rim(cell));
        }

        painter.Line(c, c - s * 0.3f, c + s * 0.1f, c - s * 0.85f, line * 1.5f, body.Scale(0.5f));
        painter.FillEllipse(c + s * 0.1f, c - s * 0.85f, s * 0.2f, s * 0.08f, body.Tint(0.5f));
        painter.Glow(c + s * 0.1f, c - s * 0.92f, s * 0.15f, Rgba.FromHsv(Hue + 0.5f, 0.6f, 1f));

        var bodyPaint = Paint.Linear(c - s * 0.3f, 0, c + s * 0.3f, 0, body.Tint(0.35f), body, body.Scale(0.5f));
        float[] shape = Style switch
        {
            1 => Polygons.Regular(c, c, s * 0.34f, 12),
            2 => Polygons.Regular(c, c, s * 0.36f, 6, 1f / 12f),
            _ => [c - s * 0.28f, c - s * 0.3f, c + s * 0.28f, c - s * 0.3f, c + s * 0.28f, c + s * 0.3f, c - s * 0.28f, c + s * 0.3f],
        };
        painter.FillPolygon(shape, bodyPaint);
        painter.StrokePolygon(shape, line * 1.5f, Rim(body));
        painter.FillCircle(c, c, s * 0.12f, Paint.Radial(c - s * 0.04f, c - s * 0.04f, s * 0.14f, Rgba.White, cell));
        painter.StrokeCircle(c, c, s * 0.12f, line, Rim(body));
    }
}
