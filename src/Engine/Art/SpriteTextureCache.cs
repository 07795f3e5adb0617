namespace CrystalNebula.Engine.Art;

/// <summary>
/// Texture handles for catalogue pictures, each picture uploaded once: the cache is keyed by the picture itself,
/// so every missing name shares the one placeholder texture.
/// </summary>
public sealed class SpriteTextureCache<THandle>(SpriteCatalogue catalogue, ITextureUploader<THandle> uploader)
{
    private readonly Dictionary<PixelImage, THandle> _textures = new(ReferenceEqualityComparer.Instance);

    public int Count => _textures.Count;

    public THandle Get(string? package, string? name) => Get(catalogue.Get(package, name));

    public THandle Get(PixelImage image)
    {
        if (!_textures.TryGetValue(image, out var texture))
        {
            texture = uploader.Upload(image);
            _textures.Add(image, texture);
        }
        return texture;
    }

    /// <summary>Releases every texture; later requests upload again.</summary>
    public void Clear()
    {
        foreach (var texture in _textures.Values) uploader.Release(texture);
        _textures.Clear();
    }
}
