namespace CrystalNebula.Engine.Art;

/// <summary>
/// A sprite sheet of a burst of light: one frame a cell, numbered left to right and top row first (the
/// <see cref="Animation.SpriteSheetLayout"/> order). Frame by frame a ring widens and thins, rays shoot out and the
/// core flash dies away, so played in order it is one short flash.
/// </summary>
public sealed class BurstSheetRecipe : ISpriteRecipe
{
    public BurstSheetRecipe(Rgba colour, int columns, int rows, int cell = 128, int rays = 8)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rows);
        ArgumentOutOfRangeException.ThrowIfLessThan(cell, 8);
        ArgumentOutOfRangeException.ThrowIfNegative(rays);
        Colour = colour;
        Columns = columns;
        Rows = rows;
        Cell = cell;
        Rays = rays;
    }

    public Rgba Colour { get; }
    public int Columns { get; }
    public int Rows { get; }
    public int Cell { get; }
    public int Rays { get; }

    public PixelImage Render()
    {
        var sheet = new PixelImage(Columns * Cell, Rows * Cell);
        var painter = new Painter(sheet);
        int frames = Columns * Rows;
        for (int n = 0; n < frames; n++)
        {
            float cx = (n % Columns + 0.5f) * Cell, cy = (n / Columns + 0.5f) * Cell;
            DrawFrame(painter, cx, cy, (n + 0.5f) / frames);
        }
        return sheet;
    }

    /// <summary>Frame at <paramref name="t"/> of the burst (0 to 1), kept inside its cell.</summary>
    private void DrawFrame(Painter painter, float cx, float cy, float t)
    {
        float r = Cell * 0.5f, fade = 1f - t;
        painter.Glow(cx, cy, r * (0.5f + 0.35f * t), Colour.WithAlpha(fade), r * 0.1f * fade);
        painter.FillCircle(cx, cy, r * (0.05f + 0.3f * fade), Paint.Solid(Colour.Tint(0.7f).WithAlpha(1f - 0.7f * t)));
        painter.StrokeCircle(cx, cy, r * (0.25f + 0.55f * t), r * 0.16f * fade + 2f, Paint.Solid(Colour.Tint(0.3f).WithAlpha(1f - t * t)));
        var ray = Paint.Solid(Colour.Tint(0.5f).WithAlpha(fade));
        for (int k = 0; k < Rays; k++)
        {
            float angle = (k + 0.5f * t) * (MathF.Tau / Rays);
            float inner = r * (0.2f + 0.45f * t), outer = r * (0.4f + 0.42f * t);
            float dx = MathF.Cos(angle), dy = MathF.Sin(angle);
            painter.Line(cx + dx * inner, cy + dy * inner, cx + dx * outer, cy + dy * outer, r * 0.07f * fade + 1.5f, ray);
        }
    }
}
