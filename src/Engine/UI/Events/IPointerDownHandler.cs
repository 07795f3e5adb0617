namespace CrystalNebula.Engine.UI;

/// <summary>The pointer went down on this object (the nearest one up the hierarchy that handles it).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
