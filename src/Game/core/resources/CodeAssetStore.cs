using CrystalNebula.Core.Base;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Core.Resources;

/// <summary>
/// The game's asset store: every asset is made in code by a builder registered under its path (page templates,
/// picture and sound packages, object templates). A path is a lookup key, never a file: one that breaks the
/// <see cref="AssetName"/> rule (anything outside letters, digits, '_', '.', '-', or containing "..") is a miss.
/// Paths compare without regard to case, as package and picture names do. A builder runs at its path's first load and its asset is kept and handed out again, like a stored asset.
/// Template objects are built under <see cref="Shelf"/>, an inactive object kept across scene loads, so they
/// never run. A background load finishes in the frame after the one it was asked in. Main thread only.
/// </summary>
public sealed class CodeAssetStore : IAssetStore
{
    private readonly Dictionary<string, Func<CodeAssetStore, object?>> builders = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, object> built = new(StringComparer.OrdinalIgnoreCase);
    private SceneObject? shelf;

    public CodeAssetStore(World world)
    {
        World = world ?? throw new ArgumentNullException(nameof(world));
    }

    public World World { get; }

    /// <summary>Loads that ran a builder; a later load of the same path serves the kept asset.</summary>
    public int BuildCount { get; private set; }

    /// <summary>Loads asked for, at once or in the background, hits and misses alike.</summary>
    public int LoadCount { get; private set; }

    public int UnloadCount { get; private set; }

    /// <summary>The inactive parent of every template object built here.</summary>
    public SceneObject Shelf
    {
        get
        {
            if (EngineObject.IsAlive(shelf)) return shelf!;
            shelf = World.CreateObject("AssetShelf");
            shelf.SetActive(false);
            World.KeepAcrossLoads(shelf);
            return shelf;
        }
    }

    /// <summary>Registers the builder of a path; false for an invalid path or one already registered.</summary>
    public bool Register(string path, Func<CodeAssetStore, object?> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        return AssetName.IsValid(path) && builders.TryAdd(path, build);
    }

    public bool Contains(string? path) => AssetName.IsValid(path) && builders.ContainsKey(path!);

    /// <summary>An empty inactive template object under the shelf, for builders.</summary>
    public SceneObject NewTemplate(string name) => World.CreateObject(name, Shelf);

    /// <summary>An inactive template object with a node of <typeparamref name="TNode"/> (a rectangle node, say).</summary>
    public SceneObject NewTemplate<TNode>(string name) where TNode : Node, new() => World.CreateObject<TNode>(name, Shelf);

    public object? Load(string path)
    {
        LoadCount++;
        return Resolve(path);
    }

    public IAssetRequest? LoadAsync(string path)
    {
        LoadCount++;
        // Always a request, as a real store gives: a missing asset shows as a finished load without one.
        return new CodeAssetRequest(this, path, World.Time.FrameCount);
    }

    /// <summary>Built assets stay: templates are small and loading one again must give the same stored object.</summary>
    public void UnloadUnusedAssets() => UnloadCount++;

    internal object? Resolve(string? path)
    {
        if (!AssetName.IsValid(path)) return null;
        if (built.TryGetValue(path!, out var asset))
        {
            if (asset is not EngineObject obj || EngineObject.IsAlive(obj)) return asset;
            built.Remove(path!);
        }
        if (!builders.TryGetValue(path!, out var build)) return null;
        asset = build(this);
        BuildCount++;
        if (asset is not null) built[path!] = asset;
        return asset;
    }
}
