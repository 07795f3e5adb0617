namespace CrystalNebula.Engine.Art;

/// <summary>An 8-bit straight-alpha colour, the pixel format of <see cref="PixelImage"/>.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba Transparent = new(0, 0, 0, 0);
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);

    /// <summary>From hue in turns (0..1, wraps), saturation and value in 0..1.</summary>
    public static Rgba FromHsv(float hue, float saturation, float value, float alpha = 1f)
    {
        // One HSV conversion in the engine: the drawing colour's, which has the same channels and rounding.
        var c = Rendering.Color.FromHsv(hue, saturation, value, ToByte(alpha));
        return new(c.R, c.G, c.B, c.A);
    }

    public static Rgba FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>From a 0xRRGGBB literal.</summary>
    public static Rgba FromHex(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public Rgba WithAlpha(float alpha) => this with { A = ToByte(alpha) };

    /// <summary>Multiplies the colour channels (not alpha): below 1 darkens, above 1 brightens.</summary>
    public Rgba Scale(float factor) =>
        new(ToByte(R * factor / 255f), ToByte(G * factor / 255f), ToByte(B * factor / 255f), A);

    /// <summary>Moves toward white by t (0..1).</summary>
    public Rgba Tint(float t) => Lerp(this, White with { A = A }, t);

    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(
            (byte)(a.R + (b.R - a.R) * t + 0.5f),
            (byte)(a.G + (b.G - a.G) * t + 0.5f),
            (byte)(a.B + (b.B - a.B) * t + 0.5f),
            (byte)(a.A + (b.A - a.A) * t + 0.5f));
    }

    internal static byte ToByte(float unit) => (byte)(Math.Clamp(unit, 0f, 1f) * 255f + 0.5f);
}
