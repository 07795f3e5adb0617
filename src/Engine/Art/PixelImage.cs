namespace CrystalNebula.Engine.Art;

/// <summary>
/// An RGBA8 picture in straight alpha, rows top to bottom, the layout textures are uploaded in.
/// <see cref="Border"/> is the nine-slice inset a stretchable frame keeps unscaled (zero for plain pictures).
/// </summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Pixels = new byte[checked(width * height * 4)];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>R, G, B, A bytes per pixel, row-major from the top-left.</summary>
    public byte[] Pixels { get; }

    public NineSliceBorder Border { get; set; }

    public Rgba GetPixel(int x, int y)
    {
        int i = IndexOf(x, y);
        return new Rgba(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Rgba colour)
    {
        int i = IndexOf(x, y);
        Pixels[i] = colour.R;
        Pixels[i + 1] = colour.G;
        Pixels[i + 2] = colour.B;
        Pixels[i + 3] = colour.A;
    }

    public void Fill(Rgba colour)
    {
        var p = Pixels;
        for (int i = 0; i < p.Length; i += 4)
        {
            p[i] = colour.R;
            p[i + 1] = colour.G;
            p[i + 2] = colour.B;
            p[i + 3] = colour.A;
        }
    }

    /// <summary>
    /// Source-over blend of <paramref name="colour"/> with its alpha scaled by <paramref name="coverage"/> (0..1).
    /// Out-of-range coordinates are ignored, so shapes may hang over the edge.
    /// </summary>
    public void Blend(int x, int y, Rgba colour, float coverage)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        float sa = colour.A / 255f * coverage;
        if (sa <= 0f) return;
        int i = (y * Width + x) * 4;
        var p = Pixels;
        if (sa >= 1f)
        {
            p[i] = colour.R;
            p[i + 1] = colour.G;
            p[i + 2] = colour.B;
            p[i + 3] = 255;
            return;
        }
        float da = p[i + 3] / 255f;
        float outA = sa + da * (1f - sa);
        float dw = da * (1f - sa) / outA;
        float sw = sa / outA;
        p[i] = (byte)(colour.R * sw + p[i] * dw + 0.5f);
        p[i + 1] = (byte)(colour.G * sw + p[i + 1] * dw + 0.5f);
        p[i + 2] = (byte)(colour.B * sw + p[i + 2] * dw + 0.5f);
        p[i + 3] = (byte)(outA * 255f + 0.5f);
    }

    /// <summary>Adds light: brightens colour channels by colour × coverage and raises alpha, for glows.</summary>
    public void Add(int x, int y, Rgba colour, float coverage)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        float k = colour.A / 255f * coverage;
        if (k <= 0f) return;
        int i = (y * Width + x) * 4;
        var p = Pixels;
        float da = p[i + 3] / 255f;
        // Brighten what is there; over transparency the glow itself becomes the colour.
        float outA = Math.Min(1f, da + k);
        float r = (p[i] * da + colour.R * k) / outA;
        float g = (p[i + 1] * da + colour.G * k) / outA;
        float b = (p[i + 2] * da + colour.B * k) / outA;
        p[i] = (byte)Math.Min(255f, r + 0.5f);
        p[i + 1] = (byte)Math.Min(255f, g + 0.5f);
        p[i + 2] = (byte)Math.Min(255f, b + 0.5f);
        p[i + 3] = (byte)(outA * 255f + 0.5f);
    }

    /// <summary>Source-atop: paints only where something is already drawn and keeps that alpha, for shading inside a silhouette.</summary>
    public void BlendAtop(int x, int y, Rgba colour, float coverage)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        float sa = colour.A / 255f * coverage;
        int i = (y * Width + x) * 4;
        var p = Pixels;
        if (sa <= 0f || p[i + 3] == 0) return;
        p[i] = (byte)(p[i] + (colour.R - p[i]) * sa + 0.5f);
        p[i + 1] = (byte)(p[i + 1] + (colour.G - p[i + 1]) * sa + 0.5f);
        p[i + 2] = (byte)(p[i + 2] + (colour.B - p[i + 2]) * sa + 0.5f);
    }

    /// <summary>Scales the pixel's alpha by 1 - coverage.</summary>
    public void Erase(int x, int y, float coverage)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || coverage <= 0f) return;
        int i = (y * Width + x) * 4 + 3;
        Pixels[i] = (byte)(Pixels[i] * (1f - Math.Min(coverage, 1f)) + 0.5f);
    }

    /// <summary>Draws <paramref name="source"/> with its top-left at (x, y), blending over what is here.</summary>
    public void DrawImage(PixelImage source, int x, int y) => DrawImage(source, x, y, source.Width, source.Height);

    /// <summary>As <see cref="DrawImage(PixelImage, int, int)"/>, drawing at most the top-left maxWidth × maxHeight.</summary>
    public void DrawImage(PixelImage source, int x, int y, int maxWidth, int maxHeight)
    {
        int w = Math.Min(source.Width, maxWidth), h = Math.Min(source.Height, maxHeight);
        for (int sy = 0; sy < h; sy++)
        {
            int ty = y + sy;
            if ((uint)ty >= (uint)Height) continue;
            for (int sx = 0; sx < w; sx++)
            {
                int si = (sy * source.Width + sx) * 4;
                var s = source.Pixels;
                Blend(x + sx, ty, new Rgba(s[si], s[si + 1], s[si + 2], s[si + 3]), 1f);
            }
        }
    }

    private int IndexOf(int x, int y)
    {
        if ((uint)x >= (uint)Width) throw new ArgumentOutOfRangeException(nameof(x));
        if ((uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(y));
        return (y * Width + x) * 4;
    }
}
