using Raylib_cs;
using static Raylib_cs.Raylib;

namespace CrystalNebula.Engine.Raylib;

/// <summary>
/// Glyph pictures rasterised for a <see cref="GlyphAtlas"/> and not yet placed on its page. Made on any thread
/// (rasterising touches no GL state); placed and freed on the window's thread.
/// </summary>
internal sealed unsafe class GlyphBatch : IDisposable
{
    private GlyphInfo* _glyphs;

    public GlyphBatch(GlyphInfo* glyphs, int count)
    {
        _glyphs = glyphs;
        Count = glyphs is null ? 0 : count;
    }

    public int Count { get; private set; }

    public ref GlyphInfo this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _glyphs[index];
        }
    }

    public void Dispose()
    {
        if (_glyphs is null) return;
        UnloadFontData(_glyphs, Count);
        _glyphs = null;
        Count = 0;
    }
}
