namespace CrystalNebula.Engine.UI.Events;

/// <summary>One binding of an <see cref="EventTrigger"/>: an event kind and the callback it calls.</summary>
public sealed class EventTriggerEntry(PointerEventKind kind, Action<PointerEventData> callback)
{
    public PointerEventKind Kind { get; } = kind;

    public Action<PointerEventData> Callback { get; } = callback;
}
