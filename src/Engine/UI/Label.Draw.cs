using System.Numerics;
using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Engine.UI;

public partial class Label
{
    protected override void OnDraw(IRenderer renderer, RectNode rect)
    {
        if (_font is null || _text.Length == 0 || DrawColor.A == 0) return;
        EnsureLayout();
        var glyphs = _layout.Glyphs;
        if (glyphs.Length == 0) return;
        var handle = _font.GetHandle(renderer);
        if (!handle.IsValid) return;

        var m = rect.LocalToScreen;
        var origin = BlockTopLeft(rect.LocalRect);
        float size = _fontSize * _shrinkScale * MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        int count = MaxVisibleGlyphs >= 0 ? Math.Min(MaxVisibleGlyphs, glyphs.Length) : glyphs.Length;

        if (OutlineColor.A != 0 && OutlineWidth > 0f)
        {
            float w = OutlineWidth;
            int copies = OutlineEightWay ? 8 : 4;
            for (int k = 0; k < copies; k++)
            {
                var shift = OutlineShift(k) * w;
                DrawGlyphs(renderer, handle, m, origin, size, count, shift, OutlineColor.Multiply(new Color(255, 255, 255, DrawColor.A)));
            }
        }
        if (HasMeshEffects) DrawMesh(renderer, handle, rect, m, count);
        else DrawGlyphs(renderer, handle, m, origin, size, count, Vector2.Zero, DrawColor);
    }

    /// <summary>
    /// The rectangle and the laid-out block (text may run past the rectangle), with a line's height around them for
    /// glyph overhang, outlines and mesh effects' copies.
    /// </summary>
    protected override Rect GetDrawBounds(RectNode rect)
    {
        if (_font is null || _text.Length == 0) return rect.ScreenBounds;
        EnsureLayout();
        var local = rect.LocalRect;
        var origin = BlockTopLeft(local);
        float margin = _fontSize * _shrinkScale + MathF.Max(0f, OutlineWidth);
        float left = MathF.Min(local.X, origin.X) - margin;
        float right = MathF.Max(local.X + local.Width, origin.X + _layout.Width) + margin;
        float bottom = MathF.Min(local.Y, origin.Y - _layout.Height) - margin;
        float top = MathF.Max(local.Y + local.Height, origin.Y) + margin;
        return RectNode.ScreenBoundsOf(rect.LocalToScreen, new Rect(left, bottom, right - left, top - bottom));
    }

    /// <summary>
    /// Where the laid-out text lies on screen: from its leftmost to its rightmost ink advance, and from the first
    /// line's top to the last line's bottom (one pixel size each). It may lie past the rectangle; empty without text.
    /// </summary>
    public Rect TextScreenBounds
    {
        get
        {
            if (_font is null || _text.Length == 0 || Rect is not { } rect) return default;
            EnsureLayout();
            float left = float.PositiveInfinity, right = float.NegativeInfinity;
            foreach (var g in _layout.Glyphs)
            {
                if (g.Codepoint is ' ' or 0x3000) continue;
                left = MathF.Min(left, g.X);
                right = MathF.Max(right, g.X + g.Advance);
            }
            if (left > right) return default;
            var origin = BlockTopLeft(rect.LocalRect);
            return RectNode.ScreenBoundsOf(rect.LocalToScreen, new Rect(origin.X + left, origin.Y - _layout.Height, right - left, _layout.Height));
        }
    }

    private void DrawGlyphs(IRenderer renderer, FontHandle handle, in Matrix4x4 m, Vector2 origin, float size, int count, Vector2 shift, Color color)
    {
        var glyphs = _layout.Glyphs;
        for (int i = 0; i < count; i++)
        {
            var g = glyphs[i];
            if (g.Codepoint is ' ' or 0x3000) continue;
            var at = RectNode.Transform(m, new Vector2(origin.X + g.X, origin.Y - g.Y));
            renderer.DrawGlyph(handle, g.Codepoint, at + shift, size, color);
        }
    }

    private static Vector2 OutlineShift(int k) => k switch
    {
        0 => new Vector2(-1f, 0f),
        1 => new Vector2(1f, 0f),
        2 => new Vector2(0f, -1f),
        3 => new Vector2(0f, 1f),
        4 => new Vector2(-0.7071f, -0.7071f),
        5 => new Vector2(0.7071f, -0.7071f),
        6 => new Vector2(-0.7071f, 0.7071f),
        _ => new Vector2(0.7071f, 0.7071f),
    };

    /// <summary>Top-left of the laid-out block in local space (y-up), placed by the anchor.</summary>
    private Vector2 BlockTopLeft(Rect local)
    {
        int column = (int)_anchor % 3, row = (int)_anchor / 3;
        float x = local.X;
        // A wrapped layout is already aligned inside the rectangle's width.
        if (!_wrap)
        {
            if (column == 1) x += (local.Width - _layout.Width) * 0.5f;
            else if (column == 2) x += local.Width - _layout.Width;
        }
        float top = local.Y + local.Height;
        if (row == 1) top -= (local.Height - _layout.Height) * 0.5f;
        else if (row == 2) top = local.Y + _layout.Height;
        return new Vector2(x, top);
    }

    /// <summary>
    /// The caret spot before the character at UTF-16 index <paramref name="charIndex"/> (the end when past it):
    /// the top of the line in local space (y-up). Answers false without a font.
    /// </summary>
    public bool TryGetCaret(int charIndex, out Vector2 localTop)
    {
        localTop = default;
        if (_font is null || Rect is not { } rect) return false;
        EnsureLayout();
        var origin = BlockTopLeft(rect.LocalRect);
        var glyphs = _layout.Glyphs;
        if (glyphs.Length == 0)
        {
            // An empty line sits where the anchor would put one line of text.
            int column = (int)_anchor % 3, row = (int)_anchor / 3;
            var r = rect.LocalRect;
            float x = column == 0 ? r.X : column == 1 ? r.X + r.Width * 0.5f : r.X + r.Width;
            float top = row == 0 ? r.Y + r.Height : row == 1 ? r.Y + (r.Height + _fontSize) * 0.5f : r.Y + _fontSize;
            localTop = new Vector2(x, top);
            return true;
        }
        for (int i = 0; i < glyphs.Length; i++)
        {
            if (glyphs[i].SourceIndex >= charIndex)
            {
                localTop = new Vector2(origin.X + glyphs[i].X, origin.Y - glyphs[i].Y);
                return true;
            }
        }
        var last = glyphs[^1];
        localTop = new Vector2(origin.X + last.X + last.Advance, origin.Y - last.Y);
        return true;
    }
}
