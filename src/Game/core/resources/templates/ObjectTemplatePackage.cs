using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Core.Resources.Templates;

/// <summary>
/// Ready-to-use copies of stored object templates by text key. A template is cached under its object name, so a
/// template named like its key is loaded once; one named otherwise is refused by the cache, and every later
/// synchronous copy with that key gives none while the background form still calls back with a copy. Copies are
/// inactive, have run their creation-time set-up once, and belong to the caller. Failures show as none or as a
/// callback never called. Main thread only.
/// </summary>
public abstract class ObjectTemplatePackage<T> : ResourcePackage<string, T> where T : class
{
    /// <summary>The default path of a key: the prefix followed directly by the key.</summary>
    public string DefaultPath(string? key) => ResDefaultPath + key;

    /// <summary>A new inactive copy named <paramref name="name"/> (or like its template); none without a template.</summary>
    public T? Instantiate(string? key, string? name)
    {
        var template = Load(key, DefaultPath(key));
        return template is null ? null : Copy(template, name);
    }

    /// <summary>A copy placed under the parent at its origin with the template's local scale.</summary>
    public T? Instantiate(string? key, Node? parent, string? name)
    {
        var template = Load(key, ParentedLoadsFromBareKey ? key : DefaultPath(key));
        return template is null ? null : Place(Copy(template, name), template, parent);
    }

    /// <summary>
    /// Hands a copy to the callback: at once when the template is cached, in a later frame after a background load,
    /// with none only for an empty path, and never when no template is found. Nothing happens without a callback.
    /// </summary>
    public void Instantiate_Async(string? key, Action<T?>? callback, string? name)
    {
        if (callback is null) return;
        Load_Async(key, DefaultPath(key), new CopyCompletion(this, callback, name, null, placed: false).Run);
    }

    /// <summary>As the other form, placing the copy; always loads from the default path.</summary>
    public void Instantiate_Async(string? key, Action<T?>? callback, Node? parent, string? name)
    {
        if (callback is null) return;
        Load_Async(key, DefaultPath(key), new CopyCompletion(this, callback, name, parent, placed: true).Run);
    }

    /// <summary>The key is cached, or the template at its default path is named exactly so. Never caches.</summary>
    public bool Exists(string? key) => Exists(key, DefaultPath(key));

    /// <summary>The parented synchronous copy loads from the bare key, not the default path; kept as shipped.</summary>
    protected virtual bool ParentedLoadsFromBareKey => false;

    /// <summary>A duplicate named <paramref name="name"/> or like the template, switched on and off again.</summary>
    protected abstract T? Copy(T template, string? name);

    /// <summary>Puts the copy under the parent at local position zero with the template's local scale.</summary>
    protected abstract T? Place(T? copy, T template, Node? parent);

    protected override void ReleasePackage() { }

    protected override bool TryGetItemKey(T item, out string key)
    {
        key = NameOf(item) ?? string.Empty;
        return key.Length > 0;
    }

    protected override bool IsSameKey(string? a, string? b) => string.Equals(a, b, StringComparison.Ordinal);

    protected static void PlaceNode(Node copy, Node template, Node? parent)
    {
        copy.SetParent(parent, keepWorld: false);
        copy.LocalPosition = System.Numerics.Vector3.Zero;
        copy.LocalScale = template.LocalScale;
    }

    /// <summary>The template's object name.</summary>
    protected abstract string? NameOf(T item);

    private sealed class CopyCompletion(ObjectTemplatePackage<T> package, Action<T?> callback, string? name, Node? parent, bool placed)
    {
        public void Run(T? template)
        {
            if (template is null)
            {
                callback(null);
                return;
            }
            var copy = package.Copy(template, name);
            callback(placed ? package.Place(copy, template, parent) : copy);
        }
    }
}
