using System.Collections;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.Time;

namespace CrystalNebula.Engine.Scene;

/// <summary>
/// A behaviour attached to a <see cref="SceneObject"/>. Subclasses override the hooks they need; the world
/// calls them in the order of <see cref="LifecycleStep"/> and never in any other. A hook that throws is
/// reported to the world's log and the frame goes on.
/// </summary>
public abstract class Part : EngineObject
{
    private SceneObject? _object;
    private bool _enabled = true;
    internal bool IsCreated;
    internal bool IsStarted;
    /// <summary>True between a delivered <see cref="LifecycleStep.Enabled"/> and its <see cref="LifecycleStep.Disabled"/>.</summary>
    internal bool EnabledDelivered;
    internal bool DestroyQueued;
    /// <summary>True once <see cref="LifecycleStep.Destroying"/> has been delivered.</summary>
    internal bool DestroyingDelivered;
    /// <summary>Index in the world's frame list, or −1.</summary>
    internal int FrameSlot = -1;

    /// <summary>The object this part is on; throws before the part is added to one.</summary>
    public SceneObject SceneObject => _object ?? throw new InvalidOperationException("The part is not on a scene object.");

    /// <summary>The part has been added to a scene object (it may be destroyed since).</summary>
    public bool IsAttached => _object is not null;

    public Node Node => SceneObject.Node;

    public World World => SceneObject.World;

    public GameTime Time => SceneObject.World.Time;

    /// <summary>The part's own switch; it only acts while its object is also active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_object is null || IsDestroyed) return;
            if (value)
            {
                if (IsCreated && !EnabledDelivered && _object.ActiveInHierarchy) _object.World.EnablePart(this);
            }
            else if (EnabledDelivered)
            {
                _object.World.DisablePart(this);
            }
        }
    }

    /// <summary>True while the part receives frames: enabled, on an active object, not destroyed.</summary>
    public bool IsActiveAndEnabled => EnabledDelivered;

    internal SceneObject? Owner
    {
        get => _object;
        set => _object = value;
    }

    /// <summary>Queues this part for removal at the end of the frame.</summary>
    public void Destroy()
    {
        if (_object is null || IsDestroyed || DestroyQueued) return;
        DestroyQueued = true;
        _object.World.QueueDestroy(this);
    }

    /// <summary>
    /// Starts a step-per-frame routine hosted on this part and runs its first step before returning.
    /// Refused (the handle reads as stopped) when the part is disabled, destroyed or its object is inactive.
    /// </summary>
    public TaskHandle StartTask(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (_object is null || IsDestroyed || !_enabled || !_object.ActiveInHierarchy) return TaskHandle.Refused();
        return _object.World.Tasks.Start(this, routine);
    }

    /// <summary>Stops one task of this part; answers false when it was not running here.</summary>
    public bool StopTask(TaskHandle? task)
    {
        if (task is null || task.Host != this || !task.IsRunning) return false;
        task.Stop();
        return true;
    }

    public void StopAllTasks()
    {
        if (_object is not null) _object.World.Tasks.StopAll(this);
    }

    /// <summary><see cref="LifecycleStep.Created"/>.</summary>
    protected virtual void OnCreated() { }

    /// <summary><see cref="LifecycleStep.Enabled"/>.</summary>
    protected virtual void OnEnabled() { }

    /// <summary><see cref="LifecycleStep.Started"/>.</summary>
    protected virtual void OnStarted() { }

    /// <summary><see cref="LifecycleStep.Frame"/>.</summary>
    protected virtual void OnFrame() { }

    /// <summary><see cref="LifecycleStep.Destroying"/>.</summary>
    protected virtual void OnDestroying() { }

    /// <summary><see cref="LifecycleStep.Disabled"/>.</summary>
    protected virtual void OnDisabled() { }

    /// <summary><see cref="LifecycleStep.Destroyed"/>.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary><see cref="LifecycleStep.Pause"/>.</summary>
    protected virtual void OnPause(bool paused) { }

    /// <summary><see cref="LifecycleStep.Quit"/>.</summary>
    protected virtual void OnQuit() { }

    /// <summary>
    /// Called on a copy made by <see cref="SceneObject.Clone"/>, before any of the copy's lifecycle steps.
    /// Fields are shallow copies of the original's, except that fields holding a node, a scene object or a part of the
    /// copied subtree already point at their copies; re-point other references (lists, arrays) with
    /// <paramref name="map"/> and give the copy its own lists.
    /// </summary>
    protected virtual void OnCloned(CloneMap map) { }

    internal void Run(LifecycleStep step, bool paused = false)
    {
        try
        {
            switch (step)
            {
                case LifecycleStep.Created: OnCreated(); break;
                case LifecycleStep.Enabled: OnEnabled(); break;
                case LifecycleStep.Started: OnStarted(); break;
                case LifecycleStep.Frame: OnFrame(); break;
                case LifecycleStep.Destroying: OnDestroying(); break;
                case LifecycleStep.Disabled: OnDisabled(); break;
                case LifecycleStep.Destroyed: OnDestroyed(); break;
                case LifecycleStep.Pause: OnPause(paused); break;
                case LifecycleStep.Quit: OnQuit(); break;
            }
        }
        catch (Exception e)
        {
            _object?.World.Log.Error(GetType().Name + " on '" + _object.Name + "' threw in " + step, e);
        }
    }

    internal void RunCloned(CloneMap map)
    {
        try
        {
            CloneRemap.Remap(this, map);
            OnCloned(map);
        }
        catch (Exception e)
        {
            _object?.World.Log.Error(GetType().Name + " threw while cloned", e);
        }
    }

    /// <summary>A detached shallow copy with fresh engine state.</summary>
    internal Part CopyDetached()
    {
        var copy = (Part)MemberwiseClone();
        copy._object = null;
        copy.Id = 0;
        copy.IsDestroyed = false;
        copy.IsCreated = false;
        copy.IsStarted = false;
        copy.EnabledDelivered = false;
        copy.DestroyQueued = false;
        copy.DestroyingDelivered = false;
        copy.FrameSlot = -1;
        return copy;
    }
}
