using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Engine.UI;

/// <summary>
/// Pages of catalogue pictures: each page one texture holding many pictures side by side on shelves, so a screen
/// of pictures draws from few textures and the renderer batches them. A picture is placed on first use and only its
/// block of the page is uploaded. Each picture keeps a rim of its own edge pixels around it, so filtering at its
/// edge never samples a neighbour. Pictures larger than <see cref="MaxPictureSide"/> get a texture of their own.
/// Main thread only.
/// </summary>
public sealed class SpriteAtlas
{
    /// <summary>Edge pixels repeated around each picture.</summary>
    public const int Rim = 2;

    private sealed class Page(TextureHandle texture)
    {
        public TextureHandle Texture { get; } = texture;
        public int X, Y, Shelf;
    }

    private readonly IRenderer _renderer;
    private readonly List<Page> _pages = new();
    private byte[] _block = [];
    private bool _unsupported;

    public SpriteAtlas(IRenderer renderer, int pageSize = 2048)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pageSize, 64);
        _renderer = renderer;
        PageSize = pageSize;
        MaxPictureSide = pageSize / 4;
    }

    public int PageSize { get; }

    /// <summary>Pictures with a longer side go to textures of their own.</summary>
    public int MaxPictureSide { get; }

    public int PageCount => _pages.Count;

    /// <summary>
    /// Places the picture on a page; false when it is too large for one, or the renderer cannot update part of a
    /// texture (then nothing is ever packed).
    /// </summary>
    public bool TryPlace(PixelImage image, out TextureHandle texture, out Rect source)
    {
        texture = default;
        source = default;
        if (_unsupported || image.Width > MaxPictureSide || image.Height > MaxPictureSide) return false;
        int w = image.Width + 2 * Rim, h = image.Height + 2 * Rim;
        var page = _pages.Count > 0 ? _pages[^1] : null;
        if (page is null || !Fits(page, w, h))
        {
            page = NewPage();
            if (page is null) return false;
        }
        if (page.X + w > PageSize)
        {
            page.X = 0;
            page.Y += page.Shelf;
            page.Shelf = 0;
        }
        FillBlock(image);
        if (!_renderer.UpdateTexture(page.Texture, page.X, page.Y, w, h, _block.AsSpan(0, w * h * 4)))
        {
            _unsupported = true;
            return false;
        }
        texture = page.Texture;
        source = new Rect(page.X + Rim, page.Y + Rim, image.Width, image.Height);
        page.X += w;
        page.Shelf = Math.Max(page.Shelf, h);
        return true;
    }

    /// <summary>Releases every page; pictures placed before no longer draw.</summary>
    public void Clear()
    {
        foreach (var page in _pages) _renderer.ReleaseTexture(page.Texture);
        _pages.Clear();
    }

    private bool Fits(Page page, int w, int h)
    {
        int y = page.X + w > PageSize ? page.Y + page.Shelf : page.Y;
        return y + h <= PageSize;
    }

    private Page? NewPage()
    {
        var texture = _renderer.CreateTexture(PageSize, PageSize, new byte[PageSize * PageSize * 4]);
        if (!texture.IsValid)
        {
            _unsupported = true;
            return null;
        }
        var page = new Page(texture);
        _pages.Add(page);
        return page;
    }

    /// <summary>The picture with its rim: each edge row and column repeated <see cref="Rim"/> times outward.</summary>
    private void FillBlock(PixelImage image)
    {
        int iw = image.Width, ih = image.Height, w = iw + 2 * Rim, h = ih + 2 * Rim;
        if (_block.Length < w * h * 4) _block = new byte[Math.Max(w * h * 4, _block.Length * 2)];
        var pixels = image.Pixels;
        for (int y = 0; y < h; y++)
        {
            int sy = Math.Clamp(y - Rim, 0, ih - 1);
            var src = pixels.AsSpan(sy * iw * 4, iw * 4);
            var dst = _block.AsSpan(y * w * 4, w * 4);
            src.CopyTo(dst.Slice(Rim * 4));
            for (int x = 0; x < Rim; x++)
            {
                src[..4].CopyTo(dst.Slice(x * 4, 4));
                src.Slice((iw - 1) * 4, 4).CopyTo(dst.Slice((Rim + iw + x) * 4, 4));
            }
        }
    }
}
