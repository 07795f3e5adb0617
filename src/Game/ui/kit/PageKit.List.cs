using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.Engine.UI.Scrolling;
using CrystalNebula.UI;

namespace CrystalNebula.UI.Kit;

// Lists: a masked scroll view whose grid holds copies of one template cell, with a scroll bar.
public sealed partial class PageKit
{
    /// <summary>
    /// A scroll list named <paramref name="name"/>: its rectangle is the visible window, drags and the wheel scroll it
    /// (also on the gaps between cells), a thin bar shows where it is. <paramref name="buildCell"/> makes the template
    /// cell on the rectangle it is given (the cell's size); the list keeps that template inactive and fills copies of
    /// it with <c>Work</c>. <paramref name="lines"/> cells sit side by side across the scroll axis.
    /// </summary>
    public ScrollListView List(RectNode parent, string name, AnchorPreset preset, Vector2 offset, Vector2 size, Vector2 cellSize,
        Func<RectNode, ListForm> buildCell, bool vertical = true, int lines = 1, float? spacing = null, bool manage = true)
    {
        ArgumentNullException.ThrowIfNull(buildCell);
        var rect = Rect(parent, name, preset, offset, size);
        rect.SceneObject.AddPart(new EmptyGraphic());
        rect.SceneObject.AddPart(new RectMask());
        float gap = spacing ?? Theme.Spacing * 0.6f;
        var content = Rect(rect, "Content", AnchorPreset.TopLeft, Vector2.Zero, Vector2.Zero);
        var grid = content.SceneObject.AddPart(new GridLayoutGroup
        {
            CellSize = cellSize,
            Spacing = vertical ? new Vector2(gap, gap) : new Vector2(gap, gap),
            Constraint = vertical ? GridConstraint.FixedColumnCount : GridConstraint.FixedRowCount,
            ConstraintCount = Math.Max(1, lines),
        });
        var templateRect = Rect(rect, "Template", AnchorPreset.Top, Vector2.Zero, cellSize);
        templateRect.Pivot = new Vector2(0.5f, 1f);
        templateRect.SceneObject.SetActive(false);
        var template = buildCell(templateRect);
        var view = rect.SceneObject.AddPart(new ScrollView
        {
            Content = content,
            Horizontal = !vertical,
            Vertical = vertical,
            MovementType = ScrollMovement.Elastic,
        });
        var bar = Rect(rect, "Scrollbar", vertical ? AnchorPreset.StretchRight : AnchorPreset.StretchBottom, Vector2.Zero,
            vertical ? new Vector2(6f, 0f) : new Vector2(0f, 6f), 4f);
        bar.SceneObject.AddPart(new LayoutIgnore());
        bar.SceneObject.AddPart(new Image { Color = Theme.TextDim.WithAlpha((byte)40), RaycastTarget = false });
        var handle = Rect(bar, "Handle");
        handle.SceneObject.AddPart(new Image { Color = Theme.Accent.WithAlpha((byte)150), RaycastTarget = false });
        var scrollbar = bar.SceneObject.AddPart(new Scrollbar { Handle = handle, Direction = vertical ? ScrollbarDirection.BottomToTop : ScrollbarDirection.LeftToRight });
        if (vertical) view.VerticalScrollbar = scrollbar;
        else view.HorizontalScrollbar = scrollbar;
        return rect.SceneObject.AddPart(new ScrollListView
        {
            IsAutoInit = true,
            ScrollView = view,
            GridBox = grid,
            OriginForm = template,
            IsManageMode = manage,
        });
    }
}
