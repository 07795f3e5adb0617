using System.Numerics;

namespace CrystalNebula.Engine.Rendering;

/// <summary>
/// Offered by renderers that can size a run of text with the advances their <see cref="IRenderer.DrawText"/>
/// uses. Optional: layout code should measure with its own font metrics and draw glyph by glyph.
/// </summary>
public interface ITextMeasure
{
    Vector2 MeasureText(FontHandle font, string text, float size, float spacing);
}
