using System.Buffers;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace CrystalNebula.Engine.Raylib;

/// <summary>
/// The CPU side of a font's glyph atlas: the TTF bytes, pinned where they are (the layout's own copy when it gives
/// them, so the file is held once), one page of white pixels whose alpha is the glyphs' coverage (grey-alpha, two
/// bytes a pixel), a shelf packer, and a code point table answered in constant time. New code points are rasterised
/// alone and placed beside the glyphs already there, which never move: only the page's rows they land on change
/// (<see cref="TryTakeDirtyRows"/>). A full page doubles its height, keeping its width, so glyph pixels keep their
/// place. <see cref="Rasterise"/> may run on any thread; everything else is the window's thread.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>Clear pixels kept around each glyph, so bilinear sampling at small sizes never bleeds in a neighbour.</summary>
    public const int Padding = 4;

    private const int MaxHeight = 8192;
    private const int FirstHeight = 256;

    private MemoryHandle _pin;
    private byte* _font;
    private readonly int _fontLength;
    private byte[] _pixels;
    private AtlasGlyph[] _glyphs = new AtlasGlyph[128];
    // Code point + 1 → glyph index + 1 for the basic plane; other planes go through the dictionary.
    private readonly int[] _basic = new int[0x10000];
    private Dictionary<int, int>? _astral;
    private int _x, _y, _shelf;
    private int _dirtyTop = int.MaxValue, _dirtyBottom;

    private GlyphAtlas(ReadOnlyMemory<byte> file, int baseSize)
    {
        _pin = file.Pin();
        _font = (byte*)_pin.Pointer;
        _fontLength = file.Length;
        BaseSize = baseSize;
        Width = baseSize <= 32 ? 1024 : 2048;
        Height = FirstHeight;
        _pixels = new byte[Width * Height * 2];
        ClearRows(0, Height);
    }

    /// <summary>The atlas of the TTF at <paramref name="path"/>, empty; none when the file cannot be read.</summary>
    public static GlyphAtlas? Open(string path, int baseSize)
    {
        if (baseSize <= 0) return null;
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        return Open(data, baseSize);
    }

    /// <summary>The atlas of a TTF file already read, empty; it keeps <paramref name="file"/>, which must not change afterwards.</summary>
    public static GlyphAtlas? Open(ReadOnlyMemory<byte> file, int baseSize) =>
        baseSize <= 0 || file.IsEmpty ? null : new GlyphAtlas(file, baseSize);

    public int BaseSize { get; }

    public int Width { get; }

    public int Height { get; private set; }

    /// <summary>Glyphs placed.</summary>
    public int Count { get; private set; }

    /// <summary>Changes whenever glyphs are placed or the page grows; kept glyph meshes compare it.</summary>
    public int Version { get; private set; }

    /// <summary>The page grew since the texture was made; the whole page must be uploaded anew.</summary>
    public bool Grown { get; set; }

    /// <summary>The page: <see cref="Width"/> × <see cref="Height"/> grey-alpha pixels, row-major from the top.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels.AsSpan(0, Width * Height * 2);

    public bool Contains(int codepoint) => Find(codepoint) >= 0;

    public bool TryGet(int codepoint, out AtlasGlyph glyph)
    {
        int i = Find(codepoint);
        if (i < 0)
        {
            glyph = default;
            return false;
        }
        glyph = _glyphs[i];
        return true;
    }

    /// <summary>
    /// Rasterises the code points at the base size. Reads only the kept font bytes, so it may run on a worker
    /// while the window's thread draws; the atlas must not be disposed meanwhile.
    /// </summary>
    public GlyphBatch Rasterise(ReadOnlySpan<int> codepoints)
    {
        if (codepoints.Length == 0 || _font is null) return new GlyphBatch(null, 0);
        GlyphInfo* glyphs;
        fixed (int* c = codepoints)
        {
            glyphs = LoadFontData(_font, _fontLength, BaseSize, c, codepoints.Length, FontType.Default);
        }
        return new GlyphBatch(glyphs, codepoints.Length);
    }

    /// <summary>
    /// Places a batch's pictures on the page and frees the batch. Code points already placed are skipped. Tallest
    /// first packs a big set tighter; small later additions go in as they come. Answers the glyphs placed; a page
    /// at its largest size leaves the rest out.
    /// </summary>
    public int Place(GlyphBatch batch, bool tallestFirst)
    {
        int placed = 0;
        int[]? order = null;
        if (tallestFirst && batch.Count > 1)
        {
            order = new int[batch.Count];
            var heights = new int[batch.Count];
            for (int i = 0; i < order.Length; i++)
            {
                order[i] = i;
                heights[i] = -batch[i].Image.Height;
            }
            Array.Sort(heights, order);
        }
        for (int k = 0; k < batch.Count; k++)
        {
            ref var info = ref batch[order is null ? k : order[k]];
            if (Find(info.Value) >= 0) continue;
            if (!TryPlace(ref info)) break;
            placed++;
        }
        batch.Dispose();
        if (placed > 0) Version++;
        return placed;
    }

    /// <summary>The band of rows changed since the last call, to upload; false when none changed.</summary>
    public bool TryTakeDirtyRows(out int top, out int bottom)
    {
        top = _dirtyTop;
        bottom = Math.Min(_dirtyBottom, Height);
        _dirtyTop = int.MaxValue;
        _dirtyBottom = 0;
        return top < bottom;
    }

    public void Dispose()
    {
        if (_font is null) return;
        _font = null;
        _pin.Dispose();
    }

    private bool TryPlace(ref GlyphInfo info)
    {
        var image = info.Image;
        // The rasteriser hands a space an empty picture of its advance: it takes no room on the page.
        bool blank = image.Data is null || image.Format != PixelFormat.UncompressedGrayscale || image.Width <= 0 || image.Height <= 0
            || new ReadOnlySpan<byte>(image.Data, image.Width * image.Height).IndexOfAnyExcept((byte)0) < 0;
        int x = 0, y = 0, w = 0, h = 0;
        if (!blank)
        {
            w = image.Width;
            h = image.Height;
            int cellW = w + 2 * Padding, cellH = h + 2 * Padding;
            if (cellW > Width)
            {
                // Wider than the page (a huge base size): kept as a blank, so it is not asked for again.
                Add(new AtlasGlyph(info.Value, 0, 0, 0, 0, info.OffsetX, info.OffsetY, info.AdvanceX));
                return true;
            }
            if (_x + cellW > Width)
            {
                _x = 0;
                _y += _shelf;
                _shelf = 0;
            }
            while (_y + cellH > Height)
            {
                if (Height >= MaxHeight) return false;
                Grow();
            }
            x = _x + Padding;
            y = _y + Padding;
            _x += cellW;
            _shelf = Math.Max(_shelf, cellH);
            Blit((byte*)image.Data, w, h, x, y);
            _dirtyTop = Math.Min(_dirtyTop, y - Padding);
            _dirtyBottom = Math.Max(_dirtyBottom, y + h + Padding);
        }
        Add(new AtlasGlyph(info.Value, x, y, w, h, info.OffsetX, info.OffsetY, info.AdvanceX));
        return true;
    }

    private void Add(in AtlasGlyph glyph)
    {
        if (Count == _glyphs.Length) Array.Resize(ref _glyphs, Count * 2);
        _glyphs[Count] = glyph;
        Count++;
        int cp = glyph.Codepoint;
        if ((uint)cp < (uint)_basic.Length) _basic[cp] = Count;
        else (_astral ??= new Dictionary<int, int>())[cp] = Count;
    }

    private int Find(int codepoint)
    {
        if ((uint)codepoint < (uint)_basic.Length) return _basic[codepoint] - 1;
        return _astral is not null && _astral.TryGetValue(codepoint, out int i) ? i - 1 : -1;
    }

    /// <summary>Doubles the page's height; the rows above keep their bytes, so no glyph moves.</summary>
    private void Grow()
    {
        int old = Height;
        Height = Math.Min(MaxHeight, Height * 2);
        Array.Resize(ref _pixels, Width * Height * 2);
        ClearRows(old, Height);
        Grown = true;
        Version++;
    }

    // Luminance stays white everywhere, so filtering at a glyph's edge blends towards white, never towards black.
    private void ClearRows(int from, int to)
    {
        var rows = _pixels.AsSpan(from * Width * 2, (to - from) * Width * 2);
        MemoryMarshal.Cast<byte, ushort>(rows).Fill(BitConverter.IsLittleEndian ? (ushort)0x00FF : (ushort)0xFF00);
    }

    private void Blit(byte* src, int w, int h, int x0, int y0)
    {
        for (int y = 0; y < h; y++)
        {
            int row = ((y0 + y) * Width + x0) * 2 + 1;
            for (int x = 0; x < w; x++) _pixels[row + 2 * x] = src[y * w + x];
        }
    }
}
