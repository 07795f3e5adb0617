using System.Numerics;

namespace CrystalNebula.Engine.Scene;

public partial class Node
{
    /// <summary>The topmost ancestor (this node when it has no parent).</summary>
    public Node Root
    {
        get
        {
            var n = this;
            while (n._parent is not null) n = n._parent;
            return n;
        }
    }

    /// <summary>
    /// Moves this node under <paramref name="parent"/> (none: to the root of its scene), as the last sibling.
    /// With <paramref name="keepWorld"/> the world position, rotation and scale stay and the local values change;
    /// without it the local values stay. Refused (false) for a destroyed node, a parent in another world,
    /// or a parent inside this node's own subtree.
    /// </summary>
    public bool SetParent(Node? parent, bool keepWorld = true)
    {
        var obj = _object;
        if (obj is null || obj.IsDestroyed) return false;
        if (parent is not null)
        {
            var parentObject = parent._object;
            if (parentObject is null || parentObject.IsDestroyed || parentObject.World != obj.World) return false;
            for (var n = parent; n is not null; n = n._parent)
            {
                if (n == this) return false;
            }
        }
        if (parent == _parent && (parent is not null || obj.RootScene is not null)) return true;

        var world = keepWorld ? LocalToWorld : Matrix4x4.Identity;
        var scene = obj.Scene ?? obj.World.SceneForNewObjects;
        Detach();
        if (parent is not null)
        {
            _parent = parent;
            parent._children.Add(this);
        }
        else
        {
            scene.Roots.Add(this);
            obj.RootScene = scene;
        }
        if (keepWorld)
        {
            var local = parent is null ? world : world * parent.WorldToLocal;
            DecomposeInto(this, local);
        }
        Changed();
        obj.RefreshActive();
        return true;
    }

    /// <summary>Removes this node from its parent's children or its scene's roots.</summary>
    internal void Detach()
    {
        if (_parent is not null)
        {
            _parent._children.Remove(this);
            _parent = null;
        }
        else if (_object?.RootScene is { } scene)
        {
            scene.Roots.Remove(this);
            _object.RootScene = null;
        }
    }

    private List<Node>? Siblings => _parent is not null ? _parent._children : _object?.RootScene?.Roots;

    /// <summary>Position among its siblings (0 is drawn first, so behind); −1 when detached.</summary>
    public int GetSiblingIndex() => Siblings?.IndexOf(this) ?? -1;

    /// <summary>Moves among its siblings; the index is clamped to the valid range.</summary>
    public void SetSiblingIndex(int index)
    {
        var siblings = Siblings;
        if (siblings is null) return;
        int current = siblings.IndexOf(this);
        index = Math.Clamp(index, 0, siblings.Count - 1);
        if (current == index) return;
        siblings.RemoveAt(current);
        siblings.Insert(index, this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public bool IsChildOf(Node ancestor)
    {
        for (var n = _parent; n is not null; n = n._parent)
        {
            if (n == ancestor) return true;
        }
        return false;
    }

    /// <summary>The first direct child with this name, or none.</summary>
    public Node? FindChild(string name) => FindChild(name.AsSpan());

    /// <summary>
    /// Follows a path of child names separated by '/', from this node ("panel/title/label").
    /// Answers none when a step is missing or the path is empty.
    /// </summary>
    public Node? Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var node = this;
        var rest = path.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            var step = slash < 0 ? rest : rest[..slash];
            if (step.Length > 0)
            {
                node = node.FindChild(step);
                if (node is null) return null;
            }
            if (slash < 0) return node;
            rest = rest[(slash + 1)..];
        }
    }

    private Node? FindChild(ReadOnlySpan<char> name)
    {
        for (int i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            if (child._object is { } o && !o.IsDestroyed && name.SequenceEqual(o.Name)) return child;
        }
        return null;
    }
}
