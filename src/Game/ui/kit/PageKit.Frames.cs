using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI.Layout;

namespace CrystalNebula.UI.Kit;

// Tall windows of lists and tabs: the popup shell without a button row.
public sealed partial class PageKit
{
    /// <summary>
    /// A popup <paramref name="width"/> by <paramref name="height"/> with its title bound to text number
    /// <paramref name="title"/> and the close mark, whose body fills the frame below the title, the margins left
    /// around it, for windows whose lists and tabs take the room a button row would.
    /// </summary>
    public PopupShell ListPopup(SceneObject parent, string name, int title, float width, float height)
    {
        var t = Theme;
        var shell = Popup(parent, name, "", width, height, fit: false, close: true);
        LabelFor(shell.Title!, title);
        shell.Body.Fill(new Padding(t.Margin, t.Margin, t.Margin * 0.6f + t.TitleHeight + t.Spacing, t.Margin));
        return shell;
    }
}
