using System.Collections;
using CrystalNebula.Core.Base;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;

namespace CrystalNebula.UI;

/// <summary>
/// Binds a button or touch area: owns the <see cref="EventTrigger"/> on its object (added when missing) and appends
/// entries to it: plain entries for any pointer event, a click that stays quiet while a drag is under way, a press
/// that runs <see cref="PressWork"/> on the tick scheduler's host while the pointer is held, drag callbacks, and a
/// pass-through of drags and the wheel to an enclosing <see cref="ScrollView"/>. Every add call appends further
/// entries; the entries of one kind of operation all call the action stored last. Forms bind in their one-time
/// set-up; a copy starts with no entries and no actions. Switching the helper off switches its trigger off with
/// it, so a disabled button takes no events and lets drags reach the list behind it. Main thread only.
/// </summary>
public sealed partial class UIEventTriggerHelper : UIElement
{
    private EventTrigger? trigger;
    private RectNode? rectCache;

    private Action<PointerEventData>? clickAction;
    private Action<PointerEventData>? downAction;
    private Action<PointerEventData>? upAction;
    private Action<PointerEventData>? beginDragAction;
    private Action<PointerEventData>? dragAction;
    private Action<PointerEventData>? endDragAction;

    /// <summary>An authored number; the helper itself never reads it.</summary>
    public int IDX;

    /// <summary>True from a begin-drag to the following end-drag seen here; others may set it (the battle ship does).</summary>
    public bool IsDraging { get; set; }

    /// <summary>While true the scroll pass-through keeps begin-drag, drag, end-drag and the wheel from the scroll view.</summary>
    public bool IsScrollLock { get; set; }

    /// <summary>The routine a press starts, or none; the down action may put a fresh one here before it starts.</summary>
    public IEnumerator? PressWork { get; set; }

    /// <summary>The element's rectangle node, fetched once; none on a plain node.</summary>
    public RectNode? UITransform
    {
        get
        {
            if (rectCache is null || !EngineObject.IsAlive(rectCache.SceneObject)) rectCache = Node as RectNode;
            return rectCache;
        }
    }

    /// <summary>The trigger the entries go to, added on first use and kept switched like this helper.</summary>
    private EventTrigger Trigger
    {
        get
        {
            if (EngineObject.IsAlive(trigger)) return trigger;
            trigger = GetOrAddPart<EventTrigger>();
            if (!Enabled) trigger.Enabled = false;
            return trigger;
        }
    }

    /// <summary>Appends an entry of <paramref name="kind"/> that calls <paramref name="callback"/>; nothing for none.</summary>
    public void AddTriggerEvent(PointerEventKind kind, Action<PointerEventData>? callback)
    {
        if (callback is not null) Trigger.Add(kind, callback);
    }

    /// <summary>Removes every entry; the stored actions and the flags stay.</summary>
    public void ClearAllTrigger() => Trigger.Entries.Clear();

    /// <summary>Removes every entry of <paramref name="kind"/>.</summary>
    public void ClearTrigger(PointerEventKind kind) => Trigger.Clear(kind);

    /// <summary>Removes the entry appended last; nothing when there is none.</summary>
    public void RemoveLastTrigger()
    {
        var entries = Trigger.Entries;
        if (entries.Count > 0) entries.RemoveAt(entries.Count - 1);
    }

    /// <summary>Stores the click action and appends a click entry that calls it unless <see cref="IsDraging"/>; nothing for none.</summary>
    public void AddClickEvent(Action<PointerEventData>? callback)
    {
        if (callback is null) return;
        clickAction = callback;
        Trigger.Add(PointerEventKind.PointerClick, OnClickEntry);
    }

    /// <summary>Redirects every click entry already appended to <paramref name="callback"/>; appends nothing; nothing for none.</summary>
    public void ChangeClickEvent(Action<PointerEventData>? callback)
    {
        if (callback is not null) clickAction = callback;
    }

    /// <summary>
    /// Stores both actions and appends a pointer-down and a pointer-up entry; nothing unless both are given. Down
    /// calls the down action, then starts <see cref="PressWork"/>; up stops it, then calls the up action.
    /// </summary>
    public void AddPressEvent(Action<PointerEventData>? down, Action<PointerEventData>? up)
    {
        if (down is null || up is null) return;
        downAction = down;
        upAction = up;
        Trigger.Add(PointerEventKind.PointerDown, OnPressDownEntry);
        Trigger.Add(PointerEventKind.PointerUp, OnPressUpEntry);
    }

    /// <summary>
    /// Stores the begin and end actions and appends a begin-drag and an end-drag entry, plus a drag entry when
    /// <paramref name="drag"/> is given; nothing when begin and end are both none.
    /// </summary>
    public void AddDragEvent(Action<PointerEventData>? begin, Action<PointerEventData>? drag, Action<PointerEventData>? end)
    {
        if (begin is null && end is null) return;
        beginDragAction = begin;
        endDragAction = end;
        Trigger.Add(PointerEventKind.BeginDrag, OnBeginDragEntry);
        Trigger.Add(PointerEventKind.EndDrag, OnEndDragEntry);
        if (drag is null) return;
        dragAction = drag;
        Trigger.Add(PointerEventKind.Drag, OnDragEntry);
    }

    private void OnClickEntry(PointerEventData data)
    {
        if (!IsDraging) clickAction?.Invoke(data);
    }

    private void OnBeginDragEntry(PointerEventData data)
    {
        IsDraging = true;
        beginDragAction?.Invoke(data);
    }

    private void OnDragEntry(PointerEventData data) => dragAction?.Invoke(data);

    private void OnEndDragEntry(PointerEventData data)
    {
        endDragAction?.Invoke(data);
        IsDraging = false;
    }

    protected override void OnEnabled()
    {
        if (EngineObject.IsAlive(trigger)) trigger.Enabled = true;
    }

    /// <summary>
    /// The press routine stops here without the up action, and any drag ends: the scroll views this element was
    /// dragging stop, and a click is possible again once the element is back.
    /// </summary>
    protected override void OnDisabled()
    {
        // Only the helper's own switch turns the trigger off; an inactive object silences both anyway.
        if (!Enabled && EngineObject.IsAlive(trigger)) trigger.Enabled = false;
        CutPress();
        CutDrags();
        IsDraging = false;
    }

    /// <summary>A copy binds its own entries and actions: the template's belong to the template's owner.</summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        trigger = null;
        rectCache = null;
        clickAction = downAction = upAction = beginDragAction = dragAction = endDragAction = null;
        PressWork = null;
        IsDraging = false;
        pressSlot = default;
        draggedViews = null;
        dragPointer = null;
    }
}
