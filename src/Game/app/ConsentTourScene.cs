/*
 * Shows the consent panel over the intro page: Show builds both and keeps them in fields, from
 * which Hide destroys them.
 */
using CrystalNebula.Engine;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using CrystalNebula.Net;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.App;

/// <summary>The consent panel of a first run, over the intro.</summary>
public sealed class ConsentTourScene : ITourScene
{
    private IntroLoadingScreen? intro;
    private TermsConsentPanel? consent;

    public string Name => "consent";

    public int Show(ISceneRoot root)
    {
        intro = IntroPanelBuilder.Build(root.Kit, root.Layer(PageLayer.Popup));
        intro.SceneObject.SetActive(true);
        // Settings are loaded here when the manager has no services yet.
        var settings = root.Manager.Services?.Program ?? GameSettings.Load();
        consent = ConsentPanelBuilder.Build(root.Kit, root.Layer(PageLayer.Top), settings.TermsAddress, settings.PrivacyAddress);
        // The builder returns the panel inactive, so without this it would stay hidden.
        consent.SceneObject.SetActive(true);
        return 30;
    }

    public void Hide(ISceneRoot root)
    {
        // The fields are not cleared, so a repeated Hide relies on this check.
        if (EngineObject.IsAlive(consent)) consent.SceneObject.Destroy();
        if (EngineObject.IsAlive(intro)) intro.SceneObject.Destroy();
    }
}
