using CrystalNebula.Core.Util;
using CrystalNebula.Engine;

namespace CrystalNebula.Core.Base;

/// <summary>
/// A scene behaviour of which one instance serves the whole run and survives scene loads, reached through
/// <see cref="Instance"/>. A subclass names itself as <typeparamref name="T"/>. Lifecycle: none → registered (the
/// created step of the first instance, or an <see cref="Instance"/> call that finds one) → none (its destroyed step,
/// or quit). A second instance destroys its own object in its created step and never becomes the instance.
/// Overrides of the created step run this base step first; overrides of the destroyed and quit steps run it last.
/// </summary>
public abstract class SingletonElement<T> : UIElement, ISingletonElement where T : SingletonElement<T>
{
    // One lock per T, for the registration, the slow lookup and the release of that type.
    private static readonly object Gate = new();
    private static T? instance;
    // Where the slow lookup searches: the world of the last registered instance.
    private static World? world;

    /// <summary>True when an instance is registered and not destroyed.</summary>
    public static bool BeInstanced => EngineObject.IsAlive(instance);

    /// <summary>
    /// The registered instance; when there is none, the first enabled <typeparamref name="T"/> on an active object of
    /// the loaded scenes (stored when found). None when the scenes hold none; it never makes one.
    /// </summary>
    public static T? Instance
    {
        get
        {
            if (BeInstanced) return instance;
            lock (Gate)
            {
                if (!BeInstanced) instance = world is { IsShutDown: false } w ? w.FindPart<T>() : null;
                return instance;
            }
        }
    }

    /// <summary>Replaces the stored instance; tests use it with none so that no instance outlives its test.</summary>
    internal static void SetInstance(T? value)
    {
        lock (Gate)
        {
            instance = value;
            if (value is null) world = null;
        }
    }

    public virtual DestroyEventHandler? OnDestroyEvent { get; set; }

    /// <summary>Destroys this element's whole scene object (at the end of the frame).</summary>
    public new virtual void Destroy() => SceneObject.Destroy();

    protected override void OnCreated()
    {
        lock (Gate)
        {
            if (BeInstanced)
            {
                if (instance == this) World.KeepAcrossLoads(SceneObject);
                else SceneObject.Destroy();
                return;
            }
            instance = GameUtil.As<T>(this);
            world = World;
            World.KeepAcrossLoads(SceneObject);
        }
    }

    protected override void OnDestroying()
    {
        var parent = Node.Parent;
        for (int i = 0; i < Node.ChildCount;)
        {
            var child = Node.GetChild(i)!;
            if (!child.SetParent(parent, keepWorld: true))
            {
                i++;
                continue;
            }
            child.LocalPosition = System.Numerics.Vector3.Zero;
        }
    }

    protected override void OnDestroyed()
    {
        OnDestroyEvent?.Invoke(this);
        ReleaseInstance();
        base.OnDestroyed();
    }

    /// <summary>Clears the stored instance when it is this element.</summary>
    private void ReleaseInstance()
    {
        lock (Gate)
        {
            if (BeInstanced && instance == this) instance = null;
        }
    }

    protected override void OnQuit()
    {
        lock (Gate)
        {
            if (instance == this) instance = null;
        }
        base.OnQuit();
    }
}
