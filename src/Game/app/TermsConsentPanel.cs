using CrystalNebula.Core.Base;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.App;

/// <summary>
/// Asks, until it has been accepted once, for the player's agreement to the terms of service and the privacy
/// policy: two check boxes (both on when the panel first shows), two buttons that open the documents through the
/// link opener, and the start button that stores the consent and closes the panel. Start-up goes on beneath it.
/// </summary>
public sealed class TermsConsentPanel : UIElement
{
    /// <summary>Agreement to the privacy policy.</summary>
    public UIToggle? pri;

    /// <summary>Agreement to the terms of service.</summary>
    public UIToggle? term;

    public UIEventTriggerHelper? Btn_Terms, Btn_Privacy, Btn_Start;

    /// <summary>The two documents' addresses; opened only when the link opener's policy accepts them.</summary>
    public string? TermsUrl, PrivacyUrl;

    public void OpenTermsUrl() => Open(TermsUrl);

    public void OpenPrivacyUrl() => Open(PrivacyUrl);

    /// <summary>With both boxes ticked: the consent stored and the panel closed. Otherwise only the refusal sound.</summary>
    public void StartGame()
    {
        if (pri is not { IsOn: true } || term is not { IsOn: true })
        {
            EffectSound.Play(SoundNames.ButtonFail);
            return;
        }
        EffectSound.Play(SoundNames.ButtonContinue);
        if (GameMain.Instance?.Settings is { } settings)
        {
            settings.SetInt(DriverTexts.ConsentKey, 1);
            settings.Save();
        }
        SceneObject.SetActive(false);
    }

    protected override void OnCreated() => Init();

    protected override void OnInit()
    {
        Btn_Terms?.AddClickEvent(_ => OpenTermsUrl());
        Btn_Privacy?.AddClickEvent(_ => OpenPrivacyUrl());
        Btn_Start?.AddClickEvent(_ => StartGame());
    }

    // Both boxes start ticked the first time the panel is on screen, before any tap can reach it.
    protected override void OnEnabled()
    {
        if (ticked) return;
        ticked = true;
        if (pri is not null) pri.IsOn = true;
        if (term is not null) term.IsOn = true;
    }

    private bool ticked;

    private void Open(string? address)
    {
        EffectSound.Play(SoundNames.ButtonBasic);
        if (!World.App.Links.Open(address)) World.Log.Info("the document's address was not opened");
    }

}
