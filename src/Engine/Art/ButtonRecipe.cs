namespace CrystalNebula.Engine.Art;

/// <summary>
/// A raised, glossy button in <see cref="Hue"/>, nine-slice friendly. The pressed look sits lower with no lip
/// and a darker face, so the two pictures swap without the label jumping sideways.
/// </summary>
public sealed class ButtonRecipe(float hue, bool pressed = false, int width = 128, int height = 64, int radius = 18, float saturation = 0.65f, float brightness = 0.95f)
    : SpriteRecipe(width, height)
{
    public float Hue { get; } = hue;
    public bool Pressed { get; } = pressed;

    protected override NineSliceBorder Border => NineSliceBorder.Uniform(radius + 4);

    protected override void Draw(Painter painter)
    {
        var face = Rgba.FromHsv(Hue, saturation, Pressed ? brightness * 0.82f : brightness);
        float lip = Height * 0.09f;
        float top = Pressed ? lip : 0f;
        var edge = Rim(face);
        painter.FillRoundedRect(0, lip, Width, Height - lip, radius, face.Scale(0.55f));
        painter.FillRoundedRect(0, top, Width, Height - lip, radius, Paint.Linear(0, top, 0, top + Height - lip, face.Tint(0.35f), face, face.Scale(0.85f)));
        float gloss = 3f;
        painter.FillRoundedRect(gloss, top + gloss, Width - 2 * gloss, (Height - lip) * 0.45f, radius - gloss,
            Paint.Linear(0, top, 0, top + (Height - lip) * 0.45f, Rgba.White.WithAlpha(0.45f), Rgba.White.WithAlpha(0.08f)));
        painter.StrokeRoundedRect(1f, top + 1f, Width - 2f, Height - lip - 2f, radius - 1f, 2f, edge.WithAlpha(0.85f));
    }
}
