namespace CrystalNebula.Engine.Text;

/// <summary>
/// A font at a pixel size: <c>Scale = PixelSize / (ascent - descent)</c>, the convention of the rasteriser that
/// draws the glyphs, so one line's ascent-to-descent span is exactly <see cref="PixelSize"/> pixels.
/// </summary>
public sealed class ScaledFont
{
    public ScaledFont(TrueTypeFont font, float pixelSize)
    {
        ArgumentNullException.ThrowIfNull(font);
        if (!(pixelSize > 0f)) throw new ArgumentOutOfRangeException(nameof(pixelSize), "The pixel size must be positive.");
        Font = font;
        PixelSize = pixelSize;
        Scale = font.ScaleForPixelHeight(pixelSize);
    }

    public TrueTypeFont Font { get; }
    public float PixelSize { get; }
    public float Scale { get; }

    public float Ascent => Font.Ascent * Scale;

    /// <summary>Negative: the distance below the baseline.</summary>
    public float Descent => Font.Descent * Scale;

    public float LineGap => Font.LineGap * Scale;

    /// <summary>Baseline to baseline at line spacing 1.</summary>
    public float LineHeight => (Font.Ascent - Font.Descent + Font.LineGap) * Scale;

    /// <summary>Advance of a codepoint in pixels, measured on the glyph actually drawn (the replacement when missing).</summary>
    public float Advance(int codepoint) => Font.GetAdvanceWidth(Font.GetGlyphIndex(Font.Resolve(codepoint))) * Scale;
}
