using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;

namespace CrystalNebula.Screens.Galaxy;

/// <summary>
/// The card on the newest galaxy with which the player opens the next one: a text of the next galaxy and a button
/// with its price. The galaxy page moves it onto the newest galaxy, sends it the texts and binds its
/// click; once the unlock is paid for the card hides its button, plays the unlock animation and reports its end,
/// upon which the page opens the new galaxy.
/// </summary>
public sealed class NextGalaxyUnlockForm : ListForm
{
    public required Button Btn_NextGalaxy { get; init; }
    public required UILabelText Label_NextGalaxy { get; init; }
    public required Label Label_ExplorationCost { get; init; }
    public ImageFrameAnimator? Ani_Unlock { get; init; }

    // An unlock whose animation was cut (the card hidden mid-play) is finished when the card shows again, so a
    // paid galaxy always opens.
    private bool unlockPending;

    protected override void OnInitForm()
    {
        if (EngineObject.IsAlive(Ani_Unlock)) Ani_Unlock.AddEvent(Ani_Unlock.LastFrameNumber, OnUnlockAnimationEnd);
        BindUpdateValue(NextGalaxyUnlockCommand.Label_Galaxy, (int number) => SetGalaxyLabel(number));
        BindUpdateValue(NextGalaxyUnlockCommand.Label_Cost, (string text) => SetCostText(text));
        BindUpdate(NextGalaxyUnlockCommand.Event_Unlock, PlayUnlock);
        Btn_NextGalaxy.OnClick.AddListener(OnButtonClick);
        OnEnableEvent = OnFormEnabled;
        OnResetEvent = OnFormReset;
    }

    private void SetCostText(string text)
    {
        if (Label_ExplorationCost is not { } label) return;
        label.Text = text;
        SetAutoSize(label, SizeMode.Width);
    }

    private void SetGalaxyLabel(int number)
    {
        if (Label_NextGalaxy is { } label) label.Label_Number = number;
    }

    private void PlayUnlock()
    {
        Btn_NextGalaxy.SceneObject.SetActive(false);
        unlockPending = true;
        if (EngineObject.IsAlive(Ani_Unlock)) Ani_Unlock.Play();
        // Without an animation nothing would ever report the end: the paid galaxy opens at once.
        else FinishUnlock();
    }

    private void OnUnlockAnimationEnd(IUI_Animator animator) => FinishUnlock();

    private void FinishUnlock()
    {
        unlockPending = false;
        Report(NextGalaxyUnlockReport.Event_UnlockEnd);
        Btn_NextGalaxy.SceneObject.SetActive(true);
    }

    private void OnButtonClick() => Report(NextGalaxyUnlockReport.Click);

    private void OnFormEnabled(object sender)
    {
        if (EngineObject.IsAlive(Ani_Unlock)) Ani_Unlock.Stop();
        if (unlockPending) FinishUnlock();
    }

    private void OnFormReset(object sender)
    {
        unlockPending = false;
        Btn_NextGalaxy.SceneObject.SetActive(true);
    }
}
