/*
 * Carries one pointer through hover, press, drag and release, keeping its state in the shared
 * _pointer. OnInput calls Move before Press and before Release, so both work with a fresh
 * CurrentTarget. Press picks the press and drag targets separately, Move feeds ProcessDrag while
 * the pointer is held, and Release or CancelPress sends the closing events and then resets the
 * press through ClearPress.
 */
using System.Numerics;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.UI.Events;

public sealed partial class EventSystem
{
    private void Move(Vector2 position)
    {
        var p = _pointer;
        // Taken before Position is overwritten: going from (10, 10) to (13, 14) gives (3, 4).
        p.Delta = position - p.Position;
        p.Position = position;
        var hit = Raycast(position);
        p.CurrentTarget = hit;
        UpdateHover(hit);
        if (p.IsPressed && p.Delta != Vector2.Zero) ProcessDrag();
    }

    private void Press(Vector2 position)
    {
        var p = _pointer;
        // Reuses the raycast Move has just made at this position.
        var hit = p.CurrentTarget;
        p.IsPressed = true;
        p.PressPosition = position;
        p.Delta = Vector2.Zero;
        p.Dragging = false;
        p.EligibleForClick = true;
        p.UseDragThreshold = true;
        p.RawPointerPress = hit;

        // Pressing anywhere else takes the selection away from a focused field.
        var selectable = FindSelectable(hit);
        if (!ReferenceEquals(selectable, Selected)) SetSelected(selectable);

        var press = EventDispatch.FindHandler(hit, PointerEventKind.PointerDown);
        EventDispatch.Execute(press, PointerEventKind.PointerDown, p);
        // An object that only takes clicks still counts as pressed, so its click can arrive.
        press ??= EventDispatch.FindHandler(hit, PointerEventKind.PointerClick);
        p.PointerPress = press;

        // Looked up apart from the press target, so a button can hold the press while a scroll
        // view above it holds the drag.
        var drag = EventDispatch.FindHandler(hit, PointerEventKind.Drag);
        p.PointerDrag = drag;
        EventDispatch.Execute(drag, PointerEventKind.InitializePotentialDrag, p);
    }

    private void ProcessDrag()
    {
        var p = _pointer;
        var drag = p.PointerDrag;
        if (drag is null) return;
        if (!p.Dragging)
        {
            float threshold = p.UseDragThreshold ? DragThreshold : 0f;
            // Compares squares of the straight distance from the press, not of the path travelled.
            // With a threshold of 10, an offset of (6, 7) gives 85 < 100 and waits, while (6, 8)
            // gives 100 and starts the drag.
            if (Vector2.DistanceSquared(p.Position, p.PressPosition) < threshold * threshold) return;
            p.Dragging = true;
            // Needed for an object that is both press and drag target: it keeps its PointerPress,
            // so only this flag denies it the click.
            p.EligibleForClick = false;
            EventDispatch.Execute(drag, PointerEventKind.BeginDrag, p);
            // A press handled by someone other than the dragger ends here: it gets its up and never its click.
            if (p.PointerPress is { } press && !ReferenceEquals(press, drag))
            {
                EventDispatch.Execute(press, PointerEventKind.PointerUp, p);
                p.PointerPress = null;
            }
        }
        // The move that begins a drag also falls through to here, so BeginDrag is followed at once
        // by a first Drag.
        EventDispatch.Execute(drag, PointerEventKind.Drag, p);
    }

    private void Release()
    {
        var p = _pointer;
        if (!p.IsPressed) return;
        var press = p.PointerPress;
        EventDispatch.Execute(press, PointerEventKind.PointerUp, p);
        // A click needs the release to resolve to the same object as the press. Sliding from a
        // button's label to its icon still clicks; sliding off the button does not.
        var clickTarget = EventDispatch.FindHandler(p.CurrentTarget, PointerEventKind.PointerClick);
        if (press is not null && ReferenceEquals(press, clickTarget) && p.EligibleForClick)
        {
            double now = Time.UnscaledTime;
            // Counts quick successive clicks: after a long pause, clicks at 5.0, 5.2 and 5.6
            // seconds give 1, 2 and 1, because the last gap of 0.4 is not below 0.3.
            p.ClickCount = now - p.ClickTime < 0.3 ? p.ClickCount + 1 : 1;
            p.ClickTime = now;
            EventDispatch.Execute(press, PointerEventKind.PointerClick, p);
        }
        if (p.Dragging) EventDispatch.Execute(p.PointerDrag, PointerEventKind.EndDrag, p);
        ClearPress();
    }

    /// <summary>Ends a press without a click (the event system went away); a drag in progress still ends.</summary>
    private void CancelPress()
    {
        var p = _pointer;
        if (!p.IsPressed) return;
        EventDispatch.Execute(p.PointerPress, PointerEventKind.PointerUp, p);
        if (p.Dragging) EventDispatch.Execute(p.PointerDrag, PointerEventKind.EndDrag, p);
        ClearPress();
    }

    /// <summary>
    /// Runs after the closing events, so their handlers still see the press and drag targets. Hover
    /// state, ClickTime and ClickCount stay, which lets the next press continue a click series.
    /// </summary>
    private void ClearPress()
    {
        var p = _pointer;
        p.IsPressed = false;
        p.Dragging = false;
        p.EligibleForClick = false;
        p.PointerPress = null;
        p.RawPointerPress = null;
        p.PointerDrag = null;
    }

    /// <summary>Exit for the objects the pointer left (innermost first), enter for the ones it came over (outermost first).</summary>
    private void UpdateHover(SceneObject? hit)
    {
        if (ReferenceEquals(hit, _pointer.PointerEnter)) return;
        _nextChain.Clear();
        // Lists the hit object and all its ancestors, innermost first. Objects in both chains get
        // no event: going from a label to an icon in the same button sends exit to the label and
        // enter to the icon only.
        for (var o = hit; o is not null; o = o.Parent) _nextChain.Add(o);
        for (int i = 0; i < _hoverChain.Count; i++)
        {
            var old = _hoverChain[i];
            if (!_nextChain.Contains(old)) EventDispatch.Execute(old, PointerEventKind.PointerExit, _pointer);
        }
        for (int i = _nextChain.Count - 1; i >= 0; i--)
        {
            var next = _nextChain[i];
            if (!_hoverChain.Contains(next)) EventDispatch.Execute(next, PointerEventKind.PointerEnter, _pointer);
        }
        // Replaced only after the events, so during them PointerEnter still names the previous
        // hit.
        _hoverChain.Clear();
        _hoverChain.AddRange(_nextChain);
        _pointer.PointerEnter = hit;
    }

    /// <summary>
    /// Nearest object, from the hit upwards, with an enabled ISelectHandler part; null for a miss,
    /// which makes Press clear the selection.
    /// </summary>
    private static SceneObject? FindSelectable(SceneObject? hit)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            for (int i = 0; i < o.PartCount; i++)
            {
                if (o.GetPartAt(i) is ISelectHandler && o.GetPartAt(i).IsActiveAndEnabled) return o;
            }
        }
        return null;
    }
}
