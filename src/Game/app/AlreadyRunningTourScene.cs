using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI.Kit;
using CrystalNebula.Screens.Contracts;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.App;

/// <summary>The window a second start shows when a running game holds the saved game, over the game's canvas.</summary>
public sealed class AlreadyRunningTourScene : ITourScene
{
    private RectNode? panel;

    public string Name => "window_already_running";

    public int Show(ISceneRoot root)
    {
        var texts = root.Texts;
        panel = AlreadyRunningPanelBuilder.Build(root.Kit, root.Layer(PageLayer.Popup).SceneObject, texts.Get_LocalText(DriverTexts.AlreadyRunningDesc),
            texts.Get_LocalText(DriverTexts.AlreadyRunningClose), () => { });
        return 30;
    }

    public void Hide(ISceneRoot root)
    {
        if (panel is not null && EngineObject.IsAlive(panel.SceneObject)) panel.SceneObject.Destroy();
    }
}
