namespace CrystalNebula.Core.Util;

/// <summary>
/// The standard RGB to HSV conversion and back, every component in [0, 1]. The one place the game
/// does this maths, so it can move onto the engine's colour type unchanged.
/// </summary>
public static class HsvColor
{
    /// <summary>Hue, saturation and value of an RGB colour; grey has hue 0, black saturation 0.</summary>
    public static (float H, float S, float V) FromRgb(float r, float g, float b)
    {
        float max = MathF.Max(r, MathF.Max(g, b));
        float min = MathF.Min(r, MathF.Min(g, b));
        float chroma = max - min;
        float s = max > 0f ? chroma / max : 0f;
        if (chroma <= 0f) return (0f, s, max);
        float h;
        if (max == r) h = (g - b) / chroma;
        else if (max == g) h = 2f + (b - r) / chroma;
        else h = 4f + (r - g) / chroma;
        h /= 6f;
        if (h < 0f) h += 1f;
        return (h, s, max);
    }

    /// <summary>The RGB colour (alpha 1) of a hue, saturation and value; hue 1 is red again.</summary>
    public static Rgba ToRgb(float h, float s, float v)
    {
        if (s <= 0f) return new Rgba(v, v, v);
        float scaled = (h - MathF.Floor(h)) * 6f;
        int sector = (int)scaled;
        float f = scaled - sector;
        float p = v * (1f - s);
        float q = v * (1f - s * f);
        float t = v * (1f - s * (1f - f));
        return sector switch
        {
            0 => new Rgba(v, t, p),
            1 => new Rgba(q, v, p),
            2 => new Rgba(p, v, t),
            3 => new Rgba(p, q, v),
            4 => new Rgba(t, p, v),
            _ => new Rgba(v, p, q),
        };
    }
}
