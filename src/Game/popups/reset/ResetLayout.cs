using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Reset;

/// <summary>What the reset road's windows share in their layouts: a framed line of icon, caption and value, and the body filling the frame.</summary>
internal static class ResetLayout
{
    public const float RowHeight = 56f;

    /// <summary>
    /// A framed line named <paramref name="name"/> <paramref name="y"/> below the top of <paramref name="parent"/>: a
    /// picture on the left, the caption (text number) after it, and the value text <paramref name="value"/> on the
    /// right, each shrinking to stay inside. Answers the value text.
    /// </summary>
    public static Label ValueRow(PageKit kit, RectNode parent, string name, float y, string package, string picture, int caption, string value)
    {
        var row = kit.Rect(parent, name, AnchorPreset.StretchTop, new Vector2(0f, y), new Vector2(0f, RowHeight));
        kit.Panel(row, GameSprites.KitPanelInner);
        kit.Picture(kit.Rect(row, "Img_Icon", AnchorPreset.Left, new Vector2(10f, 0f), new Vector2(44f, 44f)), package, picture);
        kit.Label(row, "Label_Caption", TextRole.Body, AnchorPreset.Left, new Vector2(64f, 0f), new Vector2(290f, 44f), caption,
            anchor: TextAnchor.MiddleLeft, shrink: true);
        var text = kit.Text(row, value, TextRole.Number, AnchorPreset.Right, new Vector2(16f, 0f), new Vector2(200f, 44f), "0", TextAnchor.MiddleRight);
        text.ShrinkToFit = true;
        return text;
    }

    /// <summary>A wrapped body text of a text number at the top of <paramref name="parent"/>, shrinking to stay inside its height.</summary>
    public static UILabelText Description(PageKit kit, RectNode parent, string name, float y, float height, int number)
    {
        var rect = kit.Rect(parent, name, AnchorPreset.StretchTop, new Vector2(0f, y), new Vector2(0f, height));
        return kit.Label(rect, TextRole.Body, number, wrap: true, shrink: true);
    }
}
