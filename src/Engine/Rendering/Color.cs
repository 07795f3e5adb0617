namespace CrystalNebula.Engine.Rendering;

/// <summary>An 8-bit-per-channel RGBA colour, not premultiplied.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static Color White => new(255, 255, 255);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>Builds a colour from channels in [0, 1]; values outside are clamped.</summary>
    public static Color FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    public float Rf => R / 255f;
    public float Gf => G / 255f;
    public float Bf => B / 255f;
    public float Af => A / 255f;

    public Color WithAlpha(byte a) => new(R, G, B, a);

    /// <summary>Multiplies channel by channel, as a tint does.</summary>
    public Color Multiply(Color other) => new(
        (byte)((R * other.R + 127) / 255), (byte)((G * other.G + 127) / 255),
        (byte)((B * other.B + 127) / 255), (byte)((A * other.A + 127) / 255));

    /// <summary>Linear blend from this colour (t = 0) to <paramref name="to"/> (t = 1); t is clamped.</summary>
    public Color Lerp(Color to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(Mix(R, to.R, t), Mix(G, to.G, t), Mix(B, to.B, t), Mix(A, to.A, t));
    }

    /// <summary>Hue in [0, 1), saturation and value in [0, 1].</summary>
    public void ToHsv(out float h, out float s, out float v)
    {
        float r = Rf, g = Gf, b = Bf;
        float max = MathF.Max(r, MathF.Max(g, b));
        float min = MathF.Min(r, MathF.Min(g, b));
        float d = max - min;
        v = max;
        s = max <= 0f ? 0f : d / max;
        if (d <= 0f) { h = 0f; return; }
        if (max == r) h = (g - b) / d + (g < b ? 6f : 0f);
        else if (max == g) h = (b - r) / d + 2f;
        else h = (r - g) / d + 4f;
        h /= 6f;
    }

    /// <summary>Inverse of <see cref="ToHsv"/>; hue wraps, saturation and value are clamped.</summary>
    public static Color FromHsv(float h, float s, float v, byte a = 255)
    {
        h -= MathF.Floor(h);
        s = Math.Clamp(s, 0f, 1f);
        v = Math.Clamp(v, 0f, 1f);
        float h6 = h * 6f;
        int sector = (int)h6 % 6;
        float f = h6 - MathF.Floor(h6);
        float p = v * (1f - s), q = v * (1f - f * s), t = v * (1f - (1f - f) * s);
        return sector switch
        {
            0 => FromFloats(v, t, p, a / 255f),
            1 => FromFloats(q, v, p, a / 255f),
            2 => FromFloats(p, v, t, a / 255f),
            3 => FromFloats(p, q, v, a / 255f),
            4 => FromFloats(t, p, v, a / 255f),
            _ => FromFloats(v, p, q, a / 255f),
        };
    }

    private static byte ToByte(float x) => (byte)MathF.Round(Math.Clamp(x, 0f, 1f) * 255f);

    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
}
