using Raylib_cs;
using static Raylib_cs.Raylib;

namespace CrystalNebula.Engine.Raylib;

/// <summary>
/// Loads a TTF into a Raylib font with an atlas packed here. Raylib's own packer sizes the atlas from an
/// estimate that drops glyphs of small sets at large sizes ("Failed to package character"); this one
/// grows the atlas until every glyph fits. The result frees with <c>UnloadFont</c> like any Raylib font.
/// </summary>
internal static unsafe class RaylibFontLoader
{
    private const int Padding = 4;

    public static bool TryLoad(string path, int baseSize, ReadOnlySpan<int> codepoints, out Font font)
    {
        font = default;
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        if (data.Length == 0) return false;

        // An empty set asks for printable ASCII, as Raylib does.
        int[] cps = codepoints.Length > 0 ? codepoints.ToArray() : Enumerable.Range(32, 95).ToArray();
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* c = cps)
        {
            glyphs = LoadFontData(d, data.Length, baseSize, c, cps.Length, FontType.Default);
        }
        if (glyphs is null) return false;

        int count = cps.Length;
        var recs = (Rectangle*)MemAlloc((uint)(sizeof(Rectangle) * count));
        var (width, height) = Pack(glyphs, recs, count, baseSize);
        var atlas = GenImageColor(width, height, new Color(255, 255, 255, 0));
        var pixels = (byte*)atlas.Data;
        for (int i = 0; i < count; i++) Blit(glyphs[i].Image, recs[i], pixels, width);
        var texture = LoadTextureFromImage(atlas);
        UnloadImage(atlas);
        if (texture.Id == 0)
        {
            UnloadFontData(glyphs, count);
            MemFree(recs);
            return false;
        }
        font = new Font
        {
            BaseSize = baseSize,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        return true;
    }

    /// <summary>Shelf packing, tallest first; the width doubles until the shelves fit a square-ish atlas.</summary>
    private static (int Width, int Height) Pack(GlyphInfo* glyphs, Rectangle* recs, int count, int baseSize)
    {
        var order = new int[count];
        long area = 0;
        for (int i = 0; i < count; i++)
        {
            order[i] = i;
            area += (long)(glyphs[i].Image.Width + 2 * Padding) * (glyphs[i].Image.Height + 2 * Padding);
        }
        Array.Sort(order, (a, b) => glyphs[b].Image.Height.CompareTo(glyphs[a].Image.Height));
        int width = 64;
        while ((long)width * width < area) width *= 2;
        while (true)
        {
            int x = 0, y = 0, shelf = 0;
            bool fits = true;
            for (int k = 0; k < count; k++)
            {
                int i = order[k];
                int w = glyphs[i].Image.Width + 2 * Padding, h = glyphs[i].Image.Height + 2 * Padding;
                if (w > width) { fits = false; break; }
                if (x + w > width)
                {
                    x = 0;
                    y += shelf;
                    shelf = 0;
                }
                recs[i] = new Rectangle(x + Padding, y + Padding, glyphs[i].Image.Width, glyphs[i].Image.Height);
                x += w;
                shelf = Math.Max(shelf, h);
            }
            int height = y + shelf;
            if (fits && height <= width) return (width, Math.Max(height, baseSize + 2 * Padding));
            width *= 2;
        }
    }

    /// <summary>Copies a glyph's coverage into the white atlas as alpha; other formats (the blank space) stay clear.</summary>
    private static void Blit(Image glyph, Rectangle rec, byte* atlas, int atlasWidth)
    {
        if (glyph.Data is null || glyph.Format != PixelFormat.UncompressedGrayscale) return;
        var src = (byte*)glyph.Data;
        int x0 = (int)rec.X, y0 = (int)rec.Y;
        for (int y = 0; y < glyph.Height; y++)
        {
            for (int x = 0; x < glyph.Width; x++)
            {
                atlas[((y0 + y) * atlasWidth + x0 + x) * 4 + 3] = src[y * glyph.Width + x];
            }
        }
    }
}
