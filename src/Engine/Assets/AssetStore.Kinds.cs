using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Audio;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Engine.Assets;

// What a path finds, by the type asked for; and the shelf of built templates.
public sealed partial class AssetStore
{
    private readonly World _world;
    private readonly Dictionary<string, ObjectTemplate> _templates = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, SceneObject> _shelved = new(StringComparer.OrdinalIgnoreCase);
    private SceneObject? _shelf;

    /// <summary>Templates built so far for the shelf; a later load of the same path hands out the stored object.</summary>
    public int BuildCount { get; private set; }

    /// <summary>
    /// The inactive parent under which templates are built when loaded as objects, kept across scene loads, so a
    /// stored object never runs its own steps; copies of it (<see cref="SceneObject.Clone"/>) do.
    /// </summary>
    public SceneObject Shelf
    {
        get
        {
            if (EngineObject.IsAlive(_shelf)) return _shelf;
            _shelf = _world.CreateObject("AssetShelf");
            _shelf.SetActive(false);
            _world.KeepAcrossLoads(_shelf);
            return _shelf;
        }
    }

    /// <summary>Registers a template; an invalid or duplicate key (in any letter case) is a programming error and throws.</summary>
    public void RegisterTemplate(ObjectTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!AssetPath.IsValid(template.Key)) throw new ArgumentException($"Invalid template key '{template.Key}'.", nameof(template));
        if (!_templates.TryAdd(template.Key, template)) throw new ArgumentException($"Template '{template.Key}' is already registered.", nameof(template));
    }

    public bool HasTemplate(string? key) => key is not null && _templates.ContainsKey(key);

    private object? Find(Type type, string path)
    {
        if (type == typeof(PixelImage) || type == typeof(Sprite)) return FindPicture(type, path);
        if (type == typeof(AudioClipData)) return Clips.GetClip(path);
        if (type == typeof(ObjectTemplate)) return _templates.GetValueOrDefault(path);
        if (type == typeof(SceneObject)) return Shelved(path);
        if (typeof(Node).IsAssignableFrom(type)) return Shelved(path)?.Node is { } node && type.IsInstanceOfType(node) ? node : null;
        if (typeof(Part).IsAssignableFrom(type)) return PartOf(Shelved(path), type);
        return null;
    }

    private object? FindPicture(Type type, string path)
    {
        int slash = path.IndexOf('/');
        if (slash <= 0 || path.IndexOf('/', slash + 1) >= 0) return null;
        var package = path[..slash];
        var name = path[(slash + 1)..];
        if (type == typeof(PixelImage)) return Sprites.TryGet(package, name, out var image) ? image : null;
        return SpriteTextures is not null && Sprites.Contains(package, name) ? SpriteTextures.Get(package, name) : null;
    }

    /// <summary>The object built from the template at the path, building it on the shelf the first time.</summary>
    private SceneObject? Shelved(string path)
    {
        if (_shelved.TryGetValue(path, out var built))
        {
            if (EngineObject.IsAlive(built)) return built;
            _shelved.Remove(path);
        }
        if (!_templates.TryGetValue(path, out var template)) return null;
        built = template.Instantiate(_world, Shelf);
        BuildCount++;
        if (!EngineObject.IsAlive(built)) return null;
        _shelved.Add(path, built);
        return built;
    }

    private static Part? PartOf(SceneObject? obj, Type type)
    {
        if (obj is null) return null;
        var parts = obj.Parts;
        for (int i = 0; i < parts.Count; i++)
            if (!parts[i].IsDestroyed && type.IsInstanceOfType(parts[i])) return parts[i];
        return null;
    }

    /// <summary>A built object, or a node or part of one, that has been destroyed since it was loaded.</summary>
    private static bool IsGone(object asset) => asset switch
    {
        EngineObject obj => !EngineObject.IsAlive(obj),
        Node node => node.OwnerObject is not { IsDestroyed: false },
        _ => false,
    };

    /// <summary>Destroys the built object of the path once no entry of any type holds it.</summary>
    private void DropShelvedIfUnused(string path)
    {
        if (!_shelved.TryGetValue(path, out var built)) return;
        foreach (var key in _loaded.Keys)
            if (string.Equals(key.Path, path, StringComparison.OrdinalIgnoreCase)) return;
        _shelved.Remove(path);
        built.Destroy();
    }
}
