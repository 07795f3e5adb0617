namespace CrystalNebula.Engine.Art;

/// <summary>A bright icy head with a fading two-layer tail trailing to the top-right.</summary>
public sealed class CometRecipe(float hue, int size = 128) : SpriteRecipe(size, size)
{
    public float Hue { get; } = hue;

    protected override void Draw(Painter painter)
    {
        float hx = Width * 0.3f, hy = Height * 0.7f, r = Width * 0.09f;
        float tx = Width * 0.96f, ty = Height * 0.04f;
        var glow = Rgba.FromHsv(Hue, 0.55f, 1f);
        // Tail: a wedge from the head's sides to a far point, fading along its length.
        float dx = tx - hx, dy = ty - hy, len = MathF.Sqrt(dx * dx + dy * dy);
        float nx = -dy / len, ny = dx / len;
        var wide = new[] { hx + nx * r * 2.2f, hy + ny * r * 2.2f, tx + nx * r * 1.2f, ty + ny * r * 1.2f, tx - nx * r * 1.2f, ty - ny * r * 1.2f, hx - nx * r * 2.2f, hy - ny * r * 2.2f };
        var narrow = new[] { hx + nx * r, hy + ny * r, tx, ty, hx - nx * r, hy - ny * r };
        painter.Mode = PaintMode.Add;
        painter.FillPolygon(wide, Paint.Linear(hx, hy, tx, ty, glow.WithAlpha(0.55f), glow.WithAlpha(0f)));
        painter.FillPolygon(narrow, Paint.Linear(hx, hy, tx, ty, glow.Tint(0.6f).WithAlpha(0.9f), glow.WithAlpha(0f)));
        painter.Mode = PaintMode.Normal;
        painter.Glow(hx, hy, r * 3.2f, glow.WithAlpha(0.8f), r * 0.5f);
        painter.FillCircle(hx, hy, r, Paint.Radial(hx - r * 0.3f, hy - r * 0.3f, r * 1.4f, Rgba.White, glow.Tint(0.4f)));
    }
}
