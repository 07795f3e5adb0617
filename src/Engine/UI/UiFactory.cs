using System.Numerics;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.Engine.UI.Scrolling;

namespace CrystalNebula.Engine.UI;

/// <summary>
/// Short ways to build common UI objects. Positions given here are y-down from the parent's top-left, the way
/// screens are drawn up; the nodes themselves keep the y-up anchor model and can be changed freely afterwards.
/// </summary>
public static class UiFactory
{
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>A rectangle node under <paramref name="parent"/> with the default (centred, 100x100) layout.</summary>
    public static RectNode Rect(SceneObject parent, string name) => (RectNode)parent.World.CreateObject<RectNode>(name, parent).Node;

    /// <summary>A rectangle of <paramref name="size"/> whose top-left sits <paramref name="topLeft"/> (y down) from the parent's.</summary>
    public static RectNode Rect(SceneObject parent, string name, Vector2 topLeft, Vector2 size)
    {
        var rect = Rect(parent, name);
        rect.SetAnchors(TopLeft, TopLeft);
        rect.Pivot = TopLeft;
        rect.SizeDelta = size;
        rect.AnchoredPosition = new Vector2(topLeft.X, -topLeft.Y);
        return rect;
    }

    /// <summary>A rectangle filling the parent, inset by <paramref name="inset"/>.</summary>
    public static RectNode Stretch(SceneObject parent, string name, Padding inset = default)
    {
        var rect = Rect(parent, name);
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.OffsetMin = new Vector2(inset.Left, inset.Bottom);
        rect.OffsetMax = new Vector2(-inset.Right, -inset.Top);
        return rect;
    }

    public static Image Image(RectNode rect, Sprite? sprite, ImageType type = ImageType.Simple) =>
        rect.SceneObject.AddPart(new Image { Sprite = sprite, Type = type });

    /// <summary>A label filling <paramref name="rect"/>; labels take no hits unless asked, so they never block a button.</summary>
    public static Label Label(RectNode rect, UiFont font, string text, float size, Color color, TextAnchor anchor = TextAnchor.MiddleCenter) =>
        rect.SceneObject.AddPart(new Label { Font = font, Text = text, FontSize = size, Color = color, Alignment = anchor, RaycastTarget = false });

    /// <summary>A button: an image (sliced when the sprite has a border) with a centred label child.</summary>
    public static Button Button(SceneObject parent, string name, Vector2 topLeft, Vector2 size, Sprite? sprite, UiFont font, string text, float textSize, Color textColor)
    {
        var rect = Rect(parent, name, topLeft, size);
        Image(rect, sprite, sprite is not null && !sprite.Border.IsEmpty ? ImageType.Sliced : ImageType.Simple);
        Label(Stretch(rect.SceneObject, "Label"), font, text, textSize, textColor);
        return rect.SceneObject.AddPart(new Button());
    }

    /// <summary>
    /// A vertical scroll list: a masked viewport with a top-anchored content carrying a one-column grid of
    /// <paramref name="cellHeight"/> cells, and a scroll bar on the right. Add cells under
    /// <see cref="ScrollView.Content"/>, then call <see cref="FitContent"/>.
    /// </summary>
    public static ScrollView VerticalList(SceneObject parent, string name, Vector2 topLeft, Vector2 size, float cellHeight, float spacing,
        Color background, Color barColor, Sprite? barSprite = null)
    {
        const float barWidth = 10f;
        var root = Rect(parent, name, topLeft, size);
        root.SceneObject.AddPart(new Image { Color = background });
        var viewport = Stretch(root.SceneObject, "Viewport", new Padding(0f, barWidth + 4f, 0f, 0f));
        viewport.SceneObject.AddPart(new RectMask());
        var content = Rect(viewport.SceneObject, "Content");
        content.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        content.SceneObject.AddPart(new GridLayoutGroup
        {
            CellSize = new Vector2(size.X - barWidth - 4f, cellHeight),
            Spacing = new Vector2(0f, spacing),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = 1,
        });

        var track = Rect(root.SceneObject, "Scrollbar");
        track.SetAnchors(new Vector2(1f, 0f), Vector2.One);
        track.Pivot = new Vector2(1f, 0.5f);
        track.SizeDelta = new Vector2(barWidth, 0f);
        track.SceneObject.AddPart(new Image { Color = barColor.WithAlpha((byte)(barColor.A / 4)) });
        var handle = Rect(track.SceneObject, "Handle");
        handle.SizeDelta = Vector2.Zero;
        handle.SceneObject.AddPart(new Image { Sprite = barSprite, Color = barColor, Type = barSprite is null ? ImageType.Simple : ImageType.Sliced });
        var bar = track.SceneObject.AddPart(new Scrollbar { Handle = handle, Direction = ScrollbarDirection.BottomToTop });

        var view = root.SceneObject.AddPart(new ScrollView
        {
            Content = content,
            Viewport = viewport,
            Horizontal = false,
            Vertical = true,
            MovementType = ScrollMovement.Elastic,
        });
        view.VerticalScrollbar = bar;
        return view;
    }

    /// <summary>Sizes a grid content to hold its active cells (lay out again after adding or hiding cells).</summary>
    public static void FitContent(ScrollView view)
    {
        if (view.Content is not { } content || content.SceneObject.GetPart<GridLayoutGroup>() is not { } grid) return;
        grid.LayoutNow();
        content.SetSizeWithCurrentAnchors(RectAxis.Vertical, grid.PreferredHeight);
    }
}
