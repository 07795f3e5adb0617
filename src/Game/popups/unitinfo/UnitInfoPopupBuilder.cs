using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Screens;
using CrystalNebula.UI;

namespace CrystalNebula.Popups;

/// <summary>
/// The unit table: a tall frame with the title and close mark over a list of unit cells. A cell shows the unit's
/// picture on the left, its name and description, and a line of hit points, speed and reward.
/// </summary>
public sealed class UnitInfoPopupBuilder : IPageBuilder
{
    private const float FrameWidth = 660f;
    private const float FrameHeight = 1000f;
    private const float CellHeight = 184f;
    private const float PictureSize = 128f;
    private const float TextLeft = PictureSize + 36f;
    private const float StatsHeight = 44f;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopUnitInfo];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var t = kit.Theme;
        var shell = kit.ListPopup(shelf, kind.ToString(), MainScreenTexts.Units, FrameWidth, FrameHeight);
        float width = FrameWidth - 2f * t.Margin;
        kit.List(shell.Body, "ListBox", AnchorPreset.Fill, Vector2.Zero, Vector2.Zero, new Vector2(width, CellHeight), r => UnitCell(kit, r));
        return shell.Root.SceneObject.AddPart(new UnitInfoPopup { IsPageName = kind });
    }

    private static UnitInfoForm UnitCell(PageKit kit, RectNode cell)
    {
        var t = kit.Theme;
        kit.Panel(cell, GameSprites.KitPanelInner);
        kit.Picture(kit.Rect(cell, "Img_Unit", AnchorPreset.Left, new Vector2(18f, 0f), new Vector2(PictureSize, PictureSize)),
            GameSprites.Unit, Battle.SpaceObjectTemplates.UnitModels[0]);
        kit.Label(kit.Rect(cell, "Label_Subject", new Padding(TextLeft, 16f, 14f, CellHeight - 14f - 40f)), TextRole.Heading,
            anchor: TextAnchor.MiddleLeft, shrink: true);
        kit.Label(kit.Rect(cell, "Label_Desc", new Padding(TextLeft, 16f, 58f, StatsHeight + 18f)), TextRole.Small,
            anchor: TextAnchor.UpperLeft, wrap: true, shrink: true);

        var stats = kit.Rect(cell, "Stats", new Padding(TextLeft, 16f, CellHeight - 12f - StatsHeight, 12f));
        // The reward's text is the longest of the three: "144s output".
        float line = FrameWidth - 2f * t.Margin - TextLeft - 16f;
        float hp = line * 0.28f, speed = line * 0.34f;
        Stat(kit, stats, "HP", 0f, hp, UnitInfoTexts.HitPoints);
        Stat(kit, stats, "Speed", hp, speed, UnitInfoTexts.Speed);
        var reward = kit.Rect(stats, "Reward", AnchorPreset.StretchLeft, new Vector2(hp + speed, 0f), new Vector2(line - hp - speed, 0f));
        kit.Picture(kit.Rect(reward, "Img_Goods", AnchorPreset.Left, Vector2.Zero, new Vector2(StatsHeight, StatsHeight)), GameSprites.Icon,
            Core.Util.GoodsNameHelper.GetGoodsIconName(Space_Data.E_GoodsType.Crystal));
        kit.Text(kit.Rect(reward, "Label_Value", new Padding(StatsHeight + 6f, 0f, 0f, 0f)), TextRole.Number, "", TextAnchor.MiddleLeft)
            .ShrinkToFit = true;
        return cell.SceneObject.AddPart(new UnitInfoForm());
    }

    /// <summary>A caption and its value side by side in a part of the stats line.</summary>
    private static void Stat(PageKit kit, RectNode stats, string name, float left, float width, int caption)
    {
        var group = kit.Rect(stats, name, AnchorPreset.StretchLeft, new Vector2(left, 0f), new Vector2(width, 0f));
        const float captionShare = 0.42f;
        kit.Label(kit.Rect(group, "Label_Caption", new Padding(0f, width * (1f - captionShare), 0f, 0f)), TextRole.Small, caption, local: true,
            anchor: TextAnchor.MiddleLeft, shrink: true);
        kit.Text(kit.Rect(group, "Label_Value", new Padding(width * captionShare, 8f, 0f, 0f)), TextRole.Number, "", TextAnchor.MiddleLeft)
            .ShrinkToFit = true;
    }
}
