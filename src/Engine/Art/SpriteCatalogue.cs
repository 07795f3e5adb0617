using System.Diagnostics.CodeAnalysis;

namespace CrystalNebula.Engine.Art;

/// <summary>
/// Pictures by (package, name), compared without regard to case. Each recipe is made on its first request (or ahead
/// of it by <see cref="PrepareAll"/>) and the picture is shared for the rest of the run; callers must not change it.
/// With a <see cref="Cache"/> a picture is read back from disk when its recipe and version were drawn before, so a
/// second start draws nothing. A name that is not registered, or that breaks the <see cref="AssetName"/> rule, gives
/// the shared <see cref="Placeholder"/>, never an error. Registering is main thread only; pictures may be made on
/// workers meanwhile.
/// </summary>
public sealed class SpriteCatalogue
{
    private sealed class Entry(ISpriteRecipe recipe)
    {
        public ISpriteRecipe Recipe { get; } = recipe;
        public PixelImage? Image;
    }

    private readonly Dictionary<string, Dictionary<string, Entry>> _packages = new(StringComparer.OrdinalIgnoreCase);
    private int _renderCount, _loadCount;

    /// <summary>A magenta and black checker: loud on purpose, so a missing picture is noticed on screen.</summary>
    public PixelImage Placeholder { get; } = MakePlaceholder();

    /// <summary>Pictures rendered so far; a second request for the same name does not render again.</summary>
    public int RenderCount => Volatile.Read(ref _renderCount);

    /// <summary>Pictures read back from the <see cref="Cache"/> instead of rendered.</summary>
    public int LoadCount => Volatile.Read(ref _loadCount);

    /// <summary>Where rendered pictures are kept between runs; none renders every picture each run.</summary>
    public ArtCache? Cache { get; set; }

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
        image = Volatile.Read(ref entry.Image) ?? Make(entry);
        return true;
    }

    /// <summary>
    /// Makes every registered picture not made yet, on worker threads: read back from the cache, or rendered and
    /// kept there. A request on the main thread meanwhile waits only for the one picture it asks for.
    /// </summary>
    public Task PrepareAll()
    {
        var entries = new List<Entry>();
        foreach (var items in _packages.Values)
            foreach (var entry in items.Values)
                if (Volatile.Read(ref entry.Image) is null) entries.Add(entry);
        if (entries.Count == 0) return Task.CompletedTask;
        // One core is left to the frames.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        return Task.Run(() => Parallel.ForEach(entries, options, entry => Make(entry)));
    }

    private PixelImage Make(Entry entry)
    {
        lock (entry)
        {
            if (entry.Image is { } made) return made;
            var cache = Cache;
            string? key = cache is null ? null : RecipeKey.Of(entry.Recipe);
            PixelImage? image = null;
            if (key is not null && cache!.TryLoad(key, out image)) Interlocked.Increment(ref _loadCount);
            else
            {
                image = entry.Recipe.Render();
                Interlocked.Increment(ref _renderCount);
                if (key is not null) cache!.Store(key, image);
            }
            Volatile.Write(ref entry.Image, image);
            return image!;
        }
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
