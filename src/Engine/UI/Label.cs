using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Text;

namespace CrystalNebula.Engine.UI;

/// <summary>
/// Text in a rectangle: font, size, colour, anchor, wrapping and an optional outline. The text is laid out once
/// with <see cref="TextLayout"/> and kept; it is laid out again only when the text, the size, the font or the
/// wrapping width change. Drawing places each glyph exactly where the layout put it, so the preferred size is
/// what appears on screen. <see cref="MeshEffect"/>s on the same object turn the glyphs into a mesh they rework
/// (Label.Mesh.cs). (Named Label, not Text, so it does not clash with the engine's Text namespace.)
/// </summary>
public sealed partial class Label : Graphic, ILayoutElement
{
    private TextLayout _layout = new();
    private TextLayout _unwrapped = new();
    private string _text = "";
    private UiFont? _font;
    private float _fontSize = 32f;
    private TextAnchor _anchor = TextAnchor.UpperLeft;
    private bool _wrap;
    private float _lineSpacing = 1f;
    private ScaledFont? _scaled;

    // What the kept layouts were made from.
    private bool _layoutValid, _unwrappedValid;
    private float _layoutWidth = -1f;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (string.Equals(value, _text, StringComparison.Ordinal)) return;
            _text = value;
            _font?.Require(value);
            Invalidate();
        }
    }

    public UiFont? Font
    {
        get => _font;
        set
        {
            if (ReferenceEquals(value, _font)) return;
            _font = value;
            _font?.Require(_text);
            _scaled = null;
            Invalidate();
        }
    }

    /// <summary>Pixel size: one line's ascent-to-descent span.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (!(value > 0f) || value == _fontSize) return;
            _fontSize = value;
            _scaled = null;
            Invalidate();
        }
    }

    public TextAnchor Alignment
    {
        get => _anchor;
        set
        {
            if (value == _anchor) return;
            _anchor = value;
            _layoutValid = false;
        }
    }

    /// <summary>Wrap lines at the rectangle's width; otherwise lines run on past it.</summary>
    public bool Wrap
    {
        get => _wrap;
        set
        {
            if (value == _wrap) return;
            _wrap = value;
            _layoutValid = false;
        }
    }

    public float LineSpacing
    {
        get => _lineSpacing;
        set
        {
            if (!(value > 0f) || value == _lineSpacing) return;
            _lineSpacing = value;
            Invalidate();
        }
    }

    /// <summary>Outline drawn as offset copies behind the glyphs; a clear colour (the default) draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>How far the outline copies are offset, in pixels.</summary>
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>Eight copies (round corners) instead of four.</summary>
    public bool OutlineEightWay { get; set; }

    /// <summary>Draw only the first N glyphs (a typewriter effect); negative draws all.</summary>
    public int MaxVisibleGlyphs { get; set; } = -1;

    /// <summary>Width of the text on one line per paragraph (its widest line, trailing spaces left out).</summary>
    public float PreferredWidth
    {
        get
        {
            if (_font is null) return 0f;
            EnsureUnwrapped();
            return _unwrapped.Width;
        }
    }

    /// <summary>Height of the text as it is drawn: wrapped at the rectangle's width when wrapping.</summary>
    public float PreferredHeight
    {
        get
        {
            if (_font is null) return 0f;
            if (_wrap && Rect is not null)
            {
                EnsureLayout();
                return _layout.Height;
            }
            EnsureUnwrapped();
            return _unwrapped.Height;
        }
    }

    /// <summary>Width of the text as drawn (wrapped at the rectangle's width when wrapping): its widest line.</summary>
    public float LaidOutWidth
    {
        get
        {
            if (_font is null) return 0f;
            EnsureLayout();
            return _layout.Width;
        }
    }

    /// <summary>The glyphs as laid out for drawing (positions relative to the text block's top-left, y down).</summary>
    public ReadOnlySpan<GlyphPlacement> Glyphs
    {
        get
        {
            EnsureLayout();
            return _layout.Glyphs;
        }
    }

    public int LineCount
    {
        get
        {
            EnsureLayout();
            return _layout.Lines.Length;
        }
    }

    /// <summary>How many times the text was laid out; steady frames leave it alone.</summary>
    public int LayoutCount { get; private set; }

    /// <summary>A copy lays its text out in its own buffers.</summary>
    protected override void OnCloned(Scene.CloneMap map)
    {
        _layout = new TextLayout();
        _unwrapped = new TextLayout();
        Invalidate();
        ForgetMesh();
    }

    private void Invalidate()
    {
        _layoutValid = false;
        _unwrappedValid = false;
    }

    private ScaledFont? Scaled => _font is null ? null : _scaled ??= new ScaledFont(_font.Face, _fontSize);

    private void EnsureUnwrapped()
    {
        if (_unwrappedValid) return;
        _unwrappedValid = true;
        var font = Scaled;
        if (font is null) return;
        _unwrapped.Layout(font, _text, new TextLayoutSettings(float.PositiveInfinity, TextAlignment.Left, _lineSpacing));
        LayoutCount++;
    }

    private void EnsureLayout()
    {
        float width = _wrap && Rect is { } r ? r.Width : float.PositiveInfinity;
        if (_layoutValid && width == _layoutWidth) return;
        _layoutValid = true;
        _layoutWidth = width;
        var font = Scaled;
        if (font is null) return;
        var horizontal = ((int)_anchor % 3) switch
        {
            1 => TextAlignment.Center,
            2 => TextAlignment.Right,
            _ => TextAlignment.Left,
        };
        _layout.Layout(font, _text, new TextLayoutSettings(width, horizontal, _lineSpacing));
        LayoutCount++;
    }
}
