using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Core.Base;

/// <summary>
/// The base of every screen element, singleton, resource package and battle view: copies of template elements,
/// part and path lookups, task slots, keyed registration, rectangle sizing, parent operations and the background
/// action. It keeps no instance state; everything here runs on the main thread except the work of
/// <see cref="AsyncAction(Action?, Action{object?}?, object?)"/>.
/// </summary>
public abstract partial class UIElement : InitBehaviour
{
    /// <summary>Which axes of a rectangle node a size operation changes.</summary>
    public enum SizeMode
    {
        None = 0,
        Width = 1,
        Height = 2,
        Both = 3,
    }

    /// <summary>The part of <typeparamref name="T"/> on this element's object, added when there is none.</summary>
    protected T GetOrAddPart<T>() where T : Part, new() => SceneObject.GetOrAddPart<T>();

    /// <summary>
    /// Walks from <paramref name="root"/> down the children named by <paramref name="path"/>, in order; none as soon
    /// as a name is not found. An empty path answers the root.
    /// </summary>
    protected static Node? FindByPath(Node? root, IReadOnlyList<string?>? path)
    {
        if (root is null || path is null || !EngineObject.IsAlive(root.SceneObject)) return null;
        var node = root;
        for (int i = 0; i < path.Count; i++)
        {
            var name = path[i];
            if (name is null) return null;
            node = node.FindChild(name);
            if (node is null) return null;
        }
        return node;
    }

    /// <summary>The <typeparamref name="T"/> part of the node <see cref="FindByPath"/> finds, or none.</summary>
    protected static T? FindPartByPath<T>(Node? root, IReadOnlyList<string?>? path) where T : class =>
        FindByPath(root, path)?.SceneObject.GetPart<T>();
}
