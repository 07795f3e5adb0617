namespace CrystalNebula.Engine.UI.Events;

/// <summary>The held pointer moved during a drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
