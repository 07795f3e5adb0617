using CrystalNebula.Engine.Art;

namespace CrystalNebula.Core.Resources.Art;

/// <summary>The disruption field: a faint disc of <paramref name="colour"/> with a broad bright rim and two thin inner rings, drawn over the field.</summary>
internal sealed class DisruptionFieldRecipe(Rgba colour, int size) : SpriteRecipe(size, size)
{
    protected override void Draw(Painter painter)
    {
        float c = Width * 0.5f, r = Width * 0.48f;
        painter.FillCircle(c, c, r, Paint.Radial(c, c, r, colour.WithAlpha(0.05f), colour.WithAlpha(0.16f), colour.WithAlpha(0.34f)));
        painter.StrokeCircle(c, c, r * 0.95f, Math.Max(3f, r / 13f), colour.Tint(0.4f).WithAlpha(0.9f));
        painter.StrokeCircle(c, c, r * 0.7f, Math.Max(1f, r / 70f), colour.WithAlpha(0.45f));
        painter.StrokeCircle(c, c, r * 0.42f, Math.Max(1f, r / 70f), colour.WithAlpha(0.35f));
        painter.Glow(c, c, r * 0.3f, colour.Tint(0.5f).WithAlpha(0.4f));
    }
}
