using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Core.Base;

/// <summary>
/// Base of the game's own scene behaviours: a one-time set-up step, <see cref="OnInit"/>, that the owner runs with
/// <see cref="Init"/> as often as it likes. States: not set up (after construction) → set up (after an
/// <see cref="Init"/> whose hook returned) → not set up again (destroyed step or quit step). Nothing runs on
/// creation or enable here; subclasses decide that.
/// </summary>
public abstract class InitBehaviour : Part, IInitable
{
    /// <summary>The set-up step has completed; written only here.</summary>
    public bool IsInited { get; private set; }

    /// <summary>
    /// True at once when already set up. Otherwise runs <see cref="OnInit"/>: true when it returns, false when it
    /// throws (the error is logged and the next call tries again).
    /// </summary>
    public virtual bool Init()
    {
        if (IsInited) return true;
        try
        {
            OnInit();
        }
        catch (Exception e)
        {
            // Dropped so the caller can retry, but never silently: a set-up that fails is a bug to see.
            if (IsAttached) World.Log.Error(GetType().Name + " on '" + SceneObject.Name + "' failed to set up", e);
            return false;
        }
        IsInited = true;
        return true;
    }

    /// <summary>The one-time set-up; does nothing here.</summary>
    protected virtual void OnInit() { }

    /// <summary>A copy starts not set up, whatever its original was; an override calls this base step.</summary>
    protected override void OnCloned(CloneMap map) => IsInited = false;

    /// <summary>An override calls this base step, so that a later <see cref="Init"/> sets up again.</summary>
    protected override void OnDestroyed() => IsInited = false;

    /// <summary>An override calls this base step, so that a later <see cref="Init"/> sets up again.</summary>
    protected override void OnQuit() => IsInited = false;
}
