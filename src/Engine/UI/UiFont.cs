using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Text;

namespace CrystalNebula.Engine.UI;

/// <summary>
/// A TrueType font for UI text: the metrics the layout measures with, and the renderer's glyph atlas built from
/// the same file for exactly the code points the texts use. The atlas is built once, on first use, from every code
/// point required so far (the game requires its shipped texts' set while loading, <see cref="Require(ReadOnlySpan{int})"/>);
/// code points required later are added to it without rasterising the others again. Printable ASCII is always
/// present, so typing a code never waits. Main thread only.
/// </summary>
public sealed class UiFont
{
    private readonly HashSet<int> _codepoints = new();
    // Required since the atlas was built or last topped up.
    private readonly List<int> _pending = new(64);
    private FontHandle _handle;
    private IRenderer? _owner;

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

    /// <summary>Times the renderer's atlas was built from the whole set (once per renderer).</summary>
    public int AtlasBuilds { get; private set; }

    /// <summary>Times code points were added to a built atlas.</summary>
    public int AtlasTopUps { get; private set; }

    public int CodepointCount => _codepoints.Count;

    /// <summary>Makes sure every glyph of <paramref name="text"/> will be in the atlas.</summary>
    public void Require(ReadOnlySpan<char> text) => TextLayout.CollectCodepoints(Face, text, _codepoints, _handle.IsValid ? _pending : null);

    /// <summary>Makes sure the given code points (a content pack's list) will be in the atlas; spaces and controls are skipped.</summary>
    public void Require(ReadOnlySpan<int> codepoints)
    {
        for (int i = 0; i < codepoints.Length; i++)
        {
            int cp = codepoints[i];
            if (!System.Text.Rune.IsValid(cp) || !TextLayout.NeedsGlyph(cp)) continue;
            int resolved = Face.Resolve(cp);
            if (_codepoints.Add(resolved) && _handle.IsValid) _pending.Add(resolved);
        }
    }

    /// <summary>
    /// Lets go of the renderer's atlas (its texture and the font file it keeps for rasterising). A later
    /// <see cref="GetHandle"/> builds it anew from every code point required so far.
    /// </summary>
    public void Release()
    {
        if (_handle.IsValid && _owner is not null) _owner.ReleaseFont(_handle);
        _handle = default;
        _owner = null;
        _pending.Clear();
    }

    /// <summary>
    /// The renderer's font: built with the whole set on first use (or for a renderer with another owner), then
    /// topped up with what was required since.
    /// </summary>
    public FontHandle GetHandle(IRenderer renderer)
    {
        var owner = renderer.ResourceOwner;
        if (_handle.IsValid && ReferenceEquals(owner, _owner))
        {
            if (_pending.Count > 0)
            {
                renderer.AddGlyphs(_handle, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_pending));
                _pending.Clear();
                AtlasTopUps++;
            }
            return _handle;
        }
        if (_handle.IsValid && _owner is not null) _owner.ReleaseFont(_handle);
        var list = new int[_codepoints.Count];
        _codepoints.CopyTo(list);
        Array.Sort(list);
        _pending.Clear();
        _handle = renderer.LoadFont(Path, Face.FileBytes, RasterSize, list);
        _owner = owner;
        AtlasBuilds++;
        return _handle;
    }
}
