using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Audio;
using CrystalNebula.Engine.Logging;

namespace CrystalNebula.Engine.Assets;

/// <summary>
/// Assets by path, loaded at once (<see cref="Load{T}"/>) or over frames (<see cref="LoadAsync{T}"/>), held
/// until released and then dropped by <see cref="UnloadUnused"/>. Kinds: pictures (<see cref="PixelImage"/>,
/// path "package/name" in <see cref="Sprites"/>), clips (<see cref="AudioClipData"/>, the clip name in
/// <see cref="Clips"/>) and templates (<see cref="ObjectTemplate"/> by registered key). A path outside
/// <see cref="AssetPath"/>'s rule, an unknown name or another type is a miss (none), never a file access.
/// Main thread only.
/// </summary>
public sealed class AssetStore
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
        public void Run(AssetStore store) => request.Finish(store.Load<T>(request.Path));
    }

    private readonly ILog _log;
    private readonly Dictionary<string, ObjectTemplate> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<(Type, string), Entry> _loaded = new();
    private readonly Queue<IPending> _pending = new();
    private readonly List<(Type, string)> _scratch = new();

    public AssetStore(SpriteCatalogue sprites, IAudioClipSource clips, ILog log)
    {
        Sprites = sprites;
        Clips = clips;
        _log = log;
    }

    public SpriteCatalogue Sprites { get; }

    public IAudioClipSource Clips { get; set; }

    /// <summary>Loads finished per frame by <see cref="Update"/>; picture recipes render on load, so keep this small.</summary>
    public int LoadsPerFrame { get; set; } = 1;

    public int LoadedCount => _loaded.Count;

    public int PendingCount => _pending.Count;

    /// <summary>Registers a template; an invalid or duplicate key is a programming error and throws.</summary>
    public void RegisterTemplate(ObjectTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!AssetPath.IsValid(template.Key)) throw new ArgumentException($"Invalid template key '{template.Key}'.", nameof(template));
        if (!_templates.TryAdd(template.Key, template)) throw new ArgumentException($"Template '{template.Key}' is already registered.", nameof(template));
    }

    /// <summary>The asset now, counted as one user until <see cref="Release"/>; none for a miss.</summary>
    public T? Load<T>(string? path) where T : class
    {
        if (!AssetPath.IsValid(path)) return null;
        var key = (typeof(T), path!);
        if (!_loaded.TryGetValue(key, out var entry))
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

    /// <summary>Queues a load finished by a later <see cref="Update"/> (the next frame's, at the earliest).</summary>
    public AssetRequest<T> LoadAsync<T>(string? path) where T : class
    {
        var request = new AssetRequest<T>(path ?? "");
        _pending.Enqueue(new Pending<T>(request));
        return request;
    }

    public bool IsLoaded<T>(string? path) where T : class => path is not null && _loaded.ContainsKey((typeof(T), path));

    /// <summary>One user fewer; the asset stays until <see cref="UnloadUnused"/>.</summary>
    public void Release<T>(string? path) where T : class
    {
        if (path is not null && _loaded.TryGetValue((typeof(T), path), out var entry) && entry.Users > 0) entry.Users--;
    }

    /// <summary>Drops every asset without users; answers how many.</summary>
    public int UnloadUnused()
    {
        _scratch.Clear();
        foreach (var (key, entry) in _loaded)
            if (entry.Users == 0) _scratch.Add(key);
        for (int i = 0; i < _scratch.Count; i++) _loaded.Remove(_scratch[i]);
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
            try
            {
                _pending.Dequeue().Run(this);
            }
            catch (Exception e)
            {
                _log.Error("a completed asset request's handler threw", e);
            }
        }
    }

    private object? Find(Type type, string path)
    {
        if (type == typeof(PixelImage))
        {
            int slash = path.IndexOf('/');
            if (slash <= 0 || path.IndexOf('/', slash + 1) >= 0) return null;
            return Sprites.TryGet(path[..slash], path[(slash + 1)..], out var image) ? image : null;
        }
        if (type == typeof(AudioClipData)) return Clips.GetClip(path);
        if (type == typeof(ObjectTemplate)) return _templates.TryGetValue(path, out var t) ? t : null;
        return null;
    }
}
