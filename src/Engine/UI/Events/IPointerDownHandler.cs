namespace CrystalNebula.Engine.UI.Events;

/// <summary>The pointer went down on this object (the nearest one up the hierarchy that handles it).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
