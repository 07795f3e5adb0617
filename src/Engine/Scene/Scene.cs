namespace CrystalNebula.Engine.Scene;

/// <summary>
/// A set of root objects loaded together. Objects in a scene that is not yet activated (a load being held)
/// exist but are inactive in the hierarchy, so none of their created steps has run.
/// </summary>
public sealed class Scene
{
    internal Scene(string name, bool activated)
    {
        Name = name;
        IsActivated = activated;
    }

    public string Name { get; }

    /// <summary>False once the scene has been unloaded.</summary>
    public bool IsLoaded { get; internal set; } = true;

    internal bool IsActivated { get; set; }

    internal List<Node> Roots { get; } = new();

    public int RootCount => Roots.Count;

    public SceneObject GetRoot(int index) => Roots[index].SceneObject;

    /// <summary>The first root object with this name, or none.</summary>
    public SceneObject? FindRoot(string name)
    {
        for (int i = 0; i < Roots.Count; i++)
        {
            var o = Roots[i].SceneObject;
            if (!o.IsDestroyed && o.Name == name) return o;
        }
        return null;
    }

    public override string ToString() => Name;
}
