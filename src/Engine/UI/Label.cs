using System.Numerics;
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
public partial class Label : Graphic, ILayoutElement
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
    private ScaledFont? _shrunk;
    private bool _shrinkToFit;
    private float _shrinkScale = 1f;
    private Vector2 _fitSize = new(-1f);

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

    /// <summary>
    /// Shows <paramref name="text"/> (a number written into a buffer, say): a text equal to the one shown changes
    /// nothing and allocates nothing; only a different one becomes the label's new string.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(_text.AsSpan())) return;
        Text = new string(text);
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

    /// <summary>
    /// Scale the text down (to half its size at most) when it does not fit the rectangle: a line wider than it, or
    /// wrapped text taller than it. For captions and names whose length differs from one language to another.
    /// </summary>
    public bool ShrinkToFit
    {
        get => _shrinkToFit;
        set
        {
            if (value == _shrinkToFit) return;
            _shrinkToFit = value;
            _layoutValid = false;
        }
    }

    /// <summary>The size the glyphs are drawn at after shrinking to fit: <see cref="FontSize"/> when they fit.</summary>
    public float DrawnFontSize
    {
        get
        {
            EnsureLayout();
            return _fontSize * _shrinkScale;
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
        var rect = Rect;
        float width = _wrap && rect is not null ? rect.Width : float.PositiveInfinity;
        var fit = _shrinkToFit && rect is not null ? rect.Size : new Vector2(-1f);
        if (_layoutValid && width == _layoutWidth && fit == _fitSize) return;
        _layoutValid = true;
        _layoutWidth = width;
        _fitSize = fit;
        _shrinkScale = 1f;
        var font = Scaled;
        if (font is null) return;
        var horizontal = ((int)_anchor % 3) switch
        {
            1 => TextAlignment.Center,
            2 => TextAlignment.Right,
            _ => TextAlignment.Left,
        };
        var settings = new TextLayoutSettings(width, horizontal, _lineSpacing);
        _layout.Layout(font, _text, settings);
        LayoutCount++;
        if (fit.X < 0f) return;
        float over = _wrap ? (_layout.Height > fit.Y && fit.Y > 0f ? fit.Y / _layout.Height : 1f)
            : (_layout.Width > fit.X && fit.X > 0f ? fit.X / _layout.Width : 1f);
        if (over >= 1f) return;
        // Wrapped text re-wraps at the smaller size, so one step may not be enough; two refinements settle it.
        float scale = MathF.Max(MinShrink, over);
        for (int step = 0; step < 3; step++)
        {
            float size = _fontSize * scale;
            if (_shrunk is null || _shrunk.PixelSize != size) _shrunk = new ScaledFont(_font!.Face, size);
            _layout.Layout(_shrunk, _text, settings);
            LayoutCount++;
            float fits = _wrap ? (_layout.Height > fit.Y ? fit.Y / _layout.Height : 1f) : 1f;
            if (fits >= 1f || scale <= MinShrink) break;
            scale = MathF.Max(MinShrink, scale * fits);
        }
        _shrinkScale = scale;
    }

    private const float MinShrink = 0.5f;
}
