using System.Numerics;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI.Events;

namespace CrystalNebula.Engine.UI.Scrolling;

/// <summary>
/// Shows a part of a larger <see cref="Content"/> rectangle through a <see cref="Viewport"/> (its own rectangle
/// when none is set) and moves the content by dragging and by the wheel. The content must be a child of the
/// viewport. The position along each axis is normalised: 0 shows the left or bottom end, 1 the right or top end;
/// content no larger than the view reads 0 (or 1 when it sits above the view's bottom) and never divides by
/// zero. After a drag the content keeps moving and slows down (inertia); past an end it springs back (elastic)
/// or stops there (clamped). <see cref="OnValueChanged"/> fires once in each frame in which the position, the
/// content size or the view size changed. Its drag and scroll handlers are public so that other elements can
/// pass their events on to it.
/// </summary>
public sealed partial class ScrollView : Part, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _pointerStart, _contentStart, _velocity;
    private bool _dragging;
    private Scrollbar? _horizontalBar, _verticalBar;

    public RectNode? Content { get; set; }

    public RectNode? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds an elastic overshoot takes to spring back (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Pixels the content moves per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Content speed in pixels per second (local units of the viewport).</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    /// <summary>Fires with the normalised position after it (or the sizes) changed.</summary>
    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>A copy scrolls its own copied content and bars; code listeners are not copied.</summary>
    protected override void OnCloned(CloneMap map)
    {
        OnValueChanged = new UiEvent<Vector2>();
        Content = map.Map(Content);
        Viewport = map.Map(Viewport);
        var horizontal = map.Map(_horizontalBar);
        var vertical = map.Map(_verticalBar);
        _horizontalBar = _verticalBar = null;
        HorizontalScrollbar = horizontal;
        VerticalScrollbar = vertical;
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalBar;
        set => BindBar(ref _horizontalBar, value, horizontal: true);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => _verticalBar;
        set => BindBar(ref _verticalBar, value, horizontal: false);
    }

    private RectNode? ViewRect => Viewport ?? Node as RectNode;

    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || ViewRect is not { } view || !IsActiveAndEnabled) return;
        if (!view.ScreenToLocal(eventData.Position, out _pointerStart)) return;
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null || ViewRect is not { } view) return;
        if (!view.ScreenToLocal(eventData.Position, out var local)) return;
        var position = _contentStart + (local - _pointerStart);
        var current = Content.AnchoredPosition;
        var offset = CalculateOffset(position - current);
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            var viewSize = view.Size;
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, viewSize.X);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, viewSize.Y);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        var wheel = eventData.ScrollDelta;
        // A wheel turned away from the user shows what lies above: the content moves down. A view that only
        // scrolls sideways takes the wheel sideways.
        var delta = new Vector2(wheel.X, -wheel.Y);
        if (!Vertical && Horizontal) delta = new Vector2(-wheel.Y + wheel.X, 0f);
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == ScrollMovement.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
        _velocity = Vector2.Zero;
    }

    /// <summary>Stops any coasting and springing.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    protected override void OnDisabled()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    private void SetContentPosition(Vector2 position)
    {
        if (Content is null) return;
        var current = Content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        Content.AnchoredPosition = position;
    }

    private static float RubberDelta(float overStretch, float viewSize)
    {
        if (viewSize <= 0f) return 0f;
        return (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);
    }

    private void BindBar(ref Scrollbar? field, Scrollbar? bar, bool horizontal)
    {
        if (ReferenceEquals(field, bar)) return;
        if (field is not null) field.OnValueChanged.RemoveListener(horizontal ? OnHorizontalBar : OnVerticalBar);
        field = bar;
        if (bar is not null) bar.OnValueChanged.AddListener(horizontal ? OnHorizontalBar : OnVerticalBar);
        _lastPosition = new Vector2(float.NaN);
    }

    private void OnHorizontalBar(float value) => SetNormalizedPosition(value, RectAxis.Horizontal);

    private void OnVerticalBar(float value) => SetNormalizedPosition(value, RectAxis.Vertical);
}
