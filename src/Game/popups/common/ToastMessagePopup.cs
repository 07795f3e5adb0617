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
    [Widget("Ani_Message")] private Animator? Ani_Message = null;
    [Widget("Ani_Message")] private AnimationEventRelay? AniEvent_Listener = null;
    [Widget("Ani_Message/Label_Message")] private UILabelText? _Label_Message = null;
    private Action<float>? onEnd;

    /// <summary>The message label: a text number, and a text function where values are put in.</summary>
    public UILabelText? Label_Message => _Label_Message;

    protected override void OnInitForm()
    {
        OnEnableEvent = _ => OnShown();
        AniEvent_Listener?.Set_Add(onEnd ??= OnAnimationEnd);
    }

    private void OnShown()
    {
        Label_Message?.Set_Update();
        EffectSound.Play(SoundNames.ButtonFail);
        if (Ani_Message is { } animation)
        {
            // Off and on again starts the animation from its beginning.
            animation.Stop();
            animation.SceneObject.SetActive(false);
            animation.SceneObject.SetActive(true);
        }
        SetSibling(true);
    }

    private void OnAnimationEnd(float value)
    {
        Ani_Message?.SceneObject.SetActive(false);
        SetActive(false);
    }
}
