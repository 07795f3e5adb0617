namespace CrystalNebula.Engine.UI.Events;

/// <summary>The pointer went down on this drag handler; a drag may follow (a scroll view stops its inertia here).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
