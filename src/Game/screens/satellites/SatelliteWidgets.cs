using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;

using CrystalNebula.UI.Kit;
namespace CrystalNebula.Screens.Satellites;

/// <summary>
/// Builds the satellite pieces the satellite pages share: a rank star, a centred row of stars, the list cell of an
/// owned satellite and the portrait of a summoned one; each form gets its widgets from here.
/// </summary>
public static class SatelliteWidgets
{
    public static readonly Vector2 InfoCellSize = new(640f, 176f);
    public static readonly Vector2 PortraitSize = new(104f, 132f);

    /// <summary>The text widget of a bound label, also before the label has been created.</summary>
    public static Label? TextOf(this UILabelText? label) => label is null ? null : label.Label ?? label.SceneObject.GetPart<Label>();

    /// <summary>Shows a text of no table number (it stays through language changes), also on a label not created yet.</summary>
    public static void SetPlain(this UILabelText label, string text)
    {
        label.Set_Clear();
        if (label.TextOf() is { } widget) widget.Text = text;
    }

    /// <summary>Shows a table text with values in its placeholders; it follows the language.</summary>
    public static void ShowText(this UILabelText? label, int number, params object?[] values)
    {
        if (label is null) return;
        label.Set_CustomText = values.Length == 0 ? null : (_, text) => Core.Util.GameUtil.FormatText(text, values);
        label.Label_Number = number;
    }

    /// <summary>Lets the label's text shrink to stay inside its rectangle.</summary>
    public static void Shrink(this UILabelText label)
    {
        if (label.TextOf() is { } text) text.ShrinkToFit = true;
    }

    public static RankStarForm Star(PageKit kit, RectNode parent, string name, float size)
    {
        var rect = kit.Rect(parent, name, AnchorPreset.TopLeft, Vector2.Zero, new Vector2(size, size));
        var own = rect.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.KitStarOrigin), PreserveAspect = true, RaycastTarget = false });
        return rect.SceneObject.AddPart(new RankStarForm
        {
            Img_Own = own,
            Sprite_OriginStar = kit.Theme.Sprite(GameSprites.KitStarOrigin),
            Sprite_SpecialStar = kit.Theme.Sprite(GameSprites.KitStarSpecial),
        });
    }

    /// <summary>A row <paramref name="count"/> stars long that centres the stars it shows.</summary>
    public static RectNode StarRow(PageKit kit, RectNode parent, string name, AnchorPreset preset, Vector2 offset, int count, float size,
        StackAlign align = StackAlign.Center)
    {
        var row = kit.Rect(parent, name, preset, offset, new Vector2(RankStarForm.RowLength * (size + 4f), size));
        var stack = kit.Stack(row, vertical: false, spacing: 4f, fit: false);
        stack.MainAlign = align;
        stack.StretchCross = false;
        for (int i = 0; i < count; i++) Star(kit, row, "Star_" + i, size);
        return row;
    }

    /// <summary>The list cell of an owned satellite, on a rectangle of <see cref="InfoCellSize"/>.</summary>
    public static SatelliteInfoForm InfoCell(PageKit kit, RectNode rect)
    {
        var t = kit.Theme;
        kit.Panel(rect, GameSprites.KitPanelInner);
        var portrait = kit.Rect(rect, "Btn_Portrait", AnchorPreset.Left, new Vector2(16f, 0f), new Vector2(140f, 140f));
        kit.Panel(portrait, GameSprites.KitPanelInner, raycast: true);
        var trigger = portrait.SceneObject.AddPart(new UIEventTriggerHelper());
        var picture = kit.Picture(kit.Rect(portrait, "Img_CharPotrait", new Padding(8f, 8f, 8f, 8f)), GameSprites.Satellite, "");
        var select = kit.Rect(portrait, "Img_CharSelect");
        var selectImage = select.SceneObject.AddPart(new Image { Sprite = t.Sprite(GameSprites.KitSelect), Type = ImageType.Sliced, RaycastTarget = false });
        select.SceneObject.SetActive(false);
        var badge = kit.Rect(portrait, "Img_State", AnchorPreset.TopRight, new Vector2(-6f, -6f), new Vector2(48f, 48f));
        var badgeImage = badge.SceneObject.AddPart(new Image { Sprite = t.Sprite(GameSprites.KitBadgeMax), RaycastTarget = false });
        badge.SceneObject.SetActive(false);

        const float x = 172f;
        var name = kit.Label(rect, "Label_Name", TextRole.Heading, AnchorPreset.TopLeft, new Vector2(x, 14f), new Vector2(290f, 40f),
            anchor: TextAnchor.MiddleLeft);
        name.Shrink();
        var level = kit.Text(rect, "Label_Level", TextRole.Number, AnchorPreset.TopRight, new Vector2(18f, 14f), new Vector2(160f, 40f), "",
            TextAnchor.MiddleRight);
        level.ShrinkToFit = true;
        var rank = StarRow(kit, rect, "Grid_Rank", AnchorPreset.TopLeft, new Vector2(x, 58f), RankStarForm.RowLength, 28f, StackAlign.Start);
        var exp = kit.Gauge(rect, "Img_ExpGauge", AnchorPreset.TopLeft, new Vector2(x, 94f), new Vector2(InfoCellSize.X - x - 18f, t.GaugeHeight));
        var desc = kit.Label(rect, "Label_Desc", TextRole.Body, AnchorPreset.TopLeft, new Vector2(x, 126f), new Vector2(InfoCellSize.X - x - 18f, 40f),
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

    /// <summary>The portrait of a summoned satellite, on a rectangle of <see cref="PortraitSize"/>.</summary>
    public static SatellitePortraitForm Portrait(PageKit kit, RectNode rect)
    {
        var t = kit.Theme;
        var button = kit.Rect(rect, "Btn_Portrait");
        kit.Panel(button, GameSprites.KitPanelInner, raycast: true);
        var trigger = button.SceneObject.AddPart(new UIEventTriggerHelper());
        var picture = kit.Picture(kit.Rect(rect, "Img_Portrait", AnchorPreset.Top, new Vector2(0f, 6f), new Vector2(92f, 92f)), GameSprites.Satellite, "");
        var stars = StarRow(kit, rect, "Grid_RankStar", AnchorPreset.Bottom, new Vector2(0f, 8f), RankStarForm.RowLength, 15f);
        var select = kit.Rect(rect, "Img_Select");
        var selectImage = select.SceneObject.AddPart(new Image { Sprite = t.Sprite(GameSprites.KitSelect), Type = ImageType.Sliced, RaycastTarget = false });
        select.SceneObject.SetActive(false);
        var badge = kit.Rect(rect, "Img_State", AnchorPreset.TopRight, new Vector2(-8f, -8f), new Vector2(40f, 40f));
        var badgeImage = badge.SceneObject.AddPart(new Image { Sprite = t.Sprite(GameSprites.KitBadgeOwned), RaycastTarget = false });
        badge.SceneObject.SetActive(false);
        return rect.SceneObject.AddPart(new SatellitePortraitForm
        {
            Img_Portrait = picture,
            Img_Select = selectImage,
            Img_State = badgeImage,
            Btn_Portrait = trigger,
            Grid_RankStar = stars,
        });
    }
}
