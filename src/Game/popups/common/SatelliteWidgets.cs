using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Common;

/// <summary>
/// Builds the satellite pieces the satellite pages share: a rank star, a centred row of stars and the portrait of a
/// summoned one. Object names are the ones the forms bind by.
/// </summary>
public static class SatelliteWidgets
{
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

    /// <summary>The portrait of a summoned satellite, on a rectangle of <see cref="PortraitSize"/>.</summary>
    public static SatellitePortraitForm Portrait(PageKit kit, RectNode rect)
    {
        var t = kit.Theme;
        // The frame is the portrait's own; its picture and stars lie on it and the whole of it takes the tap.
        kit.Panel(rect, GameSprites.KitPanelInner);
        var trigger = kit.TapArea(rect, "Btn_Portrait");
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
