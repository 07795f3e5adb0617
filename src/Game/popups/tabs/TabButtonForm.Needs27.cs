using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using Space_Data;

namespace CrystalNebula.Popups;

// What the planet window needs of the galaxy tab cell before the cell itself is built: a look and the fill from a
// galaxy row (its number and name). Folded into the cell by its owner.
public sealed partial class TabButtonForm
{
    [Widget("Label_TabName")] private UILabelText? Label_TabName = null;

    /// <summary>A galaxy row: the cell's number becomes the galaxy's and its label shows the galaxy's name; anything else changes nothing.</summary>
    public override void Work(object? item)
    {
        if (item is not Data_Galaxy galaxy) return;
        IDX = galaxy.IDX;
        if (Label_TabName is not null) Label_TabName.Label_Number = galaxy.Key_TextName;
    }

    /// <summary>The cell on <paramref name="cell"/>: a tab face with the galaxy's name, and the touch area the cell binds.</summary>
    internal static TabButtonForm BuildCell(PageKit kit, RectNode cell)
    {
        cell.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.KitTab), Type = ImageType.Sliced });
        kit.Label(kit.Rect(cell, "Label_TabName", new Padding(8f, 8f, 4f, 6f)), TextRole.Small).SceneObject.GetPart<Label>()!.ShrinkToFit = true;
        cell.SceneObject.AddPart(new UIEventTriggerHelper());
        return cell.SceneObject.AddPart(new TabButtonForm());
    }
}
