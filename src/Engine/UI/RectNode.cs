using System.Numerics;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.UI;

/// <summary>
/// A node laid out as a rectangle inside its parent's rectangle. Local coordinates are y-up: anchors, pivot and
/// positions use (0, 0) for the bottom-left and (1, 1) for the top-right; a <see cref="Canvas"/> flips them onto
/// the y-down screen. The anchors mark two points of the parent rectangle; <see cref="SizeDelta"/> is how much
/// larger than the span between them this rectangle is, and <see cref="AnchoredPosition"/> moves the pivot from
/// the anchors' reference point. The result (<see cref="LocalRect"/> and the local position) is cached: a setter
/// marks it stale, a parent whose rectangle changed is noticed through its layout stamp, and the next read
/// recomputes only what is stale — nothing is laid out again frame after frame.
/// </summary>
public sealed partial class RectNode : Node
{
    private Vector2 _anchorMin = new(0.5f), _anchorMax = new(0.5f), _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f), _anchoredPosition;

    private bool _layoutDirty = true;
    private bool _applying;
    private Node? _layoutParent;
    private int _parentStamp = -1;
    private Vector2 _rectMin, _rectSize, _appliedLocal;

    /// <summary>Bumped whenever the rectangle's size or its pivot-relative corner changes; children compare it.</summary>
    public int LayoutStamp { get; private set; }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The point (in fractions of the own rectangle) that sits at the local position and that rotation and scale turn about.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>The bottom-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var move = value - OffsetMin;
            _sizeDelta -= move;
            _anchoredPosition += move * (Vector2.One - _pivot);
            _layoutDirty = true;
        }
    }

    /// <summary>The top-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var move = value - OffsetMax;
            _sizeDelta += move;
            _anchoredPosition += move * _pivot;
            _layoutDirty = true;
        }
    }

    /// <summary>Both anchors at once (a stretch or a fixed point).</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>The rectangle in its own local space: X, Y are the bottom-left corner (y-up), relative to the pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            EnsureLayout();
            return new Rect(_rectMin.X, _rectMin.Y, _rectSize.X, _rectSize.Y);
        }
    }

    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return _rectSize;
        }
    }

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>Makes the size along one axis <paramref name="size"/> whatever the anchors span.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parent = ParentSize();
        int i = (int)axis;
        var delta = _sizeDelta;
        if (i == 0) delta.X = size - parent.X * (_anchorMax.X - _anchorMin.X);
        else delta.Y = size - parent.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = delta;
    }

    /// <summary>Sets width and height whatever the anchors span.</summary>
    public void SetSize(Vector2 size)
    {
        SetSizeWithCurrentAnchors(RectAxis.Horizontal, size.X);
        SetSizeWithCurrentAnchors(RectAxis.Vertical, size.Y);
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        _layoutDirty = true;
    }

    private Vector2 ParentSize() => Parent is RectNode p ? p.Size : Vector2.Zero;

    /// <summary>Brings the cached rectangle and local position up to date; cheap when nothing changed.</summary>
    public void EnsureLayout()
    {
        var parent = Parent as RectNode;
        if (parent is not null)
        {
            parent.EnsureLayout();
            if (parent.LayoutStamp != _parentStamp) _layoutDirty = true;
        }
        if (!ReferenceEquals(Parent, _layoutParent)) _layoutDirty = true;
        if (!_layoutDirty) return;

        Vector2 parentMin = Vector2.Zero, parentSize = Vector2.Zero;
        if (parent is not null)
        {
            parentMin = parent._rectMin;
            parentSize = parent._rectSize;
        }
        var lowAnchor = parentMin + _anchorMin * parentSize;
        var highAnchor = parentMin + _anchorMax * parentSize;
        var size = highAnchor - lowAnchor + _sizeDelta;
        var reference = lowAnchor + (highAnchor - lowAnchor) * _pivot;
        var local = reference + _anchoredPosition;
        var min = -_pivot * size;

        if (size != _rectSize || min != _rectMin) LayoutStamp++;
        _rectSize = size;
        _rectMin = min;
        _layoutDirty = false;
        _layoutParent = Parent;
        _parentStamp = parent?.LayoutStamp ?? 0;
        _appliedLocal = local;

        var position = LocalPosition;
        if (position.X != local.X || position.Y != local.Y)
        {
            _applying = true;
            try
            {
                LocalPosition = new Vector3(local, position.Z);
            }
            finally
            {
                _applying = false;
            }
        }
    }

    protected override void OnTransformChanged()
    {
        if (_applying) return;
        if (!ReferenceEquals(Parent, _layoutParent))
        {
            _layoutDirty = true;
            return;
        }
        if (_layoutDirty) return;
        // The local position was set directly: keep it by moving the anchored position with it.
        var position = LocalPosition;
        var moved = new Vector2(position.X, position.Y) - _appliedLocal;
        if (moved == Vector2.Zero) return;
        _anchoredPosition += moved;
        _appliedLocal += moved;
    }

    protected override void OnCloned(CloneMap map)
    {
        _layoutDirty = true;
        _layoutParent = null;
        _parentStamp = -1;
    }
}
