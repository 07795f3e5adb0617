/*
 * Maps each pointer event kind to a handler interface and delivers the event to the parts of one
 * scene object. Callers usually pair two steps: FindHandler climbs from the hit object to the
 * nearest one with an enabled handler, then Execute runs the handlers on that object alone. Both
 * decide through Handles, and Execute hands the actual call to Call. Nothing is kept between
 * calls.
 */
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.UI.Events;

/// <summary>Finds the object that handles a pointer event and calls its handlers, without delegates or allocation.</summary>
internal static class EventDispatch
{
    /// <summary>
    /// Has to stay in step with Call: a kind accepted here without a case there would count as
    /// handled while nothing runs.
    /// </summary>
    public static bool Handles(Part part, PointerEventKind kind) => kind switch
    {
        PointerEventKind.PointerEnter => part is IPointerEnterHandler,
        PointerEventKind.PointerExit => part is IPointerExitHandler,
        PointerEventKind.PointerDown => part is IPointerDownHandler,
        PointerEventKind.PointerUp => part is IPointerUpHandler,
        PointerEventKind.PointerClick => part is IPointerClickHandler,
        PointerEventKind.InitializePotentialDrag => part is IInitializePotentialDragHandler,
        PointerEventKind.BeginDrag => part is IBeginDragHandler,
        PointerEventKind.Drag => part is IDragHandler,
        PointerEventKind.EndDrag => part is IEndDragHandler,
        PointerEventKind.Scroll => part is IScrollHandler,
        _ => false,
    };

    /// <summary>True when an enabled part of <paramref name="obj"/> handles <paramref name="kind"/>.</summary>
    public static bool HasHandler(SceneObject obj, PointerEventKind kind)
    {
        if (!obj.ActiveInHierarchy) return false;
        for (int i = 0; i < obj.PartCount; i++)
        {
            var part = obj.GetPartAt(i);
            if (part.IsActiveAndEnabled && Handles(part, kind)) return true;
        }
        return false;
    }

    /// <summary>The object itself or the nearest ancestor that handles <paramref name="kind"/>; none when no one does.</summary>
    public static SceneObject? FindHandler(SceneObject? start, PointerEventKind kind)
    {
        // Starts with the object itself, so a hit on a label inside a button reaches the button
        // when the label has no handler of this kind. An object without an enabled handler is
        // passed over and its parent tried.
        for (var obj = start; obj is not null; obj = obj.Parent)
        {
            if (HasHandler(obj, kind)) return obj;
        }
        return null;
    }

    /// <summary>Calls every enabled part of <paramref name="obj"/> that handles the event; answers whether any did.</summary>
    public static bool Execute(SceneObject? obj, PointerEventKind kind, PointerEventData data)
    {
        // Null is accepted so that a failed FindHandler can be passed straight in. The alive check
        // matters because callers keep targets between events, and one may have been destroyed
        // since it was stored.
        if (obj is null || !EngineObject.IsAlive(obj) || !obj.ActiveInHierarchy) return false;
        bool any = false;
        for (int i = 0; i < obj.PartCount; i++)
        {
            var part = obj.GetPartAt(i);
            // Tested just before each call, so a part that an earlier handler disabled is skipped.
            if (!part.IsActiveAndEnabled || !Handles(part, kind)) continue;
            // Set before the call, so a handler that throws still counts as having handled the
            // event.
            any = true;
            try
            {
                Call(part, kind, data);
            }
            catch (Exception e)
            {
                // The exception stops here: the remaining parts still get the event, and the
                // caller goes on to finish its own pointer state.
                obj.World.Log.Error(part.GetType().Name + " on '" + obj.Name + "' threw in " + kind, e);
            }
        }
        return any;
    }

    /// <summary>
    /// The casts hold only because Execute has checked Handles for the same part and kind.
    /// </summary>
    private static void Call(Part part, PointerEventKind kind, PointerEventData data)
    {
        switch (kind)
        {
            case PointerEventKind.PointerEnter: ((IPointerEnterHandler)part).OnPointerEnter(data); break;
            case PointerEventKind.PointerExit: ((IPointerExitHandler)part).OnPointerExit(data); break;
            case PointerEventKind.PointerDown: ((IPointerDownHandler)part).OnPointerDown(data); break;
            case PointerEventKind.PointerUp: ((IPointerUpHandler)part).OnPointerUp(data); break;
            case PointerEventKind.PointerClick: ((IPointerClickHandler)part).OnPointerClick(data); break;
            case PointerEventKind.InitializePotentialDrag: ((IInitializePotentialDragHandler)part).OnInitializePotentialDrag(data); break;
            case PointerEventKind.BeginDrag: ((IBeginDragHandler)part).OnBeginDrag(data); break;
            case PointerEventKind.Drag: ((IDragHandler)part).OnDrag(data); break;
            case PointerEventKind.EndDrag: ((IEndDragHandler)part).OnEndDrag(data); break;
            case PointerEventKind.Scroll: ((IScrollHandler)part).OnScroll(data); break;
        }
    }
}
