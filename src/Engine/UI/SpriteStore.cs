using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Engine.UI;

/// <summary>
/// Sprites by package and name from the <see cref="SpriteCatalogue"/>: each picture is rendered and uploaded once
/// and the same <see cref="Sprite"/> comes back on every later request. A name the catalogue does not know gives
/// its loud placeholder picture, never an error. Main thread only.
/// </summary>
public sealed class SpriteStore
{
    private readonly SpriteCatalogue _catalogue;
    private readonly SpriteTextureCache<TextureHandle> _textures;
    private readonly Dictionary<PixelImage, Sprite> _sprites = new(ReferenceEqualityComparer.Instance);

    public SpriteStore(SpriteCatalogue catalogue, IRenderer renderer)
    {
        _catalogue = catalogue;
        _textures = new SpriteTextureCache<TextureHandle>(catalogue, new RendererTextureUploader(renderer));
    }

    public SpriteCatalogue Catalogue => _catalogue;

    /// <summary>Textures uploaded so far (misses share one).</summary>
    public int TextureCount => _textures.Count;

    public Sprite Get(string? package, string? name)
    {
        var image = _catalogue.Get(package, name);
        if (_sprites.TryGetValue(image, out var sprite)) return sprite;
        var texture = _textures.Get(image);
        sprite = new Sprite(ReferenceEquals(image, _catalogue.Placeholder) ? "placeholder" : package + "/" + name, texture,
            new Rect(0, 0, image.Width, image.Height), image.Border);
        _sprites.Add(image, sprite);
        return sprite;
    }

    /// <summary>Releases every texture; sprites handed out before no longer draw.</summary>
    public void Clear()
    {
        _textures.Clear();
        _sprites.Clear();
    }
}
