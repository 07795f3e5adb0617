/*
 * Builds the widgets of a planet list cell in code and attaches a PlanetListItemForm that holds
 * references to them. BuildTemplate places the picture, name and level itself and leaves the three
 * lower lines to Line and Percent, which return only the label whose text changes. Those number
 * labels start empty, and Work fills them when the list hands the cell a planet. The offsets are
 * fixed and depend on one another, so moving or widening one column means checking its neighbours.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Screens.Galaxy;

// The cell's template, for the lists that show planets: a framed row with the picture on the left, the name and
// level on top, and three lines of numbers (time, upgrade price and discount, collection and multiplier).
public sealed partial class PlanetListItemForm
{
    /// <summary>Builds the cell on <paramref name="rect"/> (a list's template rectangle, about 660 × 170) and answers it.</summary>
    public static PlanetListItemForm BuildTemplate(PageKit kit, RectNode rect)
    {
        // Both arguments are checked before the first widget is added, so a null leaves no
        // half-built cell.
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(rect);
        kit.Panel(rect, GameSprites.KitPanelInner);
        // This sprite only stands in until Work sets the planet's own.
        var picture = kit.Picture(kit.Rect(rect, "Img_Planet", AnchorPreset.Left, new Vector2(14f, 0f), new Vector2(128f, 128f)), GameSprites.Planet, "Planet_01");
        var name = kit.Label(kit.Rect(rect, "Label_Name", AnchorPreset.TopLeft, new Vector2(156f, 12f), new Vector2(300f, 40f)), TextRole.Heading,
            anchor: TextAnchor.MiddleLeft);
        Shrink(name.SceneObject);
        // The level has its own panel so that Work can hide caption and number together on a
        // locked planet. The two widths, 60 and 106, leave 4 of the panel's 170 between them.
        var level = kit.Rect(rect, "Panel_Lv", AnchorPreset.TopRight, new Vector2(16f, 12f), new Vector2(170f, 40f));
        // The prefix is a fixed caption here, so Work writes the bare number beside it.
        kit.Text(kit.Rect(level, "Caption", AnchorPreset.Left, Vector2.Zero, new Vector2(60f, 40f)), TextRole.Small, PlanetForm.LevelPrefix, TextAnchor.MiddleRight);
        var levelText = kit.Text(kit.Rect(level, "Label_Lv", AnchorPreset.Right, Vector2.Zero, new Vector2(106f, 40f)), TextRole.Number, "", TextAnchor.MiddleLeft);
        Shrink(levelText.SceneObject);
        // The lines sit 36 apart, at 62, 98 and 134. The time has its line to itself and may be
        // 460 wide, ending at 652; the two below stop at 392 to leave room for the percentage that
        // begins at 410.
        var time = Line(kit, rect, 62f, GameSprites.Galaxy, GameSprites.MapIconClock, "Label_Time", 460f);
        var upgradeCost = Line(kit, rect, 98f, GameSprites.Icon, GoodsNameHelper.GetCostIconName(E_CostType.Crystal), "Label_UpgradeCost", 200f);
        var upgradeDown = Percent(kit, rect, 98f, "Label_UpgradeCostDown", "-");
        var collectCost = Line(kit, rect, 134f, GameSprites.Icon, GoodsNameHelper.GetGoodsIconName(E_GoodsType.Crystal), "Label_CollectCost", 200f);
        var collectMultiply = Percent(kit, rect, 134f, "Label_CollectMultiply", "x");
        return rect.SceneObject.AddPart(new PlanetListItemForm
        {
            Mat_PlanetLock = new Engine.UI.Material("PlanetLock"),
            Label_Name = name,
            Img_Planet = picture,
            Panel_Lv = level.SceneObject,
            Label_Lv = levelText,
            Label_Time = time,
            Label_UpgradeCost = upgradeCost,
            Label_CollectCost = collectCost,
            Label_UpgradeCostDown = upgradeDown,
            Label_CollectMultiply = collectMultiply,
        });
    }

    /// <summary>
    /// Adds an icon and an empty label beside it and returns the label. The label is 32 high
    /// against the icon's 28 and starts 2 higher, so both centre on top + 14. The icon's object is
    /// named after the label with "_Icon" added.
    /// </summary>
    private static Label Line(PageKit kit, RectNode rect, float top, string package, string icon, string label, float width)
    {
        kit.Picture(kit.Rect(rect, label + "_Icon", AnchorPreset.TopLeft, new Vector2(156f, top), new Vector2(28f, 28f)), package, icon);
        var text = kit.Text(kit.Rect(rect, label, AnchorPreset.TopLeft, new Vector2(192f, top - 2f), new Vector2(width, 32f)), TextRole.Body, "",
            TextAnchor.MiddleLeft);
        Shrink(text.SceneObject);
        return text;
    }

    /// <summary>A percentage on the right of a line, with its mark before it and "%" after it.</summary>
    private static Label Percent(PageKit kit, RectNode rect, float top, string label, string mark)
    {
        // Mark, number and unit run from 410 to 434, 434 to 584 and 586 to 626. The number is
        // aligned right to stay next to its "%", so a discount of 15 reads "- 15 %". Mark and unit
        // are never rewritten and remain when Work puts a placeholder in the number.
        kit.Text(kit.Rect(rect, label + "_Mark", AnchorPreset.TopLeft, new Vector2(410f, top - 2f), new Vector2(24f, 32f)), TextRole.Small, mark);
        var text = kit.Text(kit.Rect(rect, label, AnchorPreset.TopLeft, new Vector2(434f, top - 2f), new Vector2(150f, 32f)), TextRole.Number, "",
            TextAnchor.MiddleRight);
        Shrink(text.SceneObject);
        kit.Text(kit.Rect(rect, label + "_Unit", AnchorPreset.TopLeft, new Vector2(586f, top - 2f), new Vector2(40f, 32f)), TextRole.Small, "%",
            TextAnchor.MiddleLeft);
        return text;
    }

    /// <summary>
    /// Lets long text shrink into its fixed width. It looks the Label part up on the object because
    /// the name is held as a UILabelText, and does nothing where there is no such part.
    /// </summary>
    private static void Shrink(Engine.Scene.SceneObject obj)
    {
        if (obj.GetPart<Label>() is { } label) label.ShrinkToFit = true;
    }
}
