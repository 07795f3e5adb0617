using CrystalNebula.Engine.Art;

namespace CrystalNebula.Core.Resources.Art;

/// <summary>A disc split by an S-curve, <paramref name="top"/> over <paramref name="bottom"/>: the Korean language mark.</summary>
internal sealed class TwoToneDiscRecipe(Rgba top, Rgba bottom, int size) : SpriteRecipe(size, size)
{
    protected override void Draw(Painter painter)
    {
        float c = Width * 0.5f, r = Width * 0.46f;
        painter.FillCircle(c, c, r, bottom);
        painter.Mode = PaintMode.Atop;
        painter.FillRoundedRect(0, 0, Width, c, 0, top);
        painter.FillCircle(c - r * 0.5f, c, r * 0.5f, top);
        painter.FillCircle(c + r * 0.5f, c, r * 0.5f, bottom);
        painter.Mode = PaintMode.Normal;
    }
}
