using CrystalNebula.Core.Base;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Assets;

namespace CrystalNebula.Core.Resources;

/// <summary>
/// A cache of loaded items by key, kept in key order. A missing item is loaded from the asset store by path, at
/// once (<see cref="Load"/>), in the background (<see cref="Load_Async"/>) or from a local file
/// (<see cref="Load_Binary"/>), and cached under its own key (<see cref="TryGetItemKey"/>); the first item under a
/// key stays. Items leave only through <see cref="UnloadItem(TValue)"/>. The package holds references and never
/// destroys its items. <see cref="Init"/> builds the cache from <see cref="InitItem"/>; <see cref="Destroy"/> lets a
/// later <see cref="Init"/> build it again. Nothing raises: a miss is none, false, or a callback not called.
/// Main thread only.
/// </summary>
public abstract partial class ResourcePackage<TKey, TValue> : UIElement, ISingletonElement, INamedPackage
    where TKey : notnull
    where TValue : class
{
    /// <summary>Path prefix of the package's items; a setting of the scene.</summary>
    public string ResDefaultPath = string.Empty;

    /// <summary>Items the package holds from the start; a setting of the scene.</summary>
    public List<TValue?> InitItem = new();

    /// <summary>Key order and equality of a rebuilt cache; set by a subclass's set-up before the base set-up runs.</summary>
    protected IComparer<TKey>? DicComparer;

    /// <summary>Initial room of a rebuilt cache.</summary>
    protected int DicCapacity;

    protected ResourcePackage()
    {
        DicItem = new SortedList<TKey, TValue>();
    }

    /// <summary>The cache.</summary>
    protected SortedList<TKey, TValue> DicItem { get; private set; }

    /// <summary>
    /// The engine's store of this package's world, where <see cref="Load"/> and <see cref="Exists"/> find assets. The
    /// cache holds one use of each item it took from the store; forgetting the item gives the use back.
    /// </summary>
    protected AssetStore? Assets => EngineObject.IsAlive(this) && Id != 0 ? World.Assets : null;

    /// <summary>Reads a whole local file for <see cref="Load_Binary"/>; none finds no file.</summary>
    public LocalFileReader? Files { get; set; }

    public virtual DestroyEventHandler? OnDestroyEvent { get; set; }

    /// <summary>The name of the package's object; empty when it has none.</summary>
    public string PackageName => EngineObject.IsAlive(this) ? SceneObject.Name ?? string.Empty : string.Empty;

    public int Count => DicItem.Count;

    public bool ContainsKey(TKey? key) => key is not null && DicItem.ContainsKey(key);

    public bool ContainsValue(TValue? item) => item is not null && DicItem.ContainsValue(item);

    /// <summary>The cached item; none for an empty cache, a missing key, or an item destroyed since. Never loads.</summary>
    public TValue? Get(TKey? key)
    {
        if (key is null || DicItem.Count == 0 || !DicItem.TryGetValue(key, out var item)) return null;
        return IsLive(item) ? item : null;
    }

    public T? Get<T>(TKey? key) where T : class => Get(key) as T;

    public bool TypeCheck<T>(TKey? key) => Get(key) is T;

    /// <summary>The cached items in key order; a live view of the cache.</summary>
    public IList<TValue> GetList() => DicItem.Values;

    /// <summary>Runs <see cref="ReleasePackage"/>, tells <see cref="OnDestroyEvent"/>, and lets a later Init set up again.
    /// The object stays and the cache is not cleared.</summary>
    public new virtual void Destroy()
    {
        ReleasePackage();
        OnDestroyEvent?.Invoke(this);
        base.OnDestroyed();
    }

    /// <summary>The first step of <see cref="Destroy"/>.</summary>
    protected abstract void ReleasePackage();

    /// <summary>The key an item is cached under; false when it has none.</summary>
    protected abstract bool TryGetItemKey(TValue item, out TKey key);

    /// <summary>Key equality as <see cref="Exists"/> uses it.</summary>
    protected abstract bool IsSameKey(TKey? a, TKey? b);

    /// <summary>Runs on <see cref="InitItem"/> before its entries are cached.</summary>
    protected virtual void PrepareInitItem(List<TValue?> items) { }

    protected override void OnInit()
    {
        if (DicComparer is not null)
            DicItem = DicCapacity >= 1 ? new SortedList<TKey, TValue>(DicCapacity, DicComparer) : new SortedList<TKey, TValue>(DicComparer);
        else if (DicCapacity >= 1)
            DicItem = new SortedList<TKey, TValue>(DicCapacity);
        DicItem.Clear();
        if (InitItem is null || InitItem.Count < 1) return;
        PrepareInitItem(InitItem);
        for (int i = 0; i < InitItem.Count; i++)
        {
            var item = InitItem[i];
            if (item is not null && IsLive(item)) RegisterItem(item, DicItem, TryGetItemKey);
        }
    }

    /// <summary>Caches the item under its own key; none, changing nothing, for a missing item, no key, or a key taken.</summary>
    internal TValue? CacheItem(TValue? item)
    {
        if (item is null || !IsLive(item)) return null;
        return RegisterItem(item, DicItem, TryGetItemKey) ? item : null;
    }

    /// <summary>A destroyed engine object counts as none.</summary>
    protected static bool IsLive(TValue item) => item switch
    {
        EngineObject obj => EngineObject.IsAlive(obj),
        Engine.Scene.Node node => EngineObject.IsAlive(node.SceneObject),
        _ => true,
    };
}
