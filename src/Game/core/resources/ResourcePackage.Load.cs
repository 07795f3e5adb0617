using CrystalNebula.Core.Base;

namespace CrystalNebula.Core.Resources;

// Loading into the cache, and forgetting. Only Load_Async keeps the load out of the calling frame.
public abstract partial class ResourcePackage<TKey, TValue>
{
    /// <summary>
    /// The cached item, or the item loaded at once from the path and cached under its own key. An asset whose own
    /// key differs from <paramref name="key"/> is answered the first time; a later call with the same key loads it
    /// again, the cache refuses the second copy and the answer is none. Name assets by their keys.
    /// </summary>
    public TValue? Load(TKey? key, string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var hit = Get(key);
        if (hit is not null) return hit;
        var loaded = LoadAsset<TValue>(path);
        var cached = CacheItem(loaded);
        if (cached is null) Assets?.Release(loaded);
        return cached;
    }

    /// <summary>
    /// Hands the item to <paramref name="callback"/>: at once when cached; otherwise from a background load, on the
    /// main thread in a later frame, after caching it (the callback gets the loaded item even when the cache refused
    /// it). An empty path calls back at once with none; an asset that is not found never calls back. Nothing is
    /// loaded without a callback.
    /// </summary>
    public void Load_Async(TKey? key, string? path, Action<TValue?>? callback)
    {
        if (callback is null) return;
        var cached = Get(key);
        if (cached is not null)
        {
            callback(cached);
            return;
        }
        var completion = new LoadCompletion(this, callback);
        TickScheduler.LoadResourceAsync<TValue>(path, completion.Run);
    }

    /// <summary>
    /// The cached item, or one parsed from the bytes of a local file, all at once. A missing file never calls back;
    /// an empty file, no parser or a failed parse call back with none.
    /// </summary>
    public void Load_Binary(TKey? key, string? path, Action<TValue?>? callback, Func<byte[], TValue?>? parser)
    {
        if (callback is null) return;
        var cached = Get(key);
        if (cached is not null)
        {
            callback(cached);
            return;
        }
        if (Files is null || string.IsNullOrEmpty(path) || !Files(path, out var bytes)) return;
        if (parser is null || bytes is null || bytes.Length == 0)
        {
            callback(null);
            return;
        }
        var item = parser(bytes);
        if (item is null)
        {
            callback(null);
            return;
        }
        CacheItem(item);
        callback(item);
    }

    /// <summary>The key is cached, or the asset at the path carries that key. Loads every time for an uncached key; never caches.</summary>
    public bool Exists(TKey? key, string? path)
    {
        if (key is null) return false;
        if (DicItem.ContainsKey(key)) return true;
        if (string.IsNullOrEmpty(path)) return false;
        var asset = LoadAsset<TValue>(path);
        if (asset is null) return false;
        Assets?.Release(asset);
        return TryGetItemKey(asset, out var own) && IsSameKey(key, own);
    }

    /// <summary>Forgets the first entry in key order that holds the item, and releases unused assets; never destroys it.</summary>
    public void UnloadItem(TValue? item)
    {
        if (item is null) return;
        int index = DicItem.IndexOfValue(item);
        if (index < 0) return;
        DicItem.RemoveAt(index);
        Forget(item);
    }

    /// <summary>Forgets the item under the key, and releases unused assets; never destroys it.</summary>
    public void UnloadItem(TKey? key)
    {
        if (key is null || !DicItem.Remove(key, out var item)) return;
        Forget(item);
    }

    /// <summary>An object of <typeparamref name="T"/> loaded at once from the path; the cache is not touched.</summary>
    public T? Load_ComponentType<T>(string? path) where T : class =>
        string.IsNullOrEmpty(path) ? null : LoadAsset<T>(path);

    /// <summary>The asset at the path when it is a <typeparamref name="T"/>, counted as one use.</summary>
    protected T? LoadAsset<T>(string path) where T : class => Assets?.Load<T>(path);

    // Gives back the cache's use (nothing for an item the store never handed out) and lets the store drop what is unused.
    private void Forget(TValue item)
    {
        var assets = Assets;
        if (assets is null) return;
        assets.Release(item);
        assets.UnloadUnused();
    }

    // One per background load: caches what arrives, then calls back.
    private sealed class LoadCompletion(ResourcePackage<TKey, TValue> package, Action<TValue?> callback)
    {
        public void Run(TValue? loaded)
        {
            if (loaded is not null) package.CacheItem(loaded);
            callback(loaded);
        }
    }
}
