using System.Numerics;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.UI.Layout;

/// <summary>
/// Places the active rectangle children of its object in a grid of equal cells, in child order, row by row from the
/// top-left. Inactive children, and children queued for destruction, take no cell. The layout runs when a setting changed, the own rectangle changed
/// size, or children were added, removed, shown or hidden — checked once a frame by counting, so a steady grid
/// costs a walk over its children and no writes. Disable the part to move children by hand.
/// </summary>
public sealed class GridLayoutGroup : Part, ILayoutElement
{
    private List<RectNode> _active = new(16);
    private Vector2 _cellSize = new(100f), _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 2;
    private Padding _padding;
    private bool _dirty = true;
    private int _lastChildCount = -1, _lastActiveMask, _lastStamp = -1;

    public Vector2 CellSize { get => _cellSize; set => Set(ref _cellSize, value); }

    public Vector2 Spacing { get => _spacing; set => Set(ref _spacing, value); }

    public Padding Padding
    {
        get => _padding;
        set
        {
            if (value == _padding) return;
            _padding = value;
            _dirty = true;
        }
    }

    public GridConstraint Constraint
    {
        get => _constraint;
        set
        {
            if (value == _constraint) return;
            _constraint = value;
            _dirty = true;
        }
    }

    /// <summary>Columns (fixed column count) or rows (fixed row count); at least 1.</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        set
        {
            value = Math.Max(1, value);
            if (value == _constraintCount) return;
            _constraintCount = value;
            _dirty = true;
        }
    }

    /// <summary>Lays out again at the next frame.</summary>
    public void SetDirty() => _dirty = true;

    public float PreferredWidth
    {
        get
        {
            GetGrid(CountActive(), out int columns, out _);
            return _padding.Horizontal + columns * _cellSize.X + Math.Max(0, columns - 1) * _spacing.X;
        }
    }

    public float PreferredHeight
    {
        get
        {
            GetGrid(CountActive(), out _, out int rows);
            return _padding.Vertical + rows * _cellSize.Y + Math.Max(0, rows - 1) * _spacing.Y;
        }
    }

    protected override void OnEnabled() => _dirty = true;

    protected override void OnCloned(CloneMap map)
    {
        _active = new List<RectNode>(16);
        _dirty = true;
    }

    protected override void OnFrame()
    {
        if (NeedsLayout()) LayoutNow();
    }

    /// <summary>Places the children now.</summary>
    public void LayoutNow()
    {
        _dirty = false;
        _active.Clear();
        var node = Node;
        for (int i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i) is RectNode child && TakesCell(child.SceneObject)) _active.Add(child);
        }
        GetGrid(_active.Count, out int columns, out _);
        var top = new Vector2(0f, 1f);
        for (int i = 0; i < _active.Count; i++)
        {
            var child = _active[i];
            int column = i % columns, row = i / columns;
            var pivot = child.Pivot;
            child.SetAnchors(top, top);
            child.SizeDelta = _cellSize;
            child.AnchoredPosition = new Vector2(
                _padding.Left + column * (_cellSize.X + _spacing.X) + pivot.X * _cellSize.X,
                -(_padding.Top + row * (_cellSize.Y + _spacing.Y)) - (1f - pivot.Y) * _cellSize.Y);
        }
        Remember();
    }

    private void GetGrid(int count, out int columns, out int rows)
    {
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = _constraintCount;
                rows = (count + columns - 1) / columns;
                break;
            case GridConstraint.FixedRowCount:
                rows = _constraintCount;
                columns = Math.Max(1, (count + rows - 1) / rows);
                break;
            default:
                float width = Node is RectNode r ? r.Width - _padding.Horizontal : 0f;
                columns = Math.Max(1, (int)MathF.Floor((width + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
                rows = (count + columns - 1) / columns;
                break;
        }
    }

    private int CountActive()
    {
        int n = 0;
        var node = Node;
        for (int i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i) is RectNode child && TakesCell(child.SceneObject)) n++;
        }
        return n;
    }

    // A child destroyed in this frame leaves at its end; its cell is given up at once, so no frame shows a gap.
    private static bool TakesCell(SceneObject child) =>
        child.ActiveSelf && !child.IsDestroyed && !child.DestroyQueued && child.GetPart<LayoutIgnore>() is null;

    private bool NeedsLayout()
    {
        if (_dirty || Node.ChildCount != _lastChildCount) return true;
        if (Node is RectNode own)
        {
            own.EnsureLayout();
            if (own.LayoutStamp != _lastStamp) return true;
        }
        return ActiveSignature() != _lastActiveMask;
    }

    /// <summary>A hash of which children are active and in what order, to notice a change without storing them.</summary>
    private int ActiveSignature()
    {
        var hash = new HashCode();
        var node = Node;
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i)!;
            if (TakesCell(child.SceneObject)) hash.Add(child.SceneObject.Id);
        }
        return hash.ToHashCode();
    }

    private void Remember()
    {
        _lastChildCount = Node.ChildCount;
        _lastStamp = Node is RectNode own ? own.LayoutStamp : -1;
        _lastActiveMask = ActiveSignature();
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        _dirty = true;
    }
}
