/*
 * Builds the title scene on demand for a tour: Show loads a font limited to the name's code points
 * and keeps the scene's root, which Hide destroys.
 */
using CrystalNebula.App;
using CrystalNebula.Engine.Scene;
using CrystalNebula.UI;

namespace CrystalNebula.Desktop.Preview;

/// <summary>The title starfield with the game's name, as the program shows it.</summary>
public sealed class TitleTourScene : ITourScene
{
    private SceneObject? title;

    public string Name => "Title";

    public int Show(GameRoot root)
    {
        var world = root.World;
        var fontPath = Path.Combine(world.App.Folders.AssetsPath, "fonts", "NanumGothic.ttf");
        var font = root.Renderer!.LoadFont(fontPath, 96, TitleScene.Codepoints());
        // A height of 1280 centres the name at 1280 × 0.38 = 486.4.
        title = TitleScene.Build(world, font, new System.Numerics.Vector2(720, 1280));
        return PageTour.SettleFrames;
    }

    public void Hide(GameRoot root) => title?.Destroy();
}
