using System.Numerics;

namespace CrystalNebula.Engine.Scene;

/// <summary>
/// A scene object's place in the hierarchy: parent, ordered children and a local transform (position,
/// rotation, scale) relative to the parent. World values are derived and cached; a change marks the node
/// and its subtree stale and they are recomputed on the next read. Subclass it for nodes that carry more
/// (a rectangle node) and create objects with <c>World.CreateObject&lt;TNode&gt;</c>.
/// </summary>
public partial class Node
{
    private SceneObject? _object;
    private Node? _parent;
    private List<Node> _children = new();

    public SceneObject SceneObject => _object ?? throw new InvalidOperationException("The node has no scene object.");

    public Node? Parent => _parent;

    public int ChildCount => _children.Count;

    /// <summary>The child at <paramref name="index"/> in sibling order, or none when out of range.</summary>
    public Node? GetChild(int index) => (uint)index < (uint)_children.Count ? _children[index] : null;

    internal List<Node> Children => _children;

    internal SceneObject? OwnerObject
    {
        get => _object;
        set => _object = value;
    }

    internal Node? ParentNode
    {
        get => _parent;
        set => _parent = value;
    }

    /// <summary>Called after the local transform or the parent changed (the world transform is then stale).</summary>
    protected virtual void OnTransformChanged() { }

    /// <summary>
    /// Called on a copy made by <see cref="SceneObject.Clone"/> after its hierarchy is rebuilt; a subclass
    /// gives the copy its own mutable state here.
    /// </summary>
    protected virtual void OnCloned(CloneMap map) { }

    internal void RunCloned(CloneMap map) => OnCloned(map);

    internal Node CopyDetached()
    {
        var copy = (Node)MemberwiseClone();
        copy._object = null;
        copy._parent = null;
        copy._children = new List<Node>();
        copy._worldDirty = true;
        return copy;
    }

    private void MarkWorldDirty()
    {
        if (_worldDirty) return;
        _worldDirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkWorldDirty();
    }

    private void Changed()
    {
        _worldDirty = false;
        MarkWorldDirty();
        OnTransformChanged();
    }

    internal void ParentChanged() => Changed();

    internal static void DecomposeInto(Node node, Matrix4x4 local)
    {
        if (Matrix4x4.Decompose(local, out var scale, out var rotation, out var translation))
        {
            node._localScale = scale;
            node._localRotation = Quaternion.Normalize(rotation);
        }
        node._localPosition = translation;
    }
}
