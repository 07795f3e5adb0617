using System.Diagnostics.CodeAnalysis;

namespace CrystalNebula.Engine.Art;

/// <summary>
/// Pictures by (package, name), compared without regard to case. Each recipe is made on its first request (or ahead
/// of it by <see cref="PrepareAll"/>) and the picture is shared until <see cref="Release"/> lets it go (the sprite
/// store does once the picture is on a texture); callers must not change it.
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

        /// <summary>Let go by <see cref="Release"/>: the picture is on a texture, so making it ahead is no longer wanted.</summary>
        public bool Released;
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

    /// <summary>
    /// Lets go of a made picture, whose pixels then live only where the caller put them (a texture): a later request
    /// makes it again, from the cache when there is one. Nothing for a name not registered or not made.
    /// </summary>
    public void Release(string? package, string? name)
    {
        if (FindEntry(package, name) is not { } entry) return;
        lock (entry)
        {
            entry.Released = true;
            Volatile.Write(ref entry.Image, null);
        }
    }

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
        image = Volatile.Read(ref entry.Image) ?? Make(entry)!;
        return true;
    }

    /// <summary>
    /// Makes every registered picture not made yet (nor let go) on <paramref name="workers"/> threads of their own below normal
    /// priority (by default half the cores, at most <see cref="MaxPrepareWorkers"/>), each taking the next picture
    /// until none is left: read back from the cache, or rendered and kept there. The threads end with the work, so
    /// nothing waits or spins for more; the frames keep the cores they need. A request on the main thread meanwhile
    /// waits only for the one picture it asks for. The task faults with the first error a picture throws.
    /// </summary>
    public Task PrepareAll(int workers = 0)
    {
        var entries = new List<Entry>();
        foreach (var items in _packages.Values)
            foreach (var entry in items.Values)
                if (Volatile.Read(ref entry.Image) is null && !entry.Released) entries.Add(entry);
        if (entries.Count == 0) return Task.CompletedTask;
        if (workers <= 0) workers = DefaultPrepareWorkers(Environment.ProcessorCount);
        return new Preparation(this, entries, Math.Min(workers, entries.Count)).Done;
    }

    /// <summary>The most threads <see cref="PrepareAll"/> starts by default.</summary>
    public const int MaxPrepareWorkers = 6;

    /// <summary>Half the cores, at least one and at most <see cref="MaxPrepareWorkers"/>.</summary>
    public static int DefaultPrepareWorkers(int cores) => Math.Clamp(cores / 2, 1, MaxPrepareWorkers);

    // The threads of one PrepareAll: each takes the next entry by number; the last one out completes the task.
    private sealed class Preparation
    {
        private readonly SpriteCatalogue _catalogue;
        private readonly List<Entry> _entries;
        private readonly TaskCompletionSource _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private int _next = -1, _running;
        private Exception? _error;

        public Preparation(SpriteCatalogue catalogue, List<Entry> entries, int workers)
        {
            _catalogue = catalogue;
            _entries = entries;
            _running = workers;
            for (int i = 0; i < workers; i++)
                new Thread(Work) { Name = "picture-" + i, IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();
        }

        public Task Done => _done.Task;

        private void Work()
        {
            try
            {
                for (int i = Interlocked.Increment(ref _next); i < _entries.Count && Volatile.Read(ref _error) is null; i = Interlocked.Increment(ref _next))
                    _catalogue.Make(_entries[i], ahead: true);
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref _error, e, null);
            }
            if (Interlocked.Decrement(ref _running) > 0) return;
            if (_error is { } error) _done.SetException(error);
            else _done.SetResult();
        }
    }

    // Made ahead, a picture already let go is skipped: it is on its texture, and a copy made now would be kept for nothing.
    private PixelImage? Make(Entry entry, bool ahead = false)
    {
        lock (entry)
        {
            if (entry.Image is { } made) return made;
            if (ahead && entry.Released) return null;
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
