using CrystalNebula.Core.Base;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI;

/// <summary>
/// Binds a UI element's pointer events through the engine's <see cref="EventTrigger"/> on the same object (added
/// when missing). This is the least form the language entries need: plain entries and clearing them.
/// </summary>
public class UIEventTriggerHelper : UIElement
{
    /// <summary>Appends an entry of the kind that calls the callback; none appends nothing.</summary>
    public void AddTriggerEvent(PointerEventKind kind, Action<PointerEventData>? callback)
    {
        if (callback is null) return;
        GetOrAddPart<EventTrigger>().Add(kind, callback);
    }

    /// <summary>Removes every entry of the trigger.</summary>
    public void ClearAllTrigger()
    {
        if (SceneObject.GetPart<EventTrigger>() is { } trigger) trigger.Entries.Clear();
    }
}
