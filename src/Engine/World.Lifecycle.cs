using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine;

public sealed partial class World
{
    private readonly List<EngineObject> _destroyQueue = new(32);
    private readonly List<Part> _scratchParts = new(64);

    public bool IsPaused { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the program after this frame; the host then calls <see cref="Shutdown"/>.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Tells every enabled part that the application was paused (true) or resumed (false); repeats are ignored.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        CollectEnabledParts();
        for (int i = 0; i < _scratchParts.Count; i++)
        {
            if (_scratchParts[i].EnabledDelivered) _scratchParts[i].Run(LifecycleStep.Pause, paused);
        }
        _scratchParts.Clear();
    }

    /// <summary>
    /// Ends the world: quit steps for every enabled part, then every object of every scene is disabled and
    /// destroyed, and all tasks stop. Safe to call more than once.
    /// </summary>
    public void Shutdown()
    {
        if (IsShutDown) return;
        IsShutDown = true;
        CollectEnabledParts();
        for (int i = 0; i < _scratchParts.Count; i++)
        {
            if (_scratchParts[i].EnabledDelivered) _scratchParts[i].Run(LifecycleStep.Quit);
        }
        _scratchParts.Clear();
        UnloadScene(ActiveScene);
        UnloadScene(PersistentScene);
        Tasks.StopEverything();
        _destroyQueue.Clear();
    }

    public bool IsShutDown { get; private set; }

    /// <summary>
    /// Moves a root object into <see cref="PersistentScene"/>, so scene loads keep it. Refused (false) for a
    /// child object or a destroyed one.
    /// </summary>
    public bool KeepAcrossLoads(SceneObject obj)
    {
        if (!EngineObject.IsAlive(obj) || obj.World != this || obj.Parent is not null) return false;
        if (obj.RootScene == PersistentScene) return true;
        obj.Node.Detach();
        PersistentScene.Roots.Add(obj.Node);
        obj.RootScene = PersistentScene;
        obj.RefreshActive();
        return true;
    }

    /// <summary>The first enabled part of type <typeparamref name="T"/> on an active object, searching every scene.</summary>
    public T? FindPart<T>() where T : class
    {
        var found = FindIn<T>(ActiveScene);
        return found ?? FindIn<T>(PersistentScene);
    }

    private static T? FindIn<T>(Scene.Scene scene) where T : class
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var found = FindEnabled<T>(roots[i].OwnerObject!);
            if (found is not null) return found;
        }
        return null;
    }

    private static T? FindEnabled<T>(SceneObject obj) where T : class
    {
        if (!obj.ActiveInHierarchy) return null;
        var parts = obj.Parts;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is T found && parts[i].EnabledDelivered) return found;
        }
        var children = obj.Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindEnabled<T>(children[i].OwnerObject!);
            if (found is not null) return found;
        }
        return null;
    }

    internal void QueueDestroy(EngineObject obj) => _destroyQueue.Add(obj);

    private void FlushDestroyQueue()
    {
        // Destroy steps may queue more; they go in the same flush.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case SceneObject o: DestroyNow(o); break;
                case Part p: DestroyPartNow(p); break;
            }
        }
        _destroyQueue.Clear();
    }

    internal void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        RunDestroying(obj);
        MarkDestroying(obj);
        obj.RefreshActive();
        RunDestroyed(obj);
        obj.Node.Detach();
    }

    // Before the subtree is marked, so what a part moves out of it here is left whole and active.
    private static void RunDestroying(SceneObject obj)
    {
        var parts = obj.Parts;
        for (int i = 0; i < parts.Count; i++) RunDestroying(parts[i]);
        // Counts are re-read: a step may move children in (to be destroyed with the rest) or out.
        var children = obj.Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            RunDestroying(child.OwnerObject!);
            // A child that moved itself out leaves its place to the next one.
            if (i < children.Count && children[i] != child) i--;
        }
    }

    private static void RunDestroying(Part part)
    {
        if (part.IsDestroyed || !part.IsCreated || part.DestroyingDelivered) return;
        part.DestroyingDelivered = true;
        part.Run(LifecycleStep.Destroying);
    }

    private static void MarkDestroying(SceneObject obj)
    {
        obj.Destroying = true;
        var children = obj.Node.Children;
        for (int i = 0; i < children.Count; i++) MarkDestroying(children[i].OwnerObject!);
    }

    private void RunDestroyed(SceneObject obj)
    {
        var parts = obj.Parts;
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (part.IsDestroyed) continue;
            Tasks.StopAll(part);
            if (part.IsCreated) part.Run(LifecycleStep.Destroyed);
            part.IsDestroyed = true;
        }
        var children = obj.Node.Children;
        for (int i = 0; i < children.Count; i++) RunDestroyed(children[i].OwnerObject!);
        obj.IsDestroyed = true;
    }

    private void DestroyPartNow(Part part)
    {
        if (part.IsDestroyed) return;
        RunDestroying(part);
        if (part.EnabledDelivered) DisablePart(part);
        Tasks.StopAll(part);
        if (part.IsCreated) part.Run(LifecycleStep.Destroyed);
        part.IsDestroyed = true;
        part.Owner?.RemovePart(part);
    }

    private void CollectEnabledParts()
    {
        _scratchParts.Clear();
        for (int i = 0; i < _frameParts.Count; i++)
        {
            if (_frameParts[i] is { } p) _scratchParts.Add(p);
        }
    }
}
