using System.Globalization;
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using Space_Data;

namespace CrystalNebula.Screens;

// What the planet window needs of the planet list cell before the cell itself is built: a look and a fill that
// shows the planet's picture, name and level. Folded into the cell by its owner.
public sealed partial class PlanetListItemForm
{
    [Widget("Img_Planet")] private Image? Img_Planet = null;
    [Widget("Label_Name")] private UILabelText? Label_Name = null;
    [Widget("Label_Lv")] private Label? Label_Lv = null;

    public override void Work(object? item)
    {
        if (item is not Data_Planet planet) return;
        if (Img_Planet is not null) Img_Planet.Sprite = ResourceItemCatalog.Instance?.Get_Item(GameSprites.Planet, planet.Tag_ResPlanet);
        if (Label_Name is not null) Label_Name.Label_Number = planet.Key_TextName;
        if (Label_Lv is not null) Label_Lv.Text = planet.Unlock ? "Lv. " + planet.PlanetLevel.ToString(CultureInfo.InvariantCulture) : "-";
    }

    /// <summary>The cell on <paramref name="cell"/>: the planet's picture on the left, its name and level beside it.</summary>
    internal static PlanetListItemForm BuildCell(PageKit kit, RectNode cell)
    {
        var t = kit.Theme;
        kit.Panel(cell, GameSprites.KitPanel);
        kit.Picture(kit.Rect(cell, "Img_Planet", AnchorPreset.Left, new Vector2(t.Margin, 0f), new Vector2(100f, 100f)), GameSprites.Planet, "Planet_01");
        kit.Label(cell, "Label_Name", TextRole.Heading, AnchorPreset.TopLeft, new Vector2(140f, 24f), new Vector2(280f, 44f), anchor: TextAnchor.MiddleLeft)
            .SceneObject.GetPart<Label>()!.ShrinkToFit = true;
        kit.Text(cell, "Label_Lv", TextRole.Number, AnchorPreset.BottomLeft, new Vector2(140f, 24f), new Vector2(280f, 40f), anchor: TextAnchor.MiddleLeft);
        return cell.SceneObject.AddPart(new PlanetListItemForm());
    }
}
