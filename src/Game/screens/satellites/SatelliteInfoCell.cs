using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.UI;
using CrystalNebula.Popups.Common;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Screens.Satellites;

/// <summary>Builds the list cell of an owned satellite; object names are the ones <see cref="SatelliteInfoForm"/> binds by.</summary>
public static class SatelliteInfoCell
{
    public static readonly Vector2 Size = new(640f, 176f);

    /// <summary>The list cell of an owned satellite, on a rectangle of <see cref="Size"/>.</summary>
    public static SatelliteInfoForm Build(PageKit kit, RectNode rect)
    {
        var t = kit.Theme;
        kit.Panel(rect, GameSprites.KitPanelInner);
        var portrait = kit.Rect(rect, "Btn_Portrait", AnchorPreset.Left, new Vector2(16f, 0f), new Vector2(140f, 140f));
        kit.Panel(portrait, GameSprites.KitPanelInner, raycast: true);
        portrait.SceneObject.AddPart(new UIEventTriggerHelper());
        kit.Picture(kit.Rect(portrait, "Img_CharPotrait", new Padding(8f, 8f, 8f, 8f)), GameSprites.Satellite, "");
        var select = kit.Rect(portrait, "Img_CharSelect");
        select.SceneObject.AddPart(new Image { Sprite = t.Sprite(GameSprites.KitSelect), Type = ImageType.Sliced, RaycastTarget = false });
        select.SceneObject.SetActive(false);
        var badge = kit.Rect(portrait, "Img_State", AnchorPreset.TopRight, new Vector2(-6f, -6f), new Vector2(48f, 48f));
        badge.SceneObject.AddPart(new Image { Sprite = t.Sprite(GameSprites.KitBadgeMax), RaycastTarget = false });
        badge.SceneObject.SetActive(false);

        const float x = 172f;
        kit.Label(rect, "Label_Name", TextRole.Heading, AnchorPreset.TopLeft, new Vector2(x, 14f), new Vector2(290f, 40f),
            anchor: TextAnchor.MiddleLeft).Shrink();
        kit.Text(rect, "Label_Level", TextRole.Number, AnchorPreset.TopRight, new Vector2(18f, 14f), new Vector2(160f, 40f), "",
            TextAnchor.MiddleRight).ShrinkToFit = true;
        SatelliteWidgets.StarRow(kit, rect, "Grid_Rank", AnchorPreset.TopLeft, new Vector2(x, 58f), RankStarForm.RowLength, 28f, StackAlign.Start);
        kit.Gauge(rect, "Img_ExpGauge", AnchorPreset.TopLeft, new Vector2(x, 94f), new Vector2(Size.X - x - 18f, t.GaugeHeight));
        kit.Label(rect, "Label_Desc", TextRole.Body, AnchorPreset.TopLeft, new Vector2(x, 126f), new Vector2(Size.X - x - 18f, 40f),
            anchor: TextAnchor.MiddleLeft).Shrink();
        return rect.SceneObject.AddPart(new SatelliteInfoForm());
    }
}
