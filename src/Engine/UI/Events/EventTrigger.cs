namespace CrystalNebula.Engine.UI.Events;

/// <summary>
/// Binds callbacks to pointer events on its object through an ordered list of entries. It handles every kind, so
/// an object that carries one keeps its drags and scrolls: to let a list cell still scroll its list, bind the
/// drag kinds to pass the events on to the <see cref="ScrollView"/> (whose handlers are public). Like every
/// widget's code listeners, entries are not copied with the object: a copy binds its own.
/// </summary>
public sealed class EventTrigger : Scene.Part,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>The entries in the order they run; callers may add, remove and clear them.</summary>
    public List<EventTriggerEntry> Entries { get; private set; } = new(4);

    /// <summary>A copy starts with no entries: the template's callbacks belong to the template's objects.</summary>
    protected override void OnCloned(Scene.CloneMap map) => Entries = new List<EventTriggerEntry>(4);

    public EventTriggerEntry Add(PointerEventKind kind, Action<PointerEventData> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var entry = new EventTriggerEntry(kind, callback);
        Entries.Add(entry);
        return entry;
    }

    /// <summary>Removes every entry of one kind.</summary>
    public void Clear(PointerEventKind kind)
    {
        for (int i = Entries.Count - 1; i >= 0; i--)
        {
            if (Entries[i].Kind == kind) Entries.RemoveAt(i);
        }
    }

    private void Run(PointerEventKind kind, PointerEventData data)
    {
        for (int i = 0; i < Entries.Count; i++)
        {
            var entry = Entries[i];
            if (entry.Kind == kind) entry.Callback(data);
        }
    }

    public void OnPointerEnter(PointerEventData eventData) => Run(PointerEventKind.PointerEnter, eventData);
    public void OnPointerExit(PointerEventData eventData) => Run(PointerEventKind.PointerExit, eventData);
    public void OnPointerDown(PointerEventData eventData) => Run(PointerEventKind.PointerDown, eventData);
    public void OnPointerUp(PointerEventData eventData) => Run(PointerEventKind.PointerUp, eventData);
    public void OnPointerClick(PointerEventData eventData) => Run(PointerEventKind.PointerClick, eventData);
    public void OnInitializePotentialDrag(PointerEventData eventData) => Run(PointerEventKind.InitializePotentialDrag, eventData);
    public void OnBeginDrag(PointerEventData eventData) => Run(PointerEventKind.BeginDrag, eventData);
    public void OnDrag(PointerEventData eventData) => Run(PointerEventKind.Drag, eventData);
    public void OnEndDrag(PointerEventData eventData) => Run(PointerEventKind.EndDrag, eventData);
    public void OnScroll(PointerEventData eventData) => Run(PointerEventKind.Scroll, eventData);
}
