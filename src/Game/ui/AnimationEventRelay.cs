using CrystalNebula.Core.Base;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.UI;

/// <summary>
/// Passes the clip events named <c>Set_AnimationEvent</c> of the <see cref="Animator"/> on its own object on to
/// code: a list of float handlers, each called with the event's value. Owners add their handler in their set-up.
/// The relay registers with the animator's event table when it is enabled and again at its first frame (so an
/// animator added after the relay is found), stays registered while merely disabled, and leaves on destruction.
/// A copy starts with no handlers and registers with its own object's animator.
/// </summary>
public sealed class AnimationEventRelay : UIElement
{
    private Animator? boundAnimator;
    private Action<float>? entry;

    /// <summary>The handlers in call order; an empty entry is allowed and skipped.</summary>
    public List<Action<float>?> HandlerList { get; private set; } = new();

    /// <summary>Appends the handler unless an equal one (same target and method) is already listed.</summary>
    public void Set_Add(Action<float>? handler)
    {
        if (!HandlerList.Contains(handler)) HandlerList.Add(handler);
    }

    /// <summary>Removes the first equal handler; nothing when there is none.</summary>
    public void Set_Remove(Action<float>? handler) => HandlerList.Remove(handler);

    public void Set_Clear() => HandlerList.Clear();

    /// <summary>
    /// The clip event's entry point. The count is read before each call, so a handler added during the pass is
    /// called in it, and one that removes itself makes the next one miss this event.
    /// </summary>
    public void Set_AnimationEvent(float value)
    {
        for (int i = 0; i < HandlerList.Count; i++) HandlerList[i]?.Invoke(value);
    }

    protected override void OnEnabled() => BindAnimator();

    protected override void OnStarted() => BindAnimator();

    protected override void OnDestroyed()
    {
        if (EngineObject.IsAlive(boundAnimator) && entry is not null) boundAnimator.Events.Unregister(nameof(Set_AnimationEvent), entry);
        boundAnimator = null;
        base.OnDestroyed();
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        HandlerList = new List<Action<float>?>();
        boundAnimator = null;
        entry = null;
    }

    /// <summary>Registers with the animator now on the object; the table keeps one registration per handler.</summary>
    private void BindAnimator()
    {
        var animator = SceneObject.GetPart<Animator>();
        if (ReferenceEquals(animator, boundAnimator)) return;
        entry ??= Set_AnimationEvent;
        if (EngineObject.IsAlive(boundAnimator)) boundAnimator.Events.Unregister(nameof(Set_AnimationEvent), entry);
        boundAnimator = animator;
        animator?.Events.Register(nameof(Set_AnimationEvent), entry);
    }
}
