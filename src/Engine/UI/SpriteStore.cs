using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Engine.UI;

/// <summary>
/// Sprites by package and name from the <see cref="SpriteCatalogue"/>: each picture is rendered and uploaded once
/// and the same <see cref="Sprite"/> comes back on every later request. Pictures go onto the pages of a
/// <see cref="SpriteAtlas"/>, so a screen draws from few textures; large ones, and those drawn with a repeating texture
/// window (<see cref="GetRepeating"/>), get a texture of their own. A name the catalogue does not know gives its loud
/// placeholder picture, never an error. Main thread only.
/// </summary>
public sealed class SpriteStore
{
    private readonly SpriteCatalogue _catalogue;
    private readonly SpriteTextureCache<TextureHandle> _textures;
    private readonly SpriteAtlas? _atlas;
    private readonly Dictionary<PixelImage, Sprite> _sprites = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<PixelImage, Sprite> _repeating = new(ReferenceEqualityComparer.Instance);

    /// <param name="packPages">Put pictures on shared atlas pages; false gives every picture its own texture.</param>
    public SpriteStore(SpriteCatalogue catalogue, IRenderer renderer, bool packPages = true)
    {
        _catalogue = catalogue;
        _textures = new SpriteTextureCache<TextureHandle>(catalogue, new RendererTextureUploader(renderer));
        if (packPages) _atlas = new SpriteAtlas(renderer);
    }

    public SpriteCatalogue Catalogue => _catalogue;

    /// <summary>Textures uploaded so far: atlas pages and pictures of their own (misses share one).</summary>
    public int TextureCount => _textures.Count + (_atlas?.PageCount ?? 0);

    public Sprite Get(string? package, string? name)
    {
        var image = _catalogue.Get(package, name);
        if (_sprites.TryGetValue(image, out var sprite)) return sprite;
        bool placeholder = ReferenceEquals(image, _catalogue.Placeholder);
        if (!placeholder && _atlas is not null && _atlas.TryPlace(image, out var page, out var source))
            sprite = new Sprite(package + "/" + name, page, source, image.Border);
        else
            sprite = OwnTexture(image, package, name);
        _sprites.Add(image, sprite);
        return sprite;
    }

    /// <summary>
    /// The picture on a texture of its own, for drawing with a texture window past its edges (a material scale above
    /// one repeats it), which on an atlas page would show the neighbours.
    /// </summary>
    public Sprite GetRepeating(string? package, string? name)
    {
        var image = _catalogue.Get(package, name);
        if (_sprites.TryGetValue(image, out var sprite) && sprite.Source == new Rect(0, 0, image.Width, image.Height)) return sprite;
        if (_repeating.TryGetValue(image, out sprite)) return sprite;
        sprite = OwnTexture(image, package, name);
        _repeating.Add(image, sprite);
        return sprite;
    }

    /// <summary>Releases every texture; sprites handed out before no longer draw.</summary>
    public void Clear()
    {
        _textures.Clear();
        _atlas?.Clear();
        _sprites.Clear();
        _repeating.Clear();
    }

    private Sprite OwnTexture(PixelImage image, string? package, string? name) =>
        new(ReferenceEquals(image, _catalogue.Placeholder) ? "placeholder" : package + "/" + name, _textures.Get(image),
            new Rect(0, 0, image.Width, image.Height), image.Border);
}
