using System.Numerics;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;

namespace CrystalNebula.UI.Kit;

/// <summary>
/// Placing rectangles by anchor presets, in the y-down terms screens are drawn up in: an offset points inward from
/// the anchored corner or edge (right and down from the top-left, left and up from the bottom-right, right and
/// down from the centre). Stretched axes follow the parent's size, less <c>margin</c> on each side.
/// </summary>
public static class UiLayout
{
    public static RectNode Place(this RectNode rect, AnchorPreset preset, Vector2 offset = default, Vector2 size = default, float margin = 0f)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var (anchorMin, anchorMax, pivot) = Anchors(preset);
        rect.SetAnchors(anchorMin, anchorMax);
        rect.Pivot = pivot;
        bool stretchX = anchorMin.X != anchorMax.X;
        bool stretchY = anchorMin.Y != anchorMax.Y;
        rect.SizeDelta = new Vector2(stretchX ? -2f * margin : size.X, stretchY ? -2f * margin : size.Y);
        // Inward: a right or bottom anchor turns the offset's sign on that axis; y up inside the node.
        float x = pivot.X == 1f && !stretchX ? -offset.X : offset.X;
        float y = pivot.Y == 0f && !stretchY ? offset.Y : -offset.Y;
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    /// <summary>Fills the parent, inset on each side.</summary>
    public static RectNode Fill(this RectNode rect, Padding inset = default)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.Pivot = new Vector2(0.5f);
        rect.OffsetMin = new Vector2(inset.Left, inset.Bottom);
        rect.OffsetMax = new Vector2(-inset.Right, -inset.Top);
        return rect;
    }

    /// <summary>Sets the size of a rectangle whose anchors meet; on a stretched axis the value is the size delta.</summary>
    public static RectNode Size(this RectNode rect, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    private static (Vector2 Min, Vector2 Max, Vector2 Pivot) Anchors(AnchorPreset preset) => preset switch
    {
        AnchorPreset.TopLeft => (new(0f, 1f), new(0f, 1f), new(0f, 1f)),
        AnchorPreset.Top => (new(0.5f, 1f), new(0.5f, 1f), new(0.5f, 1f)),
        AnchorPreset.TopRight => (new(1f, 1f), new(1f, 1f), new(1f, 1f)),
        AnchorPreset.Left => (new(0f, 0.5f), new(0f, 0.5f), new(0f, 0.5f)),
        AnchorPreset.Center => (new(0.5f), new(0.5f), new(0.5f)),
        AnchorPreset.Right => (new(1f, 0.5f), new(1f, 0.5f), new(1f, 0.5f)),
        AnchorPreset.BottomLeft => (new(0f, 0f), new(0f, 0f), new(0f, 0f)),
        AnchorPreset.Bottom => (new(0.5f, 0f), new(0.5f, 0f), new(0.5f, 0f)),
        AnchorPreset.BottomRight => (new(1f, 0f), new(1f, 0f), new(1f, 0f)),
        AnchorPreset.StretchTop => (new(0f, 1f), new(1f, 1f), new(0.5f, 1f)),
        AnchorPreset.StretchMiddle => (new(0f, 0.5f), new(1f, 0.5f), new(0.5f)),
        AnchorPreset.StretchBottom => (new(0f, 0f), new(1f, 0f), new(0.5f, 0f)),
        AnchorPreset.StretchLeft => (new(0f, 0f), new(0f, 1f), new(0f, 0.5f)),
        AnchorPreset.StretchCenter => (new(0.5f, 0f), new(0.5f, 1f), new(0.5f)),
        AnchorPreset.StretchRight => (new(1f, 0f), new(1f, 1f), new(1f, 0.5f)),
        _ => (Vector2.Zero, Vector2.One, new(0.5f)),
    };
}
