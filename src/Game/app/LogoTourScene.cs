using CrystalNebula.Engine;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.App;

/// <summary>The logo as the program's first frames show it, once its emblem and name have come in; it loads nothing.</summary>
public sealed class LogoTourScene : ITourScene
{
    private LogoScene? logo;

    public string Name => "logo";

    public int Show(ISceneRoot root)
    {
        var world = root.World;
        logo = LogoSceneBuilder.Build(world, world.App.Folders.AssetsPath, null);
        // Over the game's canvas, which is kept across scenes and drawn after the scene's own objects.
        world.KeepAcrossLoads(logo.Node.Root.SceneObject);
        return 60;
    }

    public void Hide(ISceneRoot root)
    {
        if (EngineObject.IsAlive(logo)) logo.Node.Root.SceneObject.Destroy();
    }
}
