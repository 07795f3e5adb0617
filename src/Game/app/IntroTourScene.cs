using CrystalNebula.Engine;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using CrystalNebula.Screens.Contracts;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.App;

/// <summary>The intro and loading screen part way through the start-up: the bar, a working step, the hint being written.</summary>
public sealed class IntroTourScene : ITourScene
{
    private IntroLoadingScreen? intro;

    public string Name => "intro";

    public int Show(ISceneRoot root)
    {
        intro = IntroPanelBuilder.Build(root.Kit, root.Layer(PageLayer.Popup));
        intro.SceneObject.SetActive(true);
        intro.Set_LoadingProgressBar(0.7f);
        intro.Intro_ProgressingState(root.Texts.Get_LocalText(DriverTexts.StepLoadingTables), true);
        return 30;
    }

    public void Hide(ISceneRoot root)
    {
        if (EngineObject.IsAlive(intro)) intro.SceneObject.Destroy();
    }
}
