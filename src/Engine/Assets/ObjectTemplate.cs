using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.Assets;

/// <summary>A builder of an object tree registered under a key (a view, a list cell, an effect); each <see cref="Instantiate"/> builds a fresh tree.</summary>
public sealed class ObjectTemplate
{
    private readonly Func<World, SceneObject?, SceneObject> _build;

    public ObjectTemplate(string key, Func<World, SceneObject?, SceneObject> build)
    {
        Key = key ?? throw new ArgumentNullException(nameof(key));
        _build = build ?? throw new ArgumentNullException(nameof(build));
    }

    public string Key { get; }

    /// <summary>Builds the tree under <paramref name="parent"/> (a root of the active scene when none).</summary>
    public SceneObject Instantiate(World world, SceneObject? parent = null) => _build(world, parent);
}
