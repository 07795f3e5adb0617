/*
 * Draws one line of text twice, the offset shadow first so that the face covers it, centred across
 * the width and on centerY.
 */
using System.Numerics;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Desktop;

/// <summary>The game's name, centred on a line, with a soft shadow.</summary>
public sealed class TitleTextPart(FontHandle font, string text, float size, float centerY, float width) : Part, IDrawable
{
    private static readonly Color Face = new(160, 232, 255);
    private static readonly Color Shadow = new(20, 40, 110, 200);
    private const float Spacing = 2f;

    /// <summary>
    /// Negative until the first Draw with a valid font, because measuring needs the renderer.
    /// </summary>
    private float _textWidth = -1f;

    public void Draw(IRenderer renderer)
    {
        if (!font.IsValid) return;
        if (_textWidth < 0f)
        {
            // Measured once; the text never changes.
            _textWidth = renderer is ITextMeasure m ? m.MeasureText(font, text, size, Spacing).X : text.Length * size * 0.5f;
        }
        var at = new Vector2((width - _textWidth) * 0.5f, centerY - size * 0.5f);
        renderer.DrawText(font, text, at + new Vector2(3f, 4f), size, Spacing, Shadow);
        renderer.DrawText(font, text, at, size, Spacing, Face);
    }
}
