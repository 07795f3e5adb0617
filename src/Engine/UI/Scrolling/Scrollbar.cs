using System.Numerics;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI.Events;

namespace CrystalNebula.Engine.UI.Scrolling;

/// <summary>
/// A track with a handle whose length shows <see cref="Size"/> (the visible fraction) and whose place shows
/// <see cref="Value"/> in [0, 1]. Dragging the handle (or pressing the track) changes the value. The handle is a
/// child of the track; the bar sets its anchors, so give it zero size delta to make it exactly its share.
/// </summary>
public sealed class Scrollbar : Part, IPointerDownHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler
{
    private float _value, _size = 0.2f;
    private float _dragStartValue;
    private Vector2 _dragStartLocal;

    public RectNode? Handle { get; set; }

    public ScrollbarDirection Direction { get; set; } = ScrollbarDirection.BottomToTop;

    /// <summary>Listeners added in code; a clone starts with none (a cloned scroll view binds its copy again).</summary>
    public UiEvent<float> OnValueChanged { get; private set; } = new();

    protected override void OnCloned(CloneMap map)
    {
        OnValueChanged = new UiEvent<float>();
        Handle = map.Map(Handle);
    }

    public float Value
    {
        get => _value;
        set
        {
            value = Clamp01(value);
            if (value == _value) return;
            _value = value;
            UpdateHandle();
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>The handle's share of the track, in [0, 1].</summary>
    public float Size
    {
        get => _size;
        set
        {
            value = Clamp01(value);
            if (value == _size) return;
            _size = value;
            UpdateHandle();
        }
    }

    private bool Vertical => Direction is ScrollbarDirection.BottomToTop or ScrollbarDirection.TopToBottom;

    private bool Reversed => Direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    public void SetValueWithoutNotify(float value)
    {
        _value = Clamp01(value);
        UpdateHandle();
    }

    protected override void OnEnabled() => UpdateHandle();

    public void OnPointerDown(PointerEventData eventData)
    {
        // A press on the track beside the handle moves the handle's centre there.
        if (Handle is null || Node is not RectNode track || Handle.ContainsScreenPoint(eventData.Position)) return;
        if (!track.ScreenToLocal(eventData.Position, out var local)) return;
        var r = track.LocalRect;
        float length = Vertical ? r.Height : r.Width;
        float free = length * (1f - _size);
        if (free <= 0f) return;
        float along = Vertical ? local.Y - r.Y : local.X - r.X;
        float value = (along - length * _size * 0.5f) / free;
        Value = Reversed ? 1f - value : value;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Node is not RectNode track || !track.ScreenToLocal(eventData.Position, out _dragStartLocal)) return;
        _dragStartValue = _value;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Node is not RectNode track || !track.ScreenToLocal(eventData.Position, out var local)) return;
        var r = track.LocalRect;
        float free = (Vertical ? r.Height : r.Width) * (1f - _size);
        if (free <= 0f) return;
        float moved = Vertical ? local.Y - _dragStartLocal.Y : local.X - _dragStartLocal.X;
        Value = _dragStartValue + (Reversed ? -moved : moved) / free;
    }

    private void UpdateHandle()
    {
        if (Handle is null) return;
        float start = (Reversed ? 1f - _value : _value) * (1f - _size);
        float end = start + _size;
        Handle.SetAnchors(
            Vertical ? new Vector2(0f, start) : new Vector2(start, 0f),
            Vertical ? new Vector2(1f, end) : new Vector2(end, 1f));
    }

    private static float Clamp01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
}
