using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Engine.UI;

/// <summary>
/// Sprites by package and name (without regard to case) from the <see cref="SpriteCatalogue"/>: each picture is
/// rendered and uploaded once and the same <see cref="Sprite"/> comes back on every later request. Pictures go onto
/// the pages of a <see cref="SpriteAtlas"/>, so a screen draws from few textures; large ones, and those drawn with a
/// repeating texture window (<see cref="GetRepeating"/>), get a texture of their own. Once uploaded, a picture's
/// pixels are let go in the catalogue: the texture is the only copy kept. A name the catalogue does not know gives
/// its loud placeholder picture, never an error; every such name shares one texture. Main thread only.
/// </summary>
public sealed class SpriteStore
{
    // Package and name as the catalogue compares them.
    private sealed class NameComparer : IEqualityComparer<(string? Package, string? Name)>
    {
        public static readonly NameComparer Instance = new();

        public bool Equals((string? Package, string? Name) x, (string? Package, string? Name) y) =>
            string.Equals(x.Package, y.Package, StringComparison.OrdinalIgnoreCase) && string.Equals(x.Name, y.Name, StringComparison.OrdinalIgnoreCase);

        public int GetHashCode((string? Package, string? Name) key) =>
            HashCode.Combine(key.Package is null ? 0 : StringComparer.OrdinalIgnoreCase.GetHashCode(key.Package),
                key.Name is null ? 0 : StringComparer.OrdinalIgnoreCase.GetHashCode(key.Name));
    }

    private readonly SpriteCatalogue _catalogue;
    private readonly RendererTextureUploader _uploader;
    private readonly SpriteAtlas? _atlas;
    private readonly List<TextureHandle> _ownTextures = new();
    private readonly Dictionary<(string?, string?), Sprite> _sprites = new(NameComparer.Instance);
    private readonly Dictionary<(string?, string?), Sprite> _repeating = new(NameComparer.Instance);
    private Sprite? _placeholder;

    /// <param name="packPages">Put pictures on shared atlas pages; false gives every picture its own texture.</param>
    public SpriteStore(SpriteCatalogue catalogue, IRenderer renderer, bool packPages = true)
    {
        _catalogue = catalogue;
        _uploader = new RendererTextureUploader(renderer);
        if (packPages) _atlas = new SpriteAtlas(renderer);
    }

    public SpriteCatalogue Catalogue => _catalogue;

    /// <summary>Textures uploaded so far: atlas pages and pictures of their own (misses share one).</summary>
    public int TextureCount => _ownTextures.Count + (_atlas?.PageCount ?? 0);

    public Sprite Get(string? package, string? name)
    {
        if (_sprites.TryGetValue((package, name), out var sprite)) return sprite;
        var image = _catalogue.Get(package, name);
        // A miss is not kept by name: a picture registered later is found then.
        if (IsPlaceholder(image)) return Placeholder();
        sprite = _atlas is not null && _atlas.TryPlace(image, out var page, out var source)
            ? new Sprite(package + "/" + name, page, source, image.Border)
            : OwnTexture(image, package, name);
        _catalogue.Release(package, name);
        _sprites.Add((package, name), sprite);
        return sprite;
    }

    /// <summary>
    /// The picture on a texture of its own, for drawing with a texture window past its edges (a material scale above
    /// one repeats it), which on an atlas page would show the neighbours.
    /// </summary>
    public Sprite GetRepeating(string? package, string? name)
    {
        if (_sprites.TryGetValue((package, name), out var sprite) && IsWhole(sprite)) return sprite;
        if (_repeating.TryGetValue((package, name), out sprite)) return sprite;
        var image = _catalogue.Get(package, name);
        if (IsPlaceholder(image)) return Placeholder();
        sprite = OwnTexture(image, package, name);
        _catalogue.Release(package, name);
        _repeating.Add((package, name), sprite);
        return sprite;
    }

    /// <summary>Releases every texture; sprites handed out before no longer draw.</summary>
    public void Clear()
    {
        foreach (var texture in _ownTextures) _uploader.Release(texture);
        _ownTextures.Clear();
        _atlas?.Clear();
        _sprites.Clear();
        _repeating.Clear();
        _placeholder = null;
    }

    private bool IsPlaceholder(PixelImage image) => ReferenceEquals(image, _catalogue.Placeholder);

    // A texture of its own holds the picture from its corner; an atlas page holds it inside a rim.
    private static bool IsWhole(Sprite sprite) =>
        sprite.Source == new Rect(0, 0, sprite.Texture.Width, sprite.Texture.Height);

    private Sprite Placeholder()
    {
        if (_placeholder is not null) return _placeholder;
        var image = _catalogue.Placeholder;
        return _placeholder = OwnTexture(image, null, null);
    }

    private Sprite OwnTexture(PixelImage image, string? package, string? name)
    {
        var texture = _uploader.Upload(image);
        _ownTextures.Add(texture);
        return new Sprite(IsPlaceholder(image) ? "placeholder" : package + "/" + name, texture, new Rect(0, 0, image.Width, image.Height), image.Border);
    }
}
