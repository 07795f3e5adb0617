/*
 * Lays out the widgets of one satellite cell on a given rectangle, then adds a SatelliteInfoForm
 * holding references to them. SatelliteListFormBuilder passes Build to the list as its cell maker.
 * Nothing here reads a satellite: the form's Work fills the widgets for each record, and its
 * OnInitForm attaches the portrait's press and click handlers.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.Popups.Common;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Screens.Satellites;

/// <summary>Builds the list cell of an owned satellite and hands it its widgets.</summary>
public static class SatelliteInfoCell
{
    /// <summary>
    /// The list takes this as its cell size, and Build derives widths from Size.X, not from the
    /// rectangle it receives, so the two must agree.
    /// </summary>
    public static readonly Vector2 Size = new(640f, 176f);

    /// <summary>The list cell of an owned satellite, on a rectangle of <see cref="Size"/>.</summary>
    public static SatelliteInfoForm Build(PageKit kit, RectNode rect)
    {
        var t = kit.Theme;
        kit.Panel(rect, GameSprites.KitPanelInner);
        var portrait = kit.Rect(rect, "Btn_Portrait", AnchorPreset.Left, new Vector2(16f, 0f), new Vector2(140f, 140f));
        kit.Panel(portrait, GameSprites.KitPanelInner, raycast: true);
        var trigger = portrait.SceneObject.AddPart(new UIEventTriggerHelper());
        var picture = kit.Picture(kit.Rect(portrait, "Img_CharPotrait", new Padding(8f, 8f, 8f, 8f)), GameSprites.Satellite, "");
        // Starts hidden; the form shows it while the portrait is pressed. It covers the portrait,
        // so it takes no raycasts and leaves the press to the trigger.
        var select = kit.Rect(portrait, "Img_CharSelect");
        var selectImage = select.SceneObject.AddPart(new Image { Sprite = t.Sprite(GameSprites.KitSelect), Type = ImageType.Sliced, RaycastTarget = false });
        select.SceneObject.SetActive(false);
        // Hidden until ShowMaxBadge finds the satellite at its top level; SetNativeSize then
        // replaces the 48 by 48 given here.
        var badge = kit.Rect(portrait, "Img_State", AnchorPreset.TopRight, new Vector2(-6f, -6f), new Vector2(48f, 48f));
        var badgeImage = badge.SceneObject.AddPart(new Image { Sprite = t.Sprite(GameSprites.KitBadgeMax), RaycastTarget = false });
        badge.SceneObject.SetActive(false);

        // Left edge of the text column: portrait offset 16 + width 140 + a gap of 16. The gauge
        // and description are then 640 - 172 - 18 = 450 wide.
        const float x = 172f;
        var name = kit.Label(rect, "Label_Name", TextRole.Heading, AnchorPreset.TopLeft, new Vector2(x, 14f), new Vector2(290f, 40f),
            anchor: TextAnchor.MiddleLeft);
        name.Shrink();
        var level = kit.Text(rect, "Label_Level", TextRole.Number, AnchorPreset.TopRight, new Vector2(18f, 14f), new Vector2(160f, 40f), "",
            TextAnchor.MiddleRight);
        level.ShrinkToFit = true;
        // Builds the full row; the form then shows as many stars as the grade, so grade 4 shows
        // four of six.
        var rank = SatelliteWidgets.StarRow(kit, rect, "Grid_Rank", AnchorPreset.TopLeft, new Vector2(x, 58f), RankStarForm.RowLength, 28f, StackAlign.Start);
        var exp = kit.Gauge(rect, "Img_ExpGauge", AnchorPreset.TopLeft, new Vector2(x, 94f), new Vector2(Size.X - x - 18f, t.GaugeHeight));
        var desc = kit.Label(rect, "Label_Desc", TextRole.Body, AnchorPreset.TopLeft, new Vector2(x, 126f), new Vector2(Size.X - x - 18f, 40f),
            anchor: TextAnchor.MiddleLeft);
        desc.Shrink();
        return rect.SceneObject.AddPart(new SatelliteInfoForm
        {
            Label_Name = name,
            Img_CharPotrait = picture,
            Label_Level = level,
            Img_ExpGauge = exp,
            Label_Desc = desc,
            Img_State = badgeImage,
            Grid_Rank = rank,
            Img_CharSelect = selectImage,
            Btn_Portrait = trigger,
        });
    }
}
