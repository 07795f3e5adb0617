using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Popups.Campaign;

namespace CrystalNebula.Popups.Common;

/// <summary>
/// A short animated message that comes up over the screen with its sound and goes away by itself when its
/// animation ends (the no-goods, not-enough-gas, skill-at-max and the other refusal pages are each one of these,
/// with the message number set on the page). Callers may set <see cref="Label_Message"/>'s number or text function
/// and show it again with <see cref="UIPage.SetReActive"/>; a showing while it is up restarts it.
/// </summary>
public sealed partial class ToastMessagePopup : UIPage
{
    public required Animator Ani_Message { get; init; }
    public required AnimationEventRelay AniEvent_Listener { get; init; }
    private Action<float>? onEnd;

    /// <summary>The message label of the layout.</summary>
    public required UILabelText _Label_Message { get; init; }

    /// <summary>The message label: a text number, and a text function where values are put in.</summary>
    public UILabelText Label_Message => _Label_Message;

    protected override void OnInitForm()
    {
        OnEnableEvent = _ => OnShown();
        AniEvent_Listener.Set_Add(onEnd ??= OnAnimationEnd);
    }

    private void OnShown()
    {
        Label_Message.Set_Update();
        EffectSound.Play(SoundNames.ButtonFail);
        // Off and on again starts the animation from its beginning.
        Ani_Message.Stop();
        Ani_Message.SceneObject.SetActive(false);
        Ani_Message.SceneObject.SetActive(true);
        SetSibling(true);
    }

    private void OnAnimationEnd(float value)
    {
        Ani_Message.SceneObject.SetActive(false);
        SetActive(false);
    }
}
