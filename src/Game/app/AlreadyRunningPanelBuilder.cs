using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.App;

/// <summary>
/// The window of a start that finds its saved game held by a running game: the game's name, the message and the
/// button that closes it, in texts of one language given as they are (it shows instead of anything the game loads).
/// </summary>
public static class AlreadyRunningPanelBuilder
{
    public const string Name = "Panel_AlreadyRunning";
    public const string DescPath = "Frame/Body/Label_Desc";
    public const string ClosePath = "Frame/Buttons/Btn_Close";

    public static RectNode Build(PageKit kit, SceneObject parent, string message, string close, Action closed)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(closed);
        var shell = kit.Popup(parent, Name, DriverTexts.GameName);
        kit.BodyText(shell, "Label_Desc", message);
        var button = kit.RowButton(shell, "Btn_Close", ButtonStyle.Confirm, close);
        button.Trigger().AddClickEvent(_ => closed());
        return shell.Root;
    }
}
