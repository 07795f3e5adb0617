namespace CrystalNebula.Engine.Scene;

/// <summary>
/// An object of the scene: a name, an active flag, a <see cref="Node"/> (its place and transform) and the
/// parts attached to it. Made by <see cref="World.CreateObject(string, SceneObject?)"/>. Destroying is
/// deferred to the end of the frame; afterwards the object reads as none (<see cref="EngineObject.IsAlive"/>).
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    internal bool DestroyQueued;
    /// <summary>Set for a whole subtree while it is being destroyed, so nothing re-activates inside it.</summary>
    internal bool Destroying;

    internal SceneObject(World world, string name, Node node)
    {
        World = world;
        Name = name;
        Id = world.NextId();
        Node = node;
        node.OwnerObject = this;
    }

    public World World { get; }

    public Node Node { get; }

    /// <summary>Set on root objects only: the scene whose roots hold this object.</summary>
    internal Scene? RootScene { get; set; }

    /// <summary>The scene this object belongs to (its root's), or none while detached.</summary>
    public Scene? Scene => Node.Root.OwnerObject?.RootScene;

    public SceneObject? Parent => Node.Parent?.OwnerObject;

    /// <summary>The object's own flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and every ancestor are active and its scene is activated.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>
    /// Sets the own flag. Activation runs created (first time) and enabled steps for this object's parts,
    /// then its children, top-down, before returning; deactivation runs disabled steps the same way.
    /// </summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>Queues the object and its subtree for destruction at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed || DestroyQueued) return;
        DestroyQueued = true;
        World.QueueDestroy(this);
    }

    /// <summary>Makes a child object (last sibling) with a plain node.</summary>
    public SceneObject CreateChild(string name) => World.CreateObject(name, this);

    private bool ComputeActive()
    {
        if (!_activeSelf || Destroying || IsDestroyed) return false;
        var parent = Node.ParentNode;
        if (parent is not null) return parent.OwnerObject!._activeInHierarchy;
        return RootScene is { IsActivated: true };
    }

    /// <summary>Brings the hierarchy flag up to date and runs the steps the change calls for, through the subtree.</summary>
    internal void RefreshActive()
    {
        bool active = ComputeActive();
        if (active == _activeInHierarchy) return;
        _activeInHierarchy = active;
        var parts = _parts;
        if (active)
        {
            // Counts are re-read: a created step may add parts or children.
            for (int i = 0; i < parts.Count && _activeInHierarchy; i++)
            {
                var part = parts[i];
                if (part.IsDestroyed) continue;
                if (!part.IsCreated)
                {
                    part.IsCreated = true;
                    part.Run(LifecycleStep.Created);
                }
                if (part.Enabled && !part.EnabledDelivered && _activeInHierarchy && !part.IsDestroyed) World.EnablePart(part);
            }
        }
        else
        {
            for (int i = 0; i < parts.Count; i++)
            {
                var part = parts[i];
                if (part.EnabledDelivered) World.DisablePart(part);
            }
        }
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            // A hook may have flipped this object back; the children follow the current state.
            children[i].OwnerObject!.RefreshActive();
        }
    }
}
