using CrystalNebula.Core.Base;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Assets;

namespace CrystalNebula.Core.Resources;

/// <summary>
/// A singleton that keeps resource packages by package name and can load a missing package from the asset store:
/// the stored package itself is registered and set up, never a copy. Packages leave through <see cref="Remove"/>
/// and <see cref="Remove_All"/>, which call their <c>Destroy</c> (the key is gone first, so a package that asks to
/// be removed again finds nothing); their objects stay. Destroying the registry destroys every package.
/// Nothing raises: a miss is none or false. Main thread only.
/// </summary>
public abstract class ResourceRegistry<TInstance, TKey, TValue> : SingletonElement<TInstance>
    where TInstance : ResourceRegistry<TInstance, TKey, TValue>
    where TKey : notnull
    where TValue : InitBehaviour, ISingletonElement
{
    /// <summary>Packages registered at set-up; a setting of the scene.</summary>
    public List<TValue?> InitItem = new();

    /// <summary>Key equality of a rebuilt dictionary; set by a subclass's set-up before the base set-up runs.</summary>
    protected IEqualityComparer<TKey>? DicComparer;

    protected int DicCapacity;

    protected ResourceRegistry()
    {
        DicItem = new Dictionary<TKey, TValue>();
    }

    protected Dictionary<TKey, TValue> DicItem { get; private set; }

    /// <summary>The engine's store of this registry's world, where <see cref="Load"/> finds packages.</summary>
    protected AssetStore? Assets => EngineObject.IsAlive(this) && Id != 0 ? World.Assets : null;

    public int Count => DicItem.Count;

    public bool ContainsKey(TKey? key) => key is not null && DicItem.ContainsKey(key);

    public bool ContainsValue(TValue? package) => package is not null && DicItem.ContainsValue(package);

    /// <summary>The registered package (destroyed ones too); none for a missing or null key. Never loads.</summary>
    public TValue? Get(TKey? key) =>
        key is null || DicItem.Count == 0 ? null : DicItem.GetValueOrDefault(key);

    public ICollection<TValue> GetList() => DicItem.Values;

    /// <summary>
    /// Registers the package under its key and sets it up. None, changing nothing, for a missing package, no key or a
    /// key taken; none also when its set-up fails, though it stays registered.
    /// </summary>
    public TValue? Add(TValue? package)
    {
        if (package is null || !EngineObject.IsAlive(package)) return null;
        if (!TryGetItemKey(package, out var key) || key is null || DicItem.ContainsKey(key)) return null;
        DicItem.Add(key, package);
        return package.Init() ? package : null;
    }

    public void Add(IList<TValue?>? packages)
    {
        if (packages is null) return;
        for (int i = 0; i < packages.Count; i++) Add(packages[i]);
    }

    public void Add(TValue?[]? packages) => Add((IList<TValue?>?)packages);

    /// <summary>The registered live package, or the package loaded at once from the path, registered and set up.</summary>
    public TValue? Load(TKey? key, string? path)
    {
        var registered = Get(key);
        if (registered is not null && EngineObject.IsAlive(registered)) return registered;
        var package = LoadPackage(path);
        var added = Add(package);
        // A refused package is not kept; one whose set-up failed stays registered, and so stays used.
        if (package is not null && !DicItem.ContainsValue(package)) Assets?.Release(package);
        return added;
    }

    /// <summary>The key is registered, or the package at the path carries it. Registers nothing.</summary>
    public bool Exists(TKey? key, string? path)
    {
        if (key is null) return false;
        if (DicItem.ContainsKey(key)) return true;
        var package = LoadPackage(path);
        if (package is null) return false;
        Assets?.Release(package);
        return TryGetItemKey(package, out var own) && IsSameKey(key, own);
    }

    /// <summary>Unregisters the key, then destroys its package when it is live.</summary>
    public void Remove(TKey? key)
    {
        if (key is null || !DicItem.Remove(key, out var package)) return;
        if (EngineObject.IsAlive(package)) DestroyPackage(package);
    }

    /// <summary>Unregisters every package, then destroys each live one.</summary>
    public void Remove_All()
    {
        if (DicItem.Count == 0) return;
        var packages = new TValue[DicItem.Count];
        DicItem.Values.CopyTo(packages, 0);
        DicItem.Clear();
        for (int i = 0; i < packages.Length; i++)
            if (EngineObject.IsAlive(packages[i])) DestroyPackage(packages[i]);
    }

    protected abstract bool TryGetItemKey(TValue package, out TKey key);

    protected abstract bool IsSameKey(TKey? a, TKey? b);

    protected override void OnInit()
    {
        if (DicComparer is not null)
            DicItem = DicCapacity >= 1 ? new Dictionary<TKey, TValue>(DicCapacity, DicComparer) : new Dictionary<TKey, TValue>(DicComparer);
        else if (DicCapacity >= 1)
            DicItem = new Dictionary<TKey, TValue>(DicCapacity);
        DicItem.Clear();
        Add(InitItem);
    }

    protected override void OnDestroyed()
    {
        Remove_All();
        base.OnDestroyed();
    }

    // The package's own destroy, not the engine's removal of the part.
    private static void DestroyPackage(TValue package) => ((ISingletonElement)package).Destroy();

    private TValue? LoadPackage(string? path) =>
        string.IsNullOrEmpty(path) ? null : Assets?.Load<TValue>(path);
}
