namespace CrystalNebula.Engine.Text;

/// <summary>
/// How text is laid out. <see cref="MaxWidth"/> wraps lines (infinity: never); a finite width is also the box
/// that lines are aligned in. <see cref="LineSpacing"/> multiplies the font's line height.
/// </summary>
public readonly record struct TextLayoutSettings(
    float MaxWidth = float.PositiveInfinity,
    TextAlignment Alignment = TextAlignment.Left,
    float LineSpacing = 1f,
    bool Kerning = true)
{
    public static readonly TextLayoutSettings Default = new(float.PositiveInfinity, TextAlignment.Left, 1f, true);
}
