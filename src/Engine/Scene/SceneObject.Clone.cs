namespace CrystalNebula.Engine.Scene;

public sealed partial class SceneObject
{
    /// <summary>
    /// Copies this object with its subtree, parts and local values. The copy goes under
    /// <paramref name="parent"/> (none: the root of the scene new objects go to), keeping its local values.
    /// Parts get <c>OnCloned</c> first; then, if the copy is active in the hierarchy, each copied part's created
    /// step runs exactly once. Cloning a destroyed object answers none.
    /// </summary>
    public SceneObject? Clone(SceneObject? parent = null)
    {
        if (IsDestroyed || (parent is not null && (parent.IsDestroyed || parent.World != World))) return null;
        var map = new CloneMap();
        var copy = CopyTree(map);
        RunCloned(copy, map);
        if (parent is not null) copy.Node.SetParent(parent.Node, keepWorld: false);
        else copy.Node.SetParent(null, keepWorld: false);
        return copy;
    }

    private SceneObject CopyTree(CloneMap map)
    {
        var node = Node.CopyDetached();
        var copy = new SceneObject(World, Name, node) { _activeSelf = _activeSelf };
        map.Add(this, copy);
        map.Add(Node, node);
        for (int i = 0; i < _parts.Count; i++)
        {
            var part = _parts[i];
            if (part.IsDestroyed || part.DestroyQueued) continue;
            var partCopy = part.CopyDetached();
            partCopy.Owner = copy;
            partCopy.Id = World.NextId();
            copy._parts.Add(partCopy);
            map.Add(part, partCopy);
        }
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].OwnerObject!;
            if (child.IsDestroyed || child.DestroyQueued) continue;
            var childCopy = child.CopyTree(map);
            childCopy.Node.ParentNode = node;
            node.Children.Add(childCopy.Node);
        }
        return copy;
    }

    private static void RunCloned(SceneObject copy, CloneMap map)
    {
        copy.Node.RunCloned(map);
        for (int i = 0; i < copy._parts.Count; i++) copy._parts[i].RunCloned(map);
        var children = copy.Node.Children;
        for (int i = 0; i < children.Count; i++) RunCloned(children[i].OwnerObject!, map);
    }
}
