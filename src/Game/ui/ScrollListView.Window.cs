using System.Numerics;
using CrystalNebula.Engine;
using CrystalNebula.Engine.UI.Layout;

namespace CrystalNebula.UI;

// The visible window, the content size and the scroll positions. Normalised positions follow the scroll view:
// 0 is the left or bottom end, 1 the right or top end.
public sealed partial class ScrollListView
{
    /// <summary>
    /// The first cell (or line) in view: the content's offset from its anchor over the cell pitch, never below 0.
    /// 0 without a grid, or when the pitch along the scroll axis is not positive.
    /// </summary>
    public int ViewFirstIndex
    {
        get
        {
            var rect = GridRect;
            if (rect is null) return 0;
            var position = rect.AnchoredPosition;
            var pitch = CellPitch;
            // A content moved left (horizontal) or up (vertical) shows later cells; pulled the other way it still
            // shows the first one.
            float offset = IsHorizontal ? -position.X : position.Y;
            float along = IsHorizontal ? pitch.X : pitch.Y;
            if (!(along > 0f)) return 0;
            float lines = offset / along;
            return lines > 0f ? ToCells(Truncate(lines)) : 0;
        }
    }

    /// <summary>
    /// How many cells (or lines) the window holds: the scroll view's own extent over the cell pitch, rounded up,
    /// plus one. 0 without a scroll view; every cell when the pitch along the scroll axis is not positive.
    /// </summary>
    public int ViewCount
    {
        get
        {
            var rect = ScrollRect;
            if (rect is null) return 0;
            var pitch = CellPitch;
            float along = IsHorizontal ? pitch.X : pitch.Y;
            if (!(along > 0f)) return forms.Count;
            float lines = MathF.Ceiling((IsHorizontal ? rect.Width : rect.Height) / along) + 1f;
            return lines > 0f ? ToCells(Truncate(lines)) : 0;
        }
    }

    /// <summary>
    /// The first visible index the last refresh saw, kept inside the list: reading past the end first moves it to
    /// the last cell (0 when empty); writing below 0, or into an empty list, stores 0.
    /// </summary>
    private int CachedFirstIndex
    {
        get
        {
            if (forms.Count > 0 && cachedFirstIndex < forms.Count) return cachedFirstIndex;
            cachedFirstIndex = forms.Count > 0 ? forms.Count - 1 : 0;
            return cachedFirstIndex;
        }
        set
        {
            if (value < 0 || forms.Count == 0) cachedFirstIndex = 0;
            else cachedFirstIndex = value >= forms.Count ? forms.Count - 1 : value;
        }
    }

    /// <summary>Cell size plus spacing per axis; zero without a grid.</summary>
    private Vector2 CellPitch => _GridBox is { } grid ? grid.CellSize + grid.Spacing : Vector2.Zero;

    /// <summary>
    /// Shows the cells inside the visible window and hides the others; holders are left alone. Without
    /// <paramref name="force"/> nothing happens while the first visible index is the one the last refresh saw.
    /// </summary>
    private void RefreshVisibleForms(bool force)
    {
        int first = ViewFirstIndex;
        if (first == CachedFirstIndex && !force) return;
        CachedFirstIndex = first;
        // The window starts at the kept index: past the end it is the last cell, so a list pulled beyond its end
        // and springing back to it shows that cell, although the index it comes back to equals the kept one.
        first = CachedFirstIndex;
        int count = ViewCount;
        for (int i = 0; i < forms.Count; i++)
        {
            var cell = forms[i];
            if (EngineObject.IsAlive(cell)) cell.SetActive(i >= first && i - first < count);
        }
    }

    private void OnScrollChanged(Vector2 position) => RefreshVisibleForms(false);

    /// <summary>
    /// The content's size across the scroll axis: the scroll axis's own cell extent times the constraint count plus
    /// one spacing for a fixed count, one cell extent plus spacing when flexible.
    /// </summary>
    private void UpdateCrossSize()
    {
        if (_GridBox is not { } grid) return;
        bool horizontal = IsHorizontal;
        float cell = horizontal ? grid.CellSize.X : grid.CellSize.Y;
        float spacing = horizontal ? grid.Spacing.X : grid.Spacing.Y;
        crossSize = grid.Constraint == GridConstraint.Flexible ? cell + spacing : cell * grid.ConstraintCount + spacing;
    }

    /// <summary>
    /// Sizes the content (relative to its anchors) to its lines of cells along the scroll axis and the cross size
    /// across it; (0, 0) for an empty list. A flexible grid counts one line per cell.
    /// </summary>
    private void UpdateContentSize()
    {
        var rect = GridRect;
        if (rect is null || _GridBox is not { } grid) return;
        int n = forms.Count;
        if (n == 0)
        {
            rect.SizeDelta = Vector2.Zero;
            return;
        }
        int c = grid.ConstraintCount;
        int lines = grid.Constraint == GridConstraint.Flexible ? n : n / c + (n % c > 0 ? 1 : 0);
        var pitch = CellPitch;
        rect.SizeDelta = IsHorizontal ? new Vector2(lines * pitch.X, crossSize) : new Vector2(crossSize, lines * pitch.Y);
    }

    /// <summary>
    /// The normalised position along the scroll axis at which the cell at <paramref name="index"/> sits at the start
    /// edge: 0 for an index ≤ 0, an empty list or content no larger than the viewport; an index past the end counts
    /// as the last cell. Not clamped to 1.
    /// </summary>
    private float ScrollRatioOf(int index)
    {
        int n = forms.Count;
        if (index <= 0 || n == 0) return 0f;
        if (index >= n) index = n - 1;
        var content = GridRect;
        var view = ViewportRect;
        if (content is null || view is null) return 0f;
        bool horizontal = IsHorizontal;
        float free = horizontal ? content.Width - view.Width : content.Height - view.Height;
        if (!(free > 0f)) return 0f;
        var pitch = CellPitch;
        return index * (horizontal ? pitch.X : pitch.Y) / free;
    }

    /// <summary>Scrolls so that the cell at the index sits at the left end (horizontal) or the bottom end (vertical) reading.</summary>
    public void SetFormBottomPosition(int index) => SetAxisPosition(ScrollRatioOf(index));

    /// <summary>Scrolls to one minus the bottom reading: for a vertical list, the cell at the index at the top edge.</summary>
    public void SetFormTopPosition(int index) => SetAxisPosition(1f - ScrollRatioOf(index));

    /// <summary>Sets the horizontal normalised position, then the vertical one.</summary>
    public void SetScrollPosition(float vertical, float horizontal)
    {
        if (_ScrollView is not { } view) return;
        view.HorizontalNormalizedPosition = horizontal;
        view.VerticalNormalizedPosition = vertical;
    }

    /// <summary>Puts the content back at its anchor: the start of the list.</summary>
    public void Reset_GridPosition()
    {
        if (GridRect is { } rect) rect.AnchoredPosition = Vector2.Zero;
    }

    private void SetAxisPosition(float value)
    {
        if (_ScrollView is not { } view) return;
        if (IsHorizontal) view.HorizontalNormalizedPosition = value;
        else view.VerticalNormalizedPosition = value;
    }

    private int ToCells(int lines)
    {
        if (!IsAcitveContraintCount || _GridBox is not { ConstraintCount: not 0 } grid) return lines;
        long cells = (long)lines * grid.ConstraintCount;
        return cells > int.MaxValue ? int.MaxValue : (int)cells;
    }

    private static int Truncate(float value) => value >= int.MaxValue ? int.MaxValue : (int)value;
}
