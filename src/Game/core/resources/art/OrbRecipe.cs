using CrystalNebula.Engine.Art;

namespace CrystalNebula.Core.Resources.Art;

/// <summary>
/// A round glossy control face in <paramref name="hue"/>: a disc lit from above with a bright rim and a gloss cap;
/// the pressed face is darker and has no gloss.
/// </summary>
internal sealed class OrbRecipe(float hue, float saturation, float brightness, bool pressed, int size) : SpriteRecipe(size, size)
{
    protected override void Draw(Painter painter)
    {
        float c = Width * 0.5f, r = Width * 0.47f;
        var face = Rgba.FromHsv(hue, saturation, pressed ? brightness * 0.8f : brightness);
        painter.Glow(c, c + r * 0.06f, r * 1.06f, Rgba.Black.WithAlpha(0.45f), r * 0.9f);
        painter.FillCircle(c, c, r, Paint.Linear(0, c - r, 0, c + r, face.Tint(0.3f), face, face.Scale(0.6f)));
        painter.StrokeCircle(c, c, r - 2f, 3f, face.Tint(0.55f));
        if (!pressed) painter.FillEllipse(c, c - r * 0.48f, r * 0.62f, r * 0.3f, Paint.Linear(0, c - r * 0.78f, 0, c - r * 0.18f, Rgba.White.WithAlpha(0.42f), Rgba.White.WithAlpha(0.04f)));
    }
}
