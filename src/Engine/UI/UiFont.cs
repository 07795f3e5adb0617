using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Text;

namespace CrystalNebula.Engine.UI;

/// <summary>
/// A TrueType font for UI text: the metrics the layout measures with, and the renderer's glyph atlas built from
/// the same file for exactly the code points the texts use. <see cref="Require"/> adds the code points of a
/// text; the atlas is rebuilt once, at the next draw, when new ones arrived. Printable ASCII is always present,
/// so typing a code never waits for a rebuild. Main thread only.
/// </summary>
public sealed class UiFont
{
    private readonly HashSet<int> _codepoints = new();
    private FontHandle _handle;
    private IRenderer? _renderer;
    private bool _stale = true;

    /// <param name="path">The TTF file.</param>
    /// <param name="rasterSize">Pixel size the atlas is rasterised at; text is drawn scaled from it.</param>
    public UiFont(string path, int rasterSize = 48)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rasterSize);
        Path = path;
        RasterSize = rasterSize;
        Face = TrueTypeFont.LoadFile(path);
        for (int c = 0x21; c < 0x7F; c++) _codepoints.Add(c);
        _codepoints.Add(Face.ReplacementCodepoint);
    }

    public string Path { get; }

    public int RasterSize { get; }

    /// <summary>The font's metrics; layout measures with these.</summary>
    public TrueTypeFont Face { get; }

    /// <summary>Times the renderer's atlas was (re)built.</summary>
    public int AtlasBuilds { get; private set; }

    public int CodepointCount => _codepoints.Count;

    /// <summary>Makes sure every glyph of <paramref name="text"/> will be in the atlas.</summary>
    public void Require(ReadOnlySpan<char> text)
    {
        int before = _codepoints.Count;
        TextLayout.CollectCodepoints(Face, text, _codepoints);
        if (_codepoints.Count != before) _stale = true;
    }

    /// <summary>The renderer's font, built (or rebuilt with new code points) on first use after a change.</summary>
    public FontHandle GetHandle(IRenderer renderer)
    {
        if (!_stale && ReferenceEquals(renderer, _renderer)) return _handle;
        if (_handle.IsValid && _renderer is not null) _renderer.ReleaseFont(_handle);
        var list = new int[_codepoints.Count];
        _codepoints.CopyTo(list);
        Array.Sort(list);
        _handle = renderer.LoadFont(Path, RasterSize, list);
        _renderer = renderer;
        _stale = false;
        AtlasBuilds++;
        return _handle;
    }
}
