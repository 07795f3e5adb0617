using CrystalNebula.Core.Resources;
using CrystalNebula.Engine;
using CrystalNebula.Engine.UI;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;
using Space_Data;
using CrystalNebula.Engine.UI.Events;

namespace CrystalNebula.App;

/// <summary>
/// The whole scene of a start that finds its saved game held by a running game: the dark sheet and the window that
/// says so, in the player's language, whose button ends the run. It loads nothing of the game and writes no file.
/// </summary>
public static class AlreadyRunningScene
{
    public const string CanvasName = "AlreadyRunning";

    /// <summary>The message in <paramref name="country"/>'s language (English when it has none), for the window and the program's line.</summary>
    public static string Message(CountryCode country) => Text(country, DriverTexts.AlreadyRunningDesc);

    public static RectNode Build(World world, string assetsPath, CountryCode country)
    {
        ArgumentNullException.ThrowIfNull(world);
        var assets = world.Assets;
        if (!assets.Sprites.Contains(GameSprites.Ui, GameSprites.TitleEmblem)) GameSprites.Register(assets.Sprites);
        var kit = new PageKit(world, UiTheme.Load(assetsPath, assets.SpriteTextures));
        world.CreateObject("EventSystem").AddPart(new EventSystem());
        var canvas = Canvas.Create(world, CanvasName);
        var root = kit.Rect(canvas.SceneObject, "Root");
        kit.Fill(root, kit.Theme.Backdrop);
        return AlreadyRunningPanelBuilder.Build(kit, root.SceneObject, Message(country), Text(country, DriverTexts.AlreadyRunningClose), world.Quit);
    }

    private static string Text(CountryCode country, int number) => LocalTextContent.Find(number, country);
}
