using System.Collections;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.UI;

namespace CrystalNebula.Popups.Reset;

/// <summary>
/// A full-screen effect page that plays one animation and closes itself when the animation reports its end
/// (through the relay on <c>Anime_Effect</c>). An animation that never reports (removed, switched off, stopped
/// before its end) would leave the page over the game for good, so the page also closes after
/// <see cref="TimeoutSeconds"/> of being shown.
/// </summary>
public abstract class TimedEffectPage : UIPage
{
    public required SceneObject Anime_Effect { get; init; }
    public required AnimationEventRelay AniEvent_Listener { get; init; }

    private TaskSlot timeoutSlot;
    private Action<float>? onEnd;

    /// <summary>How long the page may stay shown without its end event; a setting of the layout, above the animation's length.</summary>
    public float TimeoutSeconds { get; init; } = 5f;

    protected override void OnInitForm()
    {
        AniEvent_Listener.Set_Add(onEnd ??= OnEffectEnd);
        OnEnableEvent = _ =>
        {
            SetSibling(true);
            OnShown();
            RestartTask(ref timeoutSlot, CloseLate());
        };
        OnDisableEvent = _ => StopTask(ref timeoutSlot);
    }

    /// <summary>Sounds and the restart of the animation, each time the page is shown.</summary>
    protected abstract void OnShown();

    /// <summary>The animation's end (its value is not read): the effect goes off and the page hides.</summary>
    private void OnEffectEnd(float value)
    {
        Anime_Effect.SetActive(false);
        SetActive(false);
    }

    private IEnumerator CloseLate()
    {
        yield return new WaitForSeconds(TimeoutSeconds);
        World.Log.Info(GetType().Name + ": no end event, closed after its time-out");
        OnEffectEnd(0f);
    }
}
