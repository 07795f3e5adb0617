using System.Diagnostics.CodeAnalysis;

namespace CrystalNebula.Engine.Art;

/// <summary>
/// Pictures by (package, name), compared without regard to case. Each recipe is rendered on its first request and
/// the picture is shared for the rest of the run; callers must not change it. A name that is not registered, or
/// that breaks the <see cref="AssetName"/> rule, gives the shared <see cref="Placeholder"/>, never an error.
/// Main thread only.
/// </summary>
public sealed class SpriteCatalogue
{
    private sealed class Entry(ISpriteRecipe recipe)
    {
        public ISpriteRecipe Recipe { get; } = recipe;
        public PixelImage? Image { get; set; }
    }

    private readonly Dictionary<string, Dictionary<string, Entry>> _packages = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>A magenta and black checker: loud on purpose, so a missing picture is noticed on screen.</summary>
    public PixelImage Placeholder { get; } = MakePlaceholder();

    /// <summary>Pictures rendered so far; a second request for the same name does not render again.</summary>
    public int RenderCount { get; private set; }

    /// <summary>Adds a recipe. Invalid names and a name registered twice are programming errors and throw.</summary>
    public void Register(string package, string name, ISpriteRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        if (!AssetName.IsValid(package)) throw new ArgumentException($"Invalid package name '{package}'.", nameof(package));
        if (!AssetName.IsValid(name)) throw new ArgumentException($"Invalid picture name '{name}'.", nameof(name));
        if (!_packages.TryGetValue(package, out var items))
            _packages.Add(package, items = new Dictionary<string, Entry>(StringComparer.OrdinalIgnoreCase));
        if (!items.TryAdd(name, new Entry(recipe)))
            throw new ArgumentException($"Picture '{package}/{name}' is already registered.", nameof(name));
    }

    public bool Contains(string? package, string? name) => FindEntry(package, name) is not null;

    /// <summary>The picture, rendering it on first use; the placeholder when there is none.</summary>
    public PixelImage Get(string? package, string? name) =>
        TryGet(package, name, out var image) ? image : Placeholder;

    public bool TryGet(string? package, string? name, [NotNullWhen(true)] out PixelImage? image)
    {
        var entry = FindEntry(package, name);
        if (entry is null)
        {
            image = null;
            return false;
        }
        if (entry.Image is null)
        {
            entry.Image = entry.Recipe.Render();
            RenderCount++;
        }
        image = entry.Image;
        return true;
    }

    /// <summary>The names registered in a package, ordered ordinally without regard to case; empty when there is none.</summary>
    public IReadOnlyList<string> Names(string? package)
    {
        if (package is null || !_packages.TryGetValue(package, out var items)) return [];
        var names = new List<string>(items.Keys);
        names.Sort(StringComparer.OrdinalIgnoreCase);
        return names;
    }

    private Entry? FindEntry(string? package, string? name)
    {
        if (!AssetName.IsValid(package) || !AssetName.IsValid(name)) return null;
        return _packages.TryGetValue(package!, out var items) && items.TryGetValue(name!, out var entry) ? entry : null;
    }

    private static PixelImage MakePlaceholder()
    {
        const int size = 32, cell = 8;
        var image = new PixelImage(size, size);
        var magenta = new Rgba(255, 0, 255);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                image.SetPixel(x, y, ((x / cell + y / cell) & 1) == 0 ? magenta : Rgba.Black);
        return image;
    }
}
