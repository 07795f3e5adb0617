using System.Numerics;
using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Engine.UI;

/// <summary>
/// Draws a sprite in the rectangle, tinted by <see cref="Graphic.Color"/>: stretched, nine-sliced, or filled
/// horizontally, vertically or radially up to <see cref="FillAmount"/>. The main texture offset and scale of the
/// material move and repeat the picture; under the <see cref="SpriteSheetShader"/> it shows the sheet's current cell
/// instead. Without a sprite it fills the rectangle with its colour.
/// </summary>
public sealed partial class Image : Graphic, ILayoutElement
{
    private float _fillAmount = 1f;
    private Material? _material;
    private bool _materialIsOwn;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Top;

    /// <summary>Radial fills sweep clockwise (on screen) when true.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Draw the picture as large as fits inside the rectangle, keeping its proportions, centred.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>How much of a filled image shows, kept in [0, 1].</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// The material drawn with: a shared one given by the caller, or none for the default look. Setting it
    /// replaces any own copy.
    /// </summary>
    public Material? Material
    {
        get => _material;
        set
        {
            _material = value;
            _materialIsOwn = false;
        }
    }

    /// <summary>This image's own material, copied from the shared one (or made) on first use, so changes stay here.</summary>
    public Material InstanceMaterial
    {
        get
        {
            if (!_materialIsOwn)
            {
                _material = _material is null ? new Material() : new Material(_material);
                _materialIsOwn = true;
            }
            return _material!;
        }
    }

    /// <summary>A copy keeps its own material copy, so the two never share changes.</summary>
    protected override void OnCloned(Scene.CloneMap map)
    {
        if (_materialIsOwn && _material is not null) _material = new Material(_material);
    }

    public float PreferredWidth => Sprite?.NativeSize.X ?? 0f;

    public float PreferredHeight => Sprite?.NativeSize.Y ?? 0f;

    /// <summary>Gives the rectangle the sprite's own pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null || Rect is not { } rect) return;
        rect.SetSize(Sprite.NativeSize);
    }

    protected override void OnDraw(IRenderer renderer, RectNode rect)
    {
        if (DrawColor.A == 0) return;
        var m = rect.LocalToScreen;
        var local = rect.LocalRect;
        var sprite = Sprite;
        if (PreserveAspect && sprite is not null) local = FitAspect(local, sprite.NativeSize);
        var texture = sprite?.Texture ?? default;
        if (!TryGetTextureRegion(out var offset, out var scale)) return;
        var source = SourceRect(sprite, offset, scale);
        switch (Type)
        {
            case ImageType.Sliced when sprite is not null && !sprite.Border.IsEmpty:
                DrawSliced(renderer, m, local, sprite, source);
                break;
            case ImageType.Filled when _fillAmount < 1f:
                DrawFilled(renderer, m, local, sprite, source);
                break;
            default:
                UiDraw.Quad(renderer, m, local, texture, source, DrawColor);
                break;
        }
    }

    /// <summary>Where the picture lies on screen: the rectangle, or the part of it the kept aspect fills.</summary>
    public Rect PictureScreenBounds
    {
        get
        {
            if (Rect is not { } rect) return default;
            var local = rect.LocalRect;
            if (PreserveAspect && Sprite is { } sprite) local = FitAspect(local, sprite.NativeSize);
            return RectNode.ScreenBoundsOf(rect.LocalToScreen, local);
        }
    }

    private static Rect FitAspect(Rect local, Vector2 native)
    {
        if (native.X <= 0f || native.Y <= 0f || local.Width <= 0f || local.Height <= 0f) return local;
        float scale = MathF.Min(local.Width / native.X, local.Height / native.Y);
        float w = native.X * scale, h = native.Y * scale;
        return new Rect(local.X + (local.Width - w) * 0.5f, local.Y + (local.Height - h) * 0.5f, w, h);
    }

    /// <summary>
    /// The part of the texture shown, origin at the bottom left: the material's main texture offset and scale, or the
    /// current cell under the <see cref="SpriteSheetShader"/>; false when nothing is to be drawn.
    /// </summary>
    private bool TryGetTextureRegion(out Vector2 offset, out Vector2 scale)
    {
        if (_material is null)
        {
            offset = Vector2.Zero;
            scale = Vector2.One;
            return true;
        }
        if (SpriteSheetShader.IsUsedBy(_material)) return SpriteSheetShader.TryGetCell(_material, Time.Time, out offset, out scale);
        offset = _material.MainTextureOffset;
        scale = _material.MainTextureScale;
        return true;
    }

    /// <summary>The sprite's pixels for a texture region given as fractions (y-up).</summary>
    private static Rect SourceRect(Sprite? sprite, Vector2 offset, Vector2 scale)
    {
        if (sprite is null) return default;
        var s = sprite.Source;
        if (offset == Vector2.Zero && scale == Vector2.One) return s;
        return new Rect(s.X + offset.X * s.Width, s.Y + (1f - offset.Y - scale.Y) * s.Height, scale.X * s.Width, scale.Y * s.Height);
    }

    private void DrawSliced(IRenderer renderer, in Matrix4x4 m, Rect local, Sprite sprite, Rect source)
    {
        var b = sprite.Border;
        float left = b.Left, right = b.Right, top = b.Top, bottom = b.Bottom;
        // Corners shrink together when the rectangle is smaller than the border.
        float fitX = left + right > local.Width && left + right > 0f ? local.Width / (left + right) : 1f;
        float fitY = top + bottom > local.Height && top + bottom > 0f ? local.Height / (top + bottom) : 1f;
        Span<float> xs = stackalloc float[4] { local.X, local.X + left * fitX, local.X + local.Width - right * fitX, local.X + local.Width };
        // Rows bottom to top in local space.
        Span<float> ys = stackalloc float[4] { local.Y, local.Y + bottom * fitY, local.Y + local.Height - top * fitY, local.Y + local.Height };
        Span<float> us = stackalloc float[4] { source.X, source.X + left, source.X + source.Width - right, source.X + source.Width };
        // Source rows top to bottom in texture space.
        Span<float> vs = stackalloc float[4] { source.Y, source.Y + top, source.Y + source.Height - bottom, source.Y + source.Height };
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var dst = new Rect(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                // Local row 0 is the bottom, which is the source's last row.
                int srcRow = 2 - row;
                var src = new Rect(us[col], vs[srcRow], us[col + 1] - us[col], vs[srcRow + 1] - vs[srcRow]);
                if (src.Width <= 0f || src.Height <= 0f) continue;
                UiDraw.Quad(renderer, m, dst, sprite.Texture, src, DrawColor);
            }
        }
    }
}
