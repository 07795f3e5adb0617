using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Audio;
using CrystalNebula.Engine.Logging;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Engine.Assets;

/// <summary>
/// Assets by path, loaded at once (<see cref="Load{T}"/>) or over frames (<see cref="LoadAsync{T}"/>), held
/// while used and dropped by <see cref="UnloadUnused"/> once every use has been released. Kinds:
/// <list type="bullet">
/// <item>pictures: <see cref="PixelImage"/> and, once a renderer is attached (<see cref="UseRenderer"/>), the
/// drawable <see cref="Sprite"/>, both at "package/name" in <see cref="Sprites"/>;</item>
/// <item>clips: <see cref="AudioClipData"/>, the clip name in <see cref="Clips"/>;</item>
/// <item>templates: the <see cref="ObjectTemplate"/> builder by its key, or the object it builds: asking for a
/// <see cref="Scene.SceneObject"/>, a <see cref="Scene.Node"/> or a <see cref="Scene.Part"/> type builds the
/// template once under <see cref="Shelf"/> and hands out that same stored object (its node or part) until it is
/// unloaded or destroyed.</item>
/// </list>
/// Paths compare without regard to case, as the catalogue's names do. A path outside <see cref="AssetPath"/>'s
/// rule, an unknown name or another type is a miss (none), never a file access. Main thread only.
/// </summary>
public sealed partial class AssetStore
{
    private sealed class Entry(object asset)
    {
        public object Asset { get; } = asset;
        public int Users { get; set; }
    }

    private interface IPending
    {
        void Run(AssetStore store);
    }

    private sealed class Pending<T>(AssetRequest<T> request) : IPending where T : class
    {
        public void Run(AssetStore store) => request.Finish(store.LoadCore<T>(request.Path));
    }

    private readonly ILog _log;
    private readonly Dictionary<(Type Type, string Path), Entry> _loaded = new(PathKeyComparer.Instance);
    private readonly Queue<IPending> _pending = new();
    private readonly List<(Type Type, string Path)> _scratch = new();
    private long _queuedLoads;

    public AssetStore(World world, SpriteCatalogue sprites, IAudioClipSource clips, ILog log)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        Sprites = sprites;
        Clips = clips;
        _log = log;
    }

    public SpriteCatalogue Sprites { get; }

    /// <summary>Drawable sprites of <see cref="Sprites"/>; none until <see cref="UseRenderer"/>.</summary>
    public SpriteStore? SpriteTextures { get; private set; }

    public IAudioClipSource Clips { get; set; }

    /// <summary>Loads finished per frame by <see cref="Update"/>; picture recipes render on load, so keep this small.</summary>
    public int LoadsPerFrame { get; set; } = 1;

    public int LoadedCount => _loaded.Count;

    public int PendingCount => _pending.Count;

    /// <summary>Loads asked for, at once or over frames, hits and misses alike.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Calls of <see cref="UnloadUnused"/>.</summary>
    public int UnloadCount { get; private set; }

    /// <summary>Queued loads finished so far; requests measure their progress against it.</summary>
    internal long FinishedLoads { get; private set; }

    /// <summary>
    /// Uploads the catalogue's pictures through <paramref name="renderer"/> from now on, so <see cref="Sprite"/>s
    /// load; answers the sprite store, which always draws from <see cref="Sprites"/>. Once per store.
    /// </summary>
    public SpriteStore UseRenderer(Rendering.IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        if (SpriteTextures is not null) throw new InvalidOperationException("The asset store already has a renderer.");
        return SpriteTextures = new SpriteStore(Sprites, renderer);
    }

    /// <summary>The asset now, counted as one use until <see cref="Release{T}"/>; none for a miss.</summary>
    public T? Load<T>(string? path) where T : class
    {
        LoadCount++;
        return LoadCore<T>(path);
    }

    /// <summary>Queues a load finished by a later <see cref="Update"/> (the next frame's, at the earliest); always a request, a miss finishes without an asset.</summary>
    public AssetRequest<T> LoadAsync<T>(string? path) where T : class
    {
        LoadCount++;
        var request = new AssetRequest<T>(this, path ?? "", _queuedLoads++, FinishedLoads);
        _pending.Enqueue(new Pending<T>(request));
        return request;
    }

    public bool IsLoaded<T>(string? path) where T : class => path is not null && _loaded.ContainsKey((typeof(T), path));

    /// <summary>One use fewer; the asset stays until <see cref="UnloadUnused"/>.</summary>
    public void Release<T>(string? path) where T : class
    {
        if (path is not null && _loaded.TryGetValue((typeof(T), path), out var entry) && entry.Users > 0) entry.Users--;
    }

    /// <summary>One use fewer of the loaded asset <paramref name="asset"/>, for holders that kept the asset and not its path; false when the store did not hand it out.</summary>
    public bool Release(object? asset)
    {
        if (asset is null) return false;
        foreach (var entry in _loaded.Values)
        {
            if (!ReferenceEquals(entry.Asset, asset) || entry.Users == 0) continue;
            entry.Users--;
            return true;
        }
        return false;
    }

    /// <summary>Drops every asset without uses (a built template's object is destroyed with its last entry); answers how many.</summary>
    public int UnloadUnused()
    {
        UnloadCount++;
        _scratch.Clear();
        foreach (var (key, entry) in _loaded)
            if (entry.Users == 0) _scratch.Add(key);
        for (int i = 0; i < _scratch.Count; i++) _loaded.Remove(_scratch[i]);
        for (int i = 0; i < _scratch.Count; i++) DropShelvedIfUnused(_scratch[i].Path);
        int count = _scratch.Count;
        _scratch.Clear();
        return count;
    }

    /// <summary>Once a frame (the world calls it before the part frame steps): finishes up to <see cref="LoadsPerFrame"/> queued loads.</summary>
    public void Update()
    {
        int budget = Math.Max(1, LoadsPerFrame);
        for (int i = 0; i < budget && _pending.Count > 0; i++)
        {
            var pending = _pending.Dequeue();
            FinishedLoads++;
            try
            {
                pending.Run(this);
            }
            catch (Exception e)
            {
                _log.Error("a completed asset request's handler threw", e);
            }
        }
    }

    private T? LoadCore<T>(string? path) where T : class
    {
        if (!AssetPath.IsValid(path)) return null;
        var key = (typeof(T), path!);
        if (_loaded.TryGetValue(key, out var entry) && IsGone(entry.Asset))
        {
            // A built object destroyed elsewhere: build it again.
            _loaded.Remove(key);
            entry = null;
        }
        if (entry is null)
        {
            object? asset;
            try
            {
                asset = Find(typeof(T), path!);
            }
            catch (Exception e)
            {
                _log.Error("loading asset '" + path + "' failed", e);
                asset = null;
            }
            if (asset is null) return null;
            _loaded.Add(key, entry = new Entry(asset));
        }
        entry.Users++;
        return (T)entry.Asset;
    }

    private sealed class PathKeyComparer : IEqualityComparer<(Type Type, string Path)>
    {
        public static readonly PathKeyComparer Instance = new();

        public bool Equals((Type Type, string Path) x, (Type Type, string Path) y) =>
            x.Type == y.Type && string.Equals(x.Path, y.Path, StringComparison.OrdinalIgnoreCase);

        public int GetHashCode((Type Type, string Path) key) =>
            HashCode.Combine(key.Type, StringComparer.OrdinalIgnoreCase.GetHashCode(key.Path));
    }
}
