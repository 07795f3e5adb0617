using CrystalNebula.Engine;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.Engine.UI.Scrolling;

namespace CrystalNebula.UI;

// The pass-through of drags and the wheel to a scroll view, so a cell inside a list scrolls the list when dragged.
// The trigger takes every pointer kind, so without these entries a cell would keep the drag from the list.
public sealed partial class UIEventTriggerHelper
{
    // The views that took a begin-drag from here and have not had its end, with the pointer of that drag: the
    // disable step ends their drags, since the end-drag will not reach a disabled element.
    private List<ScrollView>? draggedViews;
    private PointerEventData? dragPointer;

    /// <summary>
    /// Appends five entries that pass initialise-potential-drag (always), begin-drag, drag, end-drag and the wheel
    /// (unless <see cref="IsScrollLock"/>) on to <paramref name="view"/>. Begin-drag sets <see cref="IsDraging"/>
    /// and end-drag clears it, locked or not, so the cell does not click while it scrolls. Nothing for none.
    /// </summary>
    public void AddScrollRectEvent(ScrollView? view)
    {
        if (view is null) return;
        var entries = Trigger;
        entries.Add(PointerEventKind.InitializePotentialDrag, view.OnInitializePotentialDrag);
        entries.Add(PointerEventKind.BeginDrag, data =>
        {
            IsDraging = true;
            if (IsScrollLock) return;
            view.OnBeginDrag(data);
            NoteDragging(view, data);
        });
        entries.Add(PointerEventKind.Drag, data =>
        {
            if (!IsScrollLock) view.OnDrag(data);
        });
        entries.Add(PointerEventKind.EndDrag, data =>
        {
            if (!IsScrollLock) view.OnEndDrag(data);
            draggedViews?.Remove(view);
            IsDraging = false;
        });
        entries.Add(PointerEventKind.Scroll, data =>
        {
            if (!IsScrollLock) view.OnScroll(data);
        });
    }

    private void NoteDragging(ScrollView view, PointerEventData data)
    {
        draggedViews ??= new List<ScrollView>(1);
        if (!draggedViews.Contains(view)) draggedViews.Add(view);
        dragPointer = data;
    }

    private void CutDrags()
    {
        var views = draggedViews;
        if (views is null || views.Count == 0 || dragPointer is null) return;
        for (int i = 0; i < views.Count; i++)
        {
            if (EngineObject.IsAlive(views[i]) && views[i].IsDragging) views[i].OnEndDrag(dragPointer);
        }
        views.Clear();
        dragPointer = null;
    }
}
