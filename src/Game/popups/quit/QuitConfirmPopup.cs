using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Screens.Contracts;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Popups.Quit;

/// <summary>
/// Asks in play whether to leave (window <c>PopQuit</c>, opened by the back key): yes ends the program, whose quit
/// step saves; no and the shaded background go back to the game. Every press and each showing plays a sound.
/// </summary>
public sealed class QuitConfirmPopup : UIPage
{
    public required UIEventTriggerHelper Btn_Yes { get; init; }
    public required UIEventTriggerHelper Btn_No { get; init; }
    public required UIEventTriggerHelper Btn_Close_Back { get; init; }

    /// <summary>The window's picture; the layout sets it and nothing changes it.</summary>
    public Image? Img_Icon { get; init; }

    protected override void OnInitForm()
    {
        Btn_Yes.AddTriggerEvent(PointerEventKind.PointerClick, OnYes);
        Btn_No.AddTriggerEvent(PointerEventKind.PointerClick, OnNo);
        Btn_Close_Back.AddTriggerEvent(PointerEventKind.PointerClick, OnCloseBack);
        var shown = OnEnableEvent;
        OnEnableEvent = form =>
        {
            shown?.Invoke(form);
            OnShown(form);
        };
    }

    private void OnShown(object? form) => EffectSound.Play(SoundNames.Popup);

    private void OnYes(PointerEventData data)
    {
        EffectSound.Play(SoundNames.ButtonContinue);
        GameDriver.Instance?.TerminateGame();
    }

    private void OnNo(PointerEventData data)
    {
        EffectSound.Play(SoundNames.ButtonBasic);
        SetActive(false);
    }

    private void OnCloseBack(PointerEventData data)
    {
        EffectSound.Play(SoundNames.ButtonBasic);
        SetActive(false);
    }
}
