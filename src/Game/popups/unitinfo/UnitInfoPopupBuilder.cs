using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.Screens.Main;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.UnitInfo;

/// <summary>
/// The unit table: a tall frame with the title and close mark over a list of unit cells, left of the menu bar's
/// shortcut column so that a second tap on the unit button lands on the backdrop and closes it. A cell shows the
/// unit's picture with its name and description beside it, and a line of hit points, speed and reward under them.
/// </summary>
public sealed class UnitInfoPopupBuilder : IPageBuilder
{
    /// <summary>The strip at the right edge kept clear for the shortcut column, and the gap at the left edge.</summary>
    private const float ShortcutRoom = 124f, LeftGap = 14f;

    private const float FrameWidth = 720f - ShortcutRoom - LeftGap;
    private const float FrameHeight = 1000f;
    private const float CellHeight = 184f;
    private const float PictureSize = 112f;
    private const float Inset = 14f;
    private const float TextLeft = PictureSize + Inset * 2f;
    private const float LineHeight = 40f;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopUnitInfo];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var t = kit.Theme;
        var shell = kit.ListPopup(shelf, kind.ToString(), MainScreenTexts.Units, FrameWidth, FrameHeight);
        shell.Frame.AnchoredPosition = new Vector2((LeftGap - ShortcutRoom) * 0.5f, 0f);
        float width = FrameWidth - 2f * t.Margin;
        var list = kit.List(shell.Body, "ListBox", AnchorPreset.Fill, Vector2.Zero, Vector2.Zero, new Vector2(width, CellHeight), r => UnitCell(kit, r, width));
        return shell.Root.SceneObject.AddPart(new UnitInfoPopup
        {
            IsPageName = kind,
            Btn_Close = shell.Close!.Trigger(),
            Btn_CloseBack = shell.Dim.Trigger(),
            ListBox = list,
        });
    }

    private static UnitInfoForm UnitCell(PageKit kit, RectNode cell, float width)
    {
        kit.Panel(cell, GameSprites.KitPanelInner);
        var unit = kit.Picture(kit.Rect(cell, "Img_Unit", AnchorPreset.TopLeft, new Vector2(Inset, Inset), new Vector2(PictureSize, PictureSize)),
            GameSprites.Unit, Battle.SpaceObjectTemplates.UnitModels[0]);
        var subject = kit.Label(kit.Rect(cell, "Label_Subject", new Padding(TextLeft, 16f, Inset, CellHeight - Inset - LineHeight)), TextRole.Heading,
            anchor: TextAnchor.MiddleLeft, shrink: true);
        var desc = kit.Label(kit.Rect(cell, "Label_Desc", new Padding(TextLeft, 16f, Inset + LineHeight + 4f, CellHeight - Inset - PictureSize)), TextRole.Small,
            anchor: TextAnchor.UpperLeft, wrap: true, shrink: true);

        // Under the picture and the texts, across the cell: the reward's text is the longest of the three ("144s output").
        var stats = kit.Rect(cell, "Stats", new Padding(Inset + 4f, 16f, CellHeight - Inset - LineHeight, Inset));
        float line = width - Inset - 4f - 16f;
        float hp = line * 0.3f, speed = line * 0.34f;
        var hpValue = Stat(kit, stats, "HP", 0f, hp, UnitInfoTexts.HitPoints);
        var speedValue = Stat(kit, stats, "Speed", hp, speed, UnitInfoTexts.Speed);
        var reward = kit.Rect(stats, "Reward", AnchorPreset.StretchLeft, new Vector2(hp + speed, 0f), new Vector2(line - hp - speed, 0f));
        var goods = kit.Picture(kit.Rect(reward, "Img_Goods", AnchorPreset.Left, Vector2.Zero, new Vector2(LineHeight, LineHeight)), GameSprites.Icon,
            Core.Util.GoodsNameHelper.GetGoodsIconName(Space_Data.E_GoodsType.Crystal));
        var rewardValue = kit.Text(kit.Rect(reward, "Label_Value", new Padding(LineHeight + 8f, 0f, 0f, 0f)), TextRole.Number, "", TextAnchor.MiddleLeft);
        rewardValue.ShrinkToFit = true;
        return cell.SceneObject.AddPart(new UnitInfoForm
        {
            Img_Unit = unit,
            Label_Subject = subject,
            Label_Desc = desc,
            Label_HP = hpValue,
            Label_Speed = speedValue,
            Img_Goods = goods,
            Label_Reward = rewardValue,
        });
    }

    /// <summary>A caption and its value side by side in a part of the stats line; answers the value.</summary>
    private static Label Stat(PageKit kit, RectNode stats, string name, float left, float width, int caption)
    {
        var group = kit.Rect(stats, name, AnchorPreset.StretchLeft, new Vector2(left, 0f), new Vector2(width, 0f));
        const float captionShare = 0.42f;
        kit.Label(kit.Rect(group, "Label_Caption", new Padding(0f, width * (1f - captionShare), 0f, 0f)), TextRole.Small, caption, local: true,
            anchor: TextAnchor.MiddleLeft, shrink: true);
        var value = kit.Text(kit.Rect(group, "Label_Value", new Padding(width * captionShare, 8f, 0f, 0f)), TextRole.Number, "", TextAnchor.MiddleLeft);
        value.ShrinkToFit = true;
        return value;
    }
}
